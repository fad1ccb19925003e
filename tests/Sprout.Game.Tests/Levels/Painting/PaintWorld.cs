/*
 * Builds the scene the painting tests run in and clears it away afterwards. A ray from the main
 * camera hits the board's mesh and gives a texture coordinate, the painter puts a splat at the
 * matching place in the container, and the paint camera draws background and splats into the
 * render texture that the board's material shows. xUnit creates a new instance for each test, so
 * constructor and Dispose enclose every one. Derived tests aim with ScreenAt and read colours back
 * with At.
 */
using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Game.Levels.Painting;

namespace Sprout.Game.Tests.Levels.Painting;

/// <summary>
/// A 2 x 2 board facing the main camera, texture coordinate (0, 0) at its bottom left, painted through a 64 x 64
/// paint texture over a grey picture with red square splats a tenth of the picture wide.
/// </summary>
public abstract class PaintWorld : IDisposable
{
    public const int Size = 64;
    public static readonly Color32 Grey = new(128, 128, 128, 255);
    public static readonly Color32 Red = new(255, 0, 0, 255);

    protected readonly HeadlessHost Host = new(0.1f);
    protected readonly MemoryLogSink LogLines = new();
    private IDisposable? _logged;
    protected readonly SpritePainter Painter;
    protected readonly Camera Main;
    protected readonly SceneObject Board;

    protected PaintWorld()
    {
        // Comes first, since a reset after the lines below could undo what they set up.
        HeadlessHost.ResetWorld();
        Screen.SetSize(540, 960);
        _logged = Log.Install(LogLines);

        Main = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        Main.Transform.Position = new Vector3(0f, 0f, -5f);
        // Sees all layers except the one holding splats and background, which the paint camera
        // alone draws.
        Main.CullingMask = ~(1 << Layers.TransparentFX);
        Board = new SceneObject("Board");
        var mesh = MeshBuilder.Quad(2f, 2f);
        Board.AddComponent<MeshFilter>().SharedMesh = mesh;
        var rt = new RenderTexture(Size, Size);
        Board.AddComponent<MeshRenderer>().SharedMaterial = new Material("Board") { MainRenderTexture = rt };
        // The collider takes the same mesh as the filter, so a hit reports the texture coordinate
        // that is drawn at that point.
        Board.AddComponent<MeshCollider>().SetMesh(mesh);

        var rig = new SceneObject("Rig");
        rig.Transform.Position = new Vector3(50f, 0f, 0f);
        var paintCamera = new SceneObject("PaintCamera", rig.Transform).AddComponent<Camera>();
        paintCamera.Orthographic = true;
        // Half the view's height, so the square view is 1 unit wide and high and container
        // positions run from -0.5 to 0.5.
        paintCamera.OrthographicSize = 0.5f;
        paintCamera.TargetTexture = rt;
        paintCamera.CullingMask = 1 << Layers.TransparentFX;
        var container = new SceneObject("Splats", rig.Transform);
        container.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var background = new SceneObject("Background", rig.Transform) { Layer = Layers.TransparentFX }.AddComponent<SpriteRenderer>();
        // Just behind the container at 1, as seen from the camera at 0, so splats cover the
        // background.
        background.Transform.LocalPosition = new Vector3(0f, 0f, 1.01f);
        // 64 pixels at 64 per unit make 1 unit, which fills the paint camera's view exactly.
        background.PixelsPerUnit = Size;
        background.Sprite = Sprite.Create(Plain(Size, Grey));

        var brush = SceneObject.CreateTemplate("Splat");
        var tip = brush.AddComponent<SpriteRenderer>();
        // 4 pixels at 40 per unit make 0.1 unit, a tenth of the view. The tip is white so that
        // BrushColor decides the colour.
        tip.PixelsPerUnit = 40f;
        tip.Sprite = Sprite.Create(Plain(4, new Color32(255, 255, 255, 255)));

        Painter = rig.AddManager<SpritePainter>();
        Painter.BrushPrefab = brush;
        Painter.BrushColor = Color.FromHex("#FF0000");
        Painter.SpritesContainer = container.Transform;
        Painter.PaintCamera = paintCamera;
        Painter.PaintRT = rt;
        Painter.Background = background;
        Painter.QuadMaterial = Board.GetComponent<MeshRenderer>()!.SharedMaterial;
        Painter.BaseMaterial = new Material("Base");
        Host.Step(1);
    }

    /// <summary>A save opened in <paramref name="dataDir"/> and in use until disposed: the painter's data folder.</summary>
    protected static IDisposable InstalledSave(string dataDir) => new InstalledStore(SqliteKeyValueStore.Open(dataDir));

    private sealed class InstalledStore(SqliteKeyValueStore store) : IDisposable
    {
        private readonly IDisposable _installed = SaveStore.Install(store);

        public void Dispose()
        {
            // Uninstalled before it is closed, so SaveStore does not hand out a closed store.
            _installed.Dispose();
            store.Dispose();
        }
    }

    public virtual void Dispose()
    {
        _logged?.Dispose();
        HeadlessHost.ResetWorld();
    }

    public static Texture2D Plain(int size, Color32 colour)
    {
        var t = new Texture2D(size, size);
        t.RawPixels.Fill(colour);
        return t;
    }

    /// <summary>Where the board shows texture coordinate (u, v), on screen.</summary>
    protected Vector2 ScreenAt(float u, float v)
    {
        // Maps 0..1 to the board's -1..1: (0.25, 0.75) becomes world point (-0.5, 0.5, 0).
        var p = Main.WorldToScreenPoint(new Vector3(-1f + 2f * u, -1f + 2f * v, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The pixel of a picture under texture coordinate (u, v).</summary>
    protected static Color32 At(Texture2D picture, float u, float v) =>
        picture.GetPixels32()[(int)(v * picture.Height) * picture.Width + (int)(u * picture.Width)];

    /// <summary>
    /// Skips children already marked destroyed, so the count holds right after a bake or save,
    /// without another frame.
    /// </summary>
    protected int LiveSplats() => Painter.SpritesContainer!.Children.Count(c => !c.SceneObject.IsDestroyed);
}
