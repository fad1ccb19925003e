using Sprout.Engine;
namespace Sprout.Game.Core;

/// <summary>
/// Typed cache in front of <see cref="PrefsGateway"/>: each key and type is read from the store once and
/// then answered from memory; writes update memory and the store together. Each type has its own map.
/// </summary>
public static class CacheUtil
{
    // A fresh world reads the store again.
    static CacheUtil() => World.Resetting += ResetCache;

    private static readonly Dictionary<string, string> StringDictionary = new();
    private static readonly Dictionary<string, int> IntDictionary = new();
    private static readonly Dictionary<string, double> DoubleDictionary = new();
    private static readonly Dictionary<string, float> FloatDictionary = new();
    private static readonly Dictionary<string, bool> BoolDictionary = new();

    /// <summary>Raised by <see cref="ResetCache"/>: other caches of saved values forget theirs with it.</summary>
    public static event Action? Cleared;

    /// <summary>Forgets every cached value, for when the store underneath has been replaced.</summary>
    public static void ResetCache()
    {
        Cleared?.Invoke();
        StringDictionary.Clear();
        IntDictionary.Clear();
        DoubleDictionary.Clear();
        FloatDictionary.Clear();
        BoolDictionary.Clear();
    }

    // Answered from memory without a closure or delegate: these are read every frame by labels and buttons.
    public static string Get(string key, string defaultValue) =>
        StringDictionary.TryGetValue(key, out var value) ? value : Remember(StringDictionary, key, PrefsGateway.GetString(key, defaultValue));

    public static int Get(string key, int defaultValue) =>
        IntDictionary.TryGetValue(key, out var value) ? value : Remember(IntDictionary, key, PrefsGateway.GetInt(key, defaultValue));

    public static double Get(string key, double defaultFalue) =>
        DoubleDictionary.TryGetValue(key, out var value) ? value : Remember(DoubleDictionary, key, ReadDouble(key, defaultFalue));

    public static float Get(string key, float defaultValue) =>
        FloatDictionary.TryGetValue(key, out var value) ? value : Remember(FloatDictionary, key, PrefsGateway.GetFloat(key, defaultValue));

    public static bool Get(string key, bool defaultValue) =>
        BoolDictionary.TryGetValue(key, out var value) ? value : Remember(BoolDictionary, key, GetBool(key, defaultValue));

    public static void Set(string key, string newValue)
    {
        StringDictionary[key] = newValue;
        PrefsGateway.SetString(key, newValue);
    }

    public static void Set(string key, int newValue)
    {
        IntDictionary[key] = newValue;
        PrefsGateway.SetInt(key, newValue);
    }

    public static void Set(string key, double newValue)
    {
        DoubleDictionary[key] = newValue;
        PrefsGateway.SetString(key, StoredNumber.Format(newValue));
    }

    public static void Set(string key, float newValue)
    {
        FloatDictionary[key] = newValue;
        PrefsGateway.SetFloat(key, newValue);
    }

    public static void Set(string key, bool newValue)
    {
        BoolDictionary[key] = newValue;
        SetBool(key, newValue);
    }

    /// <summary>Uncached: the stored int is not 0, or the default when the key is absent.</summary>
    public static bool GetBool(string key, bool defaultValue) =>
        PrefsGateway.HasKey(key) ? PrefsGateway.GetInt(key) != 0 : defaultValue;

    /// <summary>Uncached: the stored int (0 when absent) is not 0.</summary>
    public static bool GetBool(string key) => PrefsGateway.GetInt(key) != 0;

    /// <summary>Uncached: stores 1 for true, 0 for false.</summary>
    public static void SetBool(string key, bool value) => PrefsGateway.SetInt(key, value ? 1 : 0);

    /// <summary>A stored double; text that is no number, or not a finite one, is reported and read as the default.</summary>
    private static double ReadDouble(string key, double defaultValue)
    {
        var fallback = StoredNumber.Format(defaultValue);
        var text = PrefsGateway.GetString(key, fallback);
        if (ReferenceEquals(text, fallback)) return defaultValue;
        if (StoredNumber.TryParse(text, out var value) && double.IsFinite(value)) return value;
        PrefsGateway.ReportUnreadable(key, "a finite number");
        return defaultValue;
    }

    private static T Remember<T>(Dictionary<string, T> map, string key, T value)
    {
        map[key] = value;
        return value;
    }
}
