using Sprout.Engine.Tests.Storage;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// A disk that refuses writes under a recording or the simulator's output: one line naming the file and the
/// problem, exit code 2, no stack trace; a recording that stops lets the game play on and quit the usual way.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>A small tmpfs with <paramref name="options"/> over a new folder of the test's own.</summary>
    private (SmallDisk Disk, string Path) Mount(string options)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_dir.Path, "disk-" + Guid.NewGuid().ToString("N"))).FullName;
        return (SmallDisk.TryMount(folder, options) ?? throw new InvalidOperationException($"tmpfs could not be mounted on {folder}"), folder);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [SmallDiskFact]
    public void A_recording_that_fills_the_disk_stops_with_one_line_and_the_game_quits_normally()
    {
        var (disk, folder) = Mount("size=64k");
        using var mounted = disk;
        disk.Fill(Path.Combine(folder, "filler"), spareBytes: 4096);  // room for the start, not for the whole game
        var file = Path.Combine(folder, "game.jsonl");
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

    [SmallDiskFact]
    public void A_simulator_output_folder_that_cannot_be_written_is_refused_before_the_simulation()
    {
        foreach (var (options, fill) in new[] { ("ro,size=64k", false), ("size=64k", true) })
        {
            var (disk, folder) = Mount(options);
            using var mounted = disk;
            if (fill) disk.Fill(Path.Combine(folder, "filler"));

            // A year of play takes minutes: refused at once, the folder is said before anything is simulated.
            var (code, output, errors) = GameProcess.Run("simulate", "--days", "365", "--out", folder);

            Assert.True(code == 2, $"{options}: {output}{errors}");
            Assert.StartsWith($"--out {folder} cannot be written", Assert.Single(Lines(errors)));
            Assert.DoesNotContain("Simulated", output);
        }
    }
}
