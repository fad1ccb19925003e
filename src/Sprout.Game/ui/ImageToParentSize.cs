using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>Fits the image on its object into the parent, keeping the picture's proportions, with a share of the parent left free.</summary>
public sealed class ImageToParentSize : Component
{
    public float Padding;

    protected override void OnCreate() => SizeToParent();

    public void SizeToParent()
    {
        var image = GetComponent<Image>();
        if (image != null) CanvasExtension.SizeToParent(image, Padding);
    }
}
