using Sprout.Engine.UI;
using Sprout.Game.Economy;

namespace Sprout.Simulation;

public sealed partial class SimulatedGame
{
    /// <summary>Frames to wait for a panel or button the game is about to show.</summary>
    public const int MaxWaitFrames = 30 * 20;

    private static readonly UpgradeType[] UpgradeTypes = { UpgradeType.Net, UpgradeType.Speed, UpgradeType.Earning };

    /// <summary>
    /// Takes every reward offered for free: the offline income, every ready gift, every free spin. A player who
    /// watches advertisements takes each of them doubled after one, spins once more for one, and takes the bonus
    /// offers on show.
    /// </summary>
    public void TakeFreeRewards()
    {
        TakeOfflineIncome();
        while (GiftReady()) TakeGift();
        while (RouletteGame.Instance is { } wheel && wheel.FreeSpin.FreeSpins > 0 && !wheel.IsSpinning) SpinFree();
        if (!WatchesAds) return;
        if (RouletteGame.Instance is { IsSpinning: false }) Spin(forAd: true);
        TakeOffers();
    }

    /// <summary>Whether the player watches every rewarded advertisement offered (the game must have a network that serves them).</summary>
    public bool WatchesAds { get; set; }

    /// <summary>Presses every bonus offer on show on the left; each runs its bonus after an advertisement.</summary>
    private void TakeOffers()
    {
        if (!BonusController.TryGet(out var bonuses)) return;
        foreach (var house in bonuses.Houses)
            foreach (var bonus in house.Bonuses)
                if (bonus.IsShowing && !bonus.IsActive && bonus.Button is { } button && button.SceneObject.ActiveInHierarchy && button.Interactable)
                    Press(button);
    }

    /// <summary>The offline panel opens a moment after the start when the player was away long enough; take it.</summary>
    private void TakeOfflineIncome()
    {
        var panel = UI.OfflineBonusPanel;
        Run(30); // the offline check waits 0.4 s after the start
        if (!IsShown(panel.Current)) return;
        Book(RewardSource.Offline, () =>
        {
            PressWhenReady(WatchesAds ? panel.OfflineTakeX2Button : panel.OfflineTakeButton, "offline take button");
            WaitForClosed(panel.Current, "offline panel");
        });
    }

    private bool GiftReady() => TimeGiftPanel.Instance is { IsSetUp: true } gifts
        && UI.SideBoostButtonPanel.GiftCounterMainUIText?.Content == "READY" && gifts.CurrentGift != null;

    private void TakeGift()
    {
        var panel = UI.TimeGiftPanel;
        int gift = TimeGiftPanel.CurrentGiftId;
        Book(RewardSource.Gifts, () =>
        {
            PressWhenReady(UI.SideBoostButtonPanel.GiftOpenButton, "gift button");
            WaitForPanel(panel.Current, "gift panel");
            PressWhenReady(WatchesAds ? panel.ClaimX2Button : panel.ClaimButton, "gift claim button");
            if (TimeGiftPanel.CurrentGiftId != gift + 1) throw new InvalidOperationException("claiming the gift gave nothing");
            PressWhenReady(panel.CloseButton, "gift close button");
            WaitForClosed(panel.Current, "gift panel");
        });
    }

    private void SpinFree() => Spin(forAd: false);

    /// <summary>Opens the wheel, spins (free, or for an advertisement), takes the prize (doubled after one when the player watches them) and closes it.</summary>
    private void Spin(bool forAd)
    {
        var wheel = RouletteGame.Instance!;
        var game = UI.RouletteGamePanel;
        var win = UI.RouletteWinPanel;
        Book(RewardSource.Roulette, () =>
        {
            PressWhenReady(UI.SideBoostButtonPanel.RouletteOpenButton, "roulette button");
            WaitForPanel(game.Current, "roulette");
            PressWhenReady(forAd ? game.RouletteAdsFreeSpinButton : game.RouletteSpinButton, "spin button");
            WaitForPanel(win.Current, "roulette prize");
            PressWhenReady(WatchesAds ? win.RouletteTakeX2RewardButton : win.RouletteTakeRewardButton, "prize take button");
            RunUntil(() => !wheel.IsPrizePending, MaxWaitFrames, "prize taken");
            WaitForPanel(game.Current, "back at the wheel");
            PressWhenReady(game.RouletteCloseButton, "roulette close button");
            WaitForClosed(game.Current, "roulette");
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
        RunUntil(() => button != null && button.SceneObject.ActiveInHierarchy && button.Interactable, MaxWaitFrames, what);
        Press(button);
    }
}
