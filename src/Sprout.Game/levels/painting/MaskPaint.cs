using Sprout.Engine.UI;

namespace Sprout.Game.Levels.Painting;

/// <summary>Shows the render texture in an interface image, refreshed every frame.</summary>
public sealed class MaskPaint : RenderTextureSprite
{
    public Image? maskImage;

    protected override void OnLateUpdate()
    {
        var sprite = Refresh();
        if (maskImage != null && sprite != null) maskImage.sprite = sprite;
    }
}
