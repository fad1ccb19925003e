/*
 * Feeds known durations to a ring of twenty and checks that its summary is zero when empty and
 * later covers the newest twenty alone.
 */
using Sprout.Desktop;

namespace Sprout.Desktop.Tests;

public class FrameTimesTests
{
    [Fact]
    public void Summary_gives_mean_percentile_and_worst_and_the_ring_keeps_only_recent_frames()
    {
        var t = new FrameTimes(capacity: 20);
        Assert.Equal((0d, 0d, 0d), t.Summary());
        for (int i = 0; i < 100; i++) t.Add(1000); // pushed out by the last twenty
        for (int i = 1; i <= 20; i++) t.Add(i);
        var (mean, p95, max) = t.Summary();
        // 1 to 20 add up to 210, hence 10.5.
        Assert.Equal(10.5, mean, 6);
        Assert.Equal(19, p95, 6);
        Assert.Equal(20, max, 6);
        Assert.Contains("mean 10.50 ms", t.ToString());
    }
}
