using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// Balls sliding there and back along lanes, one easing a lane, a block running a sequence of tweens, and a row of
/// the move system's six request kinds, which run on its tweens.
/// </summary>
public static class TweensShowcase
{
    public static Showcase Entry { get; } = new("tweens",
        "Tweens of the move system: one easing a lane, there and back, a sequence, and the six request kinds", Build);

    private static void Build()
    {
        ShowcaseScene.Camera(new Vector3(0f, 0f, -10f), Vector3.Zero, 42f, "#FFE3C2", "#FFF6EC");
        ShowcaseScene.Sun(new Vector3(0.2f, -0.5f, 0.85f));
        var moves = new SceneObject("Systems").AddComponent<IndependentMoveSystem>();
        var stage = new SceneObject("TweenLanes").Transform;

        var root = ShowcaseScene.Canvas().Transform;
        var top = new Vector2(0.5f, 1f);
        UiKit.Card("Board", root, top, new Vector2(0, -150), new Vector2(1000, 190), UiPalette.CardRim);
        UiKit.Label("Title", root, top, new Vector2(0, -110), new Vector2(940, 70), "Tweens", 54, UiPalette.Ink);
        UiKit.Label("Hint", root, top, new Vector2(0, -180), new Vector2(940, 44), "one easing a lane; below, the move requests", 30, UiPalette.GrayDark);

        TweenLanes.Build(stage, root, moves.Tweens);
        MoveRequestRow.Build(stage, root, moves);
    }
}
