/*
 * Keeps one GPU texture per engine texture and hands it to the drawing code. Get compares the
 * cached entry's version, size and filter with the texture and, on a mismatch, copies the pixels
 * upside down into a shared scratch buffer and uploads them. It needs an open window, and callers
 * should ask again for every draw, because a size change unloads the old GPU texture.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = Sprout.Engine.Rendering.Texture2D;

namespace Sprout.Desktop.Canvas;

/// <summary>GPU copies of canvas textures, uploaded again when a texture's version changes.</summary>
internal static class CanvasTextures
{
    private sealed class Entry { public Texture2D Gpu; public int Version, Width, Height; public bool Point; }

    private static readonly Dictionary<EngineTexture, Entry> Uploaded = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Grows to the largest upload so far and is reused, so calls to Get must not overlap.
    /// </summary>
    private static byte[] _scratch = Array.Empty<byte>();

    /// <summary>The GPU texture for <paramref name="texture"/>; rows are flipped so texture coordinate v = 0 is the top row.</summary>
    public static unsafe Texture2D Get(EngineTexture texture)
    {
        if (Uploaded.TryGetValue(texture, out var e) && e.Version == texture.Version && e.Width == texture.Width && e.Height == texture.Height && e.Point == texture.FilterPoint)
            return e.Gpu;
        int w = texture.Width, h = texture.Height, row = w * 4;
        if (_scratch.Length < row * h) _scratch = new byte[row * h];
        var src = MemoryMarshal.AsBytes(texture.RawPixels);
        // Row y lands in row h - 1 - y: with h = 4, row 0 goes to row 3.
        for (int y = 0; y < h; y++) src.Slice(y * row, row).CopyTo(_scratch.AsSpan((h - 1 - y) * row, row));
        fixed (byte* p = _scratch)
        {
            if (e != null && e.Width == w && e.Height == h)
            {
                // Same size: the pixels are replaced in place and the GPU id stays valid.
                Raylib.UpdateTexture(e.Gpu, p);
            }
            else
            {
                if (e != null) Raylib.UnloadTexture(e.Gpu);
                var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e ??= new Entry();
                e.Gpu = Raylib.LoadTextureFromImage(image);
                e.Width = w; e.Height = h;
                Uploaded[texture] = e;
            }
        }
        e.Version = texture.Version;
        e.Point = texture.FilterPoint;
        Raylib.SetTextureFilter(e.Gpu, texture.FilterPoint ? TextureFilter.Point : TextureFilter.Bilinear);
        return e.Gpu;
    }

    public static void UnloadAll()
    {
        foreach (var e in Uploaded.Values) Raylib.UnloadTexture(e.Gpu);
        // Emptied so that a later Get uploads again instead of returning an unloaded id.
        Uploaded.Clear();
        MaskStencil.Unload();
    }
}
