using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Autoplay;

/// <summary>Where a player would touch a widget of a canvas.</summary>
public static class ScreenPoint
{
    /// <summary>The screen point (pixels) of the middle of <paramref name="widget"/>, as drawn by its canvas.</summary>
    public static Vector2 Of(Component widget)
    {
        var canvas = widget.SceneObject.GetComponentInParent<Canvas>();
        return canvas != null ? canvas.WorldToScreenPoint(widget.Transform.Position) : Vector2.Zero;
    }
}
