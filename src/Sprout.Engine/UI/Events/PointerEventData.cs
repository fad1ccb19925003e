using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>The pointer as handlers see it: positions in screen pixels (bottom-left origin).</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the previous pointer sample.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>Where the current press started.</summary>
    public Vector2 pressPosition { get; internal set; }
    /// <summary>0 for the primary pointer.</summary>
    public int button { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>The object the pointer hit (the widget under it), if any.</summary>
    public SceneObject? hitObject { get; internal set; }
    /// <summary>The object that took the press.</summary>
    public SceneObject? pressObject { get; internal set; }
}
