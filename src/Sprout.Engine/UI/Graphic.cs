using System.Numerics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.UI;

/// <summary>A drawn widget: colour, whether it takes the pointer, and a look tint driven by selectables.</summary>
public abstract class Graphic : Component, IColorTint
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether pointer hits stop at this widget.</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Multiplied into <see cref="Color"/> when drawn (pressed and disabled looks).</summary>
    public Color StateTint { get; set; } = Color.White;
    /// <summary>Draws and takes hits only outside the masks around it (everywhere when none is around).</summary>
    public bool OutsideMasks { get; set; }

    public Color Tint { get => Color; set => Color = value; }

    /// <summary>The colour to draw with, before group alpha.</summary>
    public Color DrawColor => new(Color.R * StateTint.R, Color.G * StateTint.G, Color.B * StateTint.B, Color.A * StateTint.A);

    /// <summary>The canvas this widget belongs to.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>True when the world (canvas) point hits this widget.</summary>
    public virtual bool Raycast(Vector2 worldPoint) => RectTransform?.ContainsWorldPoint(worldPoint) ?? false;

    /// <summary>Whether the widget should be drawn and hit-tested right now.</summary>
    public bool IsShown => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
}
