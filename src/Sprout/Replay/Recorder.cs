using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Storage;

namespace Sprout.Replay;

/// <summary>
/// Records the run it rides along: the start (seed, clock, options, save) when the save is open, then every
/// frame's time, screen size and input as the frame loop took them, and the digest whenever a frame changed it.
/// Frames without input and with the same time are written as one run. When the file refuses a write (a full disk)
/// the recording stops with one line on the error output and the game plays on; the run then exits with
/// <see cref="ReplayLaunch.BadInputExitCode"/>.
/// </summary>
public sealed class Recorder : ILaunchTool
{
    private readonly string _path;
    private readonly int _seed;
    private readonly RecordedOptions _options;
    private readonly long _clockMs;
    private RecordingWriter? _writer;
    private bool _failed;
    private GameDigest? _digest;
    private DigestTrackingStore? _store;
    private IDisposable? _storeInUse;
    private long _writesChecked = -1;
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
        var start = SaveStore.Current.Entries();
        _store = new DigestTrackingStore(SaveStore.Current, start);
        _storeInUse = SaveStore.Install(_store);
        _clock = GameClock.Install(_clockMs);
        Write(() =>
        {
            var folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Unbuffered: the writer hands over whole lines, so a refused write is seen at the line that did not fit.
            _writer = new RecordingWriter(new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
            _writer.WriteHeader(_seed, _clockMs, _options, start);
        });
        if (!_failed) Log.Info($"Recording the game into {_path}");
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
        if (_failed) return;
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
        var digest = GameDigest.Of(SaveStore.Current);
        _storeInUse?.Dispose();
        Emit();
        Write(() =>
        {
            _writer!.WriteEnd(_frame, digest);
            _writer.Dispose();
            _writer = null;
        });
        if (!_failed) Console.WriteLine($"Recorded {_frame} frames into {_path}");
        DigestPrinter.Print(digest);
        return _failed ? ReplayLaunch.BadInputExitCode : exitCode;
    }

    /// <summary>Writes the digest after <paramref name="frame"/> when the frame changed it; looked at only after a frame that wrote a digest value.</summary>
    private void Check(int frame)
    {
        if (_failed || _store!.DigestWrites == _writesChecked) return;
        _writesChecked = _store.DigestWrites;
        var digest = _store.Digest();
        if (_digest != null && digest.Equals(_digest)) return;
        _digest = digest;
        Emit();
        Write(() => _writer!.WriteDigest(frame, digest));
    }

    private void Emit()
    {
        if (_run == null) return;
        var run = _run;
        _run = null;
        Write(() => _writer!.WriteFrames(run));
    }

    /// <summary>Runs one write to the file; the first one the file refuses ends the recording with one line.</summary>
    private void Write(Action write)
    {
        if (_failed) return;
        try { write(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            try { _writer?.Dispose(); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            _writer = null;
            Console.Error.WriteLine($"--record {_path} cannot be written ({ex.Message}); recording stopped after frame {_frame}, the game goes on");
        }
    }
}
