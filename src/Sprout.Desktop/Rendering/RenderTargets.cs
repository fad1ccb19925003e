using System.Runtime.CompilerServices;
using Raylib_cs;
using Sprout.Engine.Rendering;
using EngineTexture = Sprout.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Sprout.Desktop.Rendering;

/// <summary>GPU render targets behind engine <see cref="RenderTexture"/>s, created on first use. Main thread only.</summary>
public static class RenderTargets
{
    private static readonly ConditionalWeakTable<RenderTexture, StrongBox<RenderTexture2D>> Targets = new();
    private static readonly List<StrongBox<RenderTexture2D>> All = new();

    /// <summary>The Raylib render target of <paramref name="target"/>.</summary>
    public static RenderTexture2D Get(RenderTexture target)
    {
        if (!Targets.TryGetValue(target, out var box))
        {
            box = new StrongBox<RenderTexture2D>(Raylib.LoadRenderTexture(target.Width, target.Height));
            Raylib.SetTextureFilter(box.Value.Texture, TextureFilter.Bilinear);
            Targets.Add(target, box);
            All.Add(box);
        }
        return box.Value;
    }

    /// <summary>The colour texture of <paramref name="target"/>, for drawing it on screen (its rows are bottom-up).</summary>
    public static RlTexture GetTexture(RenderTexture target) => Get(target).Texture;

    /// <summary>Copies the pixels last drawn into <paramref name="target"/> to a new CPU texture (row 0 at the bottom).</summary>
    public static EngineTexture ReadBack(RenderTexture target)
    {
        var image = Raylib.LoadImageFromTexture(Get(target).Texture);
        // GL hands texture rows over bottom row first, which is the engine's row order as well.
        try { return ImageTextures.ToEngineTexture(image, target.Name, topRowFirst: false, opaque: false); }
        finally { Raylib.UnloadImage(image); }
    }

    internal static void Clear()
    {
        foreach (var b in All) Raylib.UnloadRenderTexture(b.Value);
        All.Clear();
        Targets.Clear();
    }
}
