/*
 * Keeps typed values as boxed objects in one dictionary, so the last setter called for a key
 * decides both its value and its type. The typed getters go through Get, which accepts just the
 * stored type, and Entries turns the same dictionary into sorted text entries. Nothing reaches a
 * disk, which leaves Save with nothing to do.
 */
namespace Sprout.Engine.Storage;

/// <summary>A store that lives only in memory: for tests and as the fallback before a host starts.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared by both report methods: a key gets one log line for the life of the store, whichever
    /// comes first, and deleting values does not reset that.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public bool HasKey(string key) => _values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => Get(key, "int", defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, "float", defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, "string", defaultValue);
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Save() { }

    public IReadOnlyList<SavedEntry> Entries()
    {
        var list = new List<SavedEntry>(_values.Count);
        foreach (var (key, value) in _values)
        {
            // The three setters alone fill the dictionary, so what is neither int nor float is a
            // string and the cast holds.
            list.Add(value switch
            {
                int i => SavedEntry.OfInt(key, i),
                float f => SavedEntry.OfFloat(key, f),
                _ => SavedEntry.OfString(key, (string)value),
            });
        }
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public void ReportUnreadable(string key, string expected)
    {
        if (_reported.Add(key)) Logging.Log.Error($"Saved value '{key}' cannot be read as {expected}; using the default");
    }

    public void ReportOutOfRange(string key, string expected, string used)
    {
        if (_reported.Add(key)) Logging.Log.Error($"Saved value '{key}' is not {expected}; using {used}");
    }

    /// <summary>The value when it is a <typeparamref name="T"/>; a value of another type is reported once and gives the default.</summary>
    private T Get<T>(string key, string typeName, T defaultValue)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        // Number types are not converted: after SetInt("a", 1), GetFloat("a") reports the key and
        // returns the default.
        if (v is T value) return value;
        ReportUnreadable(key, typeName);
        return defaultValue;
    }
}
