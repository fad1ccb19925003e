using System.Numerics;
using Sprout.Desktop.Input;

namespace Sprout.Desktop.Tests;

/// <summary>A pointer whose state the test sets between samples.</summary>
internal sealed class FakePointer : IPointerSource
{
    public bool IsDown { get; set; }
    public bool PressedSinceLastPoll { get; set; }
    public bool ReleasedSinceLastPoll { get; set; }
    public Vector2 Position { get; set; }
    public bool IsOverWindow { get; set; } = true;
    public int ScreenHeight { get; set; } = 960;
}
