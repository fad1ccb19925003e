/*
 * Plays paid levels against a store whose disk is full and checks that refused writes wait in
 * memory and land later. PayLevel moves the expected money and level along with the store, so a
 * test can compare both at any point. RetryPending is called once per simulated frame, as the
 * waiting writes need it to be tried again. WhatAKillLeaves then reads a copy of the files while
 * the store is still open, so nothing written only on closing can count as saved.
 */
using System.Globalization;
using Sprout.Engine.Storage;
using static Sprout.Engine.Tests.Storage.SaveFileFixtures;

namespace Sprout.Engine.Tests.Storage;

/// <summary>A disk that runs full, at start or in play, on a real small file system: nothing of the run is lost once there is room.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FullDiskTests : IDisposable
{
    private const int PageBytes = 4096;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => Path.Combine(_folder.Path, "save.db");
    private string Filler => Path.Combine(_folder.Path, "filler");

    /// <summary>One paid level: its coins and the next level committed together, as the game does.</summary>
    private static void PayLevel(SqliteKeyValueStore store, ref double money, ref int level)
    {
        money += 237;
        level++;
        // A lambda cannot capture ref parameters, so the values are copied to locals first.
        double coins = money;
        int next = level;
        store.Batch(() =>
        {
            // The round-trip format with the invariant culture gives text that the checks can
            // compare exactly, whatever the machine's locale.
            store.SetString("money", coins.ToString("R", CultureInfo.InvariantCulture));
            store.SetInt("currentLevel", next);
        });
    }

    /// <summary>What a kill right now leaves on disk, read by a connection of its own.</summary>
    private (object? Money, object? Level) WhatAKillLeaves()
    {
        // The copy goes to the system temp folder and not onto the small disk, which may have no
        // room for it. The new GUID keeps copies apart.
        var copy = Snapshot(SavePath, Path.Combine(Path.GetTempPath(), "sprout-kill-" + Guid.NewGuid().ToString("N")));
        try
        {
            var file = Path.Combine(copy, "save.db");
            return (Scalar(file, "SELECT value FROM entries WHERE key = 'money'"), Scalar(file, "SELECT value FROM entries WHERE key = 'currentLevel'"));
        }
        finally { Directory.Delete(copy, true); }
    }

    [SmallDiskFact]
    public void Writes_that_fill_the_disk_with_the_save_s_own_log_land_on_the_next_retry_and_survive_a_kill()
    {
        // Declared first and so disposed last, after the store has closed its files on this disk.
        using var disk = SmallDisk.TryMount(_folder.Path)!;
        double money = 200;
        int level = 0;
        // This run pays level 1 and closes, so a save with its table is in place before space gets
        // short.
        using (var earlierRun = SqliteKeyValueStore.Open(_folder.Path)) PayLevel(earlierRun, ref money, ref level);
        using var log = new LogCapture();
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        disk.Fill(Filler, 8 * PageBytes);

        // Play until the disk refuses: every commit adds to the write-ahead log, which alone fills the last pages.
        while (!store.HasUnsavedChanges)
        {
            // Ends the test if the disk never refuses a write, where the loop would otherwise run
            // on.
            Assert.InRange(level, 0, 1000);
            PayLevel(store, ref money, ref level);
        }
        int refusedAt = level;
        // Each frame adds a write before it retries, and the last step is a retry, so nothing
        // should be left waiting after the loop.
        for (int frame = 0; frame < 10; frame++)
        {
            PayLevel(store, ref money, ref level);
            store.RetryPending();
        }

        Assert.False(store.HasUnsavedChanges, $"still waiting after 10 frames; refused from level {refusedAt} on");
        // SQLite returns integers as long, so the level is widened before it is boxed; a boxed int
        // would not be equal.
        Assert.Equal((money.ToString("R", CultureInfo.InvariantCulture), (object)(long)level), WhatAKillLeaves());
        Assert.Contains(log.Sink.Lines, l => l.Message.Contains("written again"));
    }

    [SmallDiskTheory]
    [InlineData("a save from an earlier run")]
    [InlineData("no save yet")]
    public void A_disk_full_at_start_and_freed_a_second_later_keeps_the_whole_run(string before)
    {
        using var disk = SmallDisk.TryMount(_folder.Path)!;
        double money = 200;
        int level = 0;
        if (before == "a save from an earlier run")
        {
            using var earlierRun = SqliteKeyValueStore.Open(_folder.Path);
            PayLevel(earlierRun, ref money, ref level);
        }
        disk.Fill(Filler);

        using var log = new LogCapture();
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        // With an earlier save this reads 1 even on the full disk; with none, the missing key
        // reads as 0.
        Assert.Equal(level, store.GetInt("currentLevel"));
        for (int frame = 0; frame < 5; frame++)
        {
            PayLevel(store, ref money, ref level);
            store.RetryPending();
        }
        Assert.True(store.HasUnsavedChanges);
        // The store answers with the newest value although it has not reached the disk.
        Assert.Equal(level, store.GetInt("currentLevel"));

        Thread.Sleep(1000);
        File.Delete(Filler);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Play goes on while the writes wait, so later values have to land along with the older
        // ones. Five seconds bound the wait.
        while (store.HasUnsavedChanges && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            PayLevel(store, ref money, ref level);
            store.RetryPending();
            Thread.Sleep(20);
        }

        Assert.False(store.HasUnsavedChanges, "the waiting writes never landed");
        Assert.Equal(SavePath, store.FilePath);
        Assert.Equal((money.ToString("R", CultureInfo.InvariantCulture), (object)(long)level), WhatAKillLeaves());
        PayLevel(store, ref money, ref level);
        // Read through a second connection with no retry in between: once recovered, a commit has
        // to reach the file directly again.
        Assert.Equal((long)level, Scalar(SavePath, "SELECT value FROM entries WHERE key = 'currentLevel'"));
        Assert.Contains(log.Sink.Lines, l => l.Message.Contains("written again"));
    }
}
