namespace Sprout.Replay;

/// <summary>A recording file that cannot be played: unreadable, not a recording, or damaged at a line.</summary>
public sealed class RecordingException : Exception
{
    public RecordingException(string message) : base(message) { }
}
