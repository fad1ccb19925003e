/*
 * Turns image and raw image widgets into textured quads and triangles through CanvasQuads.
 * DrawImage and DrawRaw pick a GPU texture and its coordinates, open a batch with
 * CanvasQuads.Begin, emit the geometry and close it with End. Sliced, Filled and Radial emit
 * geometry only, so they must run between those two calls. Sprite coordinates are carried as a
 * rectangle with negative height, because sprites count upward and the uploaded texture downward.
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
        var sprite = image.Sprite;
        uint texId;
        Rect uv; // Raylib texture coordinates of the sprite, (x, y) at its bottom-left
        Vector4 border = Vector4.Zero;
        if (sprite != null)
        {
            var gpu = CanvasTextures.Get(sprite.Texture);
            texId = gpu.Id;
            float tw = sprite.Texture.Width, th = sprite.Texture.Height;
            var r = sprite.Rect;
            // For a sprite at y = 0, 32 high in a 64 high texture, the bottom is v = 1 and the
            // height -0.5, so the top is v = 0.5.
            uv = new Rect(r.X / tw, 1f - r.Y / th, r.Width / tw, -r.Height / th);
            border = sprite.Border;
        }
        else
        {
            // Raylib's default texture is plain white, so the quad shows just the vertex colour.
            texId = Rlgl.GetTextureIdDefault();
            uv = new Rect(0, 0, 1, 1);
        }
        var rect = image.GetDrawRect();
        CanvasQuads.Begin(texId, color);
        switch (image.Type)
        {
            // A sliced image without a sprite or border falls through to the single stretched
            // quad.
            case ImageType.Sliced when sprite != null && border != Vector4.Zero:
                Sliced(m, rect, uv, sprite.Rect, border);
                break;
            case ImageType.Filled:
                Filled(image, m, rect, uv);
                break;
            default:
                CanvasQuads.Quad(m, rect.XMin, rect.YMin, rect.XMax, rect.YMax, uv.X, uv.Y, uv.X + uv.Width, uv.Y + uv.Height);
                break;
        }
        CanvasQuads.End();
    }

    public static void DrawRaw(RawImage raw, in Matrix4x4 m, Raylib_cs.Color color)
    {
        uint texId;
        bool flipped;
        // A texture wins over a render target. With neither, a plain coloured rectangle is drawn;
        // with a render target the host has no texture for, nothing is.
        if (raw.Texture != null) { texId = CanvasTextures.Get(raw.Texture).Id; flipped = true; }
        else if (raw.RenderTexture != null && CanvasRenderer.RenderTargetTexture(raw.RenderTexture) is { } rt) { texId = rt.Id; flipped = false; }
        else if (raw.Texture == null && raw.RenderTexture == null) { texId = Rlgl.GetTextureIdDefault(); flipped = false; }
        else return;
        var r = raw.RectTransform?.Rect ?? default;
        var uv = raw.UvRect;
        // Uploaded textures have their top row at v = 0, so v is mirrored: a full UvRect gives v0
        // = 1 and v1 = 0. Render targets keep v as given.
        float v0 = flipped ? 1f - uv.Y : uv.Y, v1 = flipped ? 1f - (uv.Y + uv.Height) : uv.Y + uv.Height;
        CanvasQuads.Begin(texId, color);
        CanvasQuads.Quad(m, r.XMin, r.YMin, r.XMax, r.YMax, uv.X, v0, uv.X + uv.Width, v1);
        CanvasQuads.End();
    }

    private static void Sliced(in Matrix4x4 m, Rect rect, Rect uv, Rect spriteRect, Vector4 border)
    {
        // border: left, bottom, right, top in sprite pixels = canvas units; shrink when the rect is too small
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        // With borders of 40 + 40 in a width of 60, sx is 0.75: both columns become 30 wide and
        // the middle one vanishes, as Quad drops empty rectangles. The 1e-3 avoids dividing by
        // zero when there is no border on that axis.
        float sx = Math.Min(1f, rect.Width / Math.Max(1e-3f, l + r)), sy = Math.Min(1f, rect.Height / Math.Max(1e-3f, b + t));
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + l * sx, rect.XMax - r * sx, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + b * sy, rect.YMax - t * sy, rect.YMax };
        // Fractions of the sprite, left unshrunk so a squeezed border still shows its whole
        // picture: a border of 16 in a width of 64 gives 0, 0.25, 0.75, 1.
        Span<float> us = stackalloc float[] { 0, l / spriteRect.Width, 1 - r / spriteRect.Width, 1 };
        Span<float> vs = stackalloc float[] { 0, b / spriteRect.Height, 1 - t / spriteRect.Height, 1 };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                CanvasQuads.Quad(m, xs[i], ys[j], xs[i + 1], ys[j + 1],
                    uv.X + uv.Width * us[i], uv.Y + uv.Height * vs[j], uv.X + uv.Width * us[i + 1], uv.Y + uv.Height * vs[j + 1]);
    }

    private static void Filled(Image image, in Matrix4x4 m, Rect rect, Rect uv)
    {
        float f = image.FillAmount;
        if (f <= 0) return;
        float u1 = uv.X + uv.Width, v1 = uv.Y + uv.Height;
        // Straight fills crop the picture instead of squeezing it: at 0.25 of a width of 200, the
        // first 50 units show the first quarter of the texture, or the last 50 the last quarter
        // when the origin is 1.
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                if (image.FillOrigin == 1)
                    CanvasQuads.Quad(m, rect.XMax - rect.Width * f, rect.YMin, rect.XMax, rect.YMax, u1 - uv.Width * f, uv.Y, u1, v1);
                else
                    CanvasQuads.Quad(m, rect.XMin, rect.YMin, rect.XMin + rect.Width * f, rect.YMax, uv.X, uv.Y, uv.X + uv.Width * f, v1);
                break;
            case FillMethod.Vertical:
                if (image.FillOrigin == 1)
                    CanvasQuads.Quad(m, rect.XMin, rect.YMax - rect.Height * f, rect.XMax, rect.YMax, uv.X, v1 - uv.Height * f, u1, v1);
                else
                    CanvasQuads.Quad(m, rect.XMin, rect.YMin, rect.XMax, rect.YMin + rect.Height * f, uv.X, uv.Y, u1, uv.Y + uv.Height * f);
                break;
            default:
                Radial(m, rect, uv, f, image.FillOrigin, image.FillClockwise);
                break;
        }
    }

    private static void Radial(in Matrix4x4 m, Rect rect, Rect uv, float amount, int origin, bool clockwise)
    {
        const int steps = 72;
        // Origins 0 to 3 start at the bottom, right, top and left; y points up, so a negative
        // sweep is clockwise. The two directions wind their triangles oppositely, which relies on
        // CanvasRenderer.Draw turning culling off.
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f } * MathF.PI / 180f;
        float sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        // An amount of 0.25 gives 18 steps of 5 degrees; a tiny amount still gets one.
        int n = Math.Max(1, (int)MathF.Ceiling(steps * amount));
        var c = rect.Center;
        var prev = Edge(rect, start);
        for (int i = 1; i <= n; i++)
        {
            float a0 = start + sweep * (i - 1) / n, a1 = start + sweep * i / n;
            var next = Edge(rect, a1);
            // a rectangle corner between the two angles keeps the outline straight
            for (int k = 0; k < 4; k++)
            {
                // The corners run top right, top left, bottom left, bottom right. In a 100 by 50
                // rectangle the first is at about 26.6 degrees, so a step from 25 to 30 is split
                // there.
                float ca = MathF.Atan2((k < 2 ? 1 : -1) * rect.Height, (k % 3 == 0 ? 1 : -1) * rect.Width);
                if (Between(ca, a0, a1)) { var corner = Edge(rect, ca); CanvasQuads.Triangle(m, c, prev, corner, rect, uv); prev = corner; }
            }
            CanvasQuads.Triangle(m, c, prev, next, rect, uv);
            prev = next;
        }
    }

    private static bool Between(float angle, float a0, float a1)
    {
        float lo = Math.Min(a0, a1), hi = Math.Max(a0, a1);
        // Atan2 stays within half a turn of zero, but a sweep can pass it: from 180 to 540
        // degrees, the corner at 45 has to match as 405.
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
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        // Distance along the ray to the vertical sides; a nearly vertical ray never reaches them,
        // so the other distance decides. For 100 by 50 at 45 degrees the distances are about 70.7
        // and 35.4, and the nearer gives an offset of (25, 25).
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(d.Y);
        return rect.Center + d * MathF.Min(tx, ty);
    }
}
