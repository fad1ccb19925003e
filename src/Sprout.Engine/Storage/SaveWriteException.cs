namespace Sprout.Engine.Storage;

/// <summary>An SQLite statement of the save failed, with its result code.</summary>
internal sealed class SaveWriteException(int code, string message) : Exception(message)
{
    public int Code { get; } = code;
}
