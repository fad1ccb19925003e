namespace Sprout.Engine.Storage;

/// <summary>The player's saved values: int, float and string entries under string keys.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes anything still waiting (for example after the disk refused it).</summary>
    void Save();

    /// <summary>
    /// The folder the save lives in, where the game keeps its other files too (also while the store plays on in
    /// memory); null for a store that keeps no files.
    /// </summary>
    string? Folder => null;

    /// <summary>True while changes of this run are not on disk (they wait for a retry, or nothing is kept at all).</summary>
    bool HasUnsavedChanges => false;

    /// <summary>Tries the waiting writes once more; the frame loop calls this once per frame.</summary>
    void RetryPending() { }

    /// <summary>Runs <paramref name="writes"/> so that what they set reaches the disk together or not at all.</summary>
    void Batch(Action writes) => writes();

    /// <summary>
    /// Every saved value, sorted by key (what the next read would answer, writes still waiting included). Floats
    /// are round-trip text in the invariant culture. A store that cannot list its values says so by throwing.
    /// </summary>
    IReadOnlyList<SavedEntry> Entries() => throw new NotSupportedException($"{GetType().Name} cannot list its saved values");

    /// <summary>
    /// Says that the stored value of <paramref name="key"/> cannot be used as <paramref name="expected"/> and the
    /// caller goes on with its default; a store that keeps files keeps the original aside first.
    /// </summary>
    void ReportUnreadable(string key, string expected) =>
        Logging.Log.Error($"Saved value '{key}' cannot be read as {expected}; using the default");

    /// <summary>
    /// Says that the stored value of <paramref name="key"/> is of its type but outside <paramref name="expected"/>,
    /// and the caller goes on with <paramref name="used"/>; a store that keeps files keeps the original aside first.
    /// </summary>
    void ReportOutOfRange(string key, string expected, string used) =>
        Logging.Log.Error($"Saved value '{key}' is not {expected}; using {used}");
}
