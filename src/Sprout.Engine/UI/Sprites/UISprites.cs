using System.Numerics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.UI;

/// <summary>
/// Sprites drawn in code for the casual look: white shapes (tinted by the image colour) and a few coloured icons.
/// Each is built once and shared.
/// </summary>
public static class UISprites
{
    private const int IconSize = 128;
    private static readonly Dictionary<string, Sprite> Cache = new();
    private static readonly Color Gold = new(1f, 0.78f, 0.18f), GoldDark = new(0.82f, 0.5f, 0.08f), GoldLight = new(1f, 0.93f, 0.55f);

    /// <summary>A white rounded rectangle, 9-sliced so it stretches to any size with round corners.</summary>
    public static Sprite RoundedRect(int radius = 32) => Get($"rrect{radius}", () =>
    {
        radius = Math.Max(2, radius);
        int size = radius * 2 + 8;
        var tex = Build(size, size, p => White(Sdf.Box(p, new Vector2(size * 0.5f), new Vector2(size * 0.5f - 1f), radius)));
        var s = Sprite.Create(tex);
        s.border = new Vector4(radius + 3);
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

    /// <summary>A gold coin with a darker rim, a lit face and an embossed star.</summary>
    public static Sprite Coin() => Icon("coin", p =>
    {
        float outer = Sdf.Circle(p, Vector2.Zero, 60), inner = Sdf.Circle(p, Vector2.Zero, 48);
        var face = Color.Lerp(Gold, GoldLight, Math.Clamp((p.Y + p.X * 0.4f) / 90f + 0.35f, 0f, 1f));
        var c = inner < 0 ? face : Color.Lerp(GoldDark, Gold, Math.Clamp(0.5f + p.Y / 120f, 0f, 1f));
        c = Blend(c, GoldLight, Sdf.Coverage(MathF.Abs(inner) - 1.2f) * 0.8f);
        float star = Sdf.Polygon(p, StarPoints(30, 13));
        float starLow = Sdf.Polygon(p + new Vector2(-1.5f, 2f), StarPoints(30, 13));
        c = Blend(c, GoldDark, Sdf.Coverage(starLow));
        c = Blend(c, Color.Lerp(Gold, GoldLight, 0.2f), Sdf.Coverage(star + 1.5f));
        return c.WithAlpha(Sdf.Coverage(outer));
    });

    public static Sprite Star() => Icon("star", p => White(Sdf.Polygon(p, StarPoints(62, 28)) - 2f));

    public static Sprite Heart() => Icon("heart", p =>
    {
        Span<Vector2> diamond = stackalloc Vector2[] { new(0, -52), new(45, -7), new(0, 38), new(-45, -7) };
        float d = MathF.Min(Sdf.Polygon(p, diamond), MathF.Min(Sdf.Circle(p, new Vector2(22.5f, 15.5f), 31.8f), Sdf.Circle(p, new Vector2(-22.5f, 15.5f), 31.8f)));
        return White(d);
    });

    /// <summary>A right-pointing play triangle with rounded corners.</summary>
    public static Sprite Arrow() => Icon("arrow", p =>
    {
        Span<Vector2> tri = stackalloc Vector2[] { new(-28, -38), new(42, 0), new(-28, 38) };
        return White(Sdf.Polygon(p, tri) - 7f);
    });

    public static Sprite Cross() => Icon("cross", p =>
        White(MathF.Min(Sdf.Segment(p, new(-34, -34), new(34, 34), 10), Sdf.Segment(p, new(-34, 34), new(34, -34), 10))));

    public static Sprite Check() => Icon("check", p =>
        White(MathF.Min(Sdf.Segment(p, new(-38, 2), new(-12, -26), 10), Sdf.Segment(p, new(-12, -26), new(40, 30), 10))));

    /// <summary>A red gift box with a yellow ribbon and bow.</summary>
    public static Sprite Gift() => Icon("gift", p =>
    {
        var red = new Color(0.93f, 0.27f, 0.38f); var redDark = new Color(0.75f, 0.16f, 0.28f);
        var ribbon = new Color(1f, 0.84f, 0.25f);
        float body = Sdf.Box(p, new(0, -22), new(44, 32), 6), lid = Sdf.Box(p, new(0, 18), new(52, 12), 5);
        float bow = MathF.Min(Sdf.Circle(p, new(-17, 40), 15), Sdf.Circle(p, new(17, 40), 15));
        float bowHole = MathF.Min(Sdf.Circle(p, new(-17, 40), 6), Sdf.Circle(p, new(17, 40), 6));
        float band = Sdf.Box(p, new(0, -5), new(9, 50), 0);
        var c = Color.Clear;
        c = Over(c, ribbon.WithAlpha(Sdf.Coverage(MathF.Max(bow, -bowHole))));
        c = Over(c, redDark.WithAlpha(Sdf.Coverage(body)));
        c = Over(c, red.WithAlpha(Sdf.Coverage(lid)));
        c = Over(c, ribbon.WithAlpha(Sdf.Coverage(MathF.Max(band, MathF.Min(body, lid)))));
        return c;
    });

    /// <summary>A settings gear with eight teeth.</summary>
    public static Sprite Gear() => Icon("gear", p =>
    {
        float d = Sdf.Circle(p, Vector2.Zero, 42);
        for (int i = 0; i < 8; i++)
            d = MathF.Min(d, Sdf.Box(Sdf.Rotate(p, -i * MathF.PI / 4f), new(0, 48), new(10, 12), 3));
        return White(MathF.Max(d, -Sdf.Circle(p, Vector2.Zero, 17)));
    });

    /// <summary>A padlock with a keyhole.</summary>
    public static Sprite Lock() => Icon("lock", p =>
    {
        float body = Sdf.Box(p, new(0, -22), new(40, 30), 10);
        float shackle = MathF.Abs(Sdf.Circle(p, new(0, 20), 24)) - 7;
        if (p.Y < 20) shackle = MathF.Min(Sdf.Segment(p, new(-24, 20), new(-24, 0), 7), Sdf.Segment(p, new(24, 20), new(24, 0), 7));
        float hole = MathF.Min(Sdf.Circle(p, new(0, -16), 8), Sdf.Box(p, new(0, -30), new(3.5f, 10), 2));
        return White(MathF.Max(MathF.Min(body, shackle), -hole));
    });

    /// <summary>One wedge of a wheel split into <paramref name="sectors"/> equal parts, centred on "up", with its tip at the sprite centre.</summary>
    public static Sprite WheelSector(int sectors) => Icon($"sector{sectors}", p =>
    {
        float half = MathF.PI / Math.Max(1, sectors);
        float angle = MathF.Abs(MathF.Atan2(p.X, p.Y));
        float disc = Sdf.Circle(p, Vector2.Zero, 62);
        float edge = (angle - half) * p.Length(); // roughly the distance to the wedge sides
        return White(MathF.Max(disc, edge));
    });

    internal static ReadOnlySpan<Vector2> StarPoints(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    private static Color White(float d) => new(1, 1, 1, Sdf.Coverage(d));

    private static Color Blend(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>Straight-alpha "over" composition.</summary>
    private static Color Over(Color under, Color top)
    {
        float a = top.a + under.a * (1 - top.a);
        if (a <= 0) return Color.Clear;
        return new Color((top.r * top.a + under.r * under.a * (1 - top.a)) / a, (top.g * top.a + under.g * under.a * (1 - top.a)) / a, (top.b * top.a + under.b * under.a * (1 - top.a)) / a, a);
    }

    private static Sprite Icon(string key, Func<Vector2, Color> shade) => Get(key, () =>
        Sprite.Create(Build(IconSize, IconSize, p => shade(p - new Vector2(IconSize * 0.5f)))));

    private static Sprite Get(string key, Func<Sprite> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var s)) { s = make(); s.name = key; s.texture.name = key; Cache[key] = s; }
            return s;
        }
    }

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
