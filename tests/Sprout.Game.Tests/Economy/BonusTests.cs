/*
 * Exercises the growth boost and the auto tap through their whole life: offer, activation,
 * countdown, saving and clearing. Each test loads the main scene first, because the bonuses are
 * reached through the controller's static instance, then sets times directly and steps frames.
 * Where an advertisement is involved, a fake network is installed before the load and the test
 * decides when it is ready or watched.
 */
using Sprout.Engine;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy;

/// <summary>The timed bonuses of location 0 on the real main scene.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BonusTests : EconomyWorld
{
    /// <summary>
    /// Looked up on every use, so after a restart the same property returns the bonus of the new
    /// scene and not the one that quit.
    /// </summary>
    private Bonus Boost => BonusController.Instance!.SelectedHouse!.Bonuses[0];
    private Bonus AutoClick => BonusController.Instance!.SelectedHouse!.Bonuses[1];

    /// <summary>
    /// Fractions are cut off, not rounded (9.99 reads 00:09), and minutes run past 59 without an
    /// hour part, so 3600 reads 60:00.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(59f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(3600f, "60:00")]
    [InlineData(9.99f, "00:09")]
    [InlineData(0f, "00:00")]
    public void The_countdown_reads_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, Bonus.TimeText(seconds));

    [Fact]
    public void An_activation_without_time_adds_the_default_time_to_what_is_left()
    {
        LoadMain();
        Boost.DefaultActiveTime = 60f;
        Boost.Activate(30f);
        // Zero stands for the default time and extends the running bonus: 30 + 60 = 90.
        Boost.Activate(0f);
        Assert.Equal(90f, Boost.ActiveTime, 3);
        Assert.True(Boost.TimeAnimator!.GetBool(Bonus.IsOpenParameter));
    }

    [Fact]
    public void A_bonus_runs_down_and_ends_on_its_own()
    {
        LoadMain();
        AutoClick.Activate(1f);
        Assert.True(BonusController.IsActive(BonusType.AutoClick));
        Host.RunSeconds(1.2f);
        Assert.False(BonusController.IsActive(BonusType.AutoClick));
        // Twelve frames overshoot the one second by 0.2, yet the time left must be exactly 0 and
        // not negative.
        Assert.Equal(0f, AutoClick.ActiveTime);
        Assert.False(AutoClick.TimeAnimator!.GetBool(Bonus.IsOpenParameter));
    }

    [Fact]
    public void A_bonus_active_at_quit_with_42_5_seconds_left_is_active_after_the_restart_with_42_5()
    {
        LoadMain();
        Boost.Activate(42.5f);
        Boost.ActiveTime = 42.5f;
        RestartGame();
        Assert.Equal(42.5f, Store.Raw.GetFloat("boostBonus_activeTime", 0f));
        // The scene is loaded directly because LoadMain may step further frames while it waits for
        // the time request, and each would count the bonus down. One step leaves 42.4, which still
        // reads 00:42.
        Sprout.Game.Content.MainScene.Load();
        Host.Step();
        Assert.True(Boost.IsActive);
        Assert.Equal(42.5f - Step, Boost.ActiveTime, 3); // the first frame after the start already counts down
        Assert.Equal("00:42", Boost.TimeLabel!.Content);
    }

    [Fact]
    public void An_offer_shows_only_while_an_advertisement_is_ready_and_ends_with_a_new_delay_of_30_to_40_seconds()
    {
        var ads = InstallAds(ready: false);
        LoadMain();
        Boost.DelayToShow = 0.05f;
        // The 0.05 s delay has long run out after five frames, so only the missing advertisement
        // holds the offer back.
        Host.Step(5);
        Assert.False(Boost.IsShowing, "no offer without an advertisement");
        ads.Ready = true;
        Host.Step(2);
        Assert.True(Boost.IsShowing);
        Assert.True(Boost.ShowAnimator!.GetBool(Bonus.IsOpenParameter));
        Host.Step(3);
        Assert.InRange(Boost.CircleSlider!.FillAmount, 0.9f, 0.999f);

        Host.RunSeconds(Boost.DefaultShowTime);
        Assert.False(Boost.IsShowing);
        // The offer had already run for a few frames before this wait, so it ends early and the
        // new delay may have counted down a little; the lower bound of 29 leaves room for that.
        Assert.InRange(Boost.DelayToShow, 29f, 40f);
    }

    [Fact]
    public void A_watched_advertisement_on_an_offer_activates_its_bonus_for_the_default_time()
    {
        var ads = InstallAds();
        LoadMain();
        AutoClick.Show();
        Host.Step();
        AutoClick.Button!.OnClick.Invoke();
        Assert.False(AutoClick.IsActive, "nothing before the advertisement was watched");
        ads.Watch();
        Assert.True(AutoClick.IsActive);
        // Watching calls back at once with no frame in between, so the full default time is still
        // left.
        Assert.Equal(AutoClick.DefaultActiveTime, AutoClick.ActiveTime, 3);
        Assert.Equal("bonus_autoclick", ads.Placements.Single());
    }

    [Fact]
    public void A_boost_doubles_the_growth_and_the_coins_of_each_tap()
    {
        LoadMain();
        Data.SpeedUpgradeLevel = 4;
        float plain = EarningSteps.GrowthFactor;
        double coins = Data.Money;
        GameManager.Instance!.OnEvent_AddEarnings(System.Numerics.Vector3.Zero);
        // No frame passes between the two readings, so the difference is the pay of this one
        // earning event.
        double plainCoins = Data.Money - coins;

        Boost.Activate(10f);
        Assert.Equal(2f * plain, EarningSteps.GrowthFactor, 4);
        coins = Data.Money;
        GameManager.Instance.OnEvent_AddEarnings(System.Numerics.Vector3.Zero);
        Assert.Equal(2d * plainCoins, Data.Money - coins, 6);
    }

    [Fact]
    public void Clearing_the_progress_deletes_the_saved_bonus_state()
    {
        LoadMain();
        Boost.Activate(20f);
        // The key exists straight after activation, without a quit, so there is something for the
        // clearing to delete.
        Assert.True(Store.Raw.HasKey("boostBonus_isActive"));
        MainData.ClearGamePP();
        Assert.False(Store.Raw.HasKey("boostBonus_isActive"));
        Assert.False(Store.Raw.HasKey("boostBonus_activeTime"));
    }
}
