using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// What every side scene of the rig, physics, layout and developer tools starts with: the main camera on a soft
/// gradient, the sun, the timed-action host, and a canvas with a title card at the top and small notes.
/// </summary>
internal sealed class ShowcaseStage
{
    public readonly Camera Camera;
    public readonly Canvas Canvas;
    public readonly Transform Ui;

    public ShowcaseStage(string title, string hint, Vector3 cameraAt, Vector3 lookAt, string topHex, string bottomHex, float fieldOfView = 40f)
    {
        Camera = ShowcaseScene.Camera(cameraAt, lookAt, fieldOfView, topHex, bottomHex);
        ShowcaseScene.Sun(new Vector3(0.35f, -0.7f, 0.6f));

        var systems = new SceneObject("GameSystems");
        // The side scenes' one manager, the swipes; whatever else a scene needs it sets up itself.
        ManagerSetup.SetUp(systems.AddComponent<Sprout.Game.CameraRig.SwipeSystem>());

        Canvas = ShowcaseScene.Canvas();
        Ui = Canvas.SceneObject.Transform;

        UiKit.Box("TitleCard", Ui, new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(1000, 150), UiPalette.Pill);
        UiKit.ShadowLabel("Title", Ui, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(980, 80), title, 56);
        UiKit.Label("Hint", Ui, new Vector2(0.5f, 1f), new Vector2(0, -135), new Vector2(980, 50), hint, 30, UiPalette.White.WithAlpha(0.9f));
    }

    /// <summary>A small caption on a pill, anchored at <paramref name="anchor"/> of the screen.</summary>
    public Text Note(string name, Vector2 anchor, Vector2 pos, Vector2 size, string text, int fontSize = 32)
    {
        UiKit.Box(name + "Pill", Ui, anchor, pos, size, UiPalette.Pill).RaycastTarget = false;
        return UiKit.Label(name, Ui, anchor, pos, size - new Vector2(24, 8), text, fontSize, UiPalette.White);
    }
}
