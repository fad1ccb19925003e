namespace Sprout.Engine.Rendering;

/// <summary>An offscreen target a camera can draw into. The host keeps the GPU side; <see cref="ReadBack"/> copies pixels out.</summary>
public sealed class RenderTexture : IAsset
{
    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Render texture size must be positive");
        this.Width = width; this.Height = height; this.Depth = depth;
    }

    public string Name { get; set; } = "RenderTexture";
    public int Width { get; }
    public int Height { get; }
    public int Depth { get; }

    private static readonly Hosting.HostService<Func<RenderTexture, Texture2D?>> ReadBackService = new();

    /// <summary>
    /// The host's read-back (copies the last rendered pixels into a texture of the same size), in use until the
    /// returned handle is disposed.
    /// </summary>
    public static IDisposable InstallReadBack(Func<RenderTexture, Texture2D?> readBack) => ReadBackService.Install(readBack);

    private Texture2D? _read;
    private int _readFrame;

    /// <summary>
    /// The last image drawn into this target as a CPU texture. Without a renderer (headless) the sprites that the
    /// target's camera sees are drawn on the CPU instead (<see cref="SpriteRaster"/>). Null while a renderer has not
    /// drawn into it yet. Until the target is drawn again the same texture is handed out: copy it before writing.
    /// </summary>
    public Texture2D? ReadBack()
    {
        var readBack = ReadBackService.Current;
        if (readBack == null) return SpriteRaster.Render(this);
        if (LastRenderedFrame == 0) return null;
        if (_read == null || _readFrame != LastRenderedFrame)
        {
            _read = readBack(this);
            _readFrame = LastRenderedFrame;
        }
        return _read;
    }

    /// <summary>Frame in which a camera last drew into this target (0 = never).</summary>
    public int LastRenderedFrame { get; set; }
}
