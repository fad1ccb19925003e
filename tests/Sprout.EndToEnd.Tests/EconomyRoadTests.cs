/*
 * Plays upgrades, the roulette, timed gifts, bonuses and offline income through the interface,
 * with each test owning a save folder and a local time server. Restart tests dispose one `GameRun`
 * and open another on the same folder, so what the second one shows comes from the save. Where
 * time must pass, the test edits the closed save or replaces the clocks between the two runs.
 * Small helpers handle the shared steps: waiting for internet time, winning the first level and
 * opening a side panel.
 */
using System.Globalization;
using Sprout.Engine.Storage;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.EndToEnd.Tests;

/// <summary>The idle economy played on the real scene and store, with a time server on 127.0.0.1.</summary>
[Collection("World")]
public sealed class EconomyRoadTests : IDisposable
{
    private const int FramesPerMinute = 60 * 30;

    private readonly TempDir _dir = new();
    private readonly LocalTimeServer _time = new();
    /// <summary>
    /// Stays null unless a test replaces the Unix clock; released in `Dispose` so that the
    /// replacement ends with the test.
    /// </summary>
    private IDisposable? _unixClock;

    public void Dispose()
    {
        _time.Dispose();
        _unixClock?.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// The time answer arrives in real time while frames are stepped as fast as they run, so each
    /// check sleeps a millisecond; 3000 frames then give the server at least three seconds.
    /// </summary>
    private static void WaitForClock(GameRun run) =>
        run.Host.RunUntil(() => { Thread.Sleep(1); return TimeManager.IsTimeReady(); }, 3000, "internet time");

    private static void WinEmbryoLevel(GameRun run)
    {
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        LevelPlayer.TapToReward(run);
        LevelPlayer.TakePlainReward(run);
        run.Host.Step(30);
    }

    private static void OpenFromSide(GameRun run, Sprout.Engine.UI.Button? sideButton, Sprout.Engine.SceneObject? panel)
    {
        // The side buttons are not up at once on every path, for instance after a level, so the
        // press waits for their panel and then some frames more. The frames after the press let
        // the opened panel appear before it is checked.
        run.Host.RunUntil(() => GameRun.IsShown(run.UI.SideBoostButtonPanel.Current), FramesPerMinute, "side buttons");
        run.Host.Step(15);
        run.Press(sideButton);
        run.Host.Step(15);
        Assert.True(GameRun.IsShown(panel));
    }

    [Fact]
    public void Coins_earned_in_a_level_buy_an_upgrade_that_is_still_there_with_the_money_after_a_restart()
    {
        double money;
        using (var run = new GameRun(_dir.Path, timeUrl: _time.Url))
        {
            WinEmbryoLevel(run);
            // 200 starting coins, twenty earning events of 30 and the plain reward of 600 make
            // 1400.
            Assert.Equal(200d + 20 * 30d + 600d, run.Data.Money);

            OpenFromSide(run, run.UI.SideBoostButtonPanel.GeneralUpButton, run.UI.UpgradesPanel.Current);
            Assert.Equal("100", run.UI.UpgradesPanel.EarningsUpgradeCostText!.Content);
            run.Press(run.UI.UpgradesPanel.EarningsUpgradeButton);
            // The stored level counts from zero and the label from one, so stored level 1 reads
            // "LEVEL 2".
            Assert.Equal(1, run.Data.EarningUpgradeLevel);
            Assert.Equal("LEVEL 2", run.UI.UpgradesPanel.EarningsUpgradeLevelText!.Content);
            Assert.Equal("220", run.UI.UpgradesPanel.EarningsUpgradeCostText.Content);
            run.Press(run.UI.UpgradesPanel.UpgradesCloseButton);
            run.Host.Step(15);
            Assert.False(GameRun.IsShown(run.UI.UpgradesPanel.Current));
            money = run.Data.Money;
            Assert.Equal(1400d - 100d, money);
        }

        using (var again = new GameRun(_dir.Path, timeUrl: _time.Url))
        {
            Assert.Equal(money, again.Data.Money);
            Assert.Equal(1, again.Data.EarningUpgradeLevel);
            Assert.Equal(0, again.Data.CurrentLevel); // level 1 is odd: the game goes on from level 0
            // One upgrade doubles the 30 coins that an earning event paid in the first run.
            Assert.Equal(60f, again.Data.GetEarningsValue());
        }
    }

    [Fact]
    public void The_free_spin_turns_the_wheel_and_its_prize_is_taken_once()
    {
        using var run = new GameRun(_dir.Path, timeUrl: _time.Url);
        WaitForClock(run);
        OpenFromSide(run, run.UI.SideBoostButtonPanel.RouletteOpenButton, run.UI.RouletteGamePanel.Current);
        var wheel = RouletteGame.Instance!;
        Assert.Equal("FREE SPIN (1)", run.UI.RouletteGamePanel.SpinText!.Content);
        run.Press(run.UI.RouletteGamePanel.RouletteSpinButton);
        Assert.True(wheel.IsSpinning);
        // The spin is used up in the store as soon as the wheel starts, before any prize is shown.
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, SaveStore.Current.GetInt(PersistentKeys.FreeSpinsCount, -1));
        run.Host.RunUntil(() => GameRun.IsShown(run.UI.RouletteWinPanel.Current), FramesPerMinute, "win panel");

        // The rolled prize and the balance are read before the take button is pressed, so the
        // balance can serve as the baseline for a money prize.
        var prize = wheel.Bonuses[wheel.RolledValue];
        double money = run.Data.Money;
        var take = run.UI.RouletteWinPanel.RouletteTakeRewardButton!;
        run.Host.RunUntil(() => take.SceneObject.ActiveInHierarchy, FramesPerMinute, "take button");
        run.Host.Step(15);
        run.Press(take);
        run.Host.Step(15);
        Assert.True(GameRun.IsShown(run.UI.RouletteGamePanel.Current), "back at the wheel");
        // The roll is not fixed by the test, so each kind of prize has its own check. A free-spin
        // prize can be compared with the whole counter because the only spin was just spent, and
        // Vip must start two bonuses at once.
        switch (prize.Type)
        {
            case BonusType.Money: Assert.Equal(money + prize.GetMoneyRewardValue(), run.Data.Money, 3); break;
            case BonusType.FreeSpin: Assert.Equal((int)prize.Effect, wheel.FreeSpin.FreeSpins); break;
            case BonusType.Vip:
                Assert.True(BonusController.IsActive(BonusType.Boost) && BonusController.IsActive(BonusType.AutoClick));
                break;
            default: Assert.True(BonusController.IsActive(prize.Type)); break;
        }
        Assert.False(wheel.IsPrizePending);
    }

