namespace Sprout.EndToEnd.Tests;

/// <summary>Recording in the window and replaying in the window, at the window's own frame times.</summary>
public sealed class WindowReplayTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [DisplayFact]
    public void A_game_played_in_the_window_replays_headless_and_in_a_window_to_the_same_digest()
    {
        var file = Path.Combine(_dir.Path, "window.jsonl");
        // The scripted player's finger goes through the same input queue as a mouse, at real frame times.
        var recorded = GameProcess.Run("--record", file, "--autoplay", "x3", "--ads", "test", "--frames", "1500", "--data-dir", Path.Combine(_dir.Path, "save"));
        Assert.True(recorded.Code == 0, recorded.Output + recorded.Errors);
        Assert.Matches(@"currentLevel\s+1\r?\n", recorded.Output);  // the first level won, its reward taken after the ad

        foreach (var where in new[] { "--headless", "--fps=0" })
        {
            var (code, output, errors) = GameProcess.Run("--replay", file, where);
            Assert.True(code == 0, where + "\n" + output + errors);
            Assert.Contains("Replay matches the recording (1500 frames)", output);
        }
    }
}
