using Sprout.Engine.UI;

namespace Sprout.Game.Levels.Painting;

/// <summary>Shows the render texture in an interface image, refreshed every frame.</summary>
public sealed class MaskPaint : RenderTextureSprite
{
    public Image? MaskImage;

    protected override void OnLateUpdate()
    {
        var sprite = Refresh();
        if (MaskImage != null && sprite != null) MaskImage.Sprite = sprite;
    }
}
