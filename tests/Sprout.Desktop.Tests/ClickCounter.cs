using System.Diagnostics;
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Desktop.Tests;

/// <summary>
/// Starts a command once the window has drawn a few frames, then records the pointer presses the engine sees and
/// quits after the first complete tap (or when the time runs out, so a lost click cannot hang the run).
/// Every frame after the command started takes <see cref="SlowFrameMs"/>, like a heavy frame on a slow machine, so
/// a quick click arrives whole between two polls of the window.
/// </summary>
public sealed class ClickCounter : Component
{
    [NotCopied] public string? Command;
    [NotCopied] public string Arguments = "";
    [NotCopied] public double GiveUpSeconds = 15;
    [NotCopied] public int SlowFrameMs = 80;
    /// <summary>Quit after the first tap; off, the run only ends by the host's own quit or by giving up.</summary>
    [NotCopied] public bool QuitAfterTap = true;
    public int Downs, Ups, Frames;
    public bool GaveUp;
    public Vector2 DownPosition;
    private Stopwatch? _clock;

    protected override void OnUpdate()
    {
        Frames++;
        foreach (var e in Engine.Input.FrameEvents)
        {
            if (e.Kind == PointerEventKind.Down) { Downs++; DownPosition = e.Position; }
            else if (e.Kind == PointerEventKind.Up) Ups++;
        }
        if (Frames == 3 && Command != null)
        {
            _clock = Stopwatch.StartNew();
            using var p = Process.Start(new ProcessStartInfo(Command, Arguments) { UseShellExecute = false });
        }
        if (_clock != null) Thread.Sleep(SlowFrameMs);
        GaveUp = _clock != null && _clock.Elapsed.TotalSeconds > GiveUpSeconds;
        if ((Ups > 0 && QuitAfterTap) || GaveUp) World.Quit();
    }
}
