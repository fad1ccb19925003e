namespace Sprout.Replay;

/// <summary>
/// A run of frames of a recording: <see cref="Count"/> frames from <see cref="First"/> on, each <see cref="Seconds"/>
/// long. Only a single frame (a count of 1) carries input or a new screen size.
/// </summary>
public sealed record RecordedFrames(int First, int Count, float Seconds, (int Width, int Height)? Screen, IReadOnlyList<RecordedSample> Input)
{
    public int Last => First + Count - 1;
}
