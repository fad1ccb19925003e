using Sprout.Desktop;

namespace Sprout.Desktop.Tests;

public class FramePacerTests
{
    /// <summary>A clock that only moves when the game works or the pacer sleeps (a sleep overshoots by a little).</summary>
    private sealed class FakeClock
    {
        public double Now;
        public double Slept;
        public double Overshoot;
        public void Sleep(TimeSpan span)
        {
            double s = span.TotalSeconds + (span > TimeSpan.Zero ? Overshoot : 1e-5);
            Now += s;
            Slept += s;
        }
    }

    [Theory]
    [InlineData(60, 0.002, 0.0, 60)]     // a light frame (an idle screen): the rest of each frame is slept
    [InlineData(60, 0.002, 0.001, 60)]   // sleeps that overshoot do not lower the rate
    [InlineData(30, 0.010, 0.0, 30)]
    [InlineData(60, 0.025, 0.0, 40)]     // frames slower than the cap run at their own pace, without waiting
    public void The_loop_runs_at_the_cap_or_slower_when_frames_take_longer(int fps, double work, double overshoot, double expectedRate)
    {
        var clock = new FakeClock { Overshoot = overshoot };
        var pacer = new FramePacer(fps, () => clock.Now, clock.Sleep);
        const int frames = 600;
        for (int i = 0; i < frames; i++)
        {
            clock.Now += work;
            pacer.EndFrame();
        }
        Assert.Equal(expectedRate, frames / clock.Now, 0);
        if (work * fps < 1) Assert.True(clock.Slept > clock.Now * 0.5, $"slept {clock.Slept:0.00} s of {clock.Now:0.00} s");
    }

    [Fact]
    public void Zero_runs_uncapped_and_a_slow_frame_is_not_made_up_by_rushing_the_next()
    {
        var clock = new FakeClock();
        var uncapped = new FramePacer(0, () => clock.Now, clock.Sleep);
        for (int i = 0; i < 100; i++) { clock.Now += 0.001; uncapped.EndFrame(); }
        Assert.Equal(0d, clock.Slept);

        var pacer = new FramePacer(60, () => clock.Now, clock.Sleep);
        pacer.EndFrame();
        clock.Now += 0.5; // a hitch
        pacer.EndFrame();
        double before = clock.Now;
        clock.Now += 0.001;
        pacer.EndFrame();
        Assert.True(clock.Now - before > 1.0 / 60 * 0.9, "the frame after a hitch still lasts a frame");
    }
}