    [Fact]
    public void A_ready_gift_is_taken_from_the_side_button_and_the_next_one_counts_down()
    {
        using (var first = new GameRun(_dir.Path, timeUrl: _time.Url))
        {
            WaitForClock(first);
            first.Host.Step(40);
            Assert.Equal(0, TimeGiftPanel.CurrentGiftId);
            // Five minutes are left at first, so the label reads 00:05 or, once seconds have
            // passed, 00:04.
            Assert.Matches(@"^00:0[45]:\d\d$", first.UI.SideBoostButtonPanel.GiftCounterMainUIText!.Content);
        }
        // Ten minutes later the first gift (five minutes) is due.
        var due = TimeManagerPoint(PersistentKeys.NextTimeGiftKey).AddMinutes(-10);
        // The due time was about five minutes ahead; ten minutes less puts it about five minutes
        // in the past. The first run is already disposed, so the edit is made between runs and the
        // next one loads it.
        SetPoint(PersistentKeys.NextTimeGiftKey, due);

        using var run = new GameRun(_dir.Path, timeUrl: _time.Url);
        WaitForClock(run);
        run.Host.RunUntil(() => run.UI.SideBoostButtonPanel.GiftCounterMainUIText!.Content == "READY", 90, "gift ready");
        OpenFromSide(run, run.UI.SideBoostButtonPanel.GiftOpenButton, run.UI.TimeGiftPanel.Current);
        var claim = run.UI.TimeGiftPanel.ClaimButton!;
        run.Host.RunUntil(() => claim.SceneObject.ActiveInHierarchy, FramesPerMinute, "claim button");
        run.Host.Step(5);
        run.Press(claim);
        Assert.Equal(1, TimeGiftPanel.CurrentGiftId);
        Assert.Equal(1, SaveStore.Current.GetInt(PersistentKeys.CurrentGiftId, -1));
        Assert.True(BonusController.IsActive(BonusType.Boost), "the first gift is a growth boost");
        Assert.True(TimeGiftPanel.Instance!.Rewards[0].TakenGO!.ActiveSelf);
        run.Host.Step(40);
        // The next gift takes fifteen minutes, so its countdown reads 00:15 or 00:14.
        Assert.Matches(@"^00:1[45]:\d\d$", run.UI.SideBoostButtonPanel.GiftCounterMainUIText!.Content);
    }

    [Fact]
    public void A_bonus_running_at_quit_runs_on_after_the_restart_with_the_time_it_had()
    {
        float left;
        using (var run = new GameRun(_dir.Path, timeUrl: _time.Url))
        {
            BonusController.ActivateAll(BonusType.AutoClick, 50f);
            run.Host.Step(30);
            left = BonusController.Instance!.SelectedHouse!.Bonuses[1].ActiveTime;
            // Thirty frames are one second, so about 49 of the 50 seconds remain; the range leaves
            // room for a few frames either way.
            Assert.InRange(left, 48f, 49.5f);
        }
        using var again = new GameRun(_dir.Path, timeUrl: _time.Url);
        var bonus = BonusController.Instance!.SelectedHouse!.Bonuses[1];
        Assert.True(bonus.IsActive);
        // At most one second may be missing after the restart, and the bonus must not have gained
        // time.
        Assert.InRange(bonus.ActiveTime, left - 1f, left);
        Assert.Equal(Bonus.TimeText(bonus.ActiveTime), bonus.TimeLabel!.Content);

        // The automatic finger plays the level by itself.
        again.Press(again.UI.TapToStartPanel.TapToPlayButton);
        again.Host.Step(30 * 6);
        Assert.True(again.UI.PlayerStatusPanel.ProgressFill!.FillAmount > 0.2f, "the auto tap grew the embryo");
    }

