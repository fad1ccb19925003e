/*
 * Loads the label fonts twice, first directly in a window and then after CanvasFonts.Prepare, and
 * expects identical text widths. Each Load opens its own hidden window and unloads the fonts at
 * the end, so the second pass does not reuse the first one's faces.
 */
using Raylib_cs;
using Sprout.Desktop.Canvas;
using Sprout.Engine.Hosting;

namespace Sprout.Desktop.Tests.Canvas;

/// <summary>The label faces rasterised ahead on workers measure and draw exactly like faces loaded in the window.</summary>
[Collection("World")]
public sealed class CanvasFontsWindowTests
{
    private static readonly string[] Texts = ["TAP TO START", "Level 12", "x3 REWARD", "Ödön's café: 1.5K"];

    private static (float[] widths, int glyphs, bool mipmapped) Load(bool prepared)
    {
        if (prepared) CanvasFonts.Prepare();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "fonts");
        try
        {
            Assert.True(CanvasFonts.EnsureLoaded());
            // Each text gives a regular width and then a bold one, so the four texts make eight
            // numbers compared position by position.
            var widths = Texts.SelectMany(t => new[] { CanvasFonts.Measure(t, 40f).X, CanvasFonts.MeasureBold(t, 24f).X }).ToArray();
            return (widths, CanvasFonts.Regular.GlyphCount, CanvasFonts.Bold.Texture.Mipmaps > 1);
        }
        finally
        {
            // The font textures live in the window's graphics context, so they must go before it
            // closes.
            CanvasFonts.Unload();
            Raylib.CloseWindow();
            HeadlessHost.ResetWorld();
        }
    }

    [DisplayFact]
    public void Faces_rasterised_ahead_match_faces_loaded_in_the_window()
    {
        var loaded = Load(prepared: false);
        var prepared = Load(prepared: true);
        Assert.Equal(224, prepared.glyphs);
        Assert.True(prepared.mipmapped);
        Assert.True(loaded.mipmapped);
        // Rules out two loads that agree only because both measured nothing.
        Assert.All(prepared.widths, w => Assert.True(w > 10f));
        Assert.Equal(loaded.widths, prepared.widths);
    }
}
