/*
 * Carries out the start-screen plans one step per Autoplayer update, choosing each move from what
 * the game shows now, so no progress is stored here. A step taps a button, waits a few frames or
 * finishes the plan.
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
        var side = ui.sideBoostButtonPanel;
        switch (player.plan.goal)
        {
            case AutoplayPlan.Goal.Upgrades:
                PressThen(player, side.generalUpButton, ui.upgradesPanel.current);
                break;
            case AutoplayPlan.Goal.Spin:
                if (!Autoplayer.IsShown(ui.rouletteGamePanel.current)) { Press(player, side.rouletteOpenButton); return; }
                // A spin under way ends the plan without waiting for its result; until then the
                // open panel's spin button is pressed.
                if (RouletteGame.Instance is { isSpinning: true }) { player.Finish(); return; }
                Press(player, ui.rouletteGamePanel.rouletteSpinButton);
                break;
            case AutoplayPlan.Goal.Gift:
                if (!TimeManager.IsTimeReady()) { player.Wait(5); return; }
                PressThen(player, side.giftOpenButton, ui.timeGiftPanel.current);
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
        // A missing, hidden or disabled button is tried again after 5 frames, with no limit on the
        // retries.
        if (button == null || !button.sceneObject.activeInHierarchy || !button.interactable) { player.Wait(5); return; }
        // The wait also holds the finger down: a tap on frame 100 is released on 115, and the next
        // step runs on 116.
        player.TapWidget(button, 15);
    }
}
