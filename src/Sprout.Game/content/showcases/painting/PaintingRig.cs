using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Levels.Painting;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// The painter's machinery, away from the nursery: a flat container of splats in front of an orthographic paint
/// camera that films it into the paint texture, the background sprite that holds the baked picture, and the brush.
/// </summary>
internal static class PaintingRig
{
    public const int Size = 512;
    private static readonly Vector3 Place = new(60f, 0f, 0f);

    public static SpritePainter Build(Texture2D startPicture)
    {
        var rig = new SceneObject("PaintRig");
        rig.Transform.Position = Place;

        var rt = new RenderTexture(Size, Size) { Name = "PaintRT" };
        var cameraObject = new SceneObject("PaintCamera", rig.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 0.5f;
        camera.NearClipPlane = 0.01f;
        camera.FarClipPlane = 5f;
        camera.Depth = -10f;
        camera.TargetTexture = rt;
        camera.CullingMask = 1 << Layers.TransparentFX;
        camera.BackgroundTop = camera.BackgroundBottom = Color.White;

        var container = new SceneObject("Splats", rig.Transform);
        container.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var backgroundObject = new SceneObject("Background", rig.Transform) { Layer = Layers.TransparentFX };
        backgroundObject.Transform.LocalPosition = new Vector3(0f, 0f, 1.01f);
        var background = backgroundObject.AddComponent<SpriteRenderer>();
        background.PixelsPerUnit = Size;
        background.Sprite = Sprite.Create(startPicture);

        var painter = rig.AddComponent<SpritePainter>();
        painter.ConvertToSingleTex = true;
        painter.BrushPrefab = Brush();
        painter.SpritesContainer = container.Transform;
        painter.PaintCamera = camera;
        painter.PaintRT = rt;
        painter.Background = background;
        return painter;
    }

    /// <summary>A round splat about a sixteenth of the picture wide.</summary>
    private static SceneObject Brush()
    {
        var brush = SceneObject.CreateTemplate("Splat");
        brush.Layer = Layers.TransparentFX;
        var sprite = brush.AddComponent<SpriteRenderer>();
        sprite.PixelsPerUnit = BrushPixels / 0.05f;
        sprite.Sprite = SoftDisc();
        return brush;
    }

    private const int BrushPixels = 24;

    /// <summary>A round brush tip with a soft rim, about as many pixels wide as it covers on the canvas.</summary>
    private static Sprite SoftDisc()
    {
        var texture = new Texture2D(BrushPixels, BrushPixels) { Name = "BrushTip" };
        var pixels = texture.RawPixels;
        float r = BrushPixels * 0.5f;
        for (int y = 0; y < BrushPixels; y++)
            for (int x = 0; x < BrushPixels; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                float a = Math.Clamp((1f - d) / 0.35f, 0f, 1f);
                pixels[y * BrushPixels + x] = new Color(1f, 1f, 1f, a * a * (3f - 2f * a));
            }
        texture.Apply();
        return Sprite.Create(texture);
    }

    /// <summary>A beach-ball picture: six soft-coloured segments around, white caps at the poles.</summary>
    public static Texture2D BeachBall()
    {
        string[] colours = ["#FF7FAE", "#FFF7F0", "#5EC8FF", "#FFF7F0", "#FFC93C", "#FFF7F0"];
        var segment = colours.Select(Color.FromHex).ToArray();
        var texture = new Texture2D(Size, Size) { Name = "BeachBall" };
        var pixels = texture.RawPixels;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float v = (y + 0.5f) / Size;
                var c = v < 0.1f || v > 0.9f ? Color.FromHex("#FFF7F0") : segment[x * colours.Length / Size];
                pixels[y * Size + x] = c;
            }
        texture.Apply();
        return texture;
    }

    /// <summary>The painted toy: a ball whose material shows the paint texture and whose mesh collider reports texture coordinates.</summary>
    public static SceneObject PaintedBall(Transform? parent, Vector3 position, float radius, RenderTexture rt)
    {
        var ball = new SceneObject("ToyBall", parent);
        ball.Transform.LocalPosition = position;
        ball.Transform.LocalScale = new Vector3(radius * 2f);
        var mesh = MeshBuilder.Sphere(0.5f, 24, 36);
        ball.AddComponent<MeshFilter>().SharedMesh = mesh;
        ball.AddComponent<MeshRenderer>().SharedMaterial = new Material("PaintedBall") { MainRenderTexture = rt };
        ball.AddComponent<MeshCollider>().SetMesh(mesh);
        return ball;
    }
}
