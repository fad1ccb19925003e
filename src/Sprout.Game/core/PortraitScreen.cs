using System.Numerics;

namespace Sprout.Game.Core;

/// <summary>The portrait screen the game is made for, and the canvas units its layout is drawn in.</summary>
public static class PortraitScreen
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The size every canvas of the game lays out in, whatever the screen's pixels.</summary>
    public static readonly Vector2 CanvasReference = new(1080, 1920);
}
