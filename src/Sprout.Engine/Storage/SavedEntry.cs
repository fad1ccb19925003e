using System.Globalization;

namespace Sprout.Engine.Storage;

/// <summary>One saved value as the store keeps it: its key, its type ("int", "float" or "string") and its text.</summary>
public readonly record struct SavedEntry(string Key, string Type, string Value)
{
    public const string IntType = "int";
    public const string FloatType = "float";
    public const string StringType = "string";

    public static SavedEntry OfInt(string key, long value) => new(key, IntType, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A float entry: its value as invariant round-trip text.</summary>
    public static SavedEntry OfFloat(string key, float value) => new(key, FloatType, value.ToString("R", CultureInfo.InvariantCulture));

    public static SavedEntry OfString(string key, string value) => new(key, StringType, value);
}
