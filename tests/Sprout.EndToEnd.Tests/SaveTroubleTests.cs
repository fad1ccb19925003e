/*
 * Checks what becomes of the save when its store refuses writes, when the folder's lock is already
 * held, and when the folder is mounted read-only. The first test plays in process and injects
 * faults through the store's hook; the others start the game with GameProcess and judge it by exit
 * code, messages and the files it leaves.
 */
using Sprout.Engine.Storage;
using Sprout.Engine.Tests.Storage;
using Sprout.Game.Core;

namespace Sprout.EndToEnd.Tests;

/// <summary>What the player sees and keeps when the save cannot be written or is in use.</summary>
[Collection("World")]
public sealed class SaveTroubleTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void While_the_disk_refuses_writes_the_status_bar_says_not_saved_and_nothing_credited_is_lost()
    {
        double credited;
        // The run must end before the folder is opened again below, so that the money is read from
        // the disk and not from the running game.
        using (var run = new GameRun(_dir.Path))
        {
            var mark = run.UI.PlayerStatusPanel.NotSavedMark;
            Assert.NotNull(mark);
            Assert.False(mark!.ActiveSelf);

            bool diskFull = true;
            // The lambda captures the variable itself, so clearing diskFull later ends the fault
            // without setting the hook again.
            run.Store.FaultHook = _ => diskFull ? 13 : 0;
            run.Data.AddMoney(500);
            credited = run.Data.Money;
            run.Host.Step(3);
            Assert.True(mark.ActiveSelf);

            diskFull = false;
            run.Host.Step(2);
            Assert.False(mark.ActiveSelf);
            Assert.False(run.Store.HasUnsavedChanges);
        }
        using var reopened = SqliteKeyValueStore.Open(_dir.Path);
        Assert.Equal(credited.ToString(System.Globalization.CultureInfo.InvariantCulture), reopened.GetString(PersistentKeys.Money));
    }

    [Fact]
    public void A_second_copy_of_the_game_on_the_same_save_says_so_and_exits_without_touching_it()
    {
        Assert.True(SaveFolderLock.TryAcquire(_dir.Path, AppFolder.LockFileName, out var first));
        using (first)
        {
            Assert.False(SaveFolderLock.TryAcquire(_dir.Path, AppFolder.LockFileName, out var inProcess));
            inProcess.Dispose();

            var (code, _, errors) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", _dir.Path);
            Assert.Equal(3, code);
            Assert.Contains("in use by another Sprout window", errors);
            // The second copy has to give up before it opens the store, so not even an empty
            // database may appear.
            Assert.False(File.Exists(Path.Combine(_dir.Path, SqliteKeyValueStore.FileName)));
        }
        // Leaving the using block released the lock, so the same command now runs.
        var (after, _, _) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", _dir.Path);
        Assert.Equal(0, after);
    }

    [ReadOnlyMountFact]
    public void A_save_folder_remounted_read_only_after_a_run_plays_on_its_saved_values_instead_of_claiming_another_window()
    {
        var (first, _, _) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", _dir.Path);
        Assert.Equal(0, first);
        // The lock file outlives a normal run, so its presence alone must not be taken for another
        // window.
        Assert.True(File.Exists(Path.Combine(_dir.Path, AppFolder.LockFileName)));
        var before = File.ReadAllBytes(Path.Combine(_dir.Path, SqliteKeyValueStore.FileName));

        using (ReadOnlyMount.Over(_dir.Path))
        {
            var (code, output, errors) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", _dir.Path);
            Assert.True(code == 0, $"exit {code}: {errors}");
            Assert.DoesNotContain("in use by another Sprout window", errors);
            Assert.Contains("cannot be written", output + errors);
        }
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(_dir.Path, SqliteKeyValueStore.FileName)));
    }
}
