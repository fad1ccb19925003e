using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Levels;

namespace Sprout.Game.Content.Levels;

/// <summary>An embryo level's birth scene with its "TAP TO SKIP" caption, on a canvas of its own under the panels.</summary>
internal static class BirthSceneBuilder
{
    /// <summary>Below the main canvas (10), like the embryo view and the hint: the reward panel covers the caption.</summary>
    public const int SortingOrder = 5;

    public static BirthScene Build(Transform levelRoot)
    {
        var canvasObject = SceneObject.CreateUI("BirthSceneSkip", levelRoot);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = PortraitScreen.CanvasReference;
        canvas.SortingOrder = SortingOrder;
        // A dark pill under the caption, so it reads over any dress or wall.
        UiKit.Box("SkipPill", canvasObject.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(560f, 120f), UiPalette.Ink.WithAlpha(0.55f));
        UiKit.Label("SkipCaption", canvasObject.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(540f, 100f), "TAP TO SKIP", 60, UiPalette.White);
        // The caption only says what a tap does: the tap itself goes to the world, which skips the scene.
        foreach (var graphic in canvasObject.GetComponentsInChildren<Graphic>(true)) graphic.RaycastTarget = false;
        canvasObject.SetActive(false);

        var scene = levelRoot.SceneObject.AddComponent<BirthScene>();
        scene._caption = canvasObject;
        return scene;
    }
}
