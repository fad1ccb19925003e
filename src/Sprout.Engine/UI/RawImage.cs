using Sprout.Engine.Rendering;

namespace Sprout.Engine.UI;

/// <summary>Draws a whole texture or render target with a texture-coordinate rectangle (0..1).</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? _texture;
    private RenderTexture? _renderTexture;

    /// <summary>A CPU texture to draw (clears <see cref="RenderTexture"/>).</summary>
    public Texture2D? Texture { get => _texture; set { _texture = value; if (value != null) _renderTexture = null; } }
    /// <summary>A camera target to draw (clears <see cref="Texture"/>).</summary>
    public RenderTexture? RenderTexture { get => _renderTexture; set { _renderTexture = value; if (value != null) _texture = null; } }
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
