using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Draws the raw image on its object only outside masks: the material it renders with is a fresh copy whose stencil
/// comparison is "not equal" (6). The engine's raw image cannot be extended, so this sits beside it.
/// </summary>
public sealed class InvserseRawImageMask : Component
{
    public const string StencilCompProperty = "_StencilComp";
    public const int StencilNotEqual = 6;

    /// <summary>The material the raw image would render with by default.</summary>
    public Material baseMaterial = new("UI Default");

    public RawImage? rawImage => GetComponent<RawImage>();

    /// <summary>A new copy each time it is asked for, set to draw where the stencil differs from the mask's value.</summary>
    public Material materialForRendering
    {
        get
        {
            var material = new Material(baseMaterial);
            material.SetFloat(StencilCompProperty, StencilNotEqual);
            return material;
        }
    }
}
