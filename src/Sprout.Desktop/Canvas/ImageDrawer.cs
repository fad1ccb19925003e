/*
 * Turns an image or raw image into textured quads and triangles sent through CanvasQuads.
 * DrawImage and DrawRaw pick the texture and its coordinates, open a batch with Begin, emit the
 * shape and close it with End. Sliced, Filled and Radial only emit vertices, so they must run
 * between those two calls. Rectangles are widget-local with y up, while v runs downward in
 * textures uploaded by CanvasTextures, which is why v is mirrored for them.
 */
using System.Numerics;
using Raylib_cs;
using Sprout.Engine;
using Sprout.Engine.UI;
using Image = Sprout.Engine.UI.Image;

namespace Sprout.Desktop.Canvas;

/// <summary>Draws images (simple, sliced, filled) and raw images.</summary>
internal static class ImageDrawer
{
    public static void DrawImage(Image image, in Matrix4x4 m, Raylib_cs.Color color)
    {
        var sprite = image.sprite;
        uint texId;
        Rect uv; // Raylib texture coordinates of the sprite, (x, y) at its bottom-left
        Vector4 border = Vector4.Zero;
        if (sprite != null)
        {
            var gpu = CanvasTextures.Get(sprite.texture);
            texId = gpu.Id;
            float tw = sprite.texture.width, th = sprite.texture.height;
            var r = sprite.rect;
            // Height is negative because sprite rects count up from the bottom. In a 100 by 100
            // texture, rect (10, 20, 30, 40) gives u 0.1..0.4 and v from 0.8 at the bottom to 0.4
            // at the top.
            uv = new Rect(r.x / tw, 1f - r.y / th, r.width / tw, -r.height / th);
            border = sprite.border;
        }
        else
        {
            // Raylib's default texture is plain white, so the tint alone shows.
            texId = Rlgl.GetTextureIdDefault();
            uv = new Rect(0, 0, 1, 1);
        }
        var rect = image.GetDrawRect();
        CanvasQuads.Begin(texId, color);
        switch (image.type)
        {
            case ImageType.Sliced when sprite != null && border != Vector4.Zero:
                Sliced(m, rect, uv, sprite.rect, border);
                break;
            case ImageType.Filled:
                Filled(image, m, rect, uv);
                break;
            default:
                CanvasQuads.Quad(m, rect.xMin, rect.yMin, rect.xMax, rect.yMax, uv.x, uv.y, uv.x + uv.width, uv.y + uv.height);
                break;
        }
        CanvasQuads.End();
    }

    public static void DrawRaw(RawImage raw, in Matrix4x4 m, Raylib_cs.Color color)
    {
        uint texId;
        bool flipped;
        // An engine texture wins over a render target. If a target is set but the host has no GPU
        // texture for it, nothing is drawn; the white fallback is only for neither being set.
        if (raw.texture != null) { texId = CanvasTextures.Get(raw.texture).Id; flipped = true; }
        else if (raw.renderTexture != null && CanvasRenderer.RenderTargetTexture(raw.renderTexture) is { } rt) { texId = rt.Id; flipped = false; }
        else if (raw.texture == null && raw.renderTexture == null) { texId = Rlgl.GetTextureIdDefault(); flipped = false; }
        else return;
        var r = raw.rectTransform?.rect ?? default;
        var uv = raw.uvRect;
        // With uv.y 0.25 and height 0.5, a flipped texture runs from 0.75 to 0.25, an unflipped
        // one from 0.25 to 0.75.
        float v0 = flipped ? 1f - uv.y : uv.y, v1 = flipped ? 1f - (uv.y + uv.height) : uv.y + uv.height;
        CanvasQuads.Begin(texId, color);
        CanvasQuads.Quad(m, r.xMin, r.yMin, r.xMax, r.yMax, uv.x, v0, uv.x + uv.width, v1);
        CanvasQuads.End();
    }

    private static void Sliced(in Matrix4x4 m, Rect rect, Rect uv, Rect spriteRect, Vector4 border)
    {
        // border: left, bottom, right, top in sprite pixels = canvas units; shrink when the rect is too small
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        // Borders of 30 + 30 in a width of 40 scale by 2/3 to 20 each, leaving an empty middle
        // that Quad skips. The 1e-3 floor avoids dividing by zero when there is no border.
        float sx = Math.Min(1f, rect.width / Math.Max(1e-3f, l + r)), sy = Math.Min(1f, rect.height / Math.Max(1e-3f, b + t));
        Span<float> xs = stackalloc float[] { rect.xMin, rect.xMin + l * sx, rect.xMax - r * sx, rect.xMax };
        Span<float> ys = stackalloc float[] { rect.yMin, rect.yMin + b * sy, rect.yMax - t * sy, rect.yMax };
        // Texture cuts use the unscaled border, so a shrunken corner shows its whole picture
        // squeezed, not cropped.
        Span<float> us = stackalloc float[] { 0, l / spriteRect.width, 1 - r / spriteRect.width, 1 };
        Span<float> vs = stackalloc float[] { 0, b / spriteRect.height, 1 - t / spriteRect.height, 1 };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                CanvasQuads.Quad(m, xs[i], ys[j], xs[i + 1], ys[j + 1],
                    uv.x + uv.width * us[i], uv.y + uv.height * vs[j], uv.x + uv.width * us[i + 1], uv.y + uv.height * vs[j + 1]);
    }

