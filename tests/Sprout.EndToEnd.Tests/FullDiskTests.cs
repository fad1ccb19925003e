namespace Sprout.EndToEnd.Tests;

/// <summary>
/// A disk that refuses writes under a recording or the simulator's output: one line naming the file and the
/// problem, exit code 2, no stack trace; a recording that stops lets the game play on and quit the usual way.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [MountFact]
    public void A_recording_that_fills_the_disk_stops_with_one_line_and_the_game_quits_normally()
    {
        using var disk = new ScratchMount("size=64k");
        disk.Fill(freeBytes: 4096);  // room for the start, not for the whole game
        var file = Path.Combine(disk.Path, "game.jsonl");
        var save = Path.Combine(_dir.Path, "save");

        var (code, output, errors) = GameProcess.Run("--headless", "--record", file, "--autoplay", "reward", "--frames", "900", "--data-dir", save);

        Assert.Equal(2, code);
        var line = Assert.Single(Lines(errors));
        Assert.StartsWith($"--record {file} cannot be written", line);
        Assert.Contains("recording stopped after frame", line);
        Assert.DoesNotContain(" at ", errors);
        Assert.Contains("Headless run finished after 900 frames", output);  // played on to the end
        Assert.Matches(@"money\s+800\r?\n", output);                         // the reward was taken and saved
        Assert.DoesNotContain("Recorded ", output);
        using var store = Sprout.Engine.Storage.SqliteKeyValueStore.Open(save);
        Assert.Equal("800", store.GetString("money"));
    }

    [MountFact]
    public void A_simulator_output_folder_that_cannot_be_written_is_refused_before_the_simulation()
    {
        foreach (var (options, fill) in new[] { ("ro,size=64k", false), ("size=64k", true) })
        {
            using var disk = new ScratchMount(options);
            if (fill) disk.Fill();

            // A year of play takes minutes: refused at once, the folder is said before anything is simulated.
            var (code, output, errors) = GameProcess.Run("simulate", "--days", "365", "--out", disk.Path);

            Assert.True(code == 2, $"{options}: {output}{errors}");
            Assert.StartsWith($"--out {disk.Path} cannot be written", Assert.Single(Lines(errors)));
            Assert.DoesNotContain("Simulated", output);
        }
    }
}
