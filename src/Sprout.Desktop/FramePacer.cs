using System.Diagnostics;

namespace Sprout.Desktop;

/// <summary>
/// Holds the window loop to a frame rate by sleeping out the rest of each frame. Vsync, where the driver honours
/// it, already makes frames last a display refresh, and then there is nothing left to sleep; on a virtual display
/// or a driver that ignores vsync this is what keeps an idle screen from spinning a core. A rate of 0 never waits.
/// Frames are paced against a running deadline, so the average rate holds even though sleeps overshoot a little;
/// after a slow frame the deadline starts over instead of rushing the next frames to catch up.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Sleeps shorter than this are spun out (yielding) instead: a sleep may overshoot by about a millisecond.</summary>
    private const double SpinSeconds = 0.0015;

    private readonly Func<double> _now;
    private readonly Action<TimeSpan> _sleep;
    private double _deadline = double.NaN;

    /// <param name="framesPerSecond">Target rate; 0 (or less) runs uncapped.</param>
    /// <param name="now">Seconds on a monotonic clock (a stopwatch by default).</param>
    /// <param name="sleep">Blocks the thread (Thread.Sleep by default); a zero span only yields.</param>
    public FramePacer(int framesPerSecond, Func<double>? now = null, Action<TimeSpan>? sleep = null)
    {
        FramesPerSecond = Math.Max(0, framesPerSecond);
        if (now == null)
        {
            var clock = Stopwatch.StartNew();
            now = () => clock.Elapsed.TotalSeconds;
        }
        _now = now;
        _sleep = sleep ?? Thread.Sleep;
    }

    public int FramesPerSecond { get; }

    /// <summary>Seconds per frame; 0 when uncapped.</summary>
    public double Period => FramesPerSecond > 0 ? 1.0 / FramesPerSecond : 0;

    /// <summary>Call once at the end of every frame: returns when the frame's time is up.</summary>
    public void EndFrame()
    {
        if (FramesPerSecond <= 0) return;
        double now = _now();
        if (double.IsNaN(_deadline) || now >= _deadline)
        {
            // The first frame, or one that took longer than a frame: no wait, the next frame is due a period from now.
            _deadline = now + Period;
            return;
        }
        double left = _deadline - now;
        if (left > SpinSeconds) _sleep(TimeSpan.FromSeconds(left - SpinSeconds));
        while (_now() < _deadline) _sleep(TimeSpan.Zero);
        _deadline += Period;
    }
}
