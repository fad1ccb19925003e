using System.Numerics;
using Raylib_cs;
using Sprout.Engine;

namespace Sprout.Desktop.Canvas;

/// <summary>
/// Textured quads (triangles as quads with a repeated corner) in screen space. Positions are widget-local (y up) and go through the widget's
/// local-to-screen matrix; texture coordinates are Raylib's (v = 0 at the top).
/// </summary>
internal static class CanvasQuads
{
    public static void Begin(uint textureId, Raylib_cs.Color color)
    {
        // texture first, then quads: the batch keeps quad draws per texture (a mode change would drop the texture)
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A local rectangle with a texture-coordinate rectangle (u0, v0 at the rect's bottom-left).</summary>
    public static void Quad(in Matrix4x4 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(m, x0, y1, u0, v1); Vertex(m, x0, y0, u0, v0); Vertex(m, x1, y0, u1, v0); Vertex(m, x1, y1, u1, v1);
    }

    public static void Triangle(in Matrix4x4 m, Vector2 a, Vector2 b, Vector2 c, Rect local, Rect uv)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(m, a, local, uv); Vertex(m, b, local, uv); Vertex(m, c, local, uv); Vertex(m, c, local, uv);
    }

    private static void Vertex(in Matrix4x4 m, Vector2 p, Rect local, Rect uv)
    {
        float tu = local.Width <= 0 ? 0 : (p.X - local.X) / local.Width;
        float tv = local.Height <= 0 ? 0 : (p.Y - local.Y) / local.Height;
        Vertex(m, p.X, p.Y, uv.X + uv.Width * tu, uv.Y + uv.Height * tv);
    }

    private static void Vertex(in Matrix4x4 m, float x, float y, float u, float v)
    {
        var s = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(s.X, s.Y);
    }
}
