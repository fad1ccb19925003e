/*
 * Decode walks the chunks once, taking size and channel count from IHDR and gathering the IDAT
 * bodies into one stream, because the compressed data may be split across chunks. It then inflates
 * that stream row by row, and Unfilter turns each row back into pixel bytes with the help of the
 * row above. Rows must therefore be decoded top to bottom, although the texture is filled from its
 * last row down.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Sprout.Engine.Rendering;

/// <summary>Reads 8-bit RGB and RGBA PNG images (not interlaced) into textures, bottom row first.</summary>
public static class PngDecoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static Texture2D Decode(byte[] png)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG image");
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        for (int at = 8; at + 8 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException("Truncated PNG chunk " + type);
            var body = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNG images are read");
                channels = body[9] switch { 6 => 4, 2 => 3, _ => throw new InvalidDataException("Only RGB and RGBA PNG images are read") };
            }
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") break;
            // A chunk is 4 length bytes, 4 type bytes, the body and 4 checksum bytes, so a 13-byte
            // IHDR moves on by 25.
            at += 12 + length;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("PNG image without a header");

        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        int stride = width * channels;
        // Stays all zero for the first row, which has no row above it.
        var previous = new byte[stride];
        var row = new byte[stride];
        var texture = new Texture2D(width, height);
        var pixels = texture.RawPixels;
        for (int y = 0; y < height; y++)
        {
            int filter = z.ReadByte();
            z.ReadExactly(row);
            Unfilter(filter, row, previous, channels);
            // With height 4, y = 0 lands in texture row 3.
            int target = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                int o = x * channels;
                pixels[target + x] = new Color32(row[o], row[o + 1], row[o + 2], channels == 4 ? row[o + 3] : (byte)255);
            }
            (previous, row) = (row, previous);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Works in place from left to right, so the byte one pixel back is already restored when it is
    /// read. The cast wraps the sum modulo 256: 250 + 10 gives 4.
    /// </summary>
    private static void Unfilter(int filter, byte[] row, byte[] above, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, up = above[i], corner = i >= bpp ? above[i - bpp] : 0;
            row[i] = (byte)(row[i] + filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, corner),
                _ => throw new InvalidDataException("Unknown PNG filter " + filter),
            });
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 15 the
    /// distances are 5, 5, 0, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
