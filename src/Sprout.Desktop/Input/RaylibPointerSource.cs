using System.Numerics;
using Raylib_cs;

namespace Sprout.Desktop.Input;

/// <summary>The left mouse button, or the first touch when there is one; positions are in the game area of the window.</summary>
internal sealed class RaylibPointerSource : IPointerSource
{
    public bool IsDown => Raylib.GetTouchPointCount() > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);
    public bool PressedSinceLastPoll => Raylib.IsMouseButtonPressed(MouseButton.Left);
    public bool ReleasedSinceLastPoll => Raylib.IsMouseButtonReleased(MouseButton.Left);
    public Vector2 Position => GameViewport.ToGame(WindowPosition);
    public bool IsOverWindow => Raylib.IsCursorOnScreen() && GameViewport.Contains(WindowPosition);
    public int ScreenHeight => GameViewport.Height;

    private static Vector2 WindowPosition => Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
}
