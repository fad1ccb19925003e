using Raylib_cs;
using Sprout.Engine.Rendering;
using EngineTexture = Sprout.Engine.Rendering.Texture2D;

namespace Sprout.Desktop.Rendering;

/// <summary>Turns a CPU-side Raylib image into an engine texture (which keeps its bottom row first).</summary>
internal static class ImageTextures
{
    /// <param name="topRowFirst">True for screen images (top row first), false for GL texture read-backs.</param>
    /// <param name="opaque">Forces full alpha (screen captures carry no meaningful alpha).</param>
    public static unsafe EngineTexture ToEngineTexture(Image image, string name, bool topRowFirst, bool opaque)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int w = image.Width, h = image.Height;
        var texture = new EngineTexture(w, h) { Name = name };
        var src = new ReadOnlySpan<Color32>(image.Data, w * h);
        var dst = texture.RawPixels;
        if (!topRowFirst && !opaque) src.CopyTo(dst);
        else
        {
            for (int y = 0; y < h; y++)
            {
                var row = src.Slice((topRowFirst ? h - 1 - y : y) * w, w);
                var into = dst.Slice(y * w, w);
                row.CopyTo(into);
                if (opaque) for (int x = 0; x < w; x++) into[x].A = 255;
            }
        }
        texture.Apply();
        return texture;
    }
}
