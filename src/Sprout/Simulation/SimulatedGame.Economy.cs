using Sprout.Engine.UI;
using Sprout.Game.Economy;

namespace Sprout.Simulation;

public sealed partial class SimulatedGame
{
    /// <summary>Frames to wait for a panel or button the game is about to show.</summary>
    public const int MaxWaitFrames = 30 * 20;

    private static readonly UpgradeType[] UpgradeTypes = { UpgradeType.Net, UpgradeType.Speed, UpgradeType.Earning };

    /// <summary>Takes every reward offered for free: the offline income, every ready gift, every free spin.</summary>
    public void TakeFreeRewards()
    {
        TakeOfflineIncome();
        while (GiftReady()) TakeGift();
        while (RouletteGame.Instance is { } wheel && wheel.freeSpin.freeSpins > 0 && !wheel.isSpinning) SpinFree();
    }

    /// <summary>Buys the cheapest upgrade through the upgrade panel as long as the money is there, then closes it.</summary>
    public void BuyCheapestUpgrades()
    {
        var shop = UpgradeSystem.Instance ?? throw new InvalidOperationException("no upgrade system");
        var panel = UI.upgradesPanel;
        bool opened = false;
        while (UpgradeTypes.Where(shop.IsCanBuy).OrderBy(shop.GetUpgradeCost).ThenBy(t => (int)t).Cast<UpgradeType?>().FirstOrDefault() is { } cheapest)
        {
            if (!opened)
            {
                PressWhenReady(UI.sideBoostButtonPanel.generalUpButton, "upgrade button");
                WaitForPanel(panel.current, "upgrade panel");
                opened = true;
            }
            int before = shop.GetLevel(cheapest);
            Press(cheapest switch
            {
                UpgradeType.Net => panel.amountUpgradeButton,
                UpgradeType.Speed => panel.moveUpgradeButton,
                _ => panel.earningsUpgradeButton,
            });
            if (shop.GetLevel(cheapest) != before + 1) throw new InvalidOperationException($"pressing the {cheapest} upgrade bought nothing");
        }
        if (!opened) return;
        PressWhenReady(panel.upgradesCloseButton, "upgrade close button");
        WaitForClosed(panel.current, "upgrade panel");
    }

    /// <summary>The offline panel opens a moment after the start when the player was away long enough; take it.</summary>
    private void TakeOfflineIncome()
    {
        var panel = UI.offlineBonusPanel;
        Run(30); // the offline check waits 0.4 s after the start
        if (!IsShown(panel.current)) return;
        Book(RewardSource.Offline, () =>
        {
            PressWhenReady(panel.offlineTakeButton, "offline take button");
            WaitForClosed(panel.current, "offline panel");
        });
    }

    private bool GiftReady() => TimeGiftPanel.Instance is { IsSetUp: true } gifts
        && UI.sideBoostButtonPanel.giftCounterMainUIText?.text == "READY" && gifts.CurrentGift != null;

    private void TakeGift()
    {
        var panel = UI.timeGiftPanel;
        int gift = TimeGiftPanel.currentGiftId;
        Book(RewardSource.Gifts, () =>
        {
            PressWhenReady(UI.sideBoostButtonPanel.giftOpenButton, "gift button");
            WaitForPanel(panel.current, "gift panel");
            PressWhenReady(panel.claimButton, "gift claim button");
            if (TimeGiftPanel.currentGiftId != gift + 1) throw new InvalidOperationException("claiming the gift gave nothing");
            PressWhenReady(panel.closeButton, "gift close button");
            WaitForClosed(panel.current, "gift panel");
        });
    }

    private void SpinFree()
    {
        var wheel = RouletteGame.Instance!;
        var game = UI.rouletteGamePanel;
        var win = UI.rouletteWinPanel;
        Book(RewardSource.Roulette, () =>
        {
            PressWhenReady(UI.sideBoostButtonPanel.rouletteOpenButton, "roulette button");
            WaitForPanel(game.current, "roulette");
            PressWhenReady(game.rouletteSpinButton, "spin button");
            WaitForPanel(win.current, "roulette prize");
            PressWhenReady(win.rouletteTakeRewardButton, "prize take button");
            RunUntil(() => !wheel.IsPrizePending, MaxWaitFrames, "prize taken");
            WaitForPanel(game.current, "back at the wheel");
            PressWhenReady(game.rouletteCloseButton, "roulette close button");
            WaitForClosed(game.current, "roulette");
        });
    }

    /// <summary>Waits for the panel to show and its opening animation to settle, so a press lands where it is drawn.</summary>
    private void WaitForPanel(Engine.SceneObject? panel, string what)
    {
        RunUntil(() => IsShown(panel), MaxWaitFrames, what);
        Run(PanelSettleFrames);
    }

    /// <summary>Frames a panel's opening animation takes to settle.</summary>
    public const int PanelSettleFrames = 30;

    private void WaitForClosed(Engine.SceneObject? panel, string what)
    {
        RunUntil(() => !IsShown(panel), MaxWaitFrames, what + " closed");
        Run(PanelSettleFrames);
    }

    private void PressWhenReady(Button? button, string what)
    {
        RunUntil(() => button != null && button.sceneObject.activeInHierarchy && button.interactable, MaxWaitFrames, what);
        Press(button);
    }
}
