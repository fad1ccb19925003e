/*
 * Each test plants one row in a SQLite save through a raw connection, loads the game on that file,
 * and compares what the game uses, logs and stores. SaveHolding must run first; Start or
 * LoadGameFlowOnSave then opens the store, installs it as the current save and loads the data.
 * Both leave the store and its installation in fields for CleanUp to undo. The last test plants no
 * row and sets the largest values in memory, to try the sums on their own.
 */
using Microsoft.Data.Sqlite;
using Sprout.Engine.Logging;
using Sprout.Engine.Storage;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

/// <summary>
/// A real save file holding values of the right type that no play can make: each is held to its rule's range with
/// one line naming the key, the original row is kept in the quarantine table, and nothing the game works out wraps.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HostileSaveValueTests : CoreWorld
{
    /// <summary>
    /// Must spell the key of a Bonus whose SaveString is "boostBonus_", as built in Loaded, or the
    /// planted row would not be the one the bonus reads.
    /// </summary>
    private const string BoostTime = "boostBonus_" + PersistentKeys.BonusActiveTimeSuffix;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sprout-hostile-" + Guid.NewGuid().ToString("N"));
    private SqliteKeyValueStore? _store;
    private IDisposable? _installed;

    protected override void CleanUp()
    {
        // The installation is undone before its store is disposed, and the folder goes last, once
        // the file is closed. A folder that still cannot be removed does not fail the test.
        base.CleanUp();
        _installed?.Dispose();
        _store?.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    private string SavePath => Path.Combine(_folder, SqliteKeyValueStore.FileName);

    private SqliteConnection Connect()
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle gets
        // in the way of deleting the folder.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private object? Scalar(string sql, string key)
    {
        using var connection = Connect();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar();
    }

    /// <summary>Makes a save as an earlier run would have left it, with <paramref name="value"/> stored under <paramref name="key"/>.</summary>
    private void SaveHolding(string key, string type, object value)
    {
        // Opening the store makes the file and its entries table, and it is disposed before the
        // SQL below puts type and value in as given, past the store's own setters.
        using (var earlier = SqliteKeyValueStore.Open(_folder)) earlier.SetString(PersistentKeys.Money, "200");
        using var connection = Connect();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "INSERT OR REPLACE INTO entries (key, type, value) VALUES ($k, $t, $v)";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.Parameters.AddWithValue("$t", type);
        cmd.Parameters.AddWithValue("$v", value);
        cmd.ExecuteNonQuery();
    }

    private MainData Start()
    {
        _store = SqliteKeyValueStore.Open(_folder);
        _installed = SaveStore.Install(_store);
        return Load(tune: d => d.MaxNetUpgradeLevel = d.MaxEarningUpgradeLevel = d.MaxSpeedUpgradeLevel = MainScene.UpgradeCap);
    }

    /// <summary>What the game goes on with for <paramref name="key"/> after loading it.</summary>
    private static double Loaded(MainData data, string key)
    {
        // Upgrade levels come from data already loaded, while spins and bonus are new objects that
        // read the save on each call. Any key without a case is taken for the boost time.
        switch (key)
        {
            case PersistentKeys.NetUpgradeLevel: return data.NetUpgradeLevel;
            case PersistentKeys.EarningUpgradeLevel: return data.EarningUpgradeLevel;
            case PersistentKeys.SpeedUpgradeLevel: return data.SpeedUpgradeLevel;
            case PersistentKeys.FreeSpinsCount:
                var spins = new FreeSpin();
                spins.Load();
                return spins.FreeSpins;
            default:
                var bonus = new Bonus { SaveString = "boostBonus_" };
                bonus.LoadState();
                return bonus.ActiveTime;
        }
    }

    /// <summary>
    /// Columns are key, stored type, planted value and the value expected in use. UpgradeCap itself
    /// is already one too high and becomes UpgradeCap - 1. Infinity goes to the upper end of the
    /// range, but NaN, which lies on neither side, goes to 0.
    /// </summary>
    public static TheoryData<string, string, object, double> Hostile() => new()
    {
        { PersistentKeys.EarningUpgradeLevel, "int", (long)int.MaxValue, MainScene.UpgradeCap - 1 },
        { PersistentKeys.NetUpgradeLevel, "int", (long)MainScene.UpgradeCap, MainScene.UpgradeCap - 1 },
        { PersistentKeys.SpeedUpgradeLevel, "int", (long)int.MinValue, 0 },
        { PersistentKeys.FreeSpinsCount, "int", (long)int.MaxValue, FreeSpin.MostSavedSpins },
        { PersistentKeys.FreeSpinsCount, "int", -4L, 0 },
        { BoostTime, "float", "-60", 0 },
        { BoostTime, "float", "1E+30", Bonus.MostActiveSeconds },
        { BoostTime, "float", "Infinity", Bonus.MostActiveSeconds },
        { BoostTime, "float", "NaN", 0 },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_saved_value_outside_its_rule_is_held_to_the_range_with_one_line_and_the_original_kept_aside(string key, string type, object stored, double used)
    {
        SaveHolding(key, type, stored);
        var data = Start();

        Assert.Equal(used, Loaded(data, key));
        // For spins and boost time this loads a second time, so the single error line below also
        // shows that a value once corrected is not reported again.
        Assert.Equal(used, Loaded(data, key));
        var line = Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"'{key}'", line.Message);
        Assert.Contains("quarantine", line.Message);
        // Text is quoted and numbers are left bare, so "1E+30" is looked up as text and -4 as a
        // number. SQLite counts come back as long, hence 1L.
        Assert.Equal(1L, Scalar($"SELECT count(*) FROM {SqliteKeyValueStore.QuarantineTable} WHERE key = $k AND value = {(stored is string ? "'" + stored + "'" : stored)}", key));
        // The corrected value must also have replaced the planted one in the save; the conversion
        // accepts it as an integer or as text.
        Assert.Equal(used, Convert.ToDouble(Scalar("SELECT value FROM entries WHERE key = $k", key), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Values_in_range_are_used_as_they_are_without_a_line()
    {
        SaveHolding(PersistentKeys.EarningUpgradeLevel, "int", (long)(MainScene.UpgradeCap - 1));
        var data = Start();
        Assert.Equal(MainScene.UpgradeCap - 1, data.EarningUpgradeLevel);
        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_largest_earning_level_in_a_save_pays_a_level_s_coins_instead_of_a_debt()
    {
        // Unchecked, int.MaxValue + 1 wraps to a negative number, and each earning event would
        // take coins away.
        SaveHolding(PersistentKeys.EarningUpgradeLevel, "int", (long)int.MaxValue);
        var (data, game) = LoadGameFlowOnSave();
        for (int e = 0; e < MainData.EarningEventsPerLevel; e++) game.OnEvent_AddEarnings(System.Numerics.Vector3.Zero);
        // 200 + 20 earning events at the highest level the cap allows: (cap - 1 + 1) * 30 coins each.
        Assert.Equal(200d + MainData.EarningEventsPerLevel * MainScene.UpgradeCap * 30d, data.Money);
    }

    private (MainData, GameManager) LoadGameFlowOnSave()
    {
        _store = SqliteKeyValueStore.Open(_folder);
        _installed = SaveStore.Install(_store);
        return LoadGameFlow(_ =>
        {
            var d = MainData.Instance!;
            d.MaxNetUpgradeLevel = d.MaxEarningUpgradeLevel = d.MaxSpeedUpgradeLevel = MainScene.UpgradeCap;
        });
    }

    [Fact]
    public void The_reward_price_and_offline_sums_stay_positive_and_finite_at_the_largest_values()
    {
        var data = Load();
        // Set after loading, these values bypass the correction of saved levels, so the formulas
        // themselves have to cope with them.
        data.EarningUpgradeLevel = int.MaxValue;
        data.CurrentLevel = int.MaxValue;
        Assert.True(data.GetEarningsValue() > 0 && float.IsFinite(data.GetEarningsValue()));
        Assert.True(data.EarningEffect > 0);
        foreach (var sum in new[] { data.GetLevelRewardValue(), data.GetMiniGameRewardValue(), data.GetCurrentIPS(), UpgradeSystem.CostOfLevel(int.MaxValue) })
            Assert.True(sum > 0 && double.IsFinite(sum), $"{sum}");
        Assert.Equal(int.MaxValue, (int)MainData.GetStandardParameters()["Level Number"]);
    }
}