    [Fact]
    public void The_automatic_finger_combs_the_hair_level_by_itself()
    {
        using var run = new GameRun(_dir.Path, timeUrl: _time.Url);
        LevelManager.Instance!.CreateLevel(1, true);
        run.Host.Step(10);
        var hair = Assert.IsType<Sprout.Game.Levels.Hair.HairLevel>(Level.Instance);
        // Only the bonus and the start button are used; no tap is sent to the hair, so the strands
        // counted below come from the automatic finger.
        BonusController.ActivateAll(BonusType.AutoClick, 30f);
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        run.Host.Step(30 * 4);
        Assert.True(hair._hairGrowthRaycaster!.ActiveHairCount > 20, $"{hair._hairGrowthRaycaster.ActiveHairCount} strands");
    }

    [Fact]
    public void Two_hours_away_open_the_welcome_back_panel_with_the_coins_of_the_formula()
    {
        using (var run = new GameRun(_dir.Path, timeUrl: _time.Url)) { run.Host.Step(5); }
        // Read after the first run has closed, because the offset of the fake clock is counted
        // from the close time in the save.
        int closed = ReadCloseTime();
        _time.Offset = TimeSpan.FromHours(2);
        // Both time sources move by the same two hours: the server through its offset and the Unix
        // clock to 7200 seconds after the close. They must be set before the second run starts.
        _unixClock = MainData.UseUnixClock(() => closed + 7200);

        using var again = new GameRun(_dir.Path, timeUrl: _time.Url);
        again.Host.RunSeconds(1f);
        Assert.True(GameRun.IsShown(again.UI.OfflineBonusPanel.Current));
        // 600 reward plus 600 earnings is 1200 an hour, so 7200 seconds pay 2400, shown as
        // "2.40k".
        double expected = (600d + 20 * 30d) / 3600d * 7200d;  // an hour pays one level
        Assert.Equal("2.40k", again.UI.OfflineBonusPanel.OfflineMoneyText!.Content);
        double before = again.Data.Money;
        again.Host.Step(15);
        again.Press(again.UI.OfflineBonusPanel.OfflineTakeButton);
        again.Host.Step(15);
        Assert.Equal(before + expected, again.Data.Money, 6);
        Assert.False(GameRun.IsShown(again.UI.OfflineBonusPanel.Current));
        // Taking the money resets the close time to zero in the store.
        Assert.Equal(0, SaveStore.Current.GetInt(PersistentKeys.CloseTime, -1));
        WaitForClock(again);
        Assert.InRange((TimeManager.Instance!.InternetTime!.Value - DateTimeOffset.UtcNow).TotalMinutes, 119, 121);
    }

    [Fact]
    public void A_clock_set_back_an_hour_since_the_close_pays_no_offline_income()
    {
        using (var run = new GameRun(_dir.Path, timeUrl: _time.Url)) { run.Host.Step(5); }
        int closed = ReadCloseTime();
        _unixClock = MainData.UseUnixClock(() => closed - 3600);
        var log = new Sprout.Engine.Logging.MemoryLogSink();
        // Installed before the game starts, so that a message logged during loading is caught too.
        using var logged = Sprout.Engine.Logging.Log.Install(log);

        using var again = new GameRun(_dir.Path, timeUrl: _time.Url);
        double before = again.Data.Money;
        again.Host.RunSeconds(1f);
        Assert.False(GameRun.IsShown(again.UI.OfflineBonusPanel.Current));
        Assert.Equal(0, again.Data.TimeToReward);
        Assert.Equal(before, again.Data.Money);
        Assert.Single(log.Lines, l => l.Message == $"Close time {closed} lies 3600 s after now (the clock was set back); no offline income");
    }

    private int ReadCloseTime()
    {
        using var save = SqliteKeyValueStore.Open(_dir.Path);
        int closed = save.GetInt(PersistentKeys.CloseTime, 0);
        // Zero is also what a missing key reads as, so a run that saved no close time fails here
        // and not later in the clock arithmetic.
        Assert.NotEqual(0, closed);
        return closed;
    }

    private DateTimeOffset TimeManagerPoint(string key)
    {
        using var save = SqliteKeyValueStore.Open(_dir.Path);
        // Time points are kept as text holding Unix milliseconds, in the invariant culture;
        // `SetPoint` must write the same form. A missing key would read as the Unix epoch.
        return DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(save.GetString(key, "0"), CultureInfo.InvariantCulture));
    }

    private void SetPoint(string key, DateTimeOffset point)
    {
        using var save = SqliteKeyValueStore.Open(_dir.Path);
        save.SetString(key, point.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        save.Save();
    }
}
