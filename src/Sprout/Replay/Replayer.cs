using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Storage;

namespace Sprout.Replay;

/// <summary>
/// Plays a recording back: each frame gets the recorded time and the recorded input (whatever the devices sent is
/// dropped), and after each frame the digest is held against the recorded one. The first value that differs ends
/// the replay; at the end the digest after quitting must match the recording's last line.
/// </summary>
public sealed class Replayer : ILaunchTool
{
    /// <summary>Exit code when the replay does not reach the recorded outcome.</summary>
    public const int DiffersExitCode = 1;

    private readonly Recording _recording;
    private readonly bool _applyScreen;
    private int _frame;
    private int _run;
    private readonly int[] _digestFrames;
    private readonly GameDigest[] _digests;
    private int _digestAt = -1;
    private string? _difference;
    private DigestTrackingStore? _store;
    private IDisposable? _storeInUse;
    private GameDigest? _comparedWith;
    private long _writesCompared = -1;

    /// <param name="applyScreen">Set the recorded screen sizes (headless); a window keeps its own size.</param>
    public Replayer(Recording recording, bool applyScreen)
    {
        _recording = recording;
        _applyScreen = applyScreen;
        _digestFrames = recording.Digests.Keys.ToArray();
        _digests = recording.Digests.Values.ToArray();
    }

    /// <summary>The first difference found, as printed; null while the replay matches.</summary>
    public string? Difference => _difference;

    private IDisposable? _clock;

    public void Started()
    {
        _clock = GameClock.Install(_recording.ClockMs);
        _store = new DigestTrackingStore(SaveStore.Current);
        _storeInUse = SaveStore.Install(_store);
        Log.Info($"Replaying {_recording.FrameCount} recorded frames (seed {_recording.Seed})");
    }

    public float BeforeFrame(float seconds)
    {
        if (_frame == 0) Compare(0);
        int frame = _frame + 1;
        while (_run < _recording.Frames.Count && _recording.Frames[_run].Last < frame) _run++;
        Input.DiscardQueued();
        if (_run >= _recording.Frames.Count) return seconds;
        var frames = _recording.Frames[_run];
        if (frames.First == frame)
        {
            if (_applyScreen && frames.Screen is var (w, h)) Screen.SetSize(w, h);
            foreach (var s in frames.Input) Input.QueueSample(s.ToInput(Screen.Width, Screen.Height));
        }
        return frames.Seconds;
    }

    public void AfterFrame()
    {
        _frame++;
        Compare(_frame);
    }

    public int Finished(int exitCode)
    {
        _clock?.Dispose();
        var digest = GameDigest.Of(SaveStore.Current);
        _storeInUse?.Dispose();
        if (_difference == null && _frame < _recording.FrameCount)
            _difference = $"Replay stopped at frame {_frame} of {_recording.FrameCount}";
        if (_difference == null && digest.FirstDifference(_recording.EndDigest!) is var (key, value, expected))
            _difference = $"Replay differs from the recording after quitting at frame {_frame}: {key} is {value}, recorded {expected}";
        DigestPrinter.Print(digest);
        if (_difference != null)
        {
            Console.WriteLine(_difference);
            return DiffersExitCode;
        }
        Console.WriteLine($"Replay matches the recording ({_frame} frames)");
        return exitCode;
    }

    /// <summary>
    /// Holds the digest after <paramref name="frame"/> against the recorded one; the first difference ends the run.
    /// Looked at only when the frame wrote a digest value or the recorded digest changed: neither side can differ otherwise.
    /// </summary>
    private void Compare(int frame)
    {
        if (_difference != null) return;
        var expected = RecordedDigestAt(frame);
        if (expected == null) return;
        long writes = _store!.DigestWrites;
        if (ReferenceEquals(expected, _comparedWith) && writes == _writesCompared) return;
        _comparedWith = expected;
        _writesCompared = writes;
        if (_store.Digest().FirstDifference(expected) is not var (key, value, recorded)) return;
        _difference = frame == 0
            ? $"Replay differs from the recording before the first frame: {key} is {value}, recorded {recorded}"
            : $"Replay differs from the recording at frame {frame}: {key} is {value}, recorded {recorded}";
        Log.Warning(_difference);
        World.Quit();
    }

    /// <summary>The recorded digest that held after <paramref name="frame"/>: the last one written at or before it.</summary>
    private GameDigest? RecordedDigestAt(int frame)
    {
        while (_digestAt + 1 < _digestFrames.Length && _digestFrames[_digestAt + 1] <= frame) _digestAt++;
        return _digestAt >= 0 ? _digests[_digestAt] : null;
    }
}
