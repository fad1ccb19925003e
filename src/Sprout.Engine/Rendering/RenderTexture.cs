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

    /// <summary>Installed by the host: copies the last rendered pixels into a texture of the same size.</summary>
    public static Func<RenderTexture, Texture2D?>? ReadBackHandler { get; set; }

    /// <summary>
    /// The last image drawn into this target as a CPU texture. Without a renderer (headless) the sprites that the
    /// target's camera sees are drawn on the CPU instead (<see cref="SpriteRaster"/>). Null while a renderer has not
    /// drawn into it yet.
    /// </summary>
    public Texture2D? ReadBack() =>
        ReadBackHandler == null ? SpriteRaster.Render(this) : lastRenderedFrame == 0 ? null : ReadBackHandler(this);

    /// <summary>Frame in which a camera last drew into this target (0 = never).</summary>
    public int lastRenderedFrame { get; set; }
}
