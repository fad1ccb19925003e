using System.Numerics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.UI;

/// <summary>A drawn widget: colour, whether it takes the pointer, and a look tint driven by selectables.</summary>
public abstract class Graphic : Component, IColorTint
{
    public Color color { get; set; } = Color.White;
    /// <summary>Whether pointer hits stop at this widget.</summary>
    public bool raycastTarget { get; set; } = true;
    /// <summary>Multiplied into <see cref="color"/> when drawn (pressed and disabled looks).</summary>
    public Color stateTint { get; set; } = Color.White;

    public Color tint { get => color; set => color = value; }

    /// <summary>The colour to draw with, before group alpha.</summary>
    public Color drawColor => new(color.r * stateTint.r, color.g * stateTint.g, color.b * stateTint.b, color.a * stateTint.a);

    /// <summary>The canvas this widget belongs to.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>True when the world (canvas) point hits this widget.</summary>
    public virtual bool Raycast(Vector2 worldPoint) => rectTransform?.ContainsWorldPoint(worldPoint) ?? false;

    /// <summary>Whether the widget should be drawn and hit-tested right now.</summary>
    public bool IsShown => enabled && !IsDestroyed && sceneObject.activeInHierarchy;
}
