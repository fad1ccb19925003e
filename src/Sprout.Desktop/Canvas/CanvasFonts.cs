using System.Numerics;
using Raylib_cs;
using Sprout.Engine.UI;

namespace Sprout.Desktop.Canvas;

/// <summary>
/// The TrueType faces labels are drawn with, loaded on first use once the window exists (Raylib's built-in font
/// when no system font is found). <see cref="Prepare"/> rasterises them ahead on a worker.
/// </summary>
internal static class CanvasFonts
{
    private const int BaseSize = 96;
    private static Font _regular, _bold;
    private static bool _loaded, _ownRegular, _ownBold;
    private static Task<FontRaster?>? _preparedRegular, _preparedBold;
    // Looked for once a process: a load after a failed raster on a worker, or after an unload, takes the same file.
    private static readonly Lazy<string?> RegularFile = new(() => FindFont(false)), BoldFile = new(() => FindFont(true));

    /// <summary>Starts rasterising both faces on worker threads (no window needed); loading then only uploads them.</summary>
    public static void Prepare()
    {
        if (_loaded || _preparedRegular != null) return;
        var codepoints = Codepoints();
        _preparedBold = Task.Run(() => FontRaster.Rasterise(FontFile(true), BaseSize, codepoints));
        _preparedRegular = Task.Run(() => FontRaster.Rasterise(FontFile(false), BaseSize, codepoints));
    }

    private static int[] Codepoints()
    {
        var codepoints = new int[224];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        return codepoints;
    }

    /// <summary>The face rasterised ahead, uploaded now; false (and the face loaded the ordinary way) when there is none.</summary>
    private static bool TryTakePrepared(ref Task<FontRaster?>? prepared, bool bold, out Font font)
    {
        font = default;
        var task = prepared;
        prepared = null;
        FontRaster? raster = null;
        try { raster = task?.GetAwaiter().GetResult(); }
        catch (Exception ex) { Sprout.Engine.Logging.Log.Warning($"Rasterising the {(bold ? "bold" : "regular")} face failed: {ex.Message}"); }
        if (raster != null && raster.TryUpload(out font)) return true;
        return TryLoad(FontFile(bold), Codepoints(), out font);
    }

    public static Font Regular { get { EnsureLoaded(); return _regular; } }
    public static Font Bold { get { EnsureLoaded(); return _bold; } }
    public static bool IsLoaded => _loaded;

    public static Vector2 Measure(string text, float size) => MeasureWith(false, text, size);
    public static Vector2 MeasureBold(string text, float size) => MeasureWith(true, text, size);

    private static Vector2 MeasureWith(bool bold, string text, float size)
    {
        if (!EnsureLoaded()) return TextMetrics.Approximate(text, size, bold);
        var m = Raylib.MeasureTextEx(bold ? _bold : _regular, text, size, 0f);
        return new Vector2(m.X, size);
    }

    /// <summary>Loads the faces when the window is up; false while it is not.</summary>
    public static bool EnsureLoaded()
    {
        if (_loaded) return true;
        if (!Raylib.IsWindowReady()) return false;
        _ownBold = TryTakePrepared(ref _preparedBold, true, out _bold);
        _ownRegular = TryTakePrepared(ref _preparedRegular, false, out _regular);
        if (!_ownBold) _bold = _ownRegular ? _regular : Raylib.GetFontDefault();
        if (!_ownRegular) _regular = _bold;
        _loaded = true;
        TextMetrics.Invalidate();
        return true;
    }

    public static void Unload()
    {
        if (!_loaded) return;
        if (_ownBold) Raylib.UnloadFont(_bold);
        if (_ownRegular) Raylib.UnloadFont(_regular);
        _loaded = _ownBold = _ownRegular = false;
        TextMetrics.Invalidate();
    }

    private static bool TryLoad(string? path, int[] codepoints, out Font font)
    {
        font = default;
        if (path == null) return false;
        font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0) return false;
        // Mip levels made on the CPU: the software GL driver takes over a tenth of a second for its first generated
        // mipmap, which would hold up the first frame.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageMipmaps(ref image);
        var mipmapped = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (mipmapped.Id != 0)
        {
            Raylib.UnloadTexture(font.Texture);
            font.Texture = mipmapped;
        }
        else Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    private static readonly string[] RegularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf", "Arial.ttf", "arial.ttf"];
    private static readonly string[] BoldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf", "Arial Bold.ttf", "arialbd.ttf"];

    private static string? FontFile(bool bold) => (bold ? BoldFile : RegularFile).Value;

    /// <summary>The first sans face found: the usual install paths first, then a search of the font folders by file name.</summary>
    private static string? FindFont(bool bold)
    {
        string[] known = bold
            ? new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf" }
            : new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf" };
        foreach (var k in known) if (File.Exists(k)) return k;
        return SearchFontFolders(bold ? BoldNames : RegularNames);
    }

    private static string? SearchFontFolders(string[] names)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts")];
        foreach (var name in names)
            foreach (var folder in folders)
            {
                if (!Directory.Exists(folder)) continue;
                try
                {
                    foreach (var path in Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories)) return path;
                }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        return null;
    }
}
