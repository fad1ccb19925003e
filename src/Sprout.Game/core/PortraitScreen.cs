using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Game.Core;

/// <summary>The portrait screen the game is made for, and the canvas units its layout is drawn in.</summary>
public static class PortraitScreen
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The size every canvas of the game lays out in, whatever the screen's pixels.</summary>
    public static readonly Vector2 CanvasReference = new(1080, 1920);

    /// <summary>
    /// Lays a canvas out in the game's units, scaled so the whole 1080 x 1920 layout stays on screen at every aspect:
    /// a screen narrower than 9:16 gets more height, a wider one more width, and nothing is cut off.
    /// </summary>
    public static Canvas FitCanvas(Canvas canvas)
    {
        canvas.ReferenceResolution = CanvasReference;
        canvas.FitInside = true;
        return canvas;
    }
}
