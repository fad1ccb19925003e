namespace Sprout.Simulation;

/// <summary>
/// A progress bar on the terminal, redrawn in place when the output is a terminal; into a file or pipe it writes
/// a line at every tenth instead, so logs stay readable.
/// </summary>
public sealed class TerminalProgress
{
    public const int Width = 30;
    private readonly TextWriter _out;
    private readonly bool _inPlace;
    private int _lastShown = -1;

    public TerminalProgress(TextWriter output, bool inPlace)
    {
        _out = output;
        _inPlace = inPlace;
    }

    public static TerminalProgress ForConsole() => new(Console.Out, !Console.IsOutputRedirected);

    /// <summary>Shows <paramref name="done"/> of <paramref name="total"/> with a label.</summary>
    public void Show(string label, double done, double total)
    {
        double share = total <= 0 ? 1 : Math.Clamp(done / total, 0, 1);
        int percent = (int)Math.Floor(share * 100);
        if (_inPlace)
        {
            if (percent == _lastShown) return;
            int filled = (int)Math.Round(share * Width);
            _out.Write($"\r{label,-10} [{new string('#', filled)}{new string('.', Width - filled)}] {percent,3}%");
            if (percent == 100) _out.WriteLine();
        }
        else
        {
            if (percent / 10 == _lastShown / 10 && _lastShown >= 0) { _lastShown = percent; return; }
            _out.WriteLine($"{label} {percent}%");
        }
        _lastShown = percent;
        _out.Flush();
    }

    /// <summary>Starts a new bar (the next label).</summary>
    public void Reset() => _lastShown = -1;
}
