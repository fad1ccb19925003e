/*
 * Takes a level reward on a SQLite save and copies the files each time the store calls its fault
 * hook. Each copy is then opened as a save of its own. It must hold either the old money with the
 * old level or the new money with the new level, because a mix would pay a reward twice or lose
 * it.
 */
using Sprout.Engine.Storage;
using Sprout.Game.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

/// <summary>Taking a reward saves the money and the level it pays for in one commit, on a real save file.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class RewardCommitTests : CoreWorld
{
    /// <summary>
    /// A new Guid for each test instance keeps runs from sharing a save folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sprout-reward-" + Guid.NewGuid().ToString("N"));
    private SqliteKeyValueStore? _store;

    protected override void CleanUp()
    {
        base.CleanUp();
        // The store is closed before its folder is deleted, since open files can block the
        // deletion. A folder that still cannot be removed does not fail the test.
        _store?.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    private string SavePath => Path.Combine(_folder, "save.db");

    /// <summary>The save and its log as they are on disk now: what a kill at this moment would leave.</summary>
    private string Snapshot(int n)
    {
        var into = Path.Combine(_folder, "kill" + n);
        Directory.CreateDirectory(into);
        // SQLite can hold committed changes in the "-wal" file until they are moved into the
        // database, so a copy without it could miss them. The file may not exist yet.
        foreach (var suffix in new[] { "", "-wal" })
            if (File.Exists(SavePath + suffix)) File.Copy(SavePath + suffix, Path.Combine(into, "save.db" + suffix));
        return into;
    }

    [Fact]
    public void A_kill_at_any_moment_of_taking_a_reward_leaves_money_and_level_that_belong_together()
    {
        _store = SqliteKeyValueStore.Open(_folder);
        using var installed = SaveStore.Install(_store);
        _store.SetString(PersistentKeys.Money, "1000");
        _store.SetInt(PersistentKeys.CurrentLevel, 2);
        var (_, game) = LoadGameFlow();
        Host.Step();

        var kills = new List<string>();
        // Each call takes a numbered copy and returns 0, after which the reward carries on to its
        // end.
        _store.FaultHook = _ => { kills.Add(Snapshot(kills.Count)); return 0; };
        game.OnClick_LevelTakeReward(false);
        // Removed before the checks, so that no more copies are made.
        _store.FaultHook = null;

        const string paid = "1720"; // 1000 + 600 * 1.2 at level 2
        Assert.NotEmpty(kills);
        foreach (var dir in kills.Append(_folder))
        {
            // The live folder is already open through _store and is read there. For it left is
            // null, which using accepts.
            using var left = dir == _folder ? null : SqliteKeyValueStore.Open(dir);
            var store = left ?? _store;
            var state = (store.GetString(PersistentKeys.Money), store.GetInt(PersistentKeys.CurrentLevel));
            Assert.True(state is ("1000", 2) or (paid, 3), $"a kill here leaves money {state.Item1} at level {state.Item2}");
        }
        Assert.Equal((paid, 3), (_store.GetString(PersistentKeys.Money), _store.GetInt(PersistentKeys.CurrentLevel)));
    }
}
