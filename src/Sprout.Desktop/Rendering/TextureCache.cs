/*
 * Supplies the GPU copy of an engine texture, comparing version and filter on each Get so that
 * changes are picked up lazily. Create makes a new texture and Refresh overwrites the pixels of an
 * existing one. The weak table finds entries by engine texture, while the list keeps them
 * reachable for Clear.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineTexture = Sprout.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Sprout.Desktop.Rendering;

/// <summary>GPU copies of engine textures, uploaded once per texture version. Main thread only.</summary>
public static class TextureCache
{
    private sealed class Entry { public RlTexture Texture; public int Version; public bool Point; }

    private static readonly ConditionalWeakTable<EngineTexture, Entry> Uploaded = new();
    private static readonly List<Entry> All = new();

    /// <summary>The Raylib texture holding the pixels of <paramref name="texture"/> (uploaded or refreshed on demand).</summary>
    public static RlTexture Get(EngineTexture texture)
    {
        if (Uploaded.TryGetValue(texture, out var e))
        {
            if (e.Version != texture.Version)
            {
                // Equal dimensions allow the pixels to be replaced in place, keeping the same GPU
                // texture; any other size needs a new one.
                if (e.Texture.Width == texture.Width && e.Texture.Height == texture.Height) Refresh(texture, e.Texture);
                else { Raylib.UnloadTexture(e.Texture); e.Texture = Create(texture); e.Point = texture.FilterPoint; }
                e.Version = texture.Version;
            }
        }
        else
        {
            e = new Entry { Texture = Create(texture), Version = texture.Version, Point = texture.FilterPoint };
            Uploaded.Add(texture, e);
            All.Add(e);
        }
        // Checked apart from the version, since Refresh leaves the filter alone and the setting
        // may differ without new pixels.
        if (e.Point != texture.FilterPoint)
        {
            Raylib.SetTextureFilter(e.Texture, texture.FilterPoint ? TextureFilter.Point : TextureFilter.Bilinear);
            e.Point = texture.FilterPoint;
        }
        return e.Texture;
    }

    internal static void Clear()
    {
        foreach (var e in All) Raylib.UnloadTexture(e.Texture);
        All.Clear();
        Uploaded.Clear();
    }

    private static unsafe RlTexture Create(EngineTexture texture)
    {
        fixed (Sprout.Engine.Rendering.Color32* p = texture.RawPixels)
        {
            // The image only borrows the pinned pixels for the upload, so it must not be unloaded
            // through Raylib.
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(t, texture.FilterPoint ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(t, TextureWrap.Clamp);
            return t;
        }
    }

    private static unsafe void Refresh(EngineTexture texture, RlTexture gpu)
    {
        // UpdateTexture reads as many pixels as the GPU texture holds, hence the size check in
        // Get.
        fixed (Sprout.Engine.Rendering.Color32* p = texture.RawPixels) Raylib.UpdateTexture(gpu, p);
    }
}
