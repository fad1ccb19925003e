namespace Sprout.Desktop.Canvas;

/// <summary>
/// Where each glyph of a face goes in its atlas: rows ("shelves") of glyphs, tallest first, each glyph with
/// <c>padding</c> free pixels on every side (text drawing samples that margin around a glyph). Of the power-of-two
/// sheets up to 4096 pixels a side, the smallest that holds them all is taken, so the atlas the first frame uploads is
/// no larger than its glyphs need.
/// </summary>
internal static class GlyphShelves
{
    /// <summary>The largest side tried.</summary>
    public const int MaxSide = 4096;

    /// <summary>
    /// The sheet's size and each glyph's top-left corner (of its picture, inside the margin), in the order of
    /// <paramref name="sizes"/>; false when the glyphs do not fit a <see cref="MaxSide"/> square.
    /// </summary>
    public static bool TryPlace(ReadOnlySpan<(int Width, int Height)> sizes, int padding, out int sheetWidth, out int sheetHeight, out (int X, int Y)[] corners)
    {
        var order = new int[sizes.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var heights = new int[sizes.Length];
        for (int i = 0; i < heights.Length; i++) heights[i] = sizes[i].Height;
        // Tallest first, then by position, so equal runs keep their order and the layout is the same every time.
        Array.Sort(order, (a, b) => heights[a] != heights[b] ? heights[b].CompareTo(heights[a]) : a.CompareTo(b));

        corners = new (int, int)[sizes.Length];
        long best = long.MaxValue;
        sheetWidth = sheetHeight = 0;
        var trial = new (int, int)[sizes.Length];
        for (int width = 64; width <= MaxSide; width *= 2)
        {
            if (!TryShelve(sizes, order, padding, width, trial, out int used)) continue;
            int height = 64;
            while (height < used) height *= 2;
            if (height > MaxSide) continue;
            long area = (long)width * height;
            // The smaller sheet wins; of two alike, the squarer one.
            if (area < best || (area == best && Math.Abs(width - height) < Math.Abs(sheetWidth - sheetHeight)))
            {
                best = area;
                sheetWidth = width;
                sheetHeight = height;
                Array.Copy(trial, corners, trial.Length);
            }
        }
        return best != long.MaxValue;
    }

    /// <summary>Fills shelves <paramref name="width"/> wide; <paramref name="used"/> is the height they take.</summary>
    private static bool TryShelve(ReadOnlySpan<(int Width, int Height)> sizes, int[] order, int padding, int width, (int, int)[] corners, out int used)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * padding, h = sizes[i].Height + 2 * padding;
            if (w > width) { used = 0; return false; }
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            corners[i] = (x + padding, y + padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        used = y + shelf;
        return true;
    }
}
