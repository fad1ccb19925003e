using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Content.Showcases;

/// <summary>The lanes of the tweens showcase: a track, a ball and a name per easing, and a last lane for a sequence.</summary>
internal static class TweenLanes
{
    private const float Left = -0.75f;
    private const float Right = 1.45f;
    private const float FirstY = 2.25f;
    private const float Gap = 0.62f;
    /// <summary>Canvas units per world unit at the lanes' depth (camera 10 units away, 42° tall view, 1920 units tall canvas).</summary>
    private const float CanvasPerUnit = 1920f / 7.6777f;

    private static readonly (EaseKind Ease, string Color)[] Lanes =
    [
        (EaseKind.Linear, "#9AA5B1"), (EaseKind.QuadInOut, "#FF8A65"), (EaseKind.CubicInOut, "#FFC93C"),
        (EaseKind.SineInOut, "#7ED957"), (EaseKind.BackOut, "#4FC3F7"), (EaseKind.ElasticOut, "#9B6BFF"),
        (EaseKind.BounceOut, "#FF7FAE"),
    ];

    public static void Build(Transform stage, Transform canvas, TweenRunner tweens)
    {
        var track = LowPoly.Lit("Track", "#EBD3BC");
        for (int i = 0; i <= Lanes.Length; i++)
        {
            float y = FirstY - i * Gap;
            LowPoly.Part("Track", stage, LowPoly.Box, track, new Vector3((Left + Right) / 2f, y, 0.3f), new Vector3(Right - Left + 0.42f, 0.08f, 0.1f));
            string name = i < Lanes.Length ? Lanes[i].Ease.ToString() : "Sequence";
            var label = UiKit.Label("Lane" + name, canvas, new Vector2(0.5f, 0.5f), new Vector2(-420f, y * CanvasPerUnit), new Vector2(300, 50),
                name, 32, UiPalette.Ink, TextAnchor.MiddleRight);
            label.RectTransform!.Pivot = new Vector2(1f, 0.5f); // its right edge at the track's left end, at every window shape
            var follow = label.SceneObject.AddComponent<WorldLabel>();
            follow.Target = LowPoly.Group("LaneLabelAt" + name, stage, new Vector3(Left - 0.3f, y, 0.3f)).Transform;
            follow.Canvas = canvas.SceneObject.GetComponent<Canvas>();
            if (i == Lanes.Length) break;
            var ball = LowPoly.Part("Ball" + name, stage, LowPoly.Ball, LowPoly.Lit("Ball" + name, Lanes[i].Color),
                new Vector3(Left, y, 0f), new Vector3(0.42f)).Transform;
            tweens.Move(ball, new Vector3(Right, y, 0f), 1.5).Ease(Lanes[i].Ease).Delay(0.25).Loop(Tween.Forever, LoopKind.PingPong);
        }
        var block = LowPoly.Part("SequenceBlock", stage, LowPoly.Box, LowPoly.Lit("SequenceBlock", "#FF6F61"),
            new Vector3(Left, FirstY - Lanes.Length * Gap, 0f), new Vector3(0.4f)).Transform;
        PlaySequence(tweens, block);
    }

    /// <summary>Slide over, spin a quarter turn, swell and shrink, slide back; then again.</summary>
    private static void PlaySequence(TweenRunner tweens, Transform block)
    {
        float y = block.Position.Y;
        var start = tweens.Move(block, new Vector3(Right, y, 0f), 0.8).Ease(EaseKind.BackOut).Delay(0.25);
        start.Then(tweens.Rotate(block, MathX.Euler(0f, 0f, 90f) * block.Rotation, 0.9).Ease(EaseKind.ElasticOut))
            .Then(tweens.Scale(block, new Vector3(0.6f), 0.35).Ease(EaseKind.QuadOut).Loop(2, LoopKind.PingPong))
            .Then(tweens.Move(block, new Vector3(Left, y, 0f), 0.8).Ease(EaseKind.BounceOut))
            .OnComplete(() => PlaySequence(tweens, block));
    }
}
