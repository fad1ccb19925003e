/*
 * The player's money, level, mission, rewards and offline income are checked here, both in memory
 * and in the store. A test writes any saved values first, since Load reads them, then calls
 * MainData and compares its properties with the raw store. Most sums start from the default
 * balance of 200 coins. Level rewards follow 600 + 60 * level and earning events 30 * (upgrade
 * level + 1), times any factor.
 */
using Sprout.Engine;
using Sprout.Engine.Platform;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

[Collection(GlobalStateCollection.Name)]
public sealed class MainDataTests : CoreWorld
{
    [Theory]
    [InlineData(false, 200d)]
    [InlineData(true, 8000d)]
    public void A_first_start_begins_with_the_starting_balance_and_nothing_else(bool startWithMoney, double money)
    {
        var data = Load(tune: d => d.StartWithMoney = startWithMoney);
        Assert.Equal(money, data.Money);
        Assert.Equal((0, 1, 0, 0, 0), (data.CurrentLevel, data.CurrentMission, data.NetUpgradeLevel, data.EarningUpgradeLevel, data.SpeedUpgradeLevel));
        // The starting balance is only a default: nothing is written until the money changes.
        Assert.False(Store.Raw.HasKey(PersistentKeys.Money));
        Assert.True(MainData.IsInitialized);
    }

