/*
 * Carries out one move of a start-screen plan per call and keeps no state of its own: what to do
 * is read afresh from which panels are showing. Autoplayer calls Step only when no wait is running
 * and no tap is being held, so a press that opened nothing is simply made again on a later call.
 */
using Sprout.Engine.UI;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.Autoplay;

/// <summary>The plans that stay on the start screen: one side button pressed, then what its panel offers.</summary>
internal static class SideButtons
{
    public static void Step(Autoplayer player, UIManager ui)
    {
        var side = ui.SideBoostButtonPanel;
        switch (player.Plan.Goal)
        {
            case AutoplayPlan.GoalKind.Upgrades:
                PressThen(player, side.GeneralUpButton, ui.UpgradesPanel.Current);
                break;
            case AutoplayPlan.GoalKind.Spin:
                // Spin takes two presses: one opens the wheel's panel, the next starts the wheel.
                // The plan ends once the wheel reports that it is spinning, without waiting for
                // the prize.
                if (!Autoplayer.IsShown(ui.RouletteGamePanel.Current)) { Press(player, side.RouletteOpenButton); return; }
                if (RouletteGame.Instance is { IsSpinning: true }) { player.Finish(); return; }
                Press(player, ui.RouletteGamePanel.RouletteSpinButton);
                break;
            case AutoplayPlan.GoalKind.Shop:
                // With no canvas or shop panel, both arguments are null, so Press waits and the
                // search is repeated.
                var shop = ui.Canvas?.GetComponentInChildren<Sprout.Game.Economy.Shop.ShopPanel>(true);
                PressThen(player, shop?.OpenButton, shop?.SceneObject);
                break;
            case AutoplayPlan.GoalKind.Gift:
                if (!TimeManager.IsTimeReady()) { player.Wait(5); return; }
                PressThen(player, side.GiftOpenButton, ui.TimeGiftPanel.Current);
                break;
        }
    }

    private static void PressThen(Autoplayer player, Button? button, Sprout.Engine.SceneObject? panel)
    {
        if (Autoplayer.IsShown(panel)) { player.Finish(); return; }
        Press(player, button);
    }

    private static void Press(Autoplayer player, Button? button)
    {
        // A button that cannot be pressed yet is not a failure: it is looked at again 5 frames
        // later.
        if (button == null || !button.SceneObject.ActiveInHierarchy || !button.Interactable) { player.Wait(5); return; }
        // The finger stays down for these 15 frames, since Autoplayer lifts it only when the wait
        // is over.
        player.TapWidget(button, 15);
    }
}
