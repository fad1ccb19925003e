using System.Globalization;

namespace Sprout.EndToEnd.Tests;

/// <summary>The start screen, where nothing moves faster than a slow pulse, runs the window at its calm rate.</summary>
public sealed class CalmScreenRateTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static double[] FrameTimes(string csv) => File.ReadAllLines(csv).Skip(1)
        .Select(l => double.Parse(l.Split(',')[1], CultureInfo.InvariantCulture)).ToArray();

    [DisplayFact]
    public void The_untouched_start_screen_runs_at_30_frames_a_second_and_the_log_has_every_frame()
    {
        var log = Path.Combine(_dir.Path, "frames.csv");
        var (code, _, errors) = GameProcess.Run("--data-dir", Path.Combine(_dir.Path, "data"), "--frames", "160", "--frame-log", log);
        Assert.True(code == 0, errors);

        Assert.Equal("frame,ms", File.ReadLines(log).First());
        var ms = FrameTimes(log);
        Assert.Equal(160, ms.Length);
        // After the first seconds (the level's entrance, the money counting up) the screen is calm.
        var calm = ms.Skip(100).Order().ToArray();
        double median = calm[calm.Length / 2];
        Assert.True(median > 28, $"median frame {median:0.0} ms over frames 101-160");
    }
}
