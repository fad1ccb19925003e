using Sprout.Engine.Storage;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy;

/// <summary>A purchase takes the money and raises the upgrade in one commit, on a real save file.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class UpgradeCommitTests : EconomyWorld
{
    private const int DiskFull = 13;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sprout-upgrade-" + Guid.NewGuid().ToString("N"));
    private SqliteKeyValueStore? _store;

    protected override void CleanUp()
    {
        base.CleanUp();
        _store?.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>The money and the speed level a fresh start would read from the file as it is now.</summary>
    private (string Money, int Level) OnDisk()
    {
        var copy = Path.Combine(_folder, "copy" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (var suffix in new[] { "", "-wal" })
        {
            var from = Path.Combine(_folder, "save.db" + suffix);
            if (File.Exists(from)) File.Copy(from, Path.Combine(copy, "save.db" + suffix));
        }
        using var read = SqliteKeyValueStore.Open(copy);
        return (read.GetString(PersistentKeys.Money), read.GetInt(PersistentKeys.SpeedUpgradeLevel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_disk_that_fails_between_the_writes_of_a_purchase_keeps_both_halves_or_neither(int stepsLanding)
    {
        _store = SqliteKeyValueStore.Open(_folder);
        using var installed = SaveStore.Install(_store);
        _store.SetString(PersistentKeys.Money, "1000");
        LoadMain();

        // Each write and each commit is a step; from the chosen one on, the disk refuses them all.
        int steps = 0;
        _store.FaultHook = _ => ++steps > stepsLanding ? DiskFull : 0;
        Assert.True(UpgradeSystem.Instance!.TryBuyUpgrade(UpgradeType.Speed));
        var left = OnDisk();
        Assert.True(left is ("1000", 0) or ("900", 1), $"a disk failing after {stepsLanding} step(s) keeps money {left.Money} at speed level {left.Level}");

        _store.FaultHook = null;
        _store.RetryPending();
        Assert.Equal(("900", 1), OnDisk());
    }
}
