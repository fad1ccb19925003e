using Sprout.Engine.Rendering;

namespace Sprout.Game.Levels.Painting;

/// <summary>Gives the render texture to a sprite mask as its sprite, refreshed every frame.</summary>
public sealed class SpriteMaskPaint : RenderTextureSprite
{
    public SpriteMask? SpriteMask;

    protected override void OnLateUpdate()
    {
        var sprite = Refresh();
        if (SpriteMask != null && sprite != null && SpriteMask.Sprite != sprite) SpriteMask.Sprite = sprite;
    }
}
