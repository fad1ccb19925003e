using Sprout.Engine;
using System.Globalization;
using Sprout.Engine.Storage;
using Sprout.Game.Framework;

namespace Sprout.Game.Core;

/// <summary>
/// The one door to the saved values. Every operation optionally writes a red debug line naming the
/// calling class, then does the same on <see cref="SaveStore.Current"/>.
/// </summary>
public static class PrefsGateway
{
    // A fresh world starts without the store trace.
    static PrefsGateway() => World.Resetting += () => IsShowPlayerPrefs = false;

    /// <summary>Turns the gateway's debug lines on.</summary>
    public static bool IsShowPlayerPrefs = false;

    private const string LogColor = "#FF0000";

    private static IKeyValueStore Store => SaveStore.Current;

    public static void SetFloat(string key, float f)
    {
        if (IsShowPlayerPrefs) Trace(Format("PP.SetFloat({0},{1})", key, f));
        Store.SetFloat(key, f);
    }

    public static void SetInt(string key, int i)
    {
        if (IsShowPlayerPrefs) Trace(Format("PP.SetInt({0},{1})", key, i));
        Store.SetInt(key, i);
    }

    public static void SetString(string key, string s)
    {
        if (IsShowPlayerPrefs) Trace("PP.SetString(" + key + "," + s + ")");
        Store.SetString(key, s);
    }

    public static bool HasKey(string key)
    {
        if (IsShowPlayerPrefs) Trace("PP.HasKey(" + key + ")");
        return Store.HasKey(key);
    }

    public static int GetInt(string key, int value)
    {
        if (IsShowPlayerPrefs) Trace(Format("PP.GetInt({0},{1})", key, value));
        return Store.GetInt(key, value);
    }

    public static int GetInt(string key)
    {
        if (IsShowPlayerPrefs) Trace("PP.GetInt(" + key + ")");
        return Store.GetInt(key, 0);
    }

    public static string GetString(string key, string value)
    {
        if (IsShowPlayerPrefs) Trace("PP.GetString(" + key + "," + value + ")");
        return Store.GetString(key, value);
    }

    public static string GetString(string key)
    {
        if (IsShowPlayerPrefs) Trace("PP.GetString(" + key + ")");
        return Store.GetString(key, "");
    }

    public static float GetFloat(string key, float value)
    {
        if (IsShowPlayerPrefs) Trace(Format("PP.GetFloat({0},{1})", key, value));
        return Store.GetFloat(key, value);
    }

    public static float GetFloat(string key)
    {
        if (IsShowPlayerPrefs) Trace("PP.GetFloat(" + key + ")");
        return Store.GetFloat(key, 0f);
    }

    public static void Save()
    {
        if (IsShowPlayerPrefs) Trace("PP.Save()");
        Store.Save();
    }

    public static void DeleteKey(string key)
    {
        if (IsShowPlayerPrefs) Trace("PP.DeleteKey()");
        Store.DeleteKey(key);
    }

    /// <summary>Runs <paramref name="writes"/> so that everything they set is saved together or not at all.</summary>
    public static void Batch(Action writes) => Store.Batch(writes);

    /// <summary>Reports a stored value that cannot be used as <paramref name="expected"/>; the caller uses its default.</summary>
    public static void ReportUnreadable(string key, string expected) => Store.ReportUnreadable(key, expected);

    /// <summary>Reports a stored value of its type but outside <paramref name="expected"/>; the caller goes on with <paramref name="used"/>.</summary>
    public static void ReportOutOfRange(string key, string expected, string used) => Store.ReportOutOfRange(key, expected, used);

    /// <summary>True while changes of this run are not on disk.</summary>
    public static bool HasUnsavedChanges => Store.HasUnsavedChanges;

    private static string Format(string pattern, string key, object value) =>
        string.Format(CultureInfo.InvariantCulture, pattern, key, value);

    private static void Trace(string message)
    {
        var caller = DLog.FindCallerType(typeof(DLog), typeof(PrefsGateway));
        Sprout.Engine.Logging.Log.Info(DLog.GetString(message, LogColor, DLog.NameOf(caller)));
    }
}
