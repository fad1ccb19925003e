using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Levels;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// The mini-games' hint: the start screen's pointing hand over a pulsing ring, on a canvas of its own, tapping in place
/// over an embryo or sweeping from side to side over a head.
/// </summary>
internal static class TapHintBuilder
{
    /// <summary>Below the main canvas (10), like the embryo view: panels cover the hint.</summary>
    public const int SortingOrder = 5;
    private const float HandSize = 190f;
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// The hint of a level: it waits for <paramref name="game"/>'s first move, over <paramref name="target"/> as
    /// <paramref name="camera"/> (the main camera when null) shows it, sweeping <paramref name="sweep"/> canvas units to
    /// either side (0: it taps).
    /// </summary>
    public static TapHint Build(Transform levelRoot, IHintedGame game, Camera? camera, Transform target, float sweep = 0f)
    {
        var canvasObject = SceneObject.CreateUI("TapHint", levelRoot);
        var canvas = canvasObject.AddComponent<Canvas>();
        PortraitScreen.FitCanvas(canvas);
        canvas.SortingOrder = SortingOrder;

        var anchor = UiKit.Node("TapHintAnchor", canvasObject.Transform, Center, Vector2.Zero, new Vector2(10f, 10f));
        var ring = UiKit.Icon("TapHintRing", anchor.Transform, Center, Vector2.Zero, 170f, UISprites.Ring(12f), UiPalette.White.WithAlpha(0.8f));
        ring.SceneObject.AddComponent<Sprout.Engine.Animation.Animator>().RuntimeAnimatorController = CallToActionAnimations.Pulse();
        // The fingertip sits up and to the left of the picture's centre: offset the hand so the tip touches the spot.
        var handSlot = UiKit.Node("TapHintHandSlot", anchor.Transform, Center, new Vector2(0.1f * HandSize, -0.42f * HandSize), new Vector2(HandSize, HandSize));
        var hand = UiKit.Icon("TapHintHand", handSlot.Transform, Center, Vector2.Zero, HandSize, UiShapes.PointingHand, UiPalette.White);
        // A sweeping hand keeps its finger down on the head; a tapping one lifts and taps.
        if (sweep <= 0f) hand.SceneObject.AddComponent<Sprout.Engine.Animation.Animator>().RuntimeAnimatorController = CallToActionAnimations.Tap();

        var hint = levelRoot.SceneObject.AddComponent<TapHint>();
        hint._game = game;
        hint._camera = camera;
        hint._target = target;
        hint._canvas = canvas;
        hint._anchor = anchor.RectTransform;
        hint._sweep = sweep;
        return hint;
    }
}
