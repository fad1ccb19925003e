/*
 * Feeds hand-made frame numbers and durations to FrameTimes and checks its count, mean, worst
 * frame, percentiles and summary text, including an empty run and a frame beyond the histogram.
 */
using Sprout.Desktop;

namespace Sprout.Desktop.Tests;

public class FrameTimesTests
{
    [Fact]
    public void The_summary_covers_the_whole_run_and_names_the_worst_frame_however_early_it_came()
    {
        var t = new FrameTimes();
        Assert.Equal("frame times over 0 frames: mean 0.00 ms, p95 0.00 ms, p99 0.00 ms, worst 0.00 ms at frame 0", t.ToString());
        t.Add(2, 40);                                          // one slow frame early on, then thousands of quick ones
        for (int i = 0; i < 9999; i++) t.Add(3 + i, 1 + i % 10);
        Assert.Equal(10_000, t.Count);
        Assert.Equal(40, t.WorstMs);
        Assert.Equal(2, t.WorstFrame);
        // The quick frames cycle through 1 to 10 ms, 5.5 on average, but the last cycle lacks its
        // 10 ms frame: 9999 * 5.5 - 4.5 = 54990, plus the slow 40 gives a mean of 5.503.
        Assert.Equal((40 + 9999 * 5.5 - 4.5) / 10_000, t.MeanMs, 3);
        Assert.Contains("worst 40.00 ms at frame 2", t.ToString());
    }

    [Theory]
    [InlineData(0.50, 50)]
    [InlineData(0.95, 95)]
    [InlineData(0.99, 99)]
    [InlineData(1.00, 100)]
    public void Percentiles_are_the_time_within_which_that_share_of_frames_ended(double fraction, double expected)
    {
        var t = new FrameTimes();
        for (int i = 100; i >= 1; i--) t.Add(i, i * 0.1); // 0.1 .. 10 ms, added out of order
        // With 100 evenly spaced times, fraction 0.95 is the 95th smallest, 9.5 ms.
        Assert.Equal(expected * 0.1, t.Percentile(fraction), 6);
    }

    [Fact]
    public void Frames_slower_than_the_histogram_count_in_its_last_step_and_keep_their_exact_worst()
    {
        var t = new FrameTimes();
        t.Add(1, 3);
        t.Add(2, 1234.5);
        Assert.Equal(1234.5, t.Percentile(1), 6);
        Assert.Equal(1234.5, t.WorstMs);
    }
}
