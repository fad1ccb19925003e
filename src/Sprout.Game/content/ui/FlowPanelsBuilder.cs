/*
 * Lays out the three full-screen panels a level passes through, from the first tap to winning or
 * losing. Each build method gets a content node from AnimatedPanel and hangs named shades, cards,
 * labels and buttons on the panel; the methods do not call one another and keep no state. No press
 * handlers are attached here: the UI manager binds the panels by name when it initialises, so
 * renaming a node cuts that link. Children are created back to front, because sibling order is
 * drawing order.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using static Sprout.Game.Content.UiKit;

namespace Sprout.Game.Content;

/// <summary>The panels of a level's road: tap to start, the reward of a won level, and the lost level.</summary>
internal static class FlowPanelsBuilder
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static void BuildTapToStart(Transform canvas)
    {
        var root = AnimatedPanel("TapToStartPanel", canvas, out var content);
        var shade = Picture(Fill("Background", root.Transform), UiShapes.Solid, UiPalette.Shade.WithAlpha(0.12f));
        // The tint is only there to be seen; as a raycast target it could take taps meant for the
        // start button.
        shade.RaycastTarget = false;

        // The whole screen is the start button; the breathing caption and the tapping hand sit near the bottom,
        // below the level's hero.
        var tap = Fill("TapToPlayButton", content.Transform);
        // Fully transparent, yet still a raycast target: the button needs a graphic that takes
        // taps, and this one covers the screen without hiding the level.
        var face = Picture(tap, UiShapes.Solid, UiPalette.White.WithAlpha(0f), raycast: true);
        tap.AddComponent<Button>().TargetGraphic = face;

        // Glow, caption and hand share this anchor, so they stay together on any screen height. It
        // lies 11% up from the bottom: 220 units on a canvas 2000 units high.
        var anchor = new Vector2(0.5f, 0.11f);
        Icon("TapToPlayGlow", tap.Transform, anchor, Vector2.Zero, 900, UiShapes.Rays, UiPalette.Gold.WithAlpha(0.35f));
        // Rim, pill, shine and text hang from this one node so that a single animator moves them
        // as one piece; the glow and the hand stay outside it.
        var pulse = Node("TapToPlayPulse", tap.Transform, anchor, Vector2.Zero, new Vector2(760, 180));
        pulse.AddComponent<Animator>().RuntimeAnimatorController = CallToActionAnimations.Pulse();
        var pt = pulse.Transform;
        // Same size as the pill but 14 units lower and drawn before it, so only a dark strip shows
        // along the bottom edge.
        Box("TapToPlayRim", pt, Center, new Vector2(0, -14), new Vector2(760, 180), UiPalette.VioletDark);
        Box("TapToPlayPill", pt, Center, Vector2.Zero, new Vector2(760, 180), UiPalette.Violet);
        Box("TapToPlayShine", pt, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(700, 56), UiPalette.White.WithAlpha(0.22f));
        ShadowLabel("TapToPlayText", pt, Center, new Vector2(0, 4), new Vector2(740, 160), "TAP TO START", 96);

        // The slot carries the offset from the anchor and the hand inside it starts at zero, so
        // whatever the animator does to the hand's own transform stays relative to this place.
        var handSlot = Node("TapToPlayHandSlot", tap.Transform, anchor, new Vector2(410, -95), new Vector2(190, 190));
        var hand = Icon("TapToPlayHand", handSlot.Transform, Center, Vector2.Zero, 190, UiShapes.PointingHand, UiPalette.White);
        hand.SceneObject.AddComponent<Animator>().RuntimeAnimatorController = CallToActionAnimations.Tap();
    }

    public static void BuildLevelReward(Transform canvas)
    {
        AnimatedPanel("LevelRewardPanel", canvas, out var content);
        var shade = Picture(Fill("Background", content.Transform), UiShapes.Solid, UiPalette.Shade, raycast: true);
        // On a rect stretched over its parent, SizeDelta is added to the parent's size, so the
        // shade reaches 100 units past each edge: a parent 1000 wide gives a shade 1200 wide.
        shade.RectTransform!.SizeDelta = new Vector2(200, 200);

        var card = Card("Panel", content.Transform, Center, new Vector2(0, 80), new Vector2(880, 1020), UiPalette.CardRim);
        var ct = card.Transform;
        Box("PanelRibbonRim", ct, new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(780, 170), UiPalette.PinkDark);
        Box("PanelRibbon", ct, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(780, 170), UiPalette.Pink);
        Label("LevelRewardTitleText", ct, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(740, 150), "LEVEL 1", 92, UiPalette.White);
        Label("LevelRewardTitleText_2", ct, new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(760, 100), "COMPLETED!", 72, UiPalette.PinkDark);

        // The star shines over slowly turning rays.
        var rays = Icon("RewardRays", ct, Center, new Vector2(0, 150), 520, UiShapes.Rays, UiPalette.Gold.WithAlpha(0.8f));
        // The animator sits on the rays alone; the star and its shadow are siblings, not children,
        // and so do not turn with them.
        rays.SceneObject.AddComponent<Animator>().RuntimeAnimatorController = CallToActionAnimations.Spin(12f);
        Icon("RewardLevelImageShadow", ct, Center, new Vector2(0, 136), 270, UiIcons.Star, UiPalette.GoldDark);
        Icon("RewardLevelImage", ct, Center, new Vector2(0, 150), 270, UiIcons.Star, UiPalette.Gold);

        var reward = Node("RewardRow", ct, Center, new Vector2(0, -95), new Vector2(560, 130));
        Box("RewardPill", reward.Transform, Center, Vector2.Zero, new Vector2(560, 130), UiPalette.Pill);
        // Centred 60 units in from the pill's left end and 150 across, so the coin overhangs the
        // 130-high pill by 10 above and below and by 15 on the left.
        Icon("MoneyImage", reward.Transform, new Vector2(0f, 0.5f), new Vector2(60, 0), 150, UiIcons.Coin, UiPalette.White);
        Label("LevelRewardMoneyText", reward.Transform, Center, new Vector2(50, 0), new Vector2(400, 120), "0", 88, UiPalette.White);

        var x3 = CaptionButton("LevelRewardX3Button", ct, new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(660, 180), UiPalette.Green,
            UiPalette.GreenDark, "CLAIM x3", 76, "LevelRewardX3Text");
        x3.SceneObject.AddComponent<Animator>().RuntimeAnimatorController = CallToActionAnimations.Pulse();
        // x3 pays through a rewarded advertisement: with none ready the button is greyed out and takes no press.
        GateOnRewardedAd(x3);
        // Parented to the content, not the card, because it stands below it: the card's bottom
        // edge is at 80 - 510 = -430 and this button's top at -620 + 65 = -555. Moving the card
        // does not move the button.
        CaptionButton("LevelRewardButton", content.Transform, Center, new Vector2(0, -620), new Vector2(520, 130), UiPalette.Gray,
            UiPalette.GrayDark, "CLAIM", 58);
    }

    public static void BuildLevelLose(Transform canvas)
    {
        AnimatedPanel("LevelLosePanel", canvas, out var content);
        Picture(Fill("LevelLoseShade", content.Transform), UiShapes.Solid, UiPalette.Shade, raycast: true);
        var card = Card("LevelLoseCard", content.Transform, Center, new Vector2(0, 60), new Vector2(860, 900), UiPalette.CardRim);
        var ct = card.Transform;
        Box("LevelLoseRibbonRim", ct, new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(740, 170), UiPalette.RedDark);
        Box("LevelLoseRibbon", ct, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(740, 170), UiPalette.Red);
        Label("LevelLoseTitleText", ct, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(720, 150), "TRY AGAIN", 88, UiPalette.White);
        Icon("LevelLoseIconShadow", ct, Center, new Vector2(0, 96), 240, UiIcons.Heart, UiPalette.RedDark);
        Icon("LevelLoseIcon", ct, Center, new Vector2(0, 110), 240, UiIcons.Heart, UiPalette.Red);
        Label("LevelLoseMoneyText", ct, Center, new Vector2(0, -80), new Vector2(700, 100), "", 64, UiPalette.Ink);
        // Built hidden, so the panel offers only a restart until this object is activated. Its
        // place is kept free: it spans 255 to 405 above the card's bottom and the restart button
        // 70 to 230, so both can show without overlapping.
        CaptionButton("LevelLoseRespawnButton", ct, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(600, 150), UiPalette.Violet,
            UiPalette.VioletDark, "CONTINUE", 64, "LevelLoseRespawnText").SceneObject.SetActive(false);
        CaptionButton("LevelLoseRestartButton", ct, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(600, 160), UiPalette.Coral,
            UiPalette.PinkDark, "RESTART", 70, "LevelLoseRestartText");
    }
}
