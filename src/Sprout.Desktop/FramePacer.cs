namespace Sprout.Desktop;

/// <summary>
/// Holds the window loop to a frame rate by sleeping out the rest of each frame. Vsync, where the driver honours
/// it, already makes frames last a display refresh, and then there is nothing left to sleep; on a virtual display
/// or a driver that ignores vsync this is what keeps an idle screen from spinning a core. A rate of 0 never waits.
/// Frames are paced against a running deadline, so the average rate holds even though a wake-up comes a little late;
/// after a slow frame the deadline starts over instead of rushing the next frames to catch up. The rate may change
/// from one frame to the next (a calm screen runs at a lower one).
/// </summary>
public sealed class FramePacer
{
    private readonly Func<double> _now;
    private readonly Action<double> _waitUntil;
    private double _deadline = double.NaN;

    /// <param name="framesPerSecond">Target rate; 0 (or less) runs uncapped.</param>
    /// <param name="now">Seconds on a monotonic clock (the stopwatch's timestamp by default).</param>
    /// <param name="sleep">
    /// Blocks the thread for a span (for tests); by default the pacer waits on a precise timer for the frame's end.
    /// </param>
    public FramePacer(int framesPerSecond, Func<double>? now = null, Action<TimeSpan>? sleep = null)
    {
        FramesPerSecond = framesPerSecond;
        if (now == null && sleep == null)
        {
            _now = PreciseWait.Now;
            _waitUntil = PreciseWait.Until;
            return;
        }
        _now = now ?? PreciseWait.Now;
        var sleepFor = sleep ?? Thread.Sleep;
        _waitUntil = until =>
        {
            double left = until - _now();
            if (left > 0) sleepFor(TimeSpan.FromSeconds(left));
        };
    }

    /// <summary>Target rate of the frames from now on; 0 runs uncapped.</summary>
    public int FramesPerSecond
    {
        get;
        set => field = Math.Max(0, value);
    }

    /// <summary>Seconds per frame; 0 when uncapped.</summary>
    public double Period => FramesPerSecond > 0 ? 1.0 / FramesPerSecond : 0;

    /// <summary>Call once at the end of every frame: returns when the frame's time is up.</summary>
    public void EndFrame()
    {
        if (FramesPerSecond <= 0)
        {
            _deadline = double.NaN;
            return;
        }
        double now = _now();
        if (double.IsNaN(_deadline) || now >= _deadline)
        {
            // The first frame, or one that took longer than a frame: no wait, the next frame is due a period from now.
            _deadline = now + Period;
            return;
        }
        _waitUntil(_deadline);
        _deadline += Period;
    }
}
