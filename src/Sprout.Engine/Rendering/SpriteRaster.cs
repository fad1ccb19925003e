using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Draws what an orthographic camera sees of the sprite renderers into a CPU texture: the read-back of a render
/// target when no graphics device renders it (headless runs and tests). Its background gradient, then the sprites on
/// the camera's layers, farthest first, each sampled with bilinear filtering and blended over what is below.
/// </summary>
public static class SpriteRaster
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<RenderTexture, Drawn> Last = new();

    private sealed class Drawn
    {
        public long Stamp;
        public Texture2D? Image;
    }

    /// <summary>
    /// The picture of the enabled camera that draws into <paramref name="target"/>, or null when none does. While
    /// nothing it shows has changed, the same picture is handed out again: copy it before writing into it.
    /// </summary>
    public static Texture2D? Render(RenderTexture target)
    {
        Camera? camera = null;
        foreach (var c in Camera.AllCameras)
            if (c.TargetTexture == target && c.IsActiveAndEnabled) { camera = c; break; }
        if (camera == null) return null;
        var all = World.FindAll<SpriteRenderer>();
        long stamp = Stamp(camera, all);
        var last = Last.GetOrCreateValue(target);
        if (last.Image != null && last.Stamp == stamp) return last.Image;
        var image = new Texture2D(target.Width, target.Height) { Name = target.Name };
        Render(camera, image, all);
        last.Image = image;
        last.Stamp = stamp;
        return image;
    }

    /// <summary>Changes whenever anything the camera's picture depends on may have changed.</summary>
    private static long Stamp(Camera camera, List<SpriteRenderer> all)
    {
        unchecked
        {
            long h = SpriteRenderer.Changes * 1_000_003L + camera.Transform.Version;
            h = h * 31 + camera.CullingMask;
            h = h * 31 + BitConverter.SingleToInt32Bits(camera.OrthographicSize);
            h = h * 31 + camera.BackgroundTop.GetHashCode() + 7L * camera.BackgroundBottom.GetHashCode() + (camera.ClearBackground ? 1 : 0);
            foreach (var s in all)
                if ((camera.CullingMask & (1 << (s.SceneObject.Layer & 31))) != 0)
                    h = h * 31 + s.Transform.Version * 7 + (s.Sprite?.Texture.Version ?? 0) + (s.IsActiveAndEnabled ? 1 : 0);
            return h;
        }
    }

    public static void Render(Camera camera, Texture2D image) => Render(camera, image, World.FindAll<SpriteRenderer>());

    /// <summary>Draws with <paramref name="all"/>, the sprite renderers of the loaded scenes in registry order.</summary>
    private static void Render(Camera camera, Texture2D image, List<SpriteRenderer> all)
    {
        int w = image.Width, h = image.Height;
        var pixels = image.RawPixels;
        for (int y = 0; y < h; y++)
        {
            var row = (Color32)Color.Lerp(camera.BackgroundBottom, camera.BackgroundTop, h <= 1 ? 0f : y / (float)(h - 1));
            pixels.Slice(y * w, w).Fill(camera.ClearBackground ? row : default);
        }
        if (!camera.Orthographic) return;

        var inverse = Quaternion.Inverse(camera.Transform.Rotation);
        var eye = camera.Transform.Position;
        var sprites = new List<(float depth, int order, int index, SpriteRenderer sprite)>();
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (!s.IsActiveAndEnabled || s.Sprite == null || (camera.CullingMask & (1 << (s.SceneObject.Layer & 31))) == 0) continue;
            float depth = Vector3.Transform(s.Transform.Position - eye, inverse).Z;
            sprites.Add((depth, s.SortingOrder, i, s));
        }
        sprites.Sort(static (a, b) => a.depth != b.depth ? b.depth.CompareTo(a.depth) : a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index));
        foreach (var entry in sprites) Draw(camera, image, entry.sprite);
        image.Apply();
    }

    private static void Draw(Camera camera, Texture2D image, SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var (min, max) = SpriteRenderer.LocalRect(sprite, renderer.PixelsPerUnit);
        var toLocal = renderer.Transform.WorldToLocalMatrix;
        var toWorld = renderer.Transform.LocalToWorldMatrix;
        int w = image.Width, h = image.Height;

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

        var forward = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        var planeNormal = Vector3.TransformNormal(Vector3.UnitZ, toWorld);
        var planePoint = renderer.Transform.Position;
        float facing = Vector3.Dot(planeNormal, forward);
        if (MathF.Abs(facing) < 1e-6f) return;

        // Parallel rays meet the sprite's plane at points that move evenly with the pixel, so the texel under a
        // pixel centre is an affine function of the pixel: found at three pixels, stepped for the rest.
        Vector2 TexelAt(float px, float py)
        {
            camera.ScreenPointToRay(new Vector2(px, py), out var origin, out _);
            float t = Vector3.Dot(planePoint - origin, planeNormal) / facing;
            var local = Vector3.Transform(origin + forward * t, toLocal);
            return new Vector2(local.X, local.Y);
        }
        var l00 = TexelAt(px0 + 0.5f, py0 + 0.5f);
        var ldx = TexelAt(px0 + 1.5f, py0 + 0.5f) - l00;
        var ldy = TexelAt(px0 + 0.5f, py0 + 1.5f) - l00;

        var tex = sprite.Texture;
        var rect = sprite.Rect;
        var scale = new Vector2(rect.Width / (max.X - min.X), rect.Height / (max.Y - min.Y));
        var tint = renderer.Color;
        var texels = tex.RawPixels;
        int tw = tex.Width, th = tex.Height;
        var pixels = image.RawPixels;
        if (TryCopyAligned(pixels, w, texels, tw, th, rect, min, max, scale, l00, ldx, ldy, px0, py0, px1, py1, tint)) return;
        for (int y = py0; y <= py1; y++)
        {
            var rowStart = l00 + ldy * (y - py0);
            for (int x = px0; x <= px1; x++)
            {
                var local = rowStart + ldx * (x - px0);
                if (local.X < min.X || local.X >= max.X || local.Y < min.Y || local.Y >= max.Y) continue;
                // Texel space with texel centres on whole numbers.
                float fx = rect.X + (local.X - min.X) * scale.X - 0.5f;
                float fy = rect.Y + (local.Y - min.Y) * scale.Y - 0.5f;
                var src = Sample(texels, tw, th, fx, fy);
                src = new Color(src.R * tint.R, src.G * tint.G, src.B * tint.B, src.A * tint.A);
                ref var dst = ref pixels[y * w + x];
                dst = Blend(src, dst);
            }
        }
    }

    /// <summary>
    /// A sprite drawn texel for pixel (a picture filmed at its own size) needs no filtering: its texels are copied,
    /// blended only where they or the tint are not opaque.
    /// </summary>
    private static bool TryCopyAligned(Span<Color32> pixels, int w, ReadOnlySpan<Color32> texels, int tw, int th, Rect rect,
        Vector2 min, Vector2 max, Vector2 scale, Vector2 l00, Vector2 ldx, Vector2 ldy, int px0, int py0, int px1, int py1, Color tint)
    {
        var stepX = ldx * scale; var stepY = ldy * scale;
        if (MathF.Abs(stepX.X - 1f) > 1e-4f || MathF.Abs(stepX.Y) > 1e-4f || MathF.Abs(stepY.X) > 1e-4f || MathF.Abs(stepY.Y - 1f) > 1e-4f) return false;
        float fx = rect.X + (l00.X - min.X) * scale.X - 0.5f, fy = rect.Y + (l00.Y - min.Y) * scale.Y - 0.5f;
        int tx0 = (int)MathF.Round(fx), ty0 = (int)MathF.Round(fy);
        if (MathF.Abs(fx - tx0) > 1e-3f || MathF.Abs(fy - ty0) > 1e-3f) return false;
        bool plainTint = tint.R == 1f && tint.G == 1f && tint.B == 1f && tint.A == 1f;
        int rx0 = (int)rect.X, ry0 = (int)rect.Y, rx1 = (int)(rect.X + rect.Width) - 1, ry1 = (int)(rect.Y + rect.Height) - 1;
        for (int y = py0; y <= py1; y++)
        {
            int ty = ty0 + (y - py0);
            if (ty < ry0 || ty > ry1 || ty >= th) continue;
            for (int x = px0; x <= px1; x++)
            {
                int tx = tx0 + (x - px0);
                if (tx < rx0 || tx > rx1 || tx >= tw) continue;
                var t = texels[ty * tw + tx];
                ref var dst = ref pixels[y * w + x];
                if (plainTint && t.A == 255) { dst = t; continue; }
                const float k = 1f / 255f;
                dst = Blend(new Color(t.R * k * tint.R, t.G * k * tint.G, t.B * k * tint.B, t.A * k * tint.A), dst);
            }
        }
        return true;
    }

    /// <summary>Bilinear sample at texel coordinates (texel centres on whole numbers), clamped at the edges.</summary>
    private static Color Sample(ReadOnlySpan<Color32> texels, int w, int h, float fx, float fy)
    {
        fx = Math.Clamp(fx, 0f, w - 1); fy = Math.Clamp(fy, 0f, h - 1);
        int x0 = (int)fx, y0 = (int)fy, x1 = Math.Min(x0 + 1, w - 1), y1 = Math.Min(y0 + 1, h - 1);
        float tx = fx - x0, ty = fy - y0;
        var a = texels[y0 * w + x0]; var b = texels[y0 * w + x1]; var c = texels[y1 * w + x0]; var d = texels[y1 * w + x1];
        float wa = (1 - tx) * (1 - ty), wb = tx * (1 - ty), wc = (1 - tx) * ty, wd = tx * ty;
        const float k = 1f / 255f;
        return new Color((a.R * wa + b.R * wb + c.R * wc + d.R * wd) * k, (a.G * wa + b.G * wb + c.G * wc + d.G * wd) * k,
            (a.B * wa + b.B * wb + c.B * wc + d.B * wd) * k, (a.A * wa + b.A * wb + c.A * wc + d.A * wd) * k);
    }

    /// <summary>Source-over blending as the graphics device does it (the alpha channel blends the same way).</summary>
    public static Color32 Blend(Color src, Color dst)
    {
        float a = Math.Clamp(src.A, 0f, 1f), k = 1f - a;
        return (Color32)new Color(src.R * a + dst.R * k, src.G * a + dst.G * k, src.B * a + dst.B * k, a * a + dst.A * k);
    }
}
