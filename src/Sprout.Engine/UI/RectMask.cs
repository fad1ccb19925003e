using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>Clips the widgets below it (drawing and pointer hits) to its rectangle.</summary>
public class RectMask : Component
{
    /// <summary>Whether the point (world/canvas units) lies inside the clip rectangle.</summary>
    public bool IsInside(Vector2 worldPoint) => !Enabled || (RectTransform?.ContainsWorldPoint(worldPoint) ?? true);
    /// <summary>Whether this mask clips right now.</summary>
    public bool IsClipping => Enabled && !IsDestroyed && RectTransform != null;
}
