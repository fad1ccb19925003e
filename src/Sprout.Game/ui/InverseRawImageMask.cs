using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Draws the raw image on its object only outside masks: the material it renders with is a fresh copy whose stencil
/// comparison is "not equal" (6). The engine's raw image cannot be extended, so this sits beside it.
/// </summary>
public sealed class InverseRawImageMask : Component
{
    public const string StencilCompProperty = "_StencilComp";
    public const int StencilNotEqual = 6;

    /// <summary>The material the raw image would render with by default.</summary>
    public Material BaseMaterial = new("UI Default");

    public RawImage? RawImage => GetComponent<RawImage>();

    /// <summary>A new copy each time it is asked for, set to draw where the stencil differs from the mask's value.</summary>
    public Material MaterialForRendering
    {
        get
        {
            var material = new Material(BaseMaterial);
            material.SetFloat(StencilCompProperty, StencilNotEqual);
            return material;
        }
    }
}
