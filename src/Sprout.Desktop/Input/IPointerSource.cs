using System.Numerics;

namespace Sprout.Desktop.Input;

/// <summary>The primary pointer as a device reports it between two samples.</summary>
public interface IPointerSource
{
    /// <summary>Whether the pointer is held right now.</summary>
    bool IsDown { get; }
    /// <summary>The device saw a press since its last poll (catches a press that was released again before we looked).</summary>
    bool PressedSinceLastPoll { get; }
    /// <summary>The device saw a release since its last poll.</summary>
    bool ReleasedSinceLastPoll { get; }
    /// <summary>Position in window pixels, origin at the top left.</summary>
    Vector2 Position { get; }
    /// <summary>Whether the pointer is over the window right now; raw presses only count then, so clicks on other windows stay theirs.</summary>
    bool IsOverWindow { get; }
    /// <summary>Height of the window in pixels (to turn positions to a bottom-left origin).</summary>
    int ScreenHeight { get; }
}
