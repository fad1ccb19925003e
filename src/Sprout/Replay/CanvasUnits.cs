using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Replay;

/// <summary>
/// Pointer positions as recordings keep them: units of the game's 1080 x 1920 canvas layout, origin at the middle
/// of the game area, y up. A tap keeps its place on the layout whatever the size of the window that replays it.
/// The arithmetic is in doubles, so a screen point turned into canvas units and back at the same screen size
/// comes back bit for bit. The scale is the game canvases' own: the whole layout fits inside the game area.
/// </summary>
public static class CanvasUnits
{
    public static readonly Vector2 Reference = new(1080, 1920);
    public static double Scale(int screenWidth, int screenHeight) =>
        Canvas.ComputeFitScaleFactor(new Vector2(screenWidth, screenHeight), Reference);

    public static (double X, double Y) FromScreen(Vector2 screen, int screenWidth, int screenHeight)
    {
        double s = Scale(screenWidth, screenHeight);
        return ((screen.X - screenWidth / 2.0) / s, (screen.Y - screenHeight / 2.0) / s);
    }

    public static Vector2 ToScreen(double x, double y, int screenWidth, int screenHeight)
    {
        double s = Scale(screenWidth, screenHeight);
        return new Vector2((float)(x * s + screenWidth / 2.0), (float)(y * s + screenHeight / 2.0));
    }
}
