using Sprout.Engine.Storage;

namespace Sprout.Replay;

/// <summary>
/// A recorded run as read from its file: how it started (seed, clock, options, the save), its frames with their
/// input and times, the digest after every frame that changed it, and the digest at its end.
/// </summary>
public sealed class Recording
{
    public const int FormatVersion = 1;

    public required int Seed { get; init; }
    /// <summary>The game's clock at the start, in Unix milliseconds; it advances with the frame times.</summary>
    public required long ClockMs { get; init; }
    public required RecordedOptions Options { get; init; }
    public required IReadOnlyList<SavedEntry> Save { get; init; }
    public List<RecordedFrames> Frames { get; } = new();
    /// <summary>The digest after each frame that changed it (frame 0: before the first frame).</summary>
    public SortedDictionary<int, GameDigest> Digests { get; } = new();
    /// <summary>Frames the run played, from its end line; null when the recording has no end.</summary>
    public int? EndFrames { get; set; }
    public GameDigest? EndDigest { get; set; }

    public int FrameCount => Frames.Count == 0 ? 0 : Frames[^1].Last;
}
