/*
 * Checks glyph packing at two levels. The placement tests give GlyphShelves sizes alone and
 * examine the geometry it returns, while the last test passes real pixel buffers through
 * FontRaster and reads the packed atlas back byte by byte. That one works on unmanaged memory,
 * which it must free itself.
 */
using Raylib_cs;
using Sprout.Desktop.Canvas;

namespace Sprout.Desktop.Tests.Canvas;

/// <summary>The label faces' atlases: every glyph in its own padded spot, on the smallest sheet that holds them.</summary>
public sealed unsafe class GlyphAtlasTests
{
    private const int Padding = 4;

    /// <summary>Glyph-like sizes: a face's 224 glyphs at 96 px run from thin marks to wide capitals, all up to 96 tall.</summary>
    private static (int Width, int Height)[] FaceLikeSizes(int count, int seed)
    {
        var random = new Random(seed);
        // Every 17th glyph, starting with index 0, is empty like a space; the others are 8 to 89
        // wide and 20 to 96 tall, as the upper bound of Next is exclusive. A count of 1 therefore
        // tests a lone empty glyph.
        return Enumerable.Range(0, count).Select(i => i % 17 == 0 ? (0, 0) : (random.Next(8, 90), random.Next(20, 97))).ToArray();
    }

    [Theory]
    [InlineData(224, 1)]
    [InlineData(224, 2)]
    [InlineData(95, 3)]
    [InlineData(1, 4)]
    public void Glyphs_lie_inside_the_sheet_with_their_margins_and_never_overlap(int count, int seed)
    {
        var sizes = FaceLikeSizes(count, seed);
        Assert.True(GlyphShelves.TryPlace(sizes, Padding, out int width, out int height, out var corners));

        Assert.True(int.IsPow2(width) && int.IsPow2(height), $"{width}x{height}");
        // Corners point at the glyph itself, inside its margin, so each box steps back by the
        // padding and grows by twice that; an empty glyph still claims 8 by 8.
        var boxes = sizes.Select((s, i) => (X: corners[i].X - Padding, Y: corners[i].Y - Padding, W: s.Width + 2 * Padding, H: s.Height + 2 * Padding)).ToArray();
        foreach (var b in boxes) Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.W <= width && b.Y + b.H <= height, $"{b} outside {width}x{height}");
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Two boxes are apart when one ends at or before the other's start on either axis;
                // touching edges are allowed.
                bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"glyphs {i} and {j} overlap with their margins: {a} and {b}");
            }
    }

    [Fact]
    public void A_faces_glyphs_take_a_sheet_a_fraction_of_the_libraries_own()
    {
        // The library's own atlas for this face lays each row a full glyph height apart in a 2048 x 1024 sheet.
        var sizes = FaceLikeSizes(224, 1);
        Assert.True(GlyphShelves.TryPlace(sizes, Padding, out int width, out int height, out _));
        Assert.True((long)width * height <= 1024 * 1024, $"{width}x{height}");
    }

    [Fact]
    public void A_glyph_wider_than_any_sheet_is_refused()
    {
        // The glyph alone is as wide as the largest side, so its margins push it over.
        Assert.False(GlyphShelves.TryPlace([(GlyphShelves.MaxSide, 10)], Padding, out _, out _, out _));
    }

    [Fact]
    public void The_packed_atlas_holds_each_glyphs_coverage_in_alpha_over_white_grey_everywhere()
    {
        var pictures = new[] { (W: 3, H: 2), (W: 0, H: 0), (W: 5, H: 4), (W: 1, H: 7) };
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(pictures.Length * sizeof(GlyphInfo)));
        for (int g = 0; g < pictures.Length; g++)
        {
            var (w, h) = pictures[g];
            byte* data = w * h == 0 ? null : (byte*)Raylib.MemAlloc((uint)(w * h));
            // Each glyph gets its own range of values, none of them zero: 10 to 15 for the first,
            // 90 to 109 for the third, 130 to 136 for the fourth. A swapped, shifted or lost pixel
            // thus shows up.
            for (int i = 0; i < w * h; i++) data[i] = (byte)(10 + 40 * g + i);
            glyphs[g].Image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        }
        try
        {
            Assert.True(FontRaster.TryPack(glyphs, pictures.Length, out var atlas, out var recs));
            var pixels = (byte*)atlas.Data;
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);
            for (int i = 0; i < atlas.Width * atlas.Height; i++) Assert.Equal(255, pixels[2 * i]);
            int covered = 0;
            for (int g = 0; g < pictures.Length; g++)
            {
                var (w, h) = pictures[g];
                Assert.Equal((float)w, recs[g].Width);
                Assert.Equal((float)h, recs[g].Height);
                // Pixels take two bytes, grey then alpha, so the index is doubled and 1 added to
                // reach alpha.
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++)
                        Assert.Equal((byte)(10 + 40 * g + y * w + x), pixels[(((int)recs[g].Y + y) * atlas.Width + (int)recs[g].X + x) * 2 + 1]);
                covered += w * h;
            }
            // Nothing but the glyphs has any coverage.
            int opaque = 0;
            // The pictures hold 6 + 0 + 20 + 7 = 33 pixels, so a higher count means stray coverage
            // in the margins or gaps.
            for (int i = 0; i < atlas.Width * atlas.Height; i++) if (pixels[2 * i + 1] != 0) opaque++;
            Assert.Equal(covered, opaque);
            Raylib.UnloadImage(atlas);
            Raylib.MemFree(recs);
        }
        finally
        {
            // The source pictures still belong to the test after packing; the empty glyph has no
            // buffer to free.
            for (int g = 0; g < pictures.Length; g++) if (glyphs[g].Image.Data != null) Raylib.MemFree(glyphs[g].Image.Data);
            Raylib.MemFree(glyphs);
        }
    }
}
