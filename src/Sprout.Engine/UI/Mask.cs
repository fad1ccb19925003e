using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// Masks the widgets below it with the graphic on its own object, which may be hidden while it still masks. A graphic
/// with a picture masks by the picture's shape (children show where the picture is opaque; with <see cref="Inverse"/>
/// only where it is not); a plain one clips to its rectangle. Masks inside masks intersect.
/// </summary>
public sealed class Mask : RectMask
{
    /// <summary>Alpha at or above which a mask picture's pixel lets its children show.</summary>
    public const float AlphaThreshold = 0.5f;

    /// <summary>Whether the graphic on the same object is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>Children show only outside the mask graphic's shape.</summary>
    public bool Inverse { get; set; }

    /// <summary>The graphic whose shape masks: the first one on the same object.</summary>
    public Graphic? MaskGraphic => GetComponent<Graphic>();

    /// <summary>
    /// Whether this mask masks by a shape (a picture or an inverse mask) and so needs a stencil level; otherwise it is a
    /// plain rectangle clip.
    /// </summary>
    public bool IsShaped => Inverse || MaskGraphic is Image { Sprite: not null } or RawImage { Texture: not null };

    /// <summary>Whether the point (world/canvas units) lies inside the mask graphic's own shape (its opaque pixels).</summary>
    public bool ShapeContains(Vector2 worldPoint)
    {
        var rt = RectTransform;
        if (rt == null || !rt.TryInverseTransformPoint(new Vector3(worldPoint, 0), out var local3)) return false;
        var local = new Vector2(local3.X, local3.Y);
        switch (MaskGraphic)
        {
            case Image { Sprite: { } sprite } image:
            {
                var r = image.GetDrawRect();
                if (!r.Contains(local)) return false;
                var s = sprite.Rect;
                return Opaque(sprite.Texture, s.X + (local.X - r.X) / r.Width * s.Width, s.Y + (local.Y - r.Y) / r.Height * s.Height);
            }
            case RawImage { Texture: { } texture } raw:
            {
                var r = rt.Rect;
                if (!r.Contains(local)) return false;
                var uv = raw.UvRect;
                return Opaque(texture, (uv.X + (local.X - r.X) / r.Width * uv.Width) * texture.Width, (uv.Y + (local.Y - r.Y) / r.Height * uv.Height) * texture.Height);
            }
            default:
                return rt.Rect.Contains(local);
        }
    }

    /// <summary>Whether children at the point show through this mask (inside its shape, or outside for an inverse one).</summary>
    public bool Shows(Vector2 worldPoint) => !Enabled || ShapeContains(worldPoint) != Inverse;

    private static bool Opaque(Rendering.Texture2D texture, float x, float y)
    {
        int px = Math.Clamp((int)MathF.Floor(x), 0, texture.Width - 1), py = Math.Clamp((int)MathF.Floor(y), 0, texture.Height - 1);
        return texture.GetPixel(px, py).A >= AlphaThreshold;
    }
}
