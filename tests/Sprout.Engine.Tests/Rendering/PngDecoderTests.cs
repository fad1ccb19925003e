/*
 * Checks the PNG decoder in two ways: by reading back what the engine's own encoder writes, and by
 * reading images assembled here by hand with chosen row filters. Noise supplies the pixels,
 * FilteredPng filters, compresses and wraps them with the help of Chunk, and the decoded pixels
 * must equal the originals exactly. The texture keeps its bottom row first while PNG starts at the
 * top, so the order of rows is tested too.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Rendering;

public class PngDecoderTests
{
    private static Texture2D Noise(int w, int h, int seed)
    {
        // A fixed seed makes a failure repeatable, and random pixels make a shifted or swapped
        // byte show up.
        var random = new Random(seed);
        var t = new Texture2D(w, h);
        var p = t.RawPixels;
        for (int i = 0; i < p.Length; i++) p[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        return t;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 5)]
    public void What_the_encoder_writes_reads_back_pixel_for_pixel_with_the_bottom_row_first(int w, int h)
    {
        var original = Noise(w, h, w * 31 + h);
        var decoded = PngDecoder.Decode(original.EncodeToPNG());
        Assert.Equal((w, h), (decoded.Width, decoded.Height));
        Assert.Equal(original.GetPixels32(), decoded.GetPixels32());
    }

    /// <summary>A PNG whose rows use the given filter types (as other writers produce), RGB or RGBA.</summary>
    private static byte[] FilteredPng(Texture2D t, int[] filters, bool alpha)
    {
        // Filters look back by one whole pixel, so bpp is the distance to the same channel of the
        // pixel on the left.
        int bpp = alpha ? 4 : 3, stride = t.Width * bpp;
        var raw = new MemoryStream();
        // PNG treats the row above the first one as zeros, which a new array already holds.
        var above = new byte[stride];
        for (int y = 0; y < t.Height; y++)
        {
            var row = new byte[stride];
            for (int x = 0; x < t.Width; x++)
            {
                // Flips the rows: with a height of 7, PNG row 0 is texture row 6.
                var c = t.GetPixels32()[(t.Height - 1 - y) * t.Width + x];
                row[x * bpp] = c.R; row[x * bpp + 1] = c.G; row[x * bpp + 2] = c.B;
                if (alpha) row[x * bpp + 3] = c.A;
            }
            // The list repeats down the image: with five filters and seven rows, rows 5 and 6 use
            // filters 0 and 1 again.
            int f = filters[y % filters.Length];
            raw.WriteByte((byte)f);
            for (int i = 0; i < stride; i++)
            {
                // a is the byte to the left, b the one above and c the one above left; neighbours
                // outside the image count as 0.
                int a = i >= bpp ? row[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                // Filter 4 takes the neighbour closest to a + b - c, with ties going to a, then b.
                // For a = 10, b = 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and
                // b is chosen.
                int predictor = f switch
                {
                    1 => a, 2 => b, 3 => (a + b) / 2,
                    4 => Math.Abs(b - c) <= Math.Abs(a - c) && Math.Abs(b - c) <= Math.Abs(a + b - 2 * c) ? a : Math.Abs(a - c) <= Math.Abs(a + b - 2 * c) ? b : c,
                    _ => 0,
                };
                // The cast wraps modulo 256: 5 - 10 is stored as 251, and the reader's 251 + 10
                // wraps back to 5.
                raw.WriteByte((byte)(row[i] - predictor));
            }
            // Prediction uses the unfiltered bytes, so the plain row is kept and not the filtered
            // one.
            above = row;
        }
        var z = new MemoryStream();
        // Disposing the compressor writes out its last bytes, so this must finish before z is
        // read; leaveOpen keeps z usable afterwards.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw.ToArray());
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, t.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), t.Height);
        // The bit depth is 8 and the colour type 6 for RGBA or 2 for RGB. The last three bytes
        // stay 0: standard compression and filtering, no interlacing.
        header[8] = 8; header[9] = (byte)(alpha ? 6 : 2);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// A chunk is a length, a type, the data and a checksum; the length counts the data alone and
    /// is big endian.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the reader does not check sums
    }

    [Theory]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 2 }, true)]
    [InlineData(new[] { 3 }, false)]
    [InlineData(new[] { 4 }, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, false)]
    public void Rows_filtered_any_way_come_out_as_written(int[] filters, bool alpha)
    {
        var original = Noise(9, 7, filters.Sum());
        // RGB carries no alpha and is decoded as opaque, so the original must be opaque to compare
        // equal. The ref variable writes into the texture's own pixels.
        if (!alpha) foreach (ref var p in original.RawPixels) p.A = 255;
        var decoded = PngDecoder.Decode(FilteredPng(original, filters, alpha));
        Assert.Equal(original.GetPixels32(), decoded.GetPixels32());
    }

    [Fact]
    public void Something_that_is_not_a_png_is_refused()
    {
        // Nine bytes are more than the eight of a PNG signature, so the refusal cannot rest on the
        // length alone.
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode([1, 2, 3, 4, 5, 6, 7, 8, 9]));
    }
}
