/*
 * Drives SqliteKeyValueStore while its writes fail on demand and compares two views of the save:
 * what the store answers, and what Stored reads straight from the rows of save.db. FaultHook is
 * the switch: the store calls it before a write or commit, 0 lets the step go on, and another
 * value acts as the SQLite error to fail with. A refused change stays readable and sets
 * HasUnsavedChanges until RetryPending or Save gets it into the file. Batches are checked for the
 * same rule as a unit, both when the disk fails and when the process dies between steps.
 */
using Sprout.Engine.Storage;
using static Sprout.Engine.Tests.Storage.SaveFileFixtures;

namespace Sprout.Engine.Tests.Storage;

/// <summary>Writes the disk refuses wait and are retried; a batch reaches the disk whole or not at all.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SaveWriteFaultTests : IDisposable
{
    /// <summary>
    /// SQLite result codes; the hook returns one in place of a real failure of the disk.
    /// </summary>
    private const int Full = 13, IoError = 10, ReadOnly = 8;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => Path.Combine(_folder.Path, "save.db");

    /// <summary>
    /// Null means there is no such row; an int comes back as a long, hence the 1L and 5L in the
    /// assertions.
    /// </summary>
    private object? Stored(string key) => Scalar(SavePath, $"SELECT value FROM entries WHERE key = '{key}'");

    [Theory]
    [InlineData(Full)]
    [InlineData(IoError)]
    [InlineData(ReadOnly)]
    public void A_refused_write_waits_is_still_read_back_and_lands_on_a_later_retry(int code)
    {
        using var log = new LogCapture();
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        // Written before the hook is set, so the file holds 1 and a refused 2 can be told from it.
        store.SetInt("currentLevel", 1);
        bool diskRefuses = true;
        // The lambda reads the captured local at each call, so flipping diskRefuses later heals
        // the disk without a new hook.
        store.FaultHook = _ => diskRefuses ? code : 0;

        store.SetInt("currentLevel", 2);
        store.SetString("money", "900");
        store.DeleteKey("gone");
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(2, store.GetInt("currentLevel"));
        Assert.Equal("900", store.GetString("money"));
        // Failed retries must neither touch the file nor log again: one outage gives one error,
        // however many frames it lasts.
        for (int frame = 0; frame < 5; frame++) store.RetryPending();
        Assert.Equal(1L, Stored("currentLevel"));
        Assert.Single(log.Errors);

        diskRefuses = false;
        store.RetryPending();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2L, Stored("currentLevel"));
        Assert.Equal("900", Stored("money"));
        Assert.Single(log.Errors);
        // Recovery is reported as an ordinary log line, so the error count above stays at one.
        Assert.Contains(log.Sink.Lines, l => l.Message.Contains("written again"));
    }

    [Fact]
    public void Save_at_quit_writes_what_waits()
    {
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        bool diskRefuses = true;
        store.FaultHook = _ => diskRefuses ? Full : 0;
        store.SetInt("currentLevel", 5);
        diskRefuses = false;
        // No RetryPending comes first: Save alone has to flush the waiting write.
        store.Save();
        Assert.Equal(5L, Stored("currentLevel"));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_write_lock_held_by_another_program_during_play_delays_the_write_without_stalling()
    {
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        store.SetInt("currentLevel", 1);
        using (var other = Connect(SavePath))
        {
            // BEGIN IMMEDIATE takes SQLite's write lock at once, and WHERE 0 matches no row, so
            // the lock is held while the data stays as it was.
            Exec(other, "BEGIN IMMEDIATE; UPDATE entries SET value = value WHERE 0;");
            var clock = System.Diagnostics.Stopwatch.StartNew();
            store.SetInt("currentLevel", 2);
            store.RetryPending();
            // The bound covers both the set and the retry, so a long busy timeout in either one
            // would fail here.
            Assert.InRange(clock.ElapsedMilliseconds, 0, 1000);
            Assert.True(store.HasUnsavedChanges);
            Exec(other, "ROLLBACK");
        }
        store.RetryPending();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2L, Stored("currentLevel"));
    }

    [Fact]
    public void A_batch_is_one_commit_so_a_kill_between_its_writes_leaves_neither()
    {
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            store.SetString("money", "100");
            store.SetInt("currentLevel", 2);
            int step = 0;
            // What the disk holds at every step of the batch is what a kill at that moment would leave.
            store.FaultHook = _ => { Snapshot(SavePath, Path.Combine(_folder.Path, "kill" + step++)); return 0; };
            store.Batch(() =>
            {
                store.SetString("money", "700");
                store.SetInt("currentLevel", 3);
            });
            // With the hook gone, closing the store cannot add a snapshot to the three.
            store.FaultHook = null;
            Assert.Equal(3, step); // two writes and the commit
        }

        // Opening each copy as a normal store includes whatever recovery SQLite does after a kill.
        // Even the copy taken at the commit step must show the old pair, since the hook runs
        // before the commit takes effect.
        var seen = Directory.GetDirectories(_folder.Path, "kill*").Select(dir =>
        {
            using var left = SqliteKeyValueStore.Open(dir);
            return (left.GetString("money"), left.GetInt("currentLevel"));
        }).ToArray();
        Assert.All(seen, s => Assert.Equal(("100", 2), s));
        Assert.Equal("700", Stored("money"));
        Assert.Equal(3L, Stored("currentLevel"));
    }

    [Fact]
    public void A_batch_the_disk_refuses_halfway_keeps_all_of_it_waiting()
    {
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        store.SetString("money", "100");
        bool diskRefuses = true;
        // Only the second write fails: money is accepted inside the transaction first, so the 100
        // found below proves that it was rolled back.
        store.FaultHook = key => diskRefuses && key == "currentLevel" ? IoError : 0;
        store.Batch(() =>
        {
            store.SetString("money", "700");
            store.SetInt("currentLevel", 3);
        });
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal("100", Stored("money"));
        Assert.Null(Stored("currentLevel"));

        diskRefuses = false;
        store.RetryPending();
        Assert.Equal("700", Stored("money"));
        Assert.Equal(3L, Stored("currentLevel"));
    }
}
