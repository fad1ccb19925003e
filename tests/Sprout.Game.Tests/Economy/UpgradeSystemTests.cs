/*
 * Checks what the three upgrades cost, when they sell, and how the upgrade panel and the side
 * button show it. Each test loads the main scene, writes levels, caps and money straight into the
 * game data, and then buys through the upgrade system or presses a button. Looks and texts are
 * refreshed by frames, so a test steps the host before reading them. Levels count from zero while
 * captions count from one, which explains the offsets of one in the expected values.
 */
using Sprout.Engine.Platform;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.Economy;

/// <summary>Prices, caps and purchases of the three upgrades on the real upgrade panel.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class UpgradeSystemTests : EconomyWorld
{
    /// <summary>
    /// Looked up at each use, because the scene that provides the instance is loaded only inside
    /// the test, after the fields are set.
    /// </summary>
    private UpgradeSystem Upgrades => UpgradeSystem.Instance!;

    /// <summary>
    /// The rows fit 100 * (level + 1) * (1 + level / 10): level 5 gives 600 * 1.5 = 900. At level 9
    /// single precision lands one step above 1900, and the exact comparison would catch a change to
    /// double.
    /// </summary>
    [Theory]
    [InlineData(0, 100d)]
    [InlineData(1, 220d)]
    [InlineData(2, 360d)]
    [InlineData(5, 900d)]
    [InlineData(9, 1900.0001220703125d)]
    [InlineData(10, 2200d)]
    [InlineData(19, 5800d)]
    public void The_price_of_the_next_level_is_the_single_precision_result(int level, double price)
    {
        LoadMain();
        Data.SpeedUpgradeLevel = level;
        Assert.Equal(price, Upgrades.GetUpgradeCost(UpgradeType.Speed));
    }

    /// <summary>
    /// At level 9 a balance of exactly 1900 is refused, since the price is a tiny fraction higher;
    /// 1900.001 is enough and leaves about 0.00088.
    /// </summary>
    [Theory]
    [InlineData(0, 100d, true, 0d)]
    [InlineData(0, 99.99d, false, 99.99d)]
    [InlineData(9, 1900d, false, 1900d)]
    [InlineData(9, 1900.001d, true, 1900.001d - 1900.0001220703125d)]
    public void A_purchase_needs_the_whole_price_and_takes_exactly_it(int level, double money, bool buys, double left)
    {
        LoadMain();
        Data.EarningUpgradeLevel = level;
        Data.Money = money;
        // Clears pulses from loading, so the count at the end belongs to the purchase alone.
        Haptics.ClearHistory();
        Assert.Equal(buys, Upgrades.TryBuyUpgrade(UpgradeType.Earning));
        Assert.Equal(left, Data.Money, 9);
        Assert.Equal(buys ? level + 1 : level, Data.EarningUpgradeLevel);
        // Setting the level above changed memory only, so a missing key shows that a refused
        // purchase writes nothing.
        if (buys) Assert.Equal(level + 1, Store.Raw.GetInt(PersistentKeys.EarningUpgradeLevel, 0));
        else Assert.False(Store.Raw.HasKey(PersistentKeys.EarningUpgradeLevel), "nothing was saved");
        Assert.Equal(buys ? 1 : 0, Haptics.History.Count);
    }

    [Fact]
    public void The_last_step_reaches_the_cap_less_one_and_the_button_then_reads_max()
    {
        LoadMain();
        Data.MaxNetUpgradeLevel = 20;
        Data.NetUpgradeLevel = 18;
        Data.Money = 1e6;
        // The panel has to be open, because the buttons of a closed one keep their last look.
        Upgrades.ShowPanel();
        Assert.True(Upgrades.TryBuyUpgrade(UpgradeType.Net));
        Assert.Equal(19, Data.NetUpgradeLevel);
        // Plenty of money is left, so it is the cap that refuses. Level 19 is the twentieth level
        // counted from zero, hence MAX 20.
        Assert.False(Upgrades.TryBuyUpgrade(UpgradeType.Net));
        Host.Step();
        var look = Ui.UpgradesPanel.AmountUpgradeButton!.GetComponent<ButtonOutlook>()!;
        Assert.Equal(UpgradeSystem.LookMaxed, look.CurrentOutlookId);
        Assert.Equal("MAX 20", Ui.UpgradesPanel.AmountUpgradeLevelText!.Content);
        Assert.False(Ui.UpgradesPanel.AmountUpgradeButton.Interactable);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_cap_of_one_or_less_sells_nothing(int cap)
    {
        LoadMain();
        Data.MaxSpeedUpgradeLevel = cap;
        Data.Money = 1e6;
        // At level 0 a cap of 1 is already reached, as the top level is the cap less one. A cap of
        // 0 puts the top at -1, so a test for equality alone would miss it.
        Assert.True(Upgrades.IsMaxLevel(UpgradeType.Speed));
        Assert.False(Upgrades.TryBuyUpgrade(UpgradeType.Speed));
        Assert.Equal(1e6, Data.Money);
    }

    /// <summary>
    /// The last two rows share the price text 2.20k, but 2199 is one short of 2200: the look must
    /// follow the exact price and not the rounded text.
    /// </summary>
    public static TheoryData<double, int, string, string, int> Looks => new()
    {
        { 500d, 0, "100", "LEVEL 1", UpgradeSystem.LookAffordable },
        { 50d, 0, "100", "LEVEL 1", UpgradeSystem.LookTooExpensive },
        { 5000d, 10, "2.20k", "LEVEL 11", UpgradeSystem.LookAffordable },
        { 2199d, 10, "2.20k", "LEVEL 11", UpgradeSystem.LookTooExpensive },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_open_panel_shows_price_level_and_the_look_the_money_allows(double money, int level, string price, string caption, int lookId)
    {
        LoadMain();
        Data.Money = money;
        Data.SpeedUpgradeLevel = level;
        Upgrades.ShowPanel();
        Host.Step();
        var panel = Ui.UpgradesPanel;
        Assert.Equal(price, panel.MoveUpgradeCostText!.Content);
        Assert.Equal(caption, panel.MoveUpgradeLevelText!.Content);
        Assert.Equal(lookId, panel.MoveUpgradeButton!.GetComponent<ButtonOutlook>()!.CurrentOutlookId);
        Assert.Equal(lookId == UpgradeSystem.LookAffordable, panel.MoveUpgradeButton.Interactable);
    }

    [Fact]
    public void The_side_button_opens_the_panel_the_close_button_shuts_it_and_the_buttons_keep_their_last_look()
    {
        LoadMain();
        Data.Money = 500d;
        Ui.SideBoostButtonPanel.GeneralUpButton!.OnClick.Invoke();
        Assert.True(Upgrades.IsPanelOpened);
        Assert.True(Ui.UpgradesPanel.CurrentAnimator!.GetBool("IsShow"));
        Ui.UpgradesPanel.UpgradesCloseButton!.OnClick.Invoke();
        Assert.False(Upgrades.IsPanelOpened);
        Assert.False(Ui.UpgradesPanel.CurrentAnimator.GetBool("IsShow"));

        // An open panel would now show the upgrade as too expensive; the unchanged look proves
        // that closing stops the refresh.
        Data.Money = 0d;
        Host.Step(3);
        var look = Ui.UpgradesPanel.EarningsUpgradeButton!.GetComponent<ButtonOutlook>()!;
        Assert.Equal(UpgradeSystem.LookAffordable, look.CurrentOutlookId);
    }

    [Fact]
    public void Each_button_names_what_its_upgrade_does_now()
    {
        LoadMain();
        Data.NetUpgradeLevel = 4;
        Data.SpeedUpgradeLevel = 8;
        // Earning level 2 pays (2 + 1) * 30 = 90 for a coin event, and each further level adds 30.
        Data.EarningUpgradeLevel = 2;
        Assert.Equal("BRUSH x1.12", UpgradeSystem.EffectText(UpgradeType.Net));     // 1 + 4 / 34
        Assert.Equal("GROWTH x1.32", UpgradeSystem.EffectText(UpgradeType.Speed));  // 1 + 1.5 * 8 / 38
        // The coins of one coin event now, and what the next step adds to them.
        Assert.Equal("90 PER COIN\nNEXT +30", UpgradeSystem.EffectText(UpgradeType.Earning));
        // One below the cap is the top level, so there is no next step and the second line
        // disappears.
        Data.EarningUpgradeLevel = Data.MaxEarningUpgradeLevel - 1;
        Assert.Equal("3.30k PER COIN", UpgradeSystem.EffectText(UpgradeType.Earning));  // (109 + 1) * 30 at MAX 110
    }

    [Theory]
    [InlineData(100d, true)]
    [InlineData(99d, false)]
    public void The_side_button_wears_a_coin_while_an_upgrade_can_be_bought(double money, bool badge)
    {
        LoadMain();
        Data.Money = money;
        // The panel stays closed here, so the badge has to follow the money without it. The
        // cheapest upgrade costs 100 at level 0, which makes 99 one too few.
        Host.Step();
        Assert.Equal(badge, Ui.SideBoostButtonPanel.GeneralUpArrow!.SceneObject.ActiveSelf);
    }
}
