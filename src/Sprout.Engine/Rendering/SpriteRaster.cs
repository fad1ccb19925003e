using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Draws what an orthographic camera sees of the sprite renderers into a CPU texture: the read-back of a render
/// target when no graphics device renders it (headless runs and tests). Its background gradient, then the sprites on
/// the camera's layers, farthest first, each sampled with bilinear filtering and blended over what is below.
/// </summary>
public static class SpriteRaster
{
    /// <summary>The picture of the enabled camera that draws into <paramref name="target"/>, or null when none does.</summary>
    public static Texture2D? Render(RenderTexture target)
    {
        Camera? camera = null;
        foreach (var c in Camera.allCameras)
            if (c.targetTexture == target && c.isActiveAndEnabled) { camera = c; break; }
        if (camera == null) return null;
        var image = new Texture2D(target.width, target.height) { name = target.name };
        Render(camera, image);
        return image;
    }

    public static void Render(Camera camera, Texture2D image)
    {
        int w = image.width, h = image.height;
        var pixels = image.RawPixels;
        for (int y = 0; y < h; y++)
        {
            var row = (Color32)Color.Lerp(camera.backgroundBottom, camera.backgroundTop, h <= 1 ? 0f : y / (float)(h - 1));
            pixels.Slice(y * w, w).Fill(camera.clearBackground ? row : default);
        }
        if (!camera.orthographic) return;

        var inverse = Quaternion.Inverse(camera.transform.rotation);
        var eye = camera.transform.position;
        var sprites = new List<(float depth, int order, int index, SpriteRenderer sprite)>();
        var all = World.FindAll<SpriteRenderer>();
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (!s.isActiveAndEnabled || s.sprite == null || (camera.cullingMask & (1 << (s.sceneObject.layer & 31))) == 0) continue;
            float depth = Vector3.Transform(s.transform.position - eye, inverse).Z;
            sprites.Add((depth, s.sortingOrder, i, s));
        }
        sprites.Sort(static (a, b) => a.depth != b.depth ? b.depth.CompareTo(a.depth) : a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index));
        foreach (var entry in sprites) Draw(camera, image, entry.sprite);
        image.Apply();
    }

    private static void Draw(Camera camera, Texture2D image, SpriteRenderer renderer)
    {
        var sprite = renderer.sprite!;
        var (min, max) = SpriteRenderer.LocalRect(sprite, renderer.pixelsPerUnit);
        var toLocal = renderer.transform.worldToLocalMatrix;
        var toWorld = renderer.transform.localToWorldMatrix;
        int w = image.width, h = image.height;

        // Pixel bounds of the sprite's corners.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var corner in new[] { new Vector3(min.X, min.Y, 0), new Vector3(max.X, min.Y, 0), new Vector3(max.X, max.Y, 0), new Vector3(min.X, max.Y, 0) })
        {
            var p = camera.WorldToScreenPoint(Vector3.Transform(corner, toWorld));
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        int px0 = Math.Max(0, (int)MathF.Floor(x0)), py0 = Math.Max(0, (int)MathF.Floor(y0));
        int px1 = Math.Min(w - 1, (int)MathF.Ceiling(x1)), py1 = Math.Min(h - 1, (int)MathF.Ceiling(y1));
        if (px0 > px1 || py0 > py1) return;

        var forward = Vector3.Transform(Vector3.UnitZ, camera.transform.rotation);
        var planeNormal = Vector3.TransformNormal(Vector3.UnitZ, toWorld);
        var planePoint = renderer.transform.position;
        float facing = Vector3.Dot(planeNormal, forward);
        if (MathF.Abs(facing) < 1e-6f) return;
        var tex = sprite.texture;
        var rect = sprite.rect;
        var tint = renderer.color;
        var pixels = image.RawPixels;
        for (int y = py0; y <= py1; y++)
        {
            for (int x = px0; x <= px1; x++)
            {
                camera.ScreenPointToRay(new Vector2(x + 0.5f, y + 0.5f), out var origin, out _);
                float t = Vector3.Dot(planePoint - origin, planeNormal) / facing;
                var local = Vector3.Transform(origin + forward * t, toLocal);
                if (local.X < min.X || local.X >= max.X || local.Y < min.Y || local.Y >= max.Y) continue;
                float u = (rect.x + (local.X - min.X) / (max.X - min.X) * rect.width) / tex.width;
                float v = (rect.y + (local.Y - min.Y) / (max.Y - min.Y) * rect.height) / tex.height;
                var texel = tex.GetPixelBilinear(u, v);
                var src = new Color(texel.r * tint.r, texel.g * tint.g, texel.b * tint.b, texel.a * tint.a);
                ref var dst = ref pixels[y * w + x];
                dst = Blend(src, dst);
            }
        }
    }

    /// <summary>Source-over blending as the graphics device does it (the alpha channel blends the same way).</summary>
    public static Color32 Blend(Color src, Color dst)
    {
        float a = Math.Clamp(src.a, 0f, 1f), k = 1f - a;
        return (Color32)new Color(src.r * a + dst.r * k, src.g * a + dst.g * k, src.b * a + dst.b * k, a * a + dst.a * k);
    }
}
