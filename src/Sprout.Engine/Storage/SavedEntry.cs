namespace Sprout.Engine.Storage;

/// <summary>One saved value as the store keeps it: its key, its type ("int", "float" or "string") and its text.</summary>
public readonly record struct SavedEntry(string Key, string Type, string Value)
{
    public const string IntType = "int";
    public const string FloatType = "float";
    public const string StringType = "string";
}
