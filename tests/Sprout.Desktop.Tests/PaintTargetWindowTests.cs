/*
 * Renders a red sprite into a 64 by 64 target with one camera, and shows that target on a board in
 * front of the main camera. The scene callback builds both halves, and layer masks keep them
 * apart. While the host runs its few frames, the target's picture goes to the capture object and
 * the screen's picture to a local variable. The checks run only after the host has returned,
 * comparing a spot on the splat with the opposite corner in each picture.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Camera = Sprout.Engine.Rendering.Camera;
using Color = Sprout.Engine.Color;
using Texture2D = Sprout.Engine.Rendering.Texture2D;

namespace Sprout.Desktop.Tests;

/// <summary>Sprites filmed into a target by an orthographic camera, and a board whose material shows that target.</summary>
[Collection("World")]
public sealed class PaintTargetWindowTests : IDisposable
{
    public PaintTargetWindowTests() => HeadlessHost.ResetWorld();
    public void Dispose() => HeadlessHost.ResetWorld();

    [DisplayFact]
    public void A_sprite_lands_in_the_target_and_on_the_board_at_its_texture_coordinates()
    {
        var capture = new TargetCapture();
        Texture2D? screen = null;
        Camera? main = null;
        SceneManager.Register("Paint", _ =>
        {
            var rt = new RenderTexture(64, 64);
            var paint = new SceneObject("PaintCamera");
            paint.Transform.Position = new Vector3(50f, 0f, 0f);
            var cam = paint.AddComponent<Camera>();
            cam.Orthographic = true;
            // The size is half the view's height, so this camera sees one unit across and 64
            // pixels cover exactly one unit.
            cam.OrthographicSize = 0.5f;
            cam.Depth = -10f;
            cam.TargetTexture = rt;
            cam.CullingMask = 1 << Layers.TransparentFX;
            cam.BackgroundTop = cam.BackgroundBottom = new Color(0.5f, 0.5f, 0.5f);
            paint.AddComponent<TargetReader>().Capture = capture;

            var splat = new SceneObject("Splat") { Layer = Layers.TransparentFX };
            // A quarter unit left of and above the camera's centre lands at pixel ((0.5 - 0.25) *
            // 64, (0.5 + 0.25) * 64) = (16, 48), with y counted from the bottom.
            splat.Transform.Position = new Vector3(50f - 0.25f, 0.25f, 1f);
            var white = new Texture2D(4, 4);
            white.Fill(Color.White);
            var sprite = splat.AddComponent<SpriteRenderer>();
            sprite.PixelsPerUnit = 20f; // 0.2 units wide
            sprite.Sprite = Sprite.Create(white);
            sprite.Color = new Color(1f, 0f, 0f);

            var eye = new SceneObject("Main");
            eye.Transform.Position = new Vector3(0f, 0f, -3f);
            main = eye.AddComponent<Camera>();
            // The main camera leaves out the splat's layer, so red on the screen can come only
            // through the board's material.
            main.CullingMask = ~(1 << Layers.TransparentFX);
            var board = new SceneObject("Board");
            board.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Quad(2f, 2f);
            board.AddComponent<MeshRenderer>().SharedMaterial = new Material("Board") { MainRenderTexture = rt, Shading = ShadingModel.Unlit };
        });
        SceneManager.LoadSceneNow("Paint");
        new SceneObject("Shooter").AddComponent<CaptureLater>().Received = t => screen = t;
        // The run has to go on past frame 4, when the screen is asked for, or the picture would
        // not be taken.
        new DesktopHost(new DesktopHostOptions { Width = 200, Height = 300, FixedStep = 1f / 60f, MaxFrames = 6, Audio = false, VSync = false, Msaa = false }).Run();

        var target = Assert.IsType<Texture2D>(capture.Texture);
        Assert.True(target.GetPixel(16, 48).R > 0.9f && target.GetPixel(16, 48).G < 0.1f, $"splat pixel was {target.GetPixel(16, 48)}");
        // The background is 0.5 grey and the splat has no green, so green above 0.4 means the
        // splat did not reach this corner.
        Assert.True(target.GetPixel(48, 16).G > 0.4f, "the opposite corner stays grey");

        var shot = Assert.IsType<Texture2D>(screen);
        // The board is 2 units wide around the origin, so the splat's texture coordinates (0.25,
        // 0.75) lie at (-1 + 0.25 * 2, -1 + 0.75 * 2) = (-0.5, 0.5).
        var onBoard = main!.WorldToScreenPoint(new Vector3(-0.5f, 0.5f, 0f));
        var opposite = main.WorldToScreenPoint(new Vector3(0.5f, -0.5f, 0f));
        var red = shot.GetPixel((int)onBoard.X, (int)onBoard.Y);
        var grey = shot.GetPixel((int)opposite.X, (int)opposite.Y);
        Assert.True(red.R > 0.8f && red.G < 0.2f, $"the board shows {red} where the splat is");
        Assert.True(grey.G > 0.4f, $"the board shows {grey} away from the splat");
    }

    /// <summary>Asks for the screen in its fourth frame, once the target has been drawn and shown on the board.</summary>
    private sealed class CaptureLater : Component
    {
        [NotCopied] public Action<Texture2D>? Received;
        protected override void OnUpdate()
        {
            // Testing for equality makes this a single request rather than one in each later
            // frame.
            if (GameTime.FrameCount == 4 && Received != null) ScreenCapture.Request(Received);
        }
    }
}
