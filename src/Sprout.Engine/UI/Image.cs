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

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    public int FillOrigin { get; set; }
    /// <summary>Visible part of a filled image, clamped to 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    public bool FillClockwise { get; set; } = true;
    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform == null) return;
        RectTransform.SetSizeWithCurrentAnchors(0, Sprite.Rect.Width);
        RectTransform.SetSizeWithCurrentAnchors(1, Sprite.Rect.Height);
    }

    /// <summary>The rectangle the sprite covers (local units): the whole rect, or the aspect-fitted part of it.</summary>
    public Rect GetDrawRect()
    {
        var r = RectTransform?.Rect ?? default;
        if (!PreserveAspect || Sprite == null || Type == ImageType.Sliced || Sprite.Rect.Height <= 0 || r.Height <= 0) return r;
        float spriteAspect = Sprite.Rect.Width / Sprite.Rect.Height;
        float rectAspect = r.Width / r.Height;
        if (spriteAspect > rectAspect)
        {
            float h = r.Width / spriteAspect;
            return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
        }
        float w = r.Height * spriteAspect;
        return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
    }

    public override bool Raycast(Vector2 worldPoint)
    {
        return RectTransform != null && RectTransform.ContainsWorldPoint(worldPoint, GetDrawRect());
    }
}
