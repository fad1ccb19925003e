/*
 * Opens a save that another SQLite connection has locked, or that the disk will not let it write,
 * and checks that the store neither harms the file nor calls it damaged. Each test writes a good
 * save through the store and closes it, sets up the obstacle before or after a second open, and
 * watches the log meanwhile. What the file holds is then judged by its bytes, by a later open or
 * by plain SQL, since the store's own answers may come from memory alone.
 */
using System.Diagnostics;
using Sprout.Engine.Storage;
using static Sprout.Engine.Tests.Storage.SaveFileFixtures;

namespace Sprout.Engine.Tests.Storage;

/// <summary>A save that is only busy or cannot be written is never taken for a damaged one.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SaveOpenFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => Path.Combine(_folder.Path, "save.db");

    /// <summary>
    /// The store is closed before this returns, so a test may read the file's bytes at once and
    /// expect money 1234 and level 7 in it.
    /// </summary>
    private void WriteGoodSave()
    {
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        store.SetString("money", "1234");
        store.SetInt("currentLevel", 7);
    }

    private void AssertFileUntouched(byte[] before)
    {
        Assert.Empty(Directory.GetFiles(_folder.Path, "save.db.corrupt-*"));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_save_held_by_another_program_is_left_alone_and_the_run_plays_in_memory_without_a_long_wait()
    {
        WriteGoodSave();
        var before = File.ReadAllBytes(SavePath);
        using var other = Connect(SavePath);
        // The update matches no row, so the bytes stay as they were. Exclusive locking mode keeps
        // the lock until the connection closes, which is why the rollback below is followed by a
        // dispose.
        Exec(other, "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE entries SET value = value WHERE 0;");

        var clock = Stopwatch.StartNew();
        using var log = new LogCapture();
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        clock.Stop();

        Assert.Null(store.FilePath);
        Assert.True(store.HasUnsavedChanges);
        var line = Assert.Single(log.Errors);
        Assert.Contains(SqliteKeyValueStore.InUseLine, line);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 10);
        // Level 1 is set in memory only; the 7 read from the file at the end shows that it never
        // got there.
        store.SetInt("currentLevel", 1);
        Assert.Equal(1, store.GetInt("currentLevel"));

        Exec(other, "ROLLBACK");
        other.Dispose();
        AssertFileUntouched(before);
        using var later = SqliteKeyValueStore.Open(_folder.Path);
        Assert.Equal(7, later.GetInt("currentLevel"));
    }

    /// <summary>
    /// BEGIN IMMEDIATE takes the write lock yet lets other connections read, so the second case
    /// covers a save that is readable but busy.
    /// </summary>
    [Theory]
    [InlineData("an exclusive transaction", "BEGIN EXCLUSIVE; UPDATE entries SET value = value WHERE 0;")]
    [InlineData("a write in progress", "BEGIN IMMEDIATE; UPDATE entries SET value = value;")]
    public void A_save_another_program_is_writing_at_start_says_it_is_in_use_and_plays_in_memory(string hold, string sql)
    {
        WriteGoodSave();
        using var other = Connect(SavePath);
        Exec(other, sql);

        using var log = new LogCapture();
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            Assert.Null(store.FilePath);
            Assert.True(Assert.Single(log.Errors).Contains(SqliteKeyValueStore.InUseLine, StringComparison.Ordinal), hold);
        }
        Exec(other, "ROLLBACK");
        Assert.Empty(Directory.GetFiles(_folder.Path, "save.db.corrupt-*"));
        using var later = SqliteKeyValueStore.Open(_folder.Path);
        Assert.Equal(7, later.GetInt("currentLevel"));
    }

    [Theory]
    [InlineData("side file cannot be made")]
    [InlineData("disk full")]
    public void A_save_that_cannot_be_written_is_read_kept_and_shown_as_not_saved(string fault)
    {
        // The mount must come before the save is written, because it hides whatever the folder
        // held until then.
        using var disk = fault == "disk full" ? SmallDisk.TryMount(_folder.Path) : null;
        if (fault == "disk full" && disk == null) return; // needs a mountable small file system (root); the fault hook tests cover full disks too
        WriteGoodSave();
        var before = File.ReadAllBytes(SavePath);
        // Where the shared-memory file must go there is a folder, or there is no room left: the save can only be read.
        if (disk != null) disk.Fill(Path.Combine(_folder.Path, "filler"));
        else Directory.CreateDirectory(SavePath + "-shm");

        using var log = new LogCapture();
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            Assert.Equal(7, store.GetInt("currentLevel"));
            Assert.Equal("1234", store.GetString("money"));
            store.SetInt("currentLevel", 8);
            Assert.True(store.HasUnsavedChanges);
            Assert.Equal(8, store.GetInt("currentLevel"));
        }
        // Assert.All passes on an empty list, so this line makes sure that an error was logged at
        // all.
        Assert.NotEmpty(log.Errors);
        Assert.All(log.Errors, e => Assert.DoesNotContain("corrupt", e));
        AssertFileUntouched(before);
    }

    [Fact]
    public void Writes_refused_by_a_full_disk_during_play_wait_and_land_once_there_is_space()
    {
        using var disk = SmallDisk.TryMount(_folder.Path);
        if (disk == null) return; // needs a mountable small file system (root); the fault hook tests cover full disks too
        WriteGoodSave();
        var filler = Path.Combine(_folder.Path, "filler");
        using var log = new LogCapture();
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            // The disk is filled only after the open, so the store starts with room to write and
            // meets the refusal in mid-play.
            disk.Fill(filler);
            for (int i = 0; i < 50; i++) store.SetString("note" + i, new string('n', 2000));
            store.SetInt("currentLevel", 8);
            Assert.True(store.HasUnsavedChanges);
            Assert.Equal(8, store.GetInt("currentLevel"));
            store.RetryPending();
            Assert.True(store.HasUnsavedChanges);

            File.Delete(filler);
            store.RetryPending();
            Assert.False(store.HasUnsavedChanges);
        }
        // One error stands for all 51 values set on the full disk and for the failed retry.
        Assert.Single(log.Errors);
        Assert.Equal(8L, Scalar(SavePath, "SELECT value FROM entries WHERE key = 'currentLevel'"));
        Assert.Equal(50L, Scalar(SavePath, "SELECT count(*) FROM entries WHERE key LIKE 'note%'"));
    }
}