    private static void Filled(Image image, in Matrix4x4 m, Rect rect, Rect uv)
    {
        float f = image.fillAmount;
        if (f <= 0) return;
        float u1 = uv.x + uv.width, v1 = uv.y + uv.height;
        // Rect and texture coordinates are cut by the same fraction, so the picture is uncovered
        // in place, not squeezed. At width 200 and amount 0.25, origin 1 shows the rightmost 50
        // units and any other origin the leftmost 50.
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                if (image.fillOrigin == 1)
                    CanvasQuads.Quad(m, rect.xMax - rect.width * f, rect.yMin, rect.xMax, rect.yMax, u1 - uv.width * f, uv.y, u1, v1);
                else
                    CanvasQuads.Quad(m, rect.xMin, rect.yMin, rect.xMin + rect.width * f, rect.yMax, uv.x, uv.y, uv.x + uv.width * f, v1);
                break;
            case FillMethod.Vertical:
                if (image.fillOrigin == 1)
                    CanvasQuads.Quad(m, rect.xMin, rect.yMax - rect.height * f, rect.xMax, rect.yMax, uv.x, v1 - uv.height * f, u1, v1);
                else
                    CanvasQuads.Quad(m, rect.xMin, rect.yMin, rect.xMax, rect.yMin + rect.height * f, uv.x, uv.y, u1, uv.y + uv.height * f);
                break;
            default:
                Radial(m, rect, uv, f, image.fillOrigin, image.fillClockwise);
                break;
        }
    }

    /// <summary>
    /// Fans triangles from the centre to points on the rect's outline; Triangle derives texture
    /// coordinates from each position, so the picture stays still as the amount changes.
    /// </summary>
    private static void Radial(in Matrix4x4 m, Rect rect, Rect uv, float amount, int origin, bool clockwise)
    {
        const int steps = 72;
        // With y up, origins 0 to 3 start at bottom, right, top and left; the mask wraps other
        // values, so 4 acts as 0.
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f } * MathF.PI / 180f;
        float sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        // A full turn takes 72 slices of 5 degrees, a quarter 18, and a tiny amount still gets
        // one.
        int n = Math.Max(1, (int)MathF.Ceiling(steps * amount));
        var c = rect.center;
        var prev = Edge(rect, start);
        for (int i = 1; i <= n; i++)
        {
            float a0 = start + sweep * (i - 1) / n, a1 = start + sweep * i / n;
            var next = Edge(rect, a1);
            // a rectangle corner between the two angles keeps the outline straight
            for (int k = 0; k < 4; k++)
            {
                // k runs top right, top left, bottom left, bottom right. A corner inside the slice
                // splits it into two triangles, since a straight chord would cut the corner off.
                float ca = MathF.Atan2((k < 2 ? 1 : -1) * rect.height, (k % 3 == 0 ? 1 : -1) * rect.width);
                if (Between(ca, a0, a1)) { var corner = Edge(rect, ca); CanvasQuads.Triangle(m, c, prev, corner, rect, uv); prev = corner; }
            }
            CanvasQuads.Triangle(m, c, prev, next, rect, uv);
            prev = next;
        }
    }

    private static bool Between(float angle, float a0, float a1)
    {
        float lo = Math.Min(a0, a1), hi = Math.Max(a0, a1);
        // Atan2 yields -180..180 degrees, but a sweep can run from -450 to 540, so whole turns are
        // tried: a corner at -135 matches a slice around 225. Strict bounds leave out a corner on
        // a slice end, already an outline point.
        for (int turn = -2; turn <= 2; turn++)
        {
            float a = angle + turn * MathF.Tau;
            if (a > lo && a < hi) return true;
        }
        return false;
    }

    private static Vector2 Edge(Rect rect, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float hw = rect.width * 0.5f, hh = rect.height * 0.5f;
        // Distance along the ray to a vertical side; the nearer of tx and ty is where it leaves
        // the rect. For 200 by 100 at 45 degrees, 141 and 71 give the point (50, 50) from the
        // centre. A ray parallel to a side never meets it, hence MaxValue.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(d.Y);
        return rect.center + d * MathF.Min(tx, ty);
    }
}
