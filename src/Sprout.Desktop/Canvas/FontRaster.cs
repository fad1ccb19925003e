using Raylib_cs;

namespace Sprout.Desktop.Canvas;

/// <summary>
/// One face rasterised into a mipmapped glyph atlas on the CPU, which needs no window: started on a worker while the
/// game builds its scene and opens the window, so the first frame only uploads the atlas.
/// </summary>
internal sealed unsafe class FontRaster
{
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _size;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs; _recs = recs; _atlas = atlas; _count = count; _size = size;
    }

    /// <summary>Rasterises the face at <paramref name="path"/>; null when it cannot be read.</summary>
    public static FontRaster? Rasterise(string? path, int size, int[] codepoints)
    {
        if (path == null) return null;
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        if (!TryPack(glyphs, codepoints.Length, out var atlas, out recs))
            atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        Raylib.ImageMipmaps(ref atlas);
        return new FontRaster(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>
    /// Packs the glyphs' pictures into an atlas no larger than they need (see <see cref="GlyphShelves"/>), laid out as
    /// the window library's own atlases are: grey-and-alpha pixels, the glyph's coverage in the alpha, white grey
    /// everywhere (so filtering at a glyph's edge never blends in a dark fringe), one rectangle per glyph. False
    /// (nothing allocated) when the pictures are not one grey byte a pixel or do not fit.
    /// </summary>
    internal static bool TryPack(GlyphInfo* glyphs, int count, out Image atlas, out Rectangle* recs)
    {
        atlas = default;
        recs = null;
        var sizes = new (int Width, int Height)[count];
        for (int g = 0; g < count; g++)
        {
            var picture = glyphs[g].Image;
            if (picture.Data != null && picture.Format != PixelFormat.UncompressedGrayscale) return false;
            sizes[g] = picture.Data == null ? (0, 0) : (picture.Width, picture.Height);
        }
        if (!GlyphShelves.TryPlace(sizes, Padding, out int width, out int height, out var corners)) return false;
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < width * height; i++) pixels[2 * i] = 255;
        for (int g = 0; g < count; g++)
        {
            var picture = glyphs[g].Image;
            var (x, y) = corners[g];
            recs[g] = new Rectangle(x, y, sizes[g].Width, sizes[g].Height);
            var source = (byte*)picture.Data;
            for (int row = 0; row < sizes[g].Height; row++)
                for (int column = 0; column < sizes[g].Width; column++)
                    pixels[((y + row) * width + x + column) * 2 + 1] = source[row * picture.Width + column];
        }
        atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        return true;
    }

    /// <summary>Uploads the atlas (main thread, window open) and hands the glyphs over to the returned font.</summary>
    public bool TryUpload(out Font font)
    {
        font = default;
        if (_glyphs == null) return false;
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (texture.Id == 0)
        {
            Discard();
            return false;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font = new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null; _recs = null;
        return true;
    }

    /// <summary>Frees what was rasterised without using it.</summary>
    public void Discard()
    {
        if (_atlas.Data != null) { Raylib.UnloadImage(_atlas); _atlas = default; }
        if (_glyphs != null) { Raylib.UnloadFontData(_glyphs, _count); _glyphs = null; }
        if (_recs != null) { Raylib.MemFree(_recs); _recs = null; }
    }
}
