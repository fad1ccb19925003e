/*
 * Checks what an absence earns, when the offline panel opens, what it says and how each of its
 * buttons pays. StartAway fixes the clock, writes the close time and upgrades into the store and
 * only then loads the scene, which works from those saved values. The tests then press the panel's
 * buttons and compare the balance and the stored close time. At level 0 without upgrades an hour
 * earns 1200 coins, and at most five hours are paid.
 */
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.Economy;

/// <summary>What the game pays for the time it was closed, on the real main scene.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class OfflineIncomeTests : EconomyWorld
{
    private const int Now = 1_800_000_000;

    private void StartAway(int seconds, int level = 0, int earning = 0)
    {
        // The clock and the saved values must be in place before the scene loads, or the absence
        // would be worked out from other times.
        SetUnixNow(Now);
        Store.Raw.SetInt(PersistentKeys.CloseTime, Now - seconds);
        Store.Raw.SetInt(PersistentKeys.CurrentLevel, level);
        Store.Raw.SetInt(PersistentKeys.EarningUpgradeLevel, earning);
        LoadMain();
        Host.RunSeconds(0.6f);
    }

    private IDisposable? _unixClock;

    /// <summary>The offline income's clock stands at <paramref name="now"/> until the test ends or sets it again.</summary>
    private void SetUnixNow(int now)
    {
        // The earlier override is released before the next is installed, so only one is in force
        // at a time.
        _unixClock?.Dispose();
        _unixClock = MainData.UseUnixClock(() => now);
    }

    protected override void CleanUp()
    {
        _unixClock?.Dispose();
        _unixClock = null;
        base.CleanUp();
    }

    /// <summary>
    /// Reads the animator's flag, so it tells whether the panel was told to open, not how far its
    /// movement has got.
    /// </summary>
    private bool PanelShown => Ui.OfflineBonusPanel.CurrentAnimator!.GetBool("IsShow");

    [Theory]
    [InlineData(0, 0, 1200d)]   // one level reward of 600 plus twenty earnings of 30
    [InlineData(4, 0, 600d * 1.4 + 600d)]
    [InlineData(0, 3, 600d + 20 * 120d)]
    public void An_hour_away_pays_what_one_level_pays_at_the_same_level_and_upgrades(int level, int earning, double hour)
    {
        LoadMain();
        Data.CurrentLevel = level;
        Data.EarningUpgradeLevel = earning;
        // The income is per second, hence the factor 3600. Level 4 gives 600 * 1.4 + 600 = 1440 an
        // hour, and earning upgrade 3 gives 600 + 2400 = 3000.
        Assert.Equal(hour, Data.GetCurrentIPS() * 3600d, 6);
    }

    /// <summary>
    /// The limit itself does not count: 120 s stays closed and 121 s opens.
    /// </summary>
    [Theory]
    [InlineData(120, false)]
    [InlineData(121, true)]
    [InlineData(7200, true)]
    public void Only_an_absence_of_more_than_two_minutes_opens_the_panel(int away, bool opens)
    {
        StartAway(away);
        Assert.Equal(opens, PanelShown);
    }

    /// <summary>
    /// 18000 s is exactly five hours and carries no note; 21600 s pays the same 5 * 1200 = 6000 and
    /// adds the second line. 600 s earns a sixth of an hour's pay, 200.
    /// </summary>
    [Theory]
    [InlineData(7200, "2.40k", "Away for 2 h 00 min")]
    [InlineData(18000, "6.00k", "Away for 5 h 00 min")]
    [InlineData(21600, "6.00k", "Away for 6 h 00 min\nUp to 5 h are paid")]
    [InlineData(30000, "6.00k", "Away for 8 h 20 min\nUp to 5 h are paid")]
    [InlineData(600, "200", "Away for 10 min")]
    public void The_panel_names_the_time_away_the_coins_and_past_five_hours_that_only_five_are_paid(int away, string coins, string time)
    {
        StartAway(away);
        Assert.Equal(coins, Ui.OfflineBonusPanel.OfflineMoneyText!.Content);
        Assert.Equal(time, Ui.OfflineBonusPanel.OfflineTimeText!.Content);
    }

    /// <summary>An absence that earns a fraction of a coin (1,200 an hour: 154 s earns 51.33) pays what the panel says.</summary>
    [Theory]
    [InlineData(154, "51", 51d)]
    [InlineData(7201, "2.40k", 2400d)]
    public void The_panel_shows_exactly_the_coins_taking_pays(int away, string coins, double paid)
    {
        StartAway(away);
        Assert.Equal(coins, Ui.OfflineBonusPanel.OfflineMoneyText!.Content);
        double before = Data.Money;
        Ui.OfflineBonusPanel.OfflineTakeButton!.OnClick.Invoke();
        // Compared without a tolerance, so the fraction must be dropped from the payment and not
        // just from the text: 7201 s earns 2400.33 and pays 2400.
        Assert.Equal(paid, Data.Money - before);
    }

    /// <summary>
    /// A negative absence puts the close time in the future. The largest gives 2,100,000,000, which
    /// still fits an int.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-3600)]
    [InlineData(-300_000_000)]
    public void A_close_time_after_now_pays_nothing_and_is_logged_once(int away)
    {
        StartAway(away);
        double before = Data.Money;
        Assert.False(PanelShown);
        Assert.Equal(0, Data.TimeToReward);
        Assert.Equal(0, Data.PaidOfflineSeconds);
        Assert.Equal(0d, Data.PreviewOfflineReward());
        var line = Assert.Single(LogLines.Lines, l => l.Message.StartsWith("Close time ", StringComparison.Ordinal));
        Assert.Equal($"Close time {Now - away} lies {-away} s after now (the clock was set back); no offline income", line.Message);
        // Further frames must not pay anything late either.
        Host.RunSeconds(1f);
        Assert.Equal(before, Data.Money);
    }

    [Fact]
    public void Taking_pays_once_consumes_the_close_time_and_closes_the_panel()
    {
        StartAway(7200);
        double before = Data.Money;
        Ui.OfflineBonusPanel.OfflineTakeButton!.OnClick.Invoke();
        // The second button is pressed although the panel was already dealt with; the total below
        // allows for one payment only.
        Ui.OfflineBonusPanel.OfflineCloseButton!.OnClick.Invoke();
        Assert.Equal(before + 2400d, Data.Money, 6);
        // The key is kept with the value 0; a missing key would read as -1 here.
        Assert.Equal(0, Store.Raw.GetInt(PersistentKeys.CloseTime, -1));
        Assert.False(PanelShown);
    }

    [Fact]
    public void The_close_button_pays_the_plain_amount_so_nothing_shown_is_lost()
    {
        StartAway(3600);
        double before = Data.Money;
        Ui.OfflineBonusPanel.OfflineCloseButton!.OnClick.Invoke();
        Assert.Equal(before + 1200d, Data.Money, 6);
    }

    [Fact]
    public void A_watched_advertisement_pays_double_once_and_none_pays_nothing()
    {
        var ads = InstallAds();
        StartAway(3600);
        double before = Data.Money;
        var x2 = Ui.OfflineBonusPanel.OfflineTakeX2Button!;
        // The frame lets the button pick up that an advertisement is ready.
        Host.Step();
        Assert.True(x2.Interactable);
        x2.OnClick.Invoke();
        // Pressing the button only starts the advertisement; the coins come with Watch.
        Assert.Equal(before, Data.Money);
        ads.Watch();
        // The plain take after the doubled one must add nothing: 2 * 1200 = 2400 in all.
        Ui.OfflineBonusPanel.OfflineTakeButton!.OnClick.Invoke();
        Assert.Equal(before + 2400d, Data.Money, 6);
        Assert.Equal(OfflineIncome.X2Placement, ads.Placements.Single());
    }

    [Fact]
    public void Quitting_before_taking_keeps_the_time_away_for_the_next_start()
    {
        StartAway(3600);
        Assert.True(PanelShown);
        SetUnixNow(Now + 60);
        Sprout.Engine.World.Quit();
        // While the reward is still open, quitting must not overwrite the old close time with Now
        // + 60, or the hour away would be lost.
        Assert.Equal(Now - 3600, Store.Raw.GetInt(PersistentKeys.CloseTime, -1));

        // Once taken, the next quit records its own time again.
        Ui.OfflineBonusPanel.OfflineTakeButton!.OnClick.Invoke();
        // Called directly, as the world has already quit; with the reward taken, the current time
        // is written again.
        Data.RecordCloseTime();
        Assert.Equal(Now + 60, Store.Raw.GetInt(PersistentKeys.CloseTime, -1));
    }
}
