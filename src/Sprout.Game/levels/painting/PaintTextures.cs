using Sprout.Engine.Rendering;

namespace Sprout.Game.Levels.Painting;

/// <summary>The painting's picture conversions: camera targets and textures to readable textures, textures to sprites.</summary>
public static class PaintTextures
{
    /// <summary>A new readable RGBA texture with what was last drawn into <paramref name="texture"/>, or null when nothing can read it.</summary>
    public static Texture2D? ToTexture2D(RenderTexture texture) => texture.ReadBack();

    /// <summary>A new readable RGBA copy of <paramref name="texture"/>.</summary>
    public static Texture2D ToTexture2D(Texture2D texture)
    {
        var copy = new Texture2D(texture.Width, texture.Height) { Name = texture.Name };
        texture.RawPixels.CopyTo(copy.RawPixels);
        copy.Apply();
        return copy;
    }

    /// <summary>A sprite over the whole texture, pivot in the centre.</summary>
    public static Sprite ToSprite(Texture2D texture) => Sprite.Create(texture);

    /// <summary>
    /// Copies <paramref name="source"/> into <paramref name="reuse"/> (a new texture when it is missing or of another
    /// size), so a picture refreshed every frame keeps one texture; <paramref name="opaque"/> drops the alpha.
    /// </summary>
    public static Texture2D CopyInto(Texture2D source, Texture2D? reuse, bool opaque = false)
    {
        if (reuse == null || reuse.Width != source.Width || reuse.Height != source.Height)
            reuse = new Texture2D(source.Width, source.Height) { Name = source.Name };
        var from = source.RawPixels;
        var to = reuse.RawPixels;
        from.CopyTo(to);
        if (opaque) for (int i = 0; i < to.Length; i++) to[i].A = 255;
        reuse.Apply();
        return reuse;
    }

    /// <summary>
    /// Copies <paramref name="source"/> without its alpha into <paramref name="texture"/> (see <see cref="CopyInto"/>)
    /// and returns <paramref name="sprite"/> over it, made anew only when the texture is.
    /// </summary>
    public static Sprite CopyOpaqueInto(Texture2D source, ref Texture2D? texture, ref Sprite? sprite)
    {
        var copy = CopyInto(source, texture, opaque: true);
        if (copy != texture || sprite == null) { texture = copy; sprite = ToSprite(copy); }
        return sprite;
    }
}
