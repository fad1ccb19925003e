namespace Sprout.Engine.Rendering;

/// <summary>
/// A CPU-side RGBA texture. Pixels are read and written here; <see cref="Apply"/> tells the renderer to upload the
/// new pixels. Row 0 is the bottom row.
/// </summary>
public class Texture2D : IAsset
{
    private Color32[] _pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive");
        this.Width = width;
        this.Height = height;
        _pixels = new Color32[width * height];
    }

    public string Name { get; set; } = "Texture";
    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool FilterPoint { get; set; }
    /// <summary>Increases on every <see cref="Apply"/>; the renderer re-uploads when it changes.</summary>
    public int Version { get; private set; } = 1;

    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];
    public void SetPixel(int x, int y, Color color) => _pixels[Index(x, y)] = color;

    /// <summary>Bilinear sample at texture coordinates (0..1), clamped at the edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = Math.Clamp(u, 0f, 1f) * (Width - 1), fy = Math.Clamp(v, 0f, 1f) * (Height - 1);
        int x0 = (int)fx, y0 = (int)fy, x1 = Math.Min(x0 + 1, Width - 1), y1 = Math.Min(y0 + 1, Height - 1);
        float tx = fx - x0, ty = fy - y0;
        var a = Color.Lerp(GetPixel(x0, y0), GetPixel(x1, y0), tx);
        var b = Color.Lerp(GetPixel(x0, y1), GetPixel(x1, y1), tx);
        return Color.Lerp(a, b, ty);
    }

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();
    /// <summary>The live pixel array (no copy); call <see cref="Apply"/> after writing.</summary>
    public Span<Color32> RawPixels => _pixels;

    public void SetPixels32(Color32[] pixels)
    {
        if (pixels.Length != _pixels.Length) throw new ArgumentException("Pixel count does not match the texture size", nameof(pixels));
        Array.Copy(pixels, _pixels, pixels.Length);
    }

    public void Fill(Color color)
    {
        Color32 c = color;
        Array.Fill(_pixels, c);
    }

    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "Texture size must be positive");
        Width = newWidth; Height = newHeight; _pixels = new Color32[newWidth * newHeight];
    }

    public void Apply() => Version++;

    /// <summary>Encodes the pixels as an RGBA PNG file image.</summary>
    public byte[] EncodeToPNG() => PngEncoder.Encode(Width, Height, _pixels);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}");
        return y * Width + x;
    }
}
