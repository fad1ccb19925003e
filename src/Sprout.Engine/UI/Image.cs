using System.Numerics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain rectangle without one). Filled images show a part of the sprite: horizontal fills
/// grow from the left (origin 0) or right (1), vertical from the bottom (0) or top (1), radial ones sweep around
/// the centre starting at the bottom (0), right (1), top (2) or left (3).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    public int fillOrigin { get; set; }
    /// <summary>Visible part of a filled image, clamped to 0..1.</summary>
    public float fillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    public bool fillClockwise { get; set; } = true;
    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null || rectTransform == null) return;
        rectTransform.SetSizeWithCurrentAnchors(0, sprite.rect.width);
        rectTransform.SetSizeWithCurrentAnchors(1, sprite.rect.height);
    }

    /// <summary>The rectangle the sprite covers (local units): the whole rect, or the aspect-fitted part of it.</summary>
    public Rect GetDrawRect()
    {
        var r = rectTransform?.rect ?? default;
        if (!preserveAspect || sprite == null || type == ImageType.Sliced || sprite.rect.height <= 0 || r.height <= 0) return r;
        float spriteAspect = sprite.rect.width / sprite.rect.height;
        float rectAspect = r.width / r.height;
        if (spriteAspect > rectAspect)
        {
            float h = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
        }
        float w = r.height * spriteAspect;
        return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
    }

    public override bool Raycast(Vector2 worldPoint)
    {
        return rectTransform != null && rectTransform.ContainsWorldPoint(worldPoint, GetDrawRect());
    }
}
