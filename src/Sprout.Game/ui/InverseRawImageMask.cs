using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Draws the raw image on its object only outside the masks around it (and lets the pointer hit it only there): the
/// material it renders with is a fresh copy whose stencil comparison is "not equal" (6). The engine's raw image cannot
/// be extended, so this sits beside it and marks it to draw outside masks while enabled.
/// </summary>
public sealed class InverseRawImageMask : Component
{
    public const string StencilCompProperty = "_StencilComp";
    public const int StencilNotEqual = 6;

    /// <summary>The material the raw image would render with by default.</summary>
    public Material BaseMaterial = new("UI Default");

    public RawImage? RawImage => GetComponent<RawImage>();

    protected override void OnEnable() => SetOutside(true);
    protected override void OnDisable() => SetOutside(false);
    protected override void OnDestroyed() => SetOutside(false);

    private void SetOutside(bool outside)
    {
        if (RawImage is { } raw) raw.OutsideMasks = outside;
    }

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
