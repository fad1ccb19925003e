namespace Sprout.Engine.Rendering;

/// <summary>An offscreen target a camera can draw into. The host keeps the GPU side; <see cref="ReadBack"/> copies pixels out.</summary>
public sealed class RenderTexture : IAsset
{
    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Render texture size must be positive");
        this.width = width; this.height = height; this.depth = depth;
    }

    public string name { get; set; } = "RenderTexture";
    public int width { get; }
    public int height { get; }
    public int depth { get; }

    private static readonly Hosting.HostService<Func<RenderTexture, Texture2D?>> ReadBackService = new();

    /// <summary>
    /// The host's read-back (copies the last rendered pixels into a texture of the same size), in use until the
    /// returned handle is disposed.
    /// </summary>
    public static IDisposable InstallReadBack(Func<RenderTexture, Texture2D?> readBack) => ReadBackService.Install(readBack);

    /// <summary>The last image drawn into this target as a CPU texture, or null without a renderer.</summary>
    public Texture2D? ReadBack() => ReadBackService.Current?.Invoke(this);

    /// <summary>Frame in which a camera last drew into this target (0 = never).</summary>
    public int lastRenderedFrame { get; set; }
}
