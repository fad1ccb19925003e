using System.Numerics;

namespace Sprout.Engine;

/// <summary>Size of the drawing surface in pixels, as the host reports it.</summary>
public static class Screen
{
    public static int width { get; set; } = 540;
    public static int height { get; set; } = 960;
    public static float dpi { get; set; } = 96f;
    /// <summary>Area not covered by notches or system bars (x, y, width, height in pixels, bottom-left origin).</summary>
    public static Vector4 safeArea { get; set; } = new(0, 0, 540, 960);

    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w); height = Math.Max(1, h);
        safeArea = new Vector4(0, 0, width, height);
    }
}
