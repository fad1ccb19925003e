using System.Numerics;

namespace Sprout.Engine;

/// <summary>Size of the drawing surface in pixels, as the host reports it (one pixel until it does).</summary>
public static class Screen
{
    public static int Width { get; set; } = 1;
    public static int Height { get; set; } = 1;
    public static float Dpi { get; set; } = 96f;
    /// <summary>Area not covered by notches or system bars (x, y, width, height in pixels, bottom-left origin).</summary>
    public static Vector4 SafeArea { get; set; } = new(0, 0, 1, 1);

    public static void SetSize(int w, int h)
    {
        Width = Math.Max(1, w); Height = Math.Max(1, h);
        SafeArea = new Vector4(0, 0, Width, Height);
    }
}
