namespace Sprout.Engine.Storage;

/// <summary>A change that has not reached the save file yet: a typed value, or a deletion.</summary>
internal readonly record struct PendingWrite(PendingWrite.Kind What, long Int, float Float, string? Text)
{
    public enum Kind : byte { Int, Float, String, Delete }

    public static PendingWrite OfInt(int value) => new(Kind.Int, value, 0f, null);
    public static PendingWrite OfFloat(float value) => new(Kind.Float, 0, value, null);
    public static PendingWrite OfString(string value) => new(Kind.String, 0, 0f, value);
    public static readonly PendingWrite Deletion = new(Kind.Delete, 0, 0f, null);
}
