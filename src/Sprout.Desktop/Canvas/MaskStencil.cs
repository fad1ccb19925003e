using System.Numerics;
using Raylib_cs;
using Sprout.Engine.UI;
using Image = Sprout.Engine.UI.Image;

namespace Sprout.Desktop.Canvas;

/// <summary>
/// Shaped canvas masks in the stencil buffer. Inside <c>n</c> masks a pixel holds <c>n</c>: a mask adds one where its
/// shape is opaque and the pixel is at the level below (an inverse mask everywhere at that level but its shape), its
/// end takes the one away again. Graphics draw where the value equals their level, outside-mask ones where it does not.
/// </summary>
internal static class MaskStencil
{
    private const string CutoutFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (c.a < 0.5) discard;
            finalColor = c;
        }
        """;

    private static Shader? _cutout;
    private static bool _on;
    private static int _level = -1;
    private static bool _outside;

    /// <summary>Clears the stencil for a frame's canvases; false when the window's GL gives no stencil calls.</summary>
    public static bool BeginFrame()
    {
        _level = -1;
        _on = StencilGl.Available;
        if (!_on) return false;
        Rlgl.DrawRenderBatchActive();
        StencilGl.Clear();
        StencilGl.Disable();
        return true;
    }

    public static void EndFrame()
    {
        if (!_on) return;
        Rlgl.DrawRenderBatchActive();
        StencilGl.Op(StencilGl.Keep);
        StencilGl.Disable();
        _level = -1;
    }

    /// <summary>Sets the test for a graphic at <paramref name="level"/> (drawn outside the innermost mask when asked).</summary>
    public static void ForGraphic(int level, bool outside)
    {
        if (!_on || (level == _level && (outside == _outside || level == 0))) return;
        Rlgl.DrawRenderBatchActive();
        _level = level; _outside = outside;
        if (level == 0) { StencilGl.Disable(); return; }
        StencilGl.Enable();
        StencilGl.Op(StencilGl.Keep);
        StencilGl.Func(outside ? StencilGl.NotEqual : StencilGl.Equal, level);
    }

    /// <summary>Raises the pixels of <paramref name="item"/>'s shape (or all others, inverse) from level - 1 to level.</summary>
    public static void BeginMask(in CanvasDrawItem item, in Matrix4x4 m)
    {
        if (!_on) return;
        StartWriting();
        StencilGl.Func(StencilGl.Equal, item.Level - 1);
        StencilGl.Op(StencilGl.Incr);
        if (item.Inverse)
        {
            WholeScreen();
            Rlgl.DrawRenderBatchActive();
            StencilGl.Func(StencilGl.Equal, item.Level);
            StencilGl.Op(StencilGl.Decr);
        }
        Shape(item, m);
        StopWriting();
    }

    /// <summary>Lowers every pixel at the mask's level back to the level below.</summary>
    public static void EndMask(in CanvasDrawItem item)
    {
        if (!_on) return;
        StartWriting();
        StencilGl.Func(StencilGl.Equal, item.Level);
        StencilGl.Op(StencilGl.Decr);
        WholeScreen();
        StopWriting();
    }

    public static void Unload()
    {
        if (_cutout is { } s && Raylib.IsWindowReady()) Raylib.UnloadShader(s);
        _cutout = null;
    }

    private static void StartWriting()
    {
        Rlgl.DrawRenderBatchActive();
        StencilGl.Enable();
        Rlgl.ColorMask(false, false, false, false);
        _level = -1;
    }

    private static void StopWriting()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        StencilGl.Op(StencilGl.Keep);
    }

    private static void WholeScreen()
    {
        CanvasQuads.Begin(Rlgl.GetTextureIdDefault(), Raylib_cs.Color.White);
        CanvasQuads.Quad(Matrix4x4.Identity, -1, -1, GameViewport.Width + 1, GameViewport.Height + 1, 0, 0, 1, 1);
        CanvasQuads.End();
    }

    private static void Shape(in CanvasDrawItem item, in Matrix4x4 m)
    {
        _cutout ??= Raylib.LoadShaderFromMemory(null, CutoutFragment);
        Raylib.BeginShaderMode(_cutout.Value);
        var white = Raylib_cs.Color.White;
        switch (item.Graphic)
        {
            case Image image: ImageDrawer.DrawImage(image, m, white); break;
            case RawImage raw: ImageDrawer.DrawRaw(raw, m, white); break;
            case Text label: TextDrawer.Draw(label, m, Sprout.Engine.Color.White, 1f); break;
            default:
                var r = item.Node is Sprout.Engine.RectTransform rt ? rt.Rect : default;
                CanvasQuads.Begin(Rlgl.GetTextureIdDefault(), white);
                CanvasQuads.Quad(m, r.XMin, r.YMin, r.XMax, r.YMax, 0, 0, 1, 1);
                CanvasQuads.End();
                break;
        }
        Raylib.EndShaderMode();
    }
}
