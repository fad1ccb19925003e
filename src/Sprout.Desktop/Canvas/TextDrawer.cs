/*
 * Draws each cached span with one Raylib call: its position goes through the whole matrix, while
 * its size and angle come from the matrix's first row alone.
 */
using System.Numerics;
using Raylib_cs;
using Sprout.Engine.UI;

namespace Sprout.Desktop.Canvas;

/// <summary>Draws a label's cached spans with the loaded fonts, following the widget's rotation and scale.</summary>
internal static class TextDrawer
{
    public static unsafe void Draw(Text label, in Matrix4x4 m, Sprout.Engine.Color tint, float groupAlpha)
    {
        if (!CanvasFonts.EnsureLoaded()) return;
        var spans = label.GetSpans();
        if (spans.Count == 0) return;
        var r = label.RectTransform?.Rect ?? default;
        // Length of the transformed x axis: M11 = 0 and M12 = 2 give scale 2 here and 90 degrees
        // below.
        float scale = new Vector2(m.M11, m.M12).Length();
        float rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        float size = label.ResolvedFontSize * scale;
        for (int i = 0; i < spans.Count; i++)
        {
            var s = spans[i];
            var c = s.Color is { } own ? new Sprout.Engine.Color(own.R * tint.R, own.G * tint.G, own.B * tint.B, own.A * tint.A) : tint;
            var color = CanvasRenderer.ToRaylib(c, groupAlpha);
            if (color.A == 0) continue;
            // Span y counts down from the rect's top edge: YMax 50 and y 20 give 30 before the
            // transform.
            var screen = Vector2.Transform(new Vector2(r.XMin + s.Position.X, r.YMax - s.Position.Y), m);
            var font = s.Bold ? CanvasFonts.Bold : CanvasFonts.Regular;
            // Raylib reads up to a zero byte, so Utf8 has to carry its own terminator.
            fixed (byte* p = s.Utf8)
                Raylib.DrawTextPro(font, (sbyte*)p, screen, Vector2.Zero, rotation, size, 0f, color);
        }
    }
}
