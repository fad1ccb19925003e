using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>Fits the raw image on its object into the parent, keeping the picture's proportions, with a share of the parent left free.</summary>
public sealed class RawImageToParentSize : Component
{
    public float Padding;

    protected override void OnCreate() => SizeToParent();

    public void SizeToParent()
    {
        var image = GetComponent<RawImage>();
        if (image != null) CanvasExtension.SizeToParent(image, Padding);
    }
}
