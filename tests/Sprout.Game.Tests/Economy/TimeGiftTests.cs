/*
 * Tests the daily gifts by moving the clock by hand and reading the counter, the gift states and
 * the saved values. A test that needs a day already under way first writes the gift number, the
 * day's end and the next gift's time to Store. StartAt then loads the scene and sets the clock,
 * and Advance moves the clock on and ticks the panel. Saved times are Unix milliseconds written as
 * text.
 */
using System.Globalization;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy;

/// <summary>The five daily gifts on the real main scene, with the clock set by the test.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TimeGiftTests : EconomyWorld
{
    private static readonly TimeSpan Plus1 = TimeSpan.FromHours(1);

    private TimeGiftPanel Gifts => TimeGiftPanel.Instance!;
    private string Counter => Ui.SideBoostButtonPanel.GiftCounterMainUIText!.Content;

    /// <summary>
    /// The clock is set after loading, and two frames are run for the panel to set itself up. Ticks
    /// and claims rely on that, hence the check at the end.
    /// </summary>
    private void StartAt(DateTimeOffset now)
    {
        LoadMain();
        SetClock(now);
        Host.Step(2);
        Assert.True(Gifts.IsSetUp);
    }

    /// <summary>Moves both clocks on; the gifts look at them on their next tick.</summary>
    private void Advance(DateTimeOffset now)
    {
        SetClock(now);
        Gifts.Tick();
    }

    /// <summary>
    /// A time exactly at midnight already belongs to the new day, so its end is a full 24 hours
    /// away. In the last row the .250 seconds carry over to midnight.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14T23:59:30+01:00", "2026-03-15T00:00:00+01:00")]
    [InlineData("2026-03-15T00:00:00+01:00", "2026-03-16T00:00:00+01:00")]
    [InlineData("2026-12-31T12:34:56.250-05:00", "2027-01-01T00:00:00.250-05:00")]
    public void The_day_ends_at_the_next_local_midnight_keeping_the_fraction_of_a_second(string now, string midnight) =>
        Assert.Equal(DateTimeOffset.Parse(midnight, CultureInfo.InvariantCulture),
            TimeGiftPanel.NextLocalMidnight(DateTimeOffset.Parse(now, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Seconds are cut, not rounded: 30.9 reads as 30. Money is a multiple of the level's reward, 2
    /// times 600 here, which is why the scene must be loaded first.
    /// </summary>
    [Theory]
    [InlineData(BonusType.Boost, 30.9f, "30 sec")]
    [InlineData(BonusType.AutoClick, 60f, "60 sec")]
    [InlineData(BonusType.FreeSpin, 2f, "2 spins")]
    [InlineData(BonusType.FreeSpin, 1f, "1 spin")]
    [InlineData(BonusType.Money, 2f, "1.20k")]
    public void A_gift_card_names_its_amount(BonusType type, float amount, string text)
    {
        LoadMain();
        Assert.Equal(text, TimeGiftReward.EffectText(new BonusDescription(type, amount)));
    }

    [Fact]
    public void The_money_cards_name_what_they_pay_at_the_level_the_panel_opens_on()
    {
        StartAt(Noon);
        string Card(int gift) => Gifts.Rewards[gift].EffectLabel!.Content;
        // Gift 4 pays three times the level's reward: 3 times 600 is 1,800 here, and 3 times 720
        // is 2,160 two levels later.
        Assert.Equal(("600", "1.80k"), (Card(1), Card(4)));

        Data.IncreaseLevel();
        Data.IncreaseLevel();
        // The new amounts are expected once the panel is opened, after the level has risen.
        Ui.SideBoostButtonPanel.GiftOpenButton!.OnClick.Invoke();
        Assert.True(Gifts.IsPanelOpened);
        Assert.Equal(("720", "2.16k"), (Card(1), Card(4)));
        Assert.Equal(720f, Gifts.Rewards[1].BonusDescription.GetMoneyRewardValue());
    }

    [Fact]
    public void A_wait_of_thirty_minutes_and_some_seconds_reads_in_whole_minutes()
    {
        // Only the text drops the 45 seconds; Wait keeps them, so the countdown runs its full
        // length.
        var gift = new TimeGiftReward { AvailableHour = 0, AvailableMin = 30, AvailableSec = 45 };
        Assert.Equal("30 min", TimeGiftReward.WaitText(gift));
        Assert.Equal(new TimeSpan(0, 30, 45), gift.Wait);
    }

    [Fact]
    public void A_gift_becomes_ready_its_wait_after_the_day_starts_and_the_next_one_its_wait_after_taking()
    {
        var start = new DateTimeOffset(2026, 3, 14, 10, 0, 0, Plus1);
        StartAt(start);
        var first = Gifts.Rewards[0];
        // Changed before the first gift is claimed, because the claim starts the second gift's
        // wait.
        Gifts.Rewards[1].AvailableMin = 30;
        Gifts.Rewards[1].AvailableSec = 45;
        Advance(start + first.Wait - TimeSpan.FromSeconds(2));
        Assert.NotEqual("READY", Counter);
        Assert.True(Ui.TimeGiftPanel.TimerPanel!.SceneObject.ActiveInHierarchy, "the countdown to a gift not ready yet");
        Advance(start + first.Wait + TimeSpan.FromSeconds(1));
        Assert.Equal("READY", Counter);
        // A ready gift has no "next gift in 00:00:00" under it.
        Assert.False(Ui.TimeGiftPanel.TimerPanel.SceneObject.ActiveInHierarchy, "a countdown under a ready gift");

        // Claimed a minute after it became ready. Were the next wait counted from readiness, it
        // would end 29:45 after the claim and the check at 30:44 would fail.
        var taken = start + first.Wait + TimeSpan.FromMinutes(1);
        Advance(taken);
        Gifts.ShowPanel();
        Gifts.Tick();
        Ui.TimeGiftPanel.ClaimButton!.OnClick.Invoke();
        // The number counts the gifts taken and is also the index of the next one. The default of
        // -1 tells a missing save from a saved 0.
        Assert.Equal(1, TimeGiftPanel.CurrentGiftId);
        Assert.Equal(1, Store.Raw.GetInt(PersistentKeys.CurrentGiftId, -1));
        Assert.True(BonusController.IsActive(BonusType.Boost), "the first gift's boost runs");

        // One second short of the 30:45 wait, then one second past it.
        Advance(taken + new TimeSpan(0, 30, 44));
        Assert.NotEqual("READY", Counter);
        Assert.True(Ui.TimeGiftPanel.TimerPanel.SceneObject.ActiveInHierarchy, "the countdown to the next gift");
        Advance(taken + new TimeSpan(0, 30, 46));
        Assert.Equal("READY", Counter);
    }

    [Fact]
    public void A_restart_before_midnight_keeps_the_day_and_one_after_midnight_starts_it_over()
    {
        var evening = new DateTimeOffset(2026, 3, 14, 23, 40, 0, Plus1);
        // Three gifts are taken, indexes 0 to 2, so index 3 is the one waiting, due at 23:50 with
        // the day ending at midnight.
        Store.Raw.SetInt(PersistentKeys.CurrentGiftId, 3);
        Store.Raw.SetString(PersistentKeys.Hours24Key, TimeGiftPanel.NextLocalMidnight(evening).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        var due = evening.AddMinutes(10);
        Store.Raw.SetString(PersistentKeys.NextTimeGiftKey, due.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));

        StartAt(evening);
        Assert.Equal(3, TimeGiftPanel.CurrentGiftId);
        Assert.Equal(due, TimeManager.DTOLoad(PersistentKeys.NextTimeGiftKey));
        Assert.Equal(TimeGiftReward.State.Taken, Gifts.Rewards[2].CurrentState);
        Assert.Equal(TimeGiftReward.State.OpenedCausePrevOpened, Gifts.Rewards[3].CurrentState);
        // Twenty minutes past the saved end of the day, so the gift number returns to 0 and both
        // saved times are set anew.
        var nextMorning = new DateTimeOffset(2026, 3, 15, 0, 20, 0, Plus1);
        RestartGame();
        StartAt(nextMorning);
        Assert.Equal(0, TimeGiftPanel.CurrentGiftId);
        Assert.Equal(0, Store.Raw.GetInt(PersistentKeys.CurrentGiftId, -1));
        Assert.Equal(TimeGiftPanel.NextLocalMidnight(nextMorning), TimeManager.DTOLoad(PersistentKeys.Hours24Key));
        // What remains after taking off the first gift's wait may be up to two seconds, for the
        // frames StartAt runs.
        Assert.InRange((TimeManager.DTOLoad(PersistentKeys.NextTimeGiftKey) - nextMorning - Gifts.Rewards[0].Wait).TotalSeconds, 0, 2);
    }

    [Fact]
    public void Taking_the_fifth_gift_ends_the_day_without_a_sixth_countdown()
    {
        var now = new DateTimeOffset(2026, 3, 14, 9, 0, 0, Plus1);
        // Index 4 is the fifth and last gift, and its time passed a minute ago, so it can be
        // claimed at once.
        Store.Raw.SetInt(PersistentKeys.CurrentGiftId, 4);
        Store.Raw.SetString(PersistentKeys.Hours24Key, TimeGiftPanel.NextLocalMidnight(now).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        Store.Raw.SetString(PersistentKeys.NextTimeGiftKey, now.AddMinutes(-1).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        StartAt(now);
        double before = Data.Money;
        Gifts.ShowPanel();
        Gifts.Tick();
        Assert.Equal("READY", Counter);
        // Kept from before the claim, to show at the end that no further wait was saved.
        var point = Store.Raw.GetString(PersistentKeys.NextTimeGiftKey, "");
        Ui.TimeGiftPanel.ClaimButton!.OnClick.Invoke();
        // The second press must pay nothing: the money may grow by three rewards, not six.
        Ui.TimeGiftPanel.ClaimButton.OnClick.Invoke();
        Assert.Equal(before + 3 * Data.GetLevelRewardValue(), Data.Money, 3);
        Gifts.Tick();
        Assert.Equal("DONE", Counter);
        Assert.True(Gifts.NoMoreGiftsGO!.ActiveSelf);
        Assert.Equal(point, Store.Raw.GetString(PersistentKeys.NextTimeGiftKey, ""));
    }
}
