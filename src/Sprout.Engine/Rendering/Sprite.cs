using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>A rectangle of a texture drawn by canvas images.</summary>
public sealed class Sprite : IAsset
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot) { this.Texture = texture; this.Rect = rect; this.Pivot = pivot; }

    public static Sprite Create(Texture2D texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot) => new(texture, rect, pivot);

    public string Name { get; set; } = "Sprite";
    public Texture2D Texture { get; }
    /// <summary>Pixel rectangle inside the texture.</summary>
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    /// <summary>Border in pixels (left, bottom, right, top) kept unstretched when drawn sliced.</summary>
    public Vector4 Border { get; set; }
}
