using System.Numerics;
using Raylib_cs;
using Sprout.Engine;

namespace Sprout.Desktop;

/// <summary>
/// The part of the window the game lives in. The game is portrait: in a window wider than 9:16 it keeps a centred
/// full-height 9:16 column with black bars beside it; otherwise it fills the window. The engine's screen size, the
/// drawing and the pointer all follow this area, at every window size.
/// </summary>
internal static class GameViewport
{
    /// <summary>Width over height of the widest game area.</summary>
    public const float PortraitAspect = 9f / 16f;

    public static int X { get; private set; }
    public static int Y { get; private set; }
    public static int Width { get; private set; } = 540;
    public static int Height { get; private set; } = 960;
    private static int _windowWidth = 540, _windowHeight = 960;

    /// <summary>The game area of a window of <paramref name="windowWidth"/> x <paramref name="windowHeight"/> pixels.</summary>
    public static (int X, int Y, int Width, int Height) Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        int portrait = Math.Max(1, (int)MathF.Round(h * PortraitAspect));
        return w <= portrait ? (0, 0, w, h) : ((w - portrait) / 2, 0, portrait, h);
    }

    /// <summary>Follows the window's size; the engine's screen becomes the game area. True when that changed.</summary>
    public static bool Follow(int windowWidth, int windowHeight)
    {
        var (x, y, w, h) = Fit(windowWidth, windowHeight);
        bool changed = (x, y, w, h) != (X, Y, Width, Height) || Screen.Width != w || Screen.Height != h;
        (X, Y, Width, Height) = (x, y, w, h);
        (_windowWidth, _windowHeight) = (Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        if (changed) Screen.SetSize(w, h);
        return changed;
    }

    /// <summary>A window point (pixels, top-left origin) as a point of the game area (top-left origin).</summary>
    public static Vector2 ToGame(Vector2 windowPoint) => windowPoint - new Vector2(X, Y);

    public static bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.X < X + Width && windowPoint.Y >= Y && windowPoint.Y < Y + Height;

    /// <summary>Black bars, then drawing confined to the game area in its own pixels. Call right after BeginDrawing.</summary>
    public static void BeginFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Apply();
    }

    /// <summary>Points drawing at the game area again (also after drawing into a texture, which resets it to the window).</summary>
    public static void Apply()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(X, _windowHeight - (Y + Height), Width, Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Width, Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        RestoreScissor();
    }

    /// <summary>Clears stay inside the game area: the scissor covers exactly that.</summary>
    public static void RestoreScissor()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(X, _windowHeight - (Y + Height), Width, Height);
    }

    /// <summary>A clip rectangle given in game pixels (top-left origin), as the window's scissor.</summary>
    public static void BeginClip(int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        int left = Math.Max(X, X + x), top = Math.Max(Y, Y + y);
        int right = Math.Min(X + Width, X + x + w), bottom = Math.Min(Y + Height, Y + y + h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(left, _windowHeight - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
