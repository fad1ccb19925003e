using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;

namespace Sprout.Simulation;

/// <summary>
/// Keeps the game's log off the terminal while a simulation draws its progress bars: information lines are
/// dropped, warnings and errors are counted and the first few kept for the end of the run.
/// </summary>
public sealed class HeldLog : ILogSink
{
    public const int Kept = 10;
    private readonly List<string> _lines = new();

    public int Count { get; private set; }
    public IReadOnlyList<string> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        Count++;
        if (_lines.Count < Kept) _lines.Add($"{level}: {RichText.Strip(message)}");
    }

    /// <summary>Holds the console's sink back and puts this one in; disposing puts the console back.</summary>
    public static HeldLog Install(out IDisposable restore)
    {
        var held = new HeldLog();
        var installed = new HostServices();
        installed.Add(Log.HoldBack<ConsoleLogSink>());
        installed.Add(Log.Install(held));
        restore = installed;
        return held;
    }
}
