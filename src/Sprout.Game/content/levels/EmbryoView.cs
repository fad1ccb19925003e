using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// The embryo view of the interface: a round window in the upper right of the screen, under the progress bar and
/// beside the woman's face, with the embryo picture in it. It draws on a canvas of its own below the main one, so every panel covers it, and none of
/// it takes a tap: the player taps the embryo in the middle of the screen.
/// </summary>
internal static class EmbryoView
{
    public readonly record struct Parts(RectTransform Canvas, SceneObject Image, Transform Sprite);

    /// <summary>Below the main canvas (10): panels and the status bar draw over the view.</summary>
    public const int SortingOrder = 5;
    /// <summary>Diameter of the window in reference units.</summary>
    public const float WindowSize = 300f;
    /// <summary>The embryo picture at its start size; the level grows it by a third, and it still fits the window.</summary>
    public const float PictureSize = 200f;

    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static Parts Build(Transform levelRoot)
    {
        var canvasObject = SceneObject.CreateUI("EmbrionCanvas", levelRoot);
        var canvas = canvasObject.AddComponent<Canvas>();
        PortraitScreen.FitCanvas(canvas);
        canvas.SortingOrder = SortingOrder;
        var rect = (RectTransform)canvasObject.Transform;

        var image = UiKit.Node("EmbrionImage", canvasObject.Transform, TopRight, new Vector2(-40f - WindowSize * 0.5f, -420f - WindowSize * 0.5f),
            new Vector2(WindowSize, WindowSize));
        UiKit.Picture(image, UiIcons.Circle, UiPalette.White);
        UiKit.Icon("EmbrionWindow", image.Transform, Center, Vector2.Zero, WindowSize - 24f, UiIcons.Circle, UiPalette.Pink.WithAlpha(0.45f));
        UiKit.Icon("EmbrionGlow", image.Transform, Center, new Vector2(-40f, 48f), 90f, UiIcons.Circle, UiPalette.White.WithAlpha(0.35f));

        var sprite = UiKit.Node("EmbrionSprite", image.Transform, Center, Vector2.Zero, new Vector2(PictureSize, PictureSize));
        UiKit.Picture(sprite, UiShapes.Embryo, UiPalette.White).PreserveAspect = true;
        sprite.Transform.LocalScale = Vector3.One;
        return new Parts(rect, image, sprite.Transform);
    }
}
