using System.Numerics;
using Sprout.Engine;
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
        var shade = Picture(Fill("Background", root.transform), UiIcons.Rounded, UiPalette.Shade.WithAlpha(0.25f), sliced: true);
        shade.raycastTarget = false;

        // The whole screen is the start button; the caption and the hand hint sit in its lower third.
        var tap = Fill("TapToPlayButton", content.transform);
        var face = Picture(tap, UiIcons.Rounded, UiPalette.White.WithAlpha(0f), sliced: true, raycast: true);
        tap.AddComponent<Button>().targetGraphic = face;
        Box("TapToPlayPill", tap.transform, new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(720, 170), UiPalette.Pill);
        Label("TapToPlayText", tap.transform, new Vector2(0.5f, 0.22f), new Vector2(0, 4), new Vector2(700, 150), "TAP TO START", 92, UiPalette.White);
        Icon("TapToPlayHand", tap.transform, new Vector2(0.5f, 0.22f), new Vector2(300, -110), 130, UiIcons.Arrow, UiPalette.Gold);
    }

    public static void BuildLevelReward(Transform canvas)
    {
        AnimatedPanel("LevelRewardPanel", canvas, out var content);
        var shade = Picture(Fill("Background", content.transform), UiIcons.Rounded, UiPalette.Shade, sliced: true, raycast: true);
        shade.rectTransform!.sizeDelta = new Vector2(200, 200);

        var card = Box("Panel", content.transform, Center, new Vector2(0, 80), new Vector2(880, 1020), UiPalette.Card);
        var ct = card.transform;
        Box("PanelRibbon", ct, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(760, 170), UiPalette.Pink);
        Label("LevelRewardTitleText", ct, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(740, 150), "LEVEL 1", 88, UiPalette.White);
        Label("LevelRewardTitleText_2", ct, new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(760, 100), "COMPLETED!", 70, UiPalette.Ink);

        Icon("RewardLevelImage", ct, Center, new Vector2(0, 120), 300, UiIcons.Star, UiPalette.Gold);
        var reward = Node("RewardRow", ct, Center, new Vector2(0, -110), new Vector2(560, 130));
        Box("RewardPill", reward.transform, Center, Vector2.Zero, new Vector2(560, 130), UiPalette.Pill);
        Icon("MoneyImage", reward.transform, new Vector2(0f, 0.5f), new Vector2(70, 0), 130, UiIcons.Coin, UiPalette.White);
        Label("LevelRewardMoneyText", reward.transform, Center, new Vector2(50, 0), new Vector2(400, 120), "0", 84, UiPalette.White);

        CaptionButton("LevelRewardX3Button", ct, new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(640, 170), UiPalette.Green,
            UiPalette.GreenDark, "CLAIM x3", 72, "LevelRewardX3Text");
        CaptionButton("LevelRewardButton", content.transform, Center, new Vector2(0, -620), new Vector2(520, 130), UiPalette.Gray,
            UiPalette.GrayDark, "NO, THANKS", 58);
    }

    public static void BuildLevelLose(Transform canvas)
    {
        AnimatedPanel("LevelLosePanel", canvas, out var content);
        Picture(Fill("LevelLoseShade", content.transform), UiIcons.Rounded, UiPalette.Shade, sliced: true, raycast: true);
        var card = Box("LevelLoseCard", content.transform, Center, new Vector2(0, 60), new Vector2(860, 900), UiPalette.Card);
        var ct = card.transform;
        Box("LevelLoseRibbon", ct, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(740, 170), UiPalette.Red);
        Label("LevelLoseTitleText", ct, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(720, 150), "TRY AGAIN", 88, UiPalette.White);
        Icon("LevelLoseIcon", ct, Center, new Vector2(0, 110), 240, UiIcons.Heart, UiPalette.Red);
        Label("LevelLoseMoneyText", ct, Center, new Vector2(0, -80), new Vector2(700, 100), "", 64, UiPalette.Ink);
        CaptionButton("LevelLoseRespawnButton", ct, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(600, 150), UiPalette.Violet,
            UiPalette.VioletDark, "CONTINUE", 64, "LevelLoseRespawnText").sceneObject.SetActive(false);
        CaptionButton("LevelLoseRestartButton", ct, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(600, 160), UiPalette.Coral,
            UiPalette.PinkDark, "RESTART", 70, "LevelLoseRestartText");
    }
}
