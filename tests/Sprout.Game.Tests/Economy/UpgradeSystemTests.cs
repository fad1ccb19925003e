/*
 * Checks what the upgrades cost, when they can be bought and how the panel shows it. Tests load
 * the main scene, set money, levels or caps directly in Data, and then either call the upgrade
 * system or step a frame and read the buttons. Levels count from 0 in Data but from 1 on the
 * buttons, which also shapes the cap: the highest level reached is the cap less one. The Net,
 * Speed and Earning upgrades appear on the panel as the amount, move and earnings buttons.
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
    /// Looked up on each use, so LoadMain has to run before a test touches it.
    /// </summary>
    private UpgradeSystem Upgrades => UpgradeSystem.Instance!;

    /// <summary>
    /// The rows follow 100 × (level + 1) × (1 + level / 10): level 2 gives 3 × 120 = 360. At level
    /// 9 single precision lands one step above 1900, and the comparison is exact, so computing in
    /// double would fail that row.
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
        Data.speedUpgradeLevel = level;
        Assert.Equal(price, Upgrades.GetUpgradeCost(UpgradeType.Speed));
    }

    /// <summary>
    /// At level 9 a balance of exactly 1900 is refused, because the price is 1900.000122. With
    /// 1900.001 the purchase goes through and leaves about 0.00088.
    /// </summary>
    [Theory]
    [InlineData(0, 100d, true, 0d)]
    [InlineData(0, 99.99d, false, 99.99d)]
    [InlineData(9, 1900d, false, 1900d)]
    [InlineData(9, 1900.001d, true, 1900.001d - 1900.0001220703125d)]
    public void A_purchase_needs_the_whole_price_and_takes_exactly_it(int level, double money, bool buys, double left)
    {
        LoadMain();
        Data.earningUpgradeLevel = level;
        Data.money = money;
        // Drops vibrations from before the purchase, so the count at the end belongs to this
        // attempt alone.
        Haptics.ClearHistory();
        Assert.Equal(buys, Upgrades.TryBuyUpgrade(UpgradeType.Earning));
        Assert.Equal(left, Data.money, 9);
        Assert.Equal(buys ? level + 1 : level, Data.earningUpgradeLevel);
        // A purchase is written to the store at once. The refused case checks for the key itself,
        // since reading a default of 0 could not tell "never saved" from "saved as 0".
        if (buys) Assert.Equal(level + 1, Store.Raw.GetInt(PersistentKeys.EarningUpgradeLevel, 0));
        else Assert.False(Store.Raw.HasKey(PersistentKeys.EarningUpgradeLevel), "nothing was saved");
        Assert.Equal(buys ? 1 : 0, Haptics.History.Count);
    }

    [Fact]
    public void The_last_step_reaches_the_cap_less_one_and_the_button_then_reads_max()
    {
        LoadMain();
        Data.maxNetUpgradeLevel = 20;
        // With a cap of 20, level 18 may still step to 19, and at 19 the next attempt is refused
        // despite ample money.
        Data.netUpgradeLevel = 18;
        Data.money = 1e6;
        Upgrades.ShowPanel();
        Assert.True(Upgrades.TryBuyUpgrade(UpgradeType.Net));
        Assert.Equal(19, Data.netUpgradeLevel);
        Assert.False(Upgrades.TryBuyUpgrade(UpgradeType.Net));
        // The buttons are read only after a frame has passed, which gives the open panel time to
        // show the new level.
        Host.Step();
        var look = Ui.upgradesPanel.amountUpgradeButton!.GetComponent<ButtonOutlook>()!;
        Assert.Equal(UpgradeSystem.LookMaxed, look.currentOutlookId);
        Assert.Equal("MAX 20", Ui.upgradesPanel.amountUpgradeLevelText!.text);
        Assert.False(Ui.upgradesPanel.amountUpgradeButton.interactable);
    }

    /// <summary>
    /// A cap of 1 puts the limit at level 0, and a cap of 0 puts it at -1, so the check has to hold
    /// for levels above the limit and not just equal to it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_cap_of_one_or_less_sells_nothing(int cap)
    {
        LoadMain();
        Data.maxSpeedUpgradeLevel = cap;
        Data.money = 1e6;
        Assert.True(Upgrades.IsMaxLevel(UpgradeType.Speed));
        Assert.False(Upgrades.TryBuyUpgrade(UpgradeType.Speed));
        Assert.Equal(1e6, Data.money);
    }

    /// <summary>
    /// The last two rows show the same rounded label, 2.20k, but 2199 is one short of the real
    /// price of 2200. The look must follow the exact price, not the label.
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
        Data.money = money;
        Data.speedUpgradeLevel = level;
        Upgrades.ShowPanel();
        Host.Step();
        var panel = Ui.upgradesPanel;
        Assert.Equal(price, panel.moveUpgradeCostText!.text);
        Assert.Equal(caption, panel.moveUpgradeLevelText!.text);
        Assert.Equal(lookId, panel.moveUpgradeButton!.GetComponent<ButtonOutlook>()!.currentOutlookId);
        Assert.Equal(lookId == UpgradeSystem.LookAffordable, panel.moveUpgradeButton.interactable);
    }

    [Fact]
    public void The_side_button_opens_the_panel_the_close_button_shuts_it_and_the_buttons_keep_their_last_look()
    {
        LoadMain();
        Data.money = 500d;
        Ui.sideBoostButtonPanel.generalUpButton!.onClick.Invoke();
        Assert.True(Upgrades.isPanelOpened);
        Assert.True(Ui.upgradesPanel.currentAnimator!.GetBool("IsShow"));
        Ui.upgradesPanel.upgradesCloseButton!.onClick.Invoke();
        Assert.False(Upgrades.isPanelOpened);
        Assert.False(Ui.upgradesPanel.currentAnimator.GetBool("IsShow"));

        // With the panel closed, losing all money must not repaint the buttons, so the look from
        // when 500 was available remains.
        Data.money = 0d;
        Host.Step(3);
        var look = Ui.upgradesPanel.earningsUpgradeButton!.GetComponent<ButtonOutlook>()!;
        Assert.Equal(UpgradeSystem.LookAffordable, look.currentOutlookId);
    }

    /// <summary>
    /// Each upgrade gets a different level, so a text built from the wrong one would show.
    /// </summary>
    [Fact]
    public void Each_button_names_what_its_upgrade_does_now()
    {
        LoadMain();
        Data.netUpgradeLevel = 4;
        Data.speedUpgradeLevel = 8;
        Data.earningUpgradeLevel = 2;
        Assert.Equal("BRUSH x1.20", UpgradeSystem.EffectText(UpgradeType.Net));
        Assert.Equal("GROWTH x1.50", UpgradeSystem.EffectText(UpgradeType.Speed));
        Assert.Equal("+90 COINS", UpgradeSystem.EffectText(UpgradeType.Earning));
    }

    /// <summary>
    /// 100 is the price at level 0, so having exactly the price is enough for the badge. The panel
    /// stays closed here; one frame alone updates the badge.
    /// </summary>
    [Theory]
    [InlineData(100d, true)]
    [InlineData(99d, false)]
    public void The_side_button_wears_a_coin_while_an_upgrade_can_be_bought(double money, bool badge)
    {
        LoadMain();
        Data.money = money;
        Host.Step();
        Assert.Equal(badge, Ui.sideBoostButtonPanel.generalUpArrow!.sceneObject.activeSelf);
    }
}
