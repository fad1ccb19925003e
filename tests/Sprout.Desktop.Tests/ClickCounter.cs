using System.Diagnostics;
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Desktop.Tests;

/// <summary>
/// Starts a command once the window has drawn a few frames, then records the pointer presses the engine sees and
/// quits after the first complete tap (or when the time runs out, so a lost click cannot hang the run).
/// Every frame after the command started takes <see cref="slowFrameMs"/>, like a heavy frame on a slow machine, so
/// a quick click arrives whole between two polls of the window.
/// </summary>
public sealed class ClickCounter : Component
{
    [NotCopied] public string? command;
    [NotCopied] public string arguments = "";
    [NotCopied] public double giveUpSeconds = 15;
    [NotCopied] public int slowFrameMs = 80;
    /// <summary>Quit after the first tap; off, the run only ends by the host's own quit or by giving up.</summary>
    [NotCopied] public bool quitAfterTap = true;
    public int downs, ups, frames;
    public bool gaveUp;
    public Vector2 downPosition;
    private Stopwatch? _clock;

    protected override void OnUpdate()
    {
        frames++;
        foreach (var e in Engine.Input.frameEvents)
        {
            if (e.Kind == PointerEventKind.Down) { downs++; downPosition = e.Position; }
            else if (e.Kind == PointerEventKind.Up) ups++;
        }
        if (frames == 3 && command != null)
        {
            _clock = Stopwatch.StartNew();
            using var p = Process.Start(new ProcessStartInfo(command, arguments) { UseShellExecute = false });
        }
        if (_clock != null) Thread.Sleep(slowFrameMs);
        gaveUp = _clock != null && _clock.Elapsed.TotalSeconds > giveUpSeconds;
        if ((ups > 0 && quitAfterTap) || gaveUp) World.Quit();
    }
}
