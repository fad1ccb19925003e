using System.Globalization;
using System.Text;
using Sprout.Engine.Logging;

namespace Sprout.Desktop;

/// <summary>
/// Writes every frame's time to a CSV file (<c>frame,ms</c>, one line a frame) through a buffer, formatting into a
/// fixed scratch array so a frame allocates nothing. When the disk refuses a write, one line says so and the log
/// stops there; the game goes on.
/// </summary>
public sealed class FrameLog : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly char[] _line = new char[48];
    private bool _failed;

    private FrameLog(string path, StreamWriter writer)
    {
        Path = path;
        _writer = writer;
    }

    public string Path { get; }

    /// <summary>Creates (or empties) <paramref name="path"/> and writes the header; throws the IO error when it cannot.</summary>
    public static FrameLog Create(string path)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1, FileOptions.None);
        var writer = new StreamWriter(stream, new UTF8Encoding(false), 1 << 16);
        writer.Write("frame,ms\n");
        return new FrameLog(path, writer);
    }

    public void Add(int frame, double milliseconds)
    {
        if (_failed) return;
        var line = _line.AsSpan();
        frame.TryFormat(line, out int n, default, CultureInfo.InvariantCulture);
        line[n++] = ',';
        milliseconds.TryFormat(line[n..], out int m, "0.000", CultureInfo.InvariantCulture);
        n += m;
        line[n++] = '\n';
        try { _writer.Write(line[..n]); }
        catch (IOException e) { Fail(frame, e); }
    }

    private void Fail(int frame, IOException e)
    {
        _failed = true;
        Log.Error($"--frame-log {Path} cannot be written ({e.Message}); frame log stopped at frame {frame}, the game goes on");
    }

    public void Dispose()
    {
        try { if (!_failed) _writer.Flush(); }
        catch (IOException e) { Fail(-1, e); }
        try { _writer.Dispose(); }
        catch (IOException) { }
    }
}
