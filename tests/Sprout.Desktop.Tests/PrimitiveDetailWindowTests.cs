using System.Numerics;
using Raylib_cs;
using Sprout.Desktop.Rendering;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Camera = Sprout.Engine.Rendering.Camera;
using Color = Sprout.Engine.Color;

namespace Sprout.Desktop.Tests;

/// <summary>
/// A field of small round primitives, many standing across or beyond the edges of the view and behind the camera,
/// drawn in a hidden window with and without culling and levels of detail: culling leaves the picture exactly as it
/// was, and the coarser levels change no more than a few outline pixels.
/// </summary>
[Collection("World")]
public sealed class PrimitiveDetailWindowTests
{
    private const int Width = 270, Height = 480;

    private static void BuildField()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0.5f, 4f, -8f);
        cameraObject.Transform.LookAt(new Vector3(-0.5f, 0.5f, 0.5f));
        cameraObject.AddComponent<Camera>().FieldOfView = 55f;
        new SceneObject("Sun").AddComponent<Light>().Transform.Rotation = MathX.LookRotation(Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f)));
        PrimitiveKind[] kinds = [PrimitiveKind.Sphere, PrimitiveKind.Capsule, PrimitiveKind.Cylinder, PrimitiveKind.Cone];
        Color[] colors = [new(0.95f, 0.55f, 0.45f), new(0.45f, 0.75f, 0.95f), new(0.55f, 0.85f, 0.5f)];
        var rng = new Random(11);
        for (int i = 0; i < 600; i++)
        {
            var o = Primitives.Create(kinds[i % kinds.Length], "Item " + i, null, colors[i % colors.Length]);
            o.Transform.Position = new Vector3(rng.NextSingle() * 24f - 12f, rng.NextSingle() * 2f - 0.5f, rng.NextSingle() * 30f - 14f);
            o.Transform.LocalScale = new Vector3(0.05f + rng.NextSingle() * rng.NextSingle() * 1.2f);
            o.Transform.LocalEulerAngles = new Vector3(rng.NextSingle() * 360f, rng.NextSingle() * 360f, 0f);
        }
    }

    /// <summary>The frame drawn with the switches as given, as RGBA bytes, and how many renderers were left out.</summary>
    private static (byte[] pixels, int culled, int draws) Shot(SceneRenderer renderer, bool cull, bool levels)
    {
        renderer.CullOutOfView = cull;
        renderer.UseLevels = levels;
        Raylib.BeginDrawing();
        renderer.Render();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var bytes = new byte[Width * Height * 4];
            unsafe { new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes); }
            return (bytes, renderer.Culled, renderer.DrawCalls);
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static int Differing(byte[] a, byte[] b, int threshold)
    {
        int count = 0;
        for (int i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) > threshold || Math.Abs(a[i + 1] - b[i + 1]) > threshold || Math.Abs(a[i + 2] - b[i + 2]) > threshold) count++;
        return count;
    }

    [DisplayFact]
    public void Culling_changes_no_pixel_and_the_levels_only_a_few_outline_pixels()
    {
        HeadlessHost.ResetWorld();
        Screen.SetSize(Width, Height);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "Primitive detail");
        try
        {
            using var renderer = new SceneRenderer();
            BuildField();
            new HeadlessHost().Step();

            var (full, none, fullDraws) = Shot(renderer, cull: false, levels: false);
            var (culledOnly, culled, _) = Shot(renderer, cull: true, levels: false);
            var (both, _, levelDraws) = Shot(renderer, cull: true, levels: true);

            Assert.Equal(0, none);
            Assert.True(culled > 200, $"only {culled} of 600 renderers were left out");
            Assert.Equal(0, Differing(full, culledOnly, 0));
            Assert.True(levelDraws > fullDraws, "no coarser level was drawn"); // each level is a mesh of its own
            int changed = Differing(full, both, 25);
            Assert.True(changed * 1000 < Width * Height, $"{changed} pixels changed by more than a tenth with the coarser levels");
        }
        finally
        {
            Raylib.CloseWindow();
            HeadlessHost.ResetWorld();
        }
    }
}
