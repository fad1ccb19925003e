/*
 * Lays out the offline earnings panel in one pass: a shade that takes taps, a card on it, and on
 * the card the picture, the time and money texts and the claim buttons. Build attaches no press
 * handlers and returns nothing, so the node names are the only handle by which the panel is bound
 * later. Children are created back to front, since later siblings draw over earlier ones.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Economy;
using static Sprout.Game.Content.UiKit;

namespace Sprout.Game.Content;

/// <summary>The panel that welcomes the player back with the coins earned while the game was closed.</summary>
internal static class OfflinePanelBuilder
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 TopEdge = new(0.5f, 1f);
    private static readonly Vector2 BottomEdge = new(0.5f, 0f);

    public static void Build(Transform canvas)
    {
        AnimatedPanel("OfflineBonusPanel", canvas, out var content);
        Picture(Fill("OfflineShade", content.Transform), UiShapes.Solid, UiPalette.Shade, raycast: true);
        var card = Card("OfflineCard", content.Transform, Center, new Vector2(0, 60), new Vector2(880, 980), UiPalette.CardRim).Transform;
        Box("OfflineRibbon", card, TopEdge, new Vector2(0, -10), new Vector2(780, 160), UiPalette.Violet);
        Label("OfflineTitle", card, TopEdge, new Vector2(0, -6), new Vector2(760, 140), "WELCOME BACK!", 76, UiPalette.White);
        // The centre lies 20 units inside the card's corner, so the 110-wide button hangs 35 units
        // over both edges.
        IconButton("OfflineCloseButton", card, new Vector2(1f, 1f), new Vector2(-20, -20), 110, UiPalette.Red, UiIcons.Cross);

        Icon("OfflineRays", card, Center, new Vector2(0, 170), 420, UiShapes.Rays, UiPalette.Gold.WithAlpha(0.7f));
        Icon("OfflineCoin", card, Center, new Vector2(0, 170), 220, UiIcons.Coin, UiPalette.White);
        // Two lines when the player was away longer than is paid.
        Label("OfflineTimeText", card, Center, new Vector2(0, -2), new Vector2(820, 112), "", 42, UiPalette.Ink.WithAlpha(0.75f));
        var pill = Box("OfflineMoneyPill", card, Center, new Vector2(0, -120), new Vector2(560, 130), UiPalette.Pill).Transform;
        Label("OfflineMoneyText", pill, Center, Vector2.Zero, new Vector2(540, 120), "0", 84, UiPalette.White);

        // Only the doubled claim depends on a rewarded advertisement; the plain claim below is
        // left ungated, so the coins can be taken when none is ready.
        GateOnRewardedAd(CaptionButton("OfflineTakeX2Button", card, BottomEdge, new Vector2(0, 230), new Vector2(600, 150), UiPalette.Green, UiPalette.GreenDark,
            "CLAIM x2", 64, "OfflineTakeX2Text"));
        CaptionButton("OfflineTakeButton", card, BottomEdge, new Vector2(0, 80), new Vector2(480, 120), UiPalette.Gray, UiPalette.GrayDark,
            "CLAIM", 54, "OfflineTakeText");
    }
}
