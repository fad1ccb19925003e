using Sprout.Engine.Storage;

namespace Sprout.Replay;

/// <summary>
/// Passes everything on to the store underneath and counts the calls that change what it holds, so a recorder or a
/// replay reads the whole save for its digest only after a frame that wrote to it.
/// </summary>
public sealed class WriteCountingStore(IKeyValueStore inner) : IKeyValueStore
{
    /// <summary>Sets, deletes and unreadable reports so far; it only grows.</summary>
    public long Writes { get; private set; }

    public bool HasKey(string key) => inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) { Writes++; inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Writes++; inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Writes++; inner.SetString(key, value); }
    public void DeleteKey(string key) { Writes++; inner.DeleteKey(key); }
    public void DeleteAll() { Writes++; inner.DeleteAll(); }
    public void ReportUnreadable(string key, string expected) { Writes++; inner.ReportUnreadable(key, expected); }

    public void Save() => inner.Save();
    public bool HasUnsavedChanges => inner.HasUnsavedChanges;
    public void RetryPending() => inner.RetryPending();
    public void Batch(Action writes) { Writes++; inner.Batch(writes); }
    public IReadOnlyList<SavedEntry> Entries() => inner.Entries();
}
