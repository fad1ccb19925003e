using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using static Sprout.Game.Content.UiKit;

namespace Sprout.Game.Content;

/// <summary>Builds the stand-in advertisement: a dark veil over everything, a card with the countdown, a close button.</summary>
public static class TestAdOverlayBuilder
{
    /// <summary>Above every other canvas: the advertisement covers the game and its panels.</summary>
    public const int SortingOrder = 100;
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The test network, building its overlay in whatever scene is running when an advertisement is asked for.</summary>
    public static TestAdNetwork CreateNetwork() => new(Build);

    public static TestAdOverlay Build()
    {
        var root = SceneObject.CreateUI("TestAdOverlay");
        var canvas = root.AddComponent<Canvas>();
        PortraitScreen.FitCanvas(canvas);
        canvas.SortingOrder = SortingOrder;
        var overlay = root.AddComponent<TestAdOverlay>();
        var t = root.Transform;
        // The veil takes every tap that is not the close button's.
        Picture(Fill("TestAdVeil", t), UiShapes.Solid, UiPalette.Ink.WithAlpha(0.94f), raycast: true);

        var card = Card("TestAdCard", t, Center, new Vector2(0, 40), new Vector2(820, 900), UiPalette.Violet).Transform;
        Box("TestAdRibbon", card, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(720, 150), UiPalette.Violet);
        Label("TestAdTitle", card, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(700, 140), "TEST AD", 84, UiPalette.White);
        Icon("TestAdRing", card, Center, new Vector2(0, 40), 360, UISprites.Ring(22f), UiPalette.Violet);
        overlay.CountdownText = Label("TestAdCountdown", card, Center, new Vector2(0, 40), new Vector2(300, 260), "3", 190, UiPalette.Ink);
        Label("TestAdHint", card, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(740, 160),
            "Watch to the end for your reward", 54, UiPalette.Ink);

        overlay.CloseButton = IconButton("TestAdCloseButton", t, new Vector2(1f, 1f), new Vector2(-110, -130), 130, UiPalette.Gray, UiIcons.Cross);
        overlay.CloseButton.OnClick.AddListener(overlay.Close);
        return overlay;
    }
}
