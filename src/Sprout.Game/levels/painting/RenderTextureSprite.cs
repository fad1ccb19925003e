using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Levels.Painting;

/// <summary>
/// What the two picture-showing components share: every frame the render texture is read back into one reused
/// texture, which a reused sprite shows.
/// </summary>
public abstract class RenderTextureSprite : Component
{
    public RenderTexture? RenderTexture;

    private Texture2D? _texture;
    private Sprite? _sprite;

    /// <summary>The sprite of the last frame's picture, or null before the first read.</summary>
    protected Sprite? Refresh()
    {
        if (RenderTexture == null) return _sprite;
        var read = ToTexture2D(RenderTexture);
        return read == null ? _sprite : PaintTextures.CopyOpaqueInto(read, ref _texture, ref _sprite);
    }

    public Texture2D? ToTexture2D(RenderTexture texture) => PaintTextures.ToTexture2D(texture);
    public Sprite ToSprite(Texture2D texture) => PaintTextures.ToSprite(texture);
}
