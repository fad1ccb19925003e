using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>The pointer as handlers see it: positions in screen pixels (bottom-left origin).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous pointer sample.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>0 for the primary pointer.</summary>
    public int Button { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>The object the pointer hit (the widget under it), if any.</summary>
    public SceneObject? HitObject { get; internal set; }
    /// <summary>The object that took the press.</summary>
    public SceneObject? PressObject { get; internal set; }
}
