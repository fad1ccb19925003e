using System.Numerics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.UI;

/// <summary>
/// Sprites drawn in code: plain white shapes (tinted by the image colour) and the means to draw more (a square icon
/// shaded per pixel from signed distances, see <see cref="Sdf"/>). Each is built once and shared.
/// </summary>
public static class UISprites
{
    /// <summary>Width and height of an <see cref="Icon"/> in pixels.</summary>
    public const int IconSize = 128;
    private static readonly DrawnSpriteCache Cache = new();

    /// <summary>A white rounded rectangle, 9-sliced so it stretches to any size with round corners.</summary>
    public static Sprite RoundedRect(int radius = 32) => Get($"rrect{radius}", () =>
    {
        radius = Math.Max(2, radius);
        int size = radius * 2 + 8;
        var tex = Build(size, size, p => White(Sdf.Box(p, new Vector2(size * 0.5f), new Vector2(size * 0.5f - 1f), radius)));
        var s = Sprite.Create(tex);
        s.Border = new Vector4(radius + 3);
        return s;
    });

    public static Sprite Circle() => Icon("circle", p => White(Sdf.Circle(p, Vector2.Zero, 62)));

    public static Sprite Ring(float thickness = 10f) => Icon($"ring{thickness}", p => White(MathF.Abs(Sdf.Circle(p, Vector2.Zero, 62 - thickness * 0.5f)) - thickness * 0.5f));

    /// <summary>A soft round blob fading to nothing at the edge (tint it dark for drop shadows).</summary>
    public static Sprite SoftShadow() => Icon("shadow", p =>
    {
        float t = Math.Clamp(p.Length() / 63f, 0f, 1f);
        float a = (1f - t * t);
        return new Color(1, 1, 1, a * a);
    });

    /// <summary>A vertical gradient from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static Sprite VerticalGradient(Color top, Color bottom) => Get($"grad{top}{bottom}", () =>
        Sprite.Create(Build(4, 128, p => Color.Lerp(bottom, top, p.Y / 127f))));

    /// <summary>White, as opaque as a pixel at signed distance <paramref name="d"/> is covered.</summary>
    public static Color White(float d) => new(1, 1, 1, Sdf.Coverage(d));

    /// <summary>Straight-alpha "over" composition.</summary>
    public static Color Over(Color under, Color top)
    {
        float a = top.A + under.A * (1 - top.A);
        if (a <= 0) return Color.Clear;
        return new Color((top.R * top.A + under.R * under.A * (1 - top.A)) / a, (top.G * top.A + under.G * under.A * (1 - top.A)) / a, (top.B * top.A + under.B * under.A * (1 - top.A)) / a, a);
    }

    /// <summary>
    /// An icon of <see cref="IconSize"/> pixels named <paramref name="key"/>: <paramref name="shade"/> colours each
    /// pixel from its centre's offset to the middle of the icon (y up). Built on first use, then shared.
    /// </summary>
    public static Sprite Icon(string key, Func<Vector2, Color> shade) => Get(key, () =>
        Sprite.Create(Build(IconSize, IconSize, p => shade(p - new Vector2(IconSize * 0.5f)))));

    private static Sprite Get(string key, Func<Sprite> make) => Cache.Get(key, make);

    /// <summary>Fills a texture by sampling <paramref name="shade"/> at each pixel centre (y up, row 0 at the bottom).</summary>
    private static Texture2D Build(int w, int h, Func<Vector2, Color> shade)
    {
        var tex = new Texture2D(w, h);
        var px = tex.RawPixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[y * w + x] = shade(new Vector2(x + 0.5f, y + 0.5f));
        tex.Apply();
        return tex;
    }
}
