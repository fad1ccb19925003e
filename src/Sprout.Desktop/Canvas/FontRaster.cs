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
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        Raylib.ImageMipmaps(ref atlas);
        return new FontRaster(glyphs, recs, atlas, codepoints.Length, size);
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
