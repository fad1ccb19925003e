using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Storage;

namespace Sprout.Replay;

/// <summary>
/// Records the run it rides along: the start (seed, clock, options, save) when the save is open, then every
/// frame's time, screen size and input as the frame loop took them, and the digest whenever a frame changed it.
/// Frames without input and with the same time are written as one run.
/// </summary>
public sealed class Recorder : ILaunchTool
{
    private readonly string _path;
    private readonly int _seed;
    private readonly RecordedOptions _options;
    private readonly long _clockMs;
    private RecordingWriter? _writer;
    private GameDigest? _digest;
    private (int Width, int Height) _screen;
    private int _frame;
    private float _seconds;
    private RecordedFrames? _run;

    public Recorder(string path, int seed, RecordedOptions options, long clockMs)
    {
        _path = Path.GetFullPath(path);
        _seed = seed;
        _options = options;
        _clockMs = clockMs;
    }

    private IDisposable? _clock;

    public void Started()
    {
        var folder = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _writer = new RecordingWriter(new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read));
        _writer.WriteHeader(_seed, _clockMs, _options, SaveStore.Current.Entries());
        _clock = GameClock.Install(_clockMs);
        Log.Info($"Recording the game into {_path}");
    }

    public float BeforeFrame(float seconds)
    {
        if (_frame == 0) Check(0);
        _seconds = seconds;
        return seconds;
    }

    public void AfterFrame()
    {
        _frame++;
        var screen = (Screen.Width, Screen.Height);
        (int, int)? newScreen = screen != _screen ? screen : null;
        _screen = screen;
        var input = new List<RecordedSample>();
        foreach (var s in Input.FrameSamples) input.Add(RecordedSample.From(s, screen.Width, screen.Height));
        bool plain = newScreen == null && input.Count == 0;
        if (plain && _run is { Input.Count: 0, Screen: null } run && run.Seconds == _seconds)
            _run = run with { Count = run.Count + 1 };
        else
        {
            Emit();
            _run = new RecordedFrames(_frame, 1, _seconds, newScreen, input);
        }
        Check(_frame);
    }

    public int Finished(int exitCode)
    {
        _clock?.Dispose();
        var writer = _writer!;
        Emit();
        var digest = GameDigest.Of(SaveStore.Current);
        writer.WriteEnd(_frame, digest);
        writer.Dispose();
        _writer = null;
        Console.WriteLine($"Recorded {_frame} frames into {_path}");
        DigestPrinter.Print(digest);
        return exitCode;
    }

    /// <summary>Writes the digest after <paramref name="frame"/> when the frame changed it.</summary>
    private void Check(int frame)
    {
        var digest = GameDigest.Of(SaveStore.Current);
        if (_digest != null && digest.Equals(_digest)) return;
        _digest = digest;
        Emit();
        _writer!.WriteDigest(frame, digest);
    }

    private void Emit()
    {
        if (_run == null) return;
        _writer!.WriteFrames(_run);
        _run = null;
    }
}