    /// <summary>
    /// The level is rounded down to an even number, so 7 becomes 6 and 1 becomes 0, and the result
    /// is written back to the store as well.
    /// </summary>
    [Theory]
    [InlineData(7, 6)]
    [InlineData(6, 6)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void A_game_left_on_an_odd_level_resumes_on_the_even_level_before_it(int stored, int loaded)
    {
        Store.Raw.SetInt(PersistentKeys.CurrentLevel, stored);
        var data = Load();
        Assert.Equal(loaded, data.CurrentLevel);
        Assert.Equal(loaded, Store.Raw.GetInt(PersistentKeys.CurrentLevel, -1));
    }

    /// <summary>
    /// Level 23 gives 600 + 23 * 60 = 1980. Level and mini-game rewards share the formula, and the
    /// comparison has no tolerance.
    /// </summary>
    [Theory]
    [InlineData(0, 600d)]
    [InlineData(1, 660d)]
    [InlineData(3, 780d)]
    [InlineData(7, 1020d)]
    [InlineData(10, 1200d)]
    [InlineData(23, 1980d)]
    [InlineData(210, 13200d)]
    public void Rewards_grow_by_a_tenth_per_level_in_whole_coins(int level, double expected)
    {
        // Exactly: a reward with crumbs past the point leaves them in the money and the save for good.
        var data = Load();
        data.CurrentLevel = level;
        Assert.Equal(expected, data.GetLevelRewardValue());
        Assert.Equal(expected, data.GetMiniGameRewardValue());
    }

    /// <summary>
    /// Level 19 with factor 2 pays (19 + 1) * 30 * 2 = 1200. A null boost stands for the call
    /// without an argument, which must pay the same as factor 1.
    /// </summary>
    [Theory]
    [InlineData(0, null, 30d)]
    [InlineData(2, null, 90d)]
    [InlineData(2, 1f, 90d)]
    [InlineData(2, 2f, 180d)]
    [InlineData(19, 2f, 1200d)]
    public void An_earning_event_pays_the_earning_value_times_the_boost_factor_and_saves_it(int level, float? boost, double paid)
    {
        var data = Load();
        data.EarningUpgradeLevel = level;
        if (boost is { } factor) data.AddEarnings(factor);
        else data.AddEarnings();
        Assert.Equal(200d + paid, data.Money);
        // Money is saved as culture-independent text, so a save reads the same on a machine with
        // another number format.
        Assert.Equal((200d + paid).ToString(System.Globalization.CultureInfo.InvariantCulture), Store.Raw.GetString(PersistentKeys.Money, ""));
    }

    [Fact]
    public void Rewards_of_a_long_run_add_up_to_whole_coins_in_the_save()
    {
        var data = Load();
        for (int level = 0; level < 60; level++)
        {
            data.CurrentLevel = level;
            data.AddReward(MainData.RewardType.Level, 1);
        }
        // 60 rewards of 600 growing by 60 a level, on top of the 200 to start with.
        Assert.Equal(200d + 60 * 600d + 60d * (59 * 60 / 2), data.Money);
        Assert.Equal("142400", Store.Raw.GetString(PersistentKeys.Money, ""));
    }

    /// <summary>
    /// At level 2 one reward is 600 + 2 * 60 = 720, and three are 2160. A type outside the enum,
    /// here 7, pays nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData(MainData.RewardType.Level, 3, 2160d)]
    [InlineData(MainData.RewardType.MiniGame, 1, 720d)]
    [InlineData((MainData.RewardType)7, 3, 0d)]
    public void A_reward_multiplier_pays_that_many_rewards(MainData.RewardType type, int multi, double paid)
    {
        var data = Load();
        data.CurrentLevel = 2;
        data.AddReward(type, multi);
        Assert.Equal(200d + paid, data.Money, 3);
        Assert.Equal(200d + paid, CacheUtil.Get(PersistentKeys.Money, 0d), 3);
    }

    /// <summary>
    /// Missions count from 1 and levels from 0. Reaching level 1 changes only the level; reaching
    /// level 2 moves the mission to 2 and sends one completed event.
    /// </summary>
    [Fact]
    public void Every_second_level_completes_a_mission()
    {
        var data = Load();
        data.IncreaseLevel();
        Assert.Equal((1, 1, 0), (data.CurrentLevel, data.CurrentMission, Count(MissionAnalytics.CompletedKind)));
        data.IncreaseLevel();
        Assert.Equal((2, 2, 1), (data.CurrentLevel, data.CurrentMission, Count(MissionAnalytics.CompletedKind)));
        Assert.Equal(2, Store.Raw.GetInt(PersistentKeys.CurrentLevel, -1));
    }

    [Fact]
    public void Offline_income_pays_at_most_five_hours_and_consumes_the_close_time()
    {
        var data = Load();
        Store.Raw.SetInt(PersistentKeys.CloseTime, 12345);
        // 20000 seconds are cut to 5 * 3600 = 18000, and 18000 * 2 a second pays 36000. The cut is
        // also written back to TimeToReward.
        data.TimeToReward = 20000;
        data.Ips = 2;
        data.OfflineIncomeMul = 1f;
        Assert.Equal(36000d, data.GetOfflineRewardValue());
        Assert.Equal(18000, data.TimeToReward);
        // The close time is set to 0, not deleted: a missing key would give the default of -1.
        Assert.Equal(0, Store.Raw.GetInt(PersistentKeys.CloseTime, -1));

        Store.Raw.SetInt(PersistentKeys.CloseTime, 12345);
        // Asking only for the text uses up the close time too, so this call has a side effect
        // despite its name.
        data.GetRewardText(MainData.RewardType.Offline);
        Assert.Equal(0, Store.Raw.GetInt(PersistentKeys.CloseTime, -1));
    }

    [Fact]
    public void Money_changes_are_announced_once_per_frame()
    {
        var data = Load();
        int calls = 0;
        data.OnMoneyChangeEvent += () => calls++;
        // Loading itself leaves one announcement pending, which the first step delivers; the
        // second step shows that it is not repeated.
        Host.Step();
        Assert.Equal(1, calls);
        Host.Step();
        Assert.Equal(1, calls);
        // Two changes within one frame share a single announcement, so calls rises from 1 to 2 and
        // not to 3.
        data.AddMoney(5);
        data.AddMoney(-3);
        Host.Step(2);
        Assert.Equal(2, calls);
        Assert.Equal(202d, data.Money);
    }

    /// <summary>
    /// Pressed at level 2 and watched at 3, the reward is 3 * 720 = 2160 and not 3 * 780: the
    /// amount is fixed at the press.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, 3 * 600d)]
    [InlineData(true, 0, 2, 3 * 600d)]
    [InlineData(true, 2, 3, 3 * 720d)]
    [InlineData(false, 0, 1, 3 * 600d)]
    [InlineData(false, 2, 4, 3 * 720d)]
    public void The_x3_reward_waits_for_a_watched_advertisement_and_pays_three_times_the_reward_shown_at_the_press(
        bool levelReward, int pressedAt, int watchedAt, double paid)
    {
        ShowAds? ads = null;
        var data = Load(() => ads = new SceneObject("Ads").AddManager<ShowAds>());
        data.CurrentLevel = pressedAt;
        if (levelReward) data.TryAddLevelReward(true);
        else data.TryAddMinigameReward(true);
        Assert.Equal(200d, data.Money);
        Assert.NotNull(ads!.SuccessCallback);

        data.CurrentLevel = watchedAt;
        // Calling the stored callback plays the part of an advertisement watched to its end; until
        // then the balance stays at 200.
        ads.SuccessCallback!();
        Assert.Equal(200d + paid, data.Money, 3);
    }

    [Fact]
    public void Clearing_the_progress_deletes_the_keys_in_the_store_but_not_in_the_cache()
    {
        Store.Raw.SetString(PersistentKeys.Money, "900");
        // An even level, so loading does not round it and the cache still holds 4 after the
        // clearing.
        Store.Raw.SetInt(PersistentKeys.CurrentLevel, 4);
        Store.Raw.SetInt(PersistentKeys.CurrentMission, 3);
        Store.Raw.SetInt(PersistentKeys.FreeSpinsCount, 3);
        Store.Raw.SetInt(PersistentKeys.IsVibration, 0);
        var data = Load();
        int bonusCleared = 0;
        Action onCleared = () => bonusCleared++;
        MainData.GamePPCleared += onCleared;
        try
        {
            MainData.ClearGamePP();
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test and be called
            // by later ones.
            MainData.GamePPCleared -= onCleared;
        }
        Assert.False(Store.Raw.HasKey(PersistentKeys.Money));
        Assert.False(Store.Raw.HasKey(PersistentKeys.CurrentLevel));
        Assert.False(Store.Raw.HasKey(PersistentKeys.CurrentMission), "the mission counter goes with the level it counts");
        Assert.False(Store.Raw.HasKey(PersistentKeys.FreeSpinsCount));
        // The vibration setting is not progress and has to survive the clearing.
        Assert.True(Store.Raw.HasKey(PersistentKeys.IsVibration));
        Assert.Equal(4, CacheUtil.Get(PersistentKeys.CurrentLevel, 0));
        Assert.Equal(1, bonusCleared);
        Assert.True(LogLines.Contains("Game PP Cleared"));
        Assert.Equal(900d, data.Money);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_game_records_the_close_time(bool byQuitting)
    {
        // The fixed clock makes the recorded time exact; disposing it at the end of the test takes
        // it out again. The value still fits the int under which the close time is saved.
        using var clock = MainData.UseUnixClock(static () => 1_700_000_000);
        Load();
        if (byQuitting) World.Quit(); else World.Pause(true);
        Assert.Equal(1_700_000_000, Store.Raw.GetInt(PersistentKeys.CloseTime, 0));
    }
}
