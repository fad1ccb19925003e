using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>A rectangle of a texture drawn by canvas images.</summary>
public sealed class Sprite : IAsset
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot) { this.texture = texture; this.rect = rect; this.pivot = pivot; }

    public static Sprite Create(Texture2D texture) => new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot) => new(texture, rect, pivot);

    public string name { get; set; } = "Sprite";
    public Texture2D texture { get; }
    /// <summary>Pixel rectangle inside the texture.</summary>
    public Rect rect { get; }
    public Vector2 pivot { get; }
    /// <summary>Border in pixels (left, bottom, right, top) kept unstretched when drawn sliced.</summary>
    public Vector4 border { get; set; }
}
