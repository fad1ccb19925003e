using Sprout.Engine.Rendering;

namespace Sprout.Game.Levels.Painting;

/// <summary>Gives the render texture to a sprite mask as its sprite, refreshed every frame.</summary>
public sealed class SpriteMaskPaint : RenderTextureSprite
{
    public SpriteMask? spriteMask;

    protected override void OnLateUpdate()
    {
        var sprite = Refresh();
        if (spriteMask != null && sprite != null && spriteMask.sprite != sprite) spriteMask.sprite = sprite;
    }
}
