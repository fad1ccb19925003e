/*
 * Follows the prize wheel from the free spin count through the turning to the payment of the
 * prize. Saved counts and levels are written before LoadMain, because the scene starts from them;
 * the clock and the next spin's point are set after it, once the time manager exists and its
 * request has come back. Most tests skip the button and call StartSpin with a chosen sector, then
 * StepSpin in a loop without stepping the host. When the wheel stops a prize is pending, and it is
 * paid by a take button, by AddReward or on quitting.
 */
using System.Globalization;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.Economy;

/// <summary>The prize wheel on the real main scene: angles, the ease-out, free spins and prizes.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class RouletteTests : EconomyWorld
{
    private RouletteGame Wheel => RouletteGame.Instance!;

    /// <summary>
    /// Stored as Unix milliseconds in invariant digits, the form in which DTOLoad reads the point
    /// back.
    /// </summary>
    private void SavePoint(DateTimeOffset point) =>
        Store.Raw.SetString(PersistentKeys.FreeSpin, point.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The start is turns * 360 + sector * 60 and the stop 360 - sector * 60. Sector 5 with 11
    /// turns starts at 3960 + 300 = 4260 and stops at 60.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3600f, 360f)]
    [InlineData(5, 11, 4260f, 60f)]
    [InlineData(3, 10, 3780f, 180f)]
    public void A_spin_starts_whole_turns_above_its_sector_and_eases_down_onto_it(int sector, int turns, float start, float stop)
    {
        LoadMain();
        Wheel.StartSpin(sector, turns);
        Assert.Equal(start, Wheel.Rotation);
        float last = Wheel.Rotation;
        int frames = 0;
        while (Wheel.IsSpinning)
        {
            Wheel.StepSpin(1f / 30f);
            Assert.True(Wheel.Rotation <= last, "the wheel only turns one way");
            Assert.True(Wheel.Rotation >= stop);
            last = Wheel.Rotation;
            // Ends the test after 900 frames, or 30 seconds of turning, instead of looping for
            // ever.
            Assert.True(++frames < 30 * 30, "the wheel never stopped");
        }
        Assert.Equal(stop, Wheel.Rotation);
        Assert.Equal(stop, RouletteGame.StopAngle(sector));
        // Stopping does not pay; the prize waits until it is taken.
        Assert.True(Wheel.IsPrizePending);
    }

    /// <summary>
    /// The expected times are whole frames: 3.70 s is 111 frames at 30 a second and 3.717 s is 223
    /// at 60. The turn count and the sector both lengthen the way and so the time.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 10, 3.70)]
    [InlineData(30, 5, 11, 3.90)]
    [InlineData(60, 0, 10, 3.717)]
    [InlineData(60, 3, 10, 3.80)]
    [InlineData(60, 0, 11, 3.80)]
    [InlineData(60, 5, 11, 3.933)]
    public void A_spin_eases_out_of_its_whole_turns_in_under_four_seconds(int fps, int sector, int turns, double seconds)
    {
        // The step is the smaller of the eased step and the moved-towards position, at least the least speed.
        LoadMain();
        Wheel.StartSpin(sector, turns);
        float dt = 1f / fps;
        int frames = 0;
        while (Wheel.IsSpinning && frames < fps * 30)
        {
            Wheel.StepSpin(dt);
            frames++;
        }
        // Two decimals are fine enough to notice one frame more or less, as a frame at 60 a second
        // lasts 0.017 s.
        Assert.Equal(seconds, frames / (double)fps, 2);
    }

    [Fact]
    public void The_wheel_never_turns_slower_than_its_least_speed_until_it_stops()
    {
        LoadMain();
        Wheel.StartSpin(2, 10);
        const float dt = 1f / 30f;
        while (Wheel.IsSpinning)
        {
            float before = Wheel.Rotation;
            Wheel.StepSpin(dt);
            // The step that stops the wheel is left out, since it may be cut short to land on the
            // angle. The small allowance covers float rounding at angles in the thousands.
            if (Wheel.IsSpinning) Assert.True(before - Wheel.Rotation >= dt * Wheel.MinRotationSpeed - 1e-3f);
        }
    }

    [Fact]
    public void Missed_periods_are_caught_up_one_spin_per_frame_and_stop_at_the_cap()
    {
        Store.Raw.SetInt(PersistentKeys.FreeSpinsCount, 0);
        LoadMain();
        SetClock(Noon);
        // Seven hours hold three periods of about two hours, so three spins are owed and the point
        // ends up about an hour before noon.
        SavePoint(Noon.AddHours(-7));
        Host.Step(); // the wheel turns regeneration on once it sees the clock
        Assert.True(Wheel.FreeSpin.IsActive);
        var counts = new List<int> { Wheel.FreeSpin.FreeSpins };
        for (int i = 0; i < 4; i++) { Host.Step(); counts.Add(Wheel.FreeSpin.FreeSpins); }
        Assert.Equal(3, counts[^1]);
        // Each frame may add one spin at most; a jump from 0 to 3 would fail here even though the
        // final count is right.
        for (int i = 1; i < counts.Count; i++) Assert.InRange(counts[i] - counts[i - 1], 0, 1);
        Assert.Equal(3, Store.Raw.GetInt(PersistentKeys.FreeSpinsCount, -1));
        // Three periods after the old point: still in the past, but nothing more is added at the cap.
        Assert.Equal(Noon.AddHours(-7) + 3 * Wheel.FreeSpin.Period, TimeManager.DTOLoad(PersistentKeys.FreeSpin));
    }

    [Theory]
    [InlineData(0, "02:00:04")]
    [InlineData(1, "1 FREE\n02:00:04")]
    [InlineData(2, "2 FREE\n02:00:04")]
    [InlineData(3, "3 FREE")]
    public void The_side_button_shows_the_spins_and_while_they_refill_the_wait_for_the_next(int spins, string text)
    {
        Store.Raw.SetInt(PersistentKeys.FreeSpinsCount, spins);
        LoadMain();
        SetClock(Noon);
        // The half second keeps the wait away from the edge of a second, so the frame stepped
        // before the text is read cannot change it.
        SavePoint(Noon + Wheel.FreeSpin.Period - TimeSpan.FromSeconds(0.5));
        Host.Step();
        // Refreshes the label at once instead of waiting for the wheel's own update. At three
        // spins nothing refills, so the countdown line is missing.
        Wheel.UpdateRouletteTimerText();
        Assert.Equal(text, Ui.SideBoostButtonPanel.RouletteNextFreeSpinText!.Content);
    }

    [Fact]
    public void Spinning_at_the_cap_restarts_the_countdown_from_now_and_leaves_one_less()
    {
        Store.Raw.SetInt(PersistentKeys.FreeSpinsCount, 3);
        LoadMain();
        SetClock(Noon);
        Host.Step();
        Wheel.ShowPanel();
        Ui.RouletteGamePanel.RouletteSpinButton!.OnClick.Invoke();
        Assert.True(Wheel.IsSpinning);
        Assert.Equal(2, Wheel.FreeSpin.FreeSpins);
        Assert.Equal(2, Store.Raw.GetInt(PersistentKeys.FreeSpinsCount, -1));
        var due = TimeManager.DTOLoad(PersistentKeys.FreeSpin);
        // The new point is one period after the moment of the spin. The two seconds allow for the
        // clock having moved on since it was set to noon.
        Assert.InRange((due - Noon - Wheel.FreeSpin.Period).TotalSeconds, 0, 2);
    }

    [Fact]
    public void Without_spins_the_spin_button_gives_way_to_the_no_spins_one()
    {
        Store.Raw.SetInt(PersistentKeys.FreeSpinsCount, 0);
        LoadMain();
        Wheel.ShowPanel();
        Host.Step();
        Assert.False(Ui.RouletteGamePanel.RouletteSpinButton!.SceneObject.ActiveSelf);
        Assert.True(Ui.RouletteGamePanel.RouletteNoSpinsButton!.SceneObject.ActiveSelf);
        // The hidden button is pressed all the same: its handler has to refuse, not only the
        // display.
        Ui.RouletteGamePanel.RouletteSpinButton.OnClick.Invoke();
        Assert.False(Wheel.IsSpinning);
    }

    [Fact]
    public void A_free_spin_prize_taken_twice_may_go_above_the_cap_and_is_saved_at_once()
    {
        Store.Raw.SetInt(PersistentKeys.FreeSpinsCount, 2);
        LoadMain();
        // StartSpin takes no free spin itself, so the doubled prize gives 2 + 2 * 2 = 6, above the
        // cap of three that regeneration keeps to.
        Wheel.Bonuses[0] = new BonusDescription(BonusType.FreeSpin, 2f);
        Wheel.StartSpin(0, 10);
        while (Wheel.IsSpinning) Wheel.StepSpin(0.1f);
        Wheel.AddReward(true);
        Assert.Equal(6, Wheel.FreeSpin.FreeSpins);
        Assert.Equal(6, Store.Raw.GetInt(PersistentKeys.FreeSpinsCount, -1));
        Assert.False(Wheel.FreeSpin.IsReached(), "no regeneration above the cap");
    }

    /// <summary>
    /// Spins have a singular and a plural, and money is counted in level rewards: 3 * 600 = 1800
    /// reads 1.80k.
    /// </summary>
    [Theory]
    [InlineData(BonusType.Boost, 60f, "60", "SEC", "Growth boost for 60 sec", "60 sec")]
    [InlineData(BonusType.AutoClick, 45f, "45", "SEC", "Auto tap for 45 sec", "45 sec")]
    [InlineData(BonusType.Vip, 30f, "30", "SEC", "Growth boost and auto tap for 30 sec", "30 sec")]
    [InlineData(BonusType.FreeSpin, 1f, "1", "SPIN", "1 free spin", "1 spin")]
    [InlineData(BonusType.FreeSpin, 2f, "2", "SPINS", "2 free spins", "2 spins")]
    [InlineData(BonusType.Money, 3f, "1.80k", "COINS", "1.80k coins", "1.80k")]
    public void The_win_panel_and_the_sector_say_what_a_prize_is_with_its_unit(BonusType type, float effect, string value, string unit,
        string words, string sector)
    {
        LoadMain();
        Wheel.Bonuses[3] = new BonusDescription(type, effect);
        // The sector's label is written by SetType, so replacing the entry in Bonuses would not
        // change it. Each prize type has its own label in the slot, which IndexOf picks.
        Wheel.Slots[3].SetType(Wheel.Bonuses[3]);
        Assert.Equal(sector, Wheel.Slots[3].DescriptionText[RouletteFreeSlot.IndexOf(type)]!.Content);
        Wheel.StartSpin(3, 10);
        while (Wheel.IsSpinning) Wheel.StepSpin(0.1f);
        var win = Ui.RouletteWinPanel;
        Assert.Equal(value, win.RouletteRewardValueText!.Content);
        Assert.Equal(unit, win.RouletteRewardUnitText!.Content);
        Assert.Equal(words, win.RouletteWinDescriptionText!.Content);

        // The amount and its unit read as one, centred on the panel: the gap between them is the same from the
        // left end of the amount to the middle as from the middle to the right end of the unit.
        float valueWidth = Sprout.Engine.UI.TextMetrics.Measure(value, win.RouletteRewardValueText.FontSize, true).X;
        float unitWidth = Sprout.Engine.UI.TextMetrics.Measure(unit, win.RouletteRewardUnitText.FontSize, true).X;
        // The positions are the middles of the labels, so half a width leads to the outer end.
        // With middles at -35 and 25 and widths of 40 and 60, the ends are -55 and 55 and their
        // mean is 0.
        float left = win.RouletteRewardValueText.RectTransform!.AnchoredPosition.X - valueWidth / 2f;
        float right = win.RouletteRewardUnitText.RectTransform!.AnchoredPosition.X + unitWidth / 2f;
        Assert.Equal(0f, (left + right) / 2f, 1);
    }

    /// <summary>
    /// Level 4 raises the level reward to 600 * 1.4 = 840, so an amount of 2 pays 1680.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 600d)]
    [InlineData(4, 2f, 2 * 600d * 1.4)]
    public void A_money_prize_pays_its_amount_in_level_rewards_once(int level, float amount, double coins)
    {
        Store.Raw.SetInt(PersistentKeys.CurrentLevel, level);
        LoadMain();
        Wheel.Bonuses[5] = new BonusDescription(BonusType.Money, amount);
        double before = Data.Money;
        Wheel.StartSpin(5, 10);
        while (Wheel.IsSpinning) Wheel.StepSpin(0.1f);
        // The same amount in the same form in the number and in the words under it.
        Assert.Equal(Utility.FormatCoins(coins), Ui.RouletteWinPanel.RouletteRewardValueText!.Content);
        Assert.Equal(Utility.FormatCoins(coins) + " coins", Ui.RouletteWinPanel.RouletteWinDescriptionText!.Content);
        Ui.RouletteWinPanel.RouletteTakeRewardButton!.OnClick.Invoke();
        // The second press finds no pending prize and must add nothing.
        Ui.RouletteWinPanel.RouletteTakeRewardButton.OnClick.Invoke();
        Assert.Equal(before + coins, Data.Money, 3);
    }

    [Fact]
    public void Without_an_advertisement_the_x2_take_is_unavailable_and_pays_nothing()
    {
        LoadMain();
        Wheel.StartSpin(1, 10);
        while (Wheel.IsSpinning) Wheel.StepSpin(0.1f);
        Host.Step();
        var x2 = Ui.RouletteWinPanel.RouletteTakeX2RewardButton!;
        Assert.False(x2.Interactable);
        // Invoked although it is not interactable, to show that the handler neither pays nor uses
        // up the prize without an advertisement.
        x2.OnClick.Invoke();
        Assert.True(Wheel.IsPrizePending, "the prize stays on the panel");
        Assert.False(BonusController.IsActive(BonusType.Boost));
    }

    [Fact]
    public void A_watched_advertisement_pays_the_prize_twice_and_only_once()
    {
        var ads = InstallAds();
        LoadMain();
        Wheel.StartSpin(1, 10); // 60 s of Boost
        while (Wheel.IsSpinning) Wheel.StepSpin(0.1f);
        Host.Step();
        var x2 = Ui.RouletteWinPanel.RouletteTakeX2RewardButton!;
        Assert.True(x2.Interactable);
        x2.OnClick.Invoke();
        ads.Watch();
        // One press queued one advertisement, so the second call has nothing left to watch and the
        // boost stays at 2 * 60 = 120 s.
        ads.Watch();
        Assert.Equal(120f, BonusController.Instance!.SelectedHouse!.Bonuses[0].ActiveTime, 3);
        Assert.Equal("roulette_ads_take_x2_reward", ads.Placements.Single());
    }

    [Fact]
    public void A_prize_left_on_the_win_panel_at_quit_is_given_once()
    {
        LoadMain();
        Wheel.Bonuses[2] = new BonusDescription(BonusType.Money, 1f);
        double before = Data.Money;
        Wheel.StartSpin(2, 10);
        while (Wheel.IsSpinning) Wheel.StepSpin(0.1f);
        // Nobody has pressed a take button, so quitting itself has to pay the prize.
        Sprout.Engine.World.Quit();
        Assert.Equal(before + 600d, Data.Money, 3);
        // The saved balance is read as well, since a payment made only in memory would be lost
        // with the game.
        Assert.Equal(before + 600d, Sprout.Game.Core.StoredNumber.Parse(Store.Raw.GetString(PersistentKeys.Money, "0"), 0d), 3);
    }
}
