using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Content;

/// <summary>
/// The generated pictures the canvas uses, in one place: the engine's plain shapes and the game's own icons (a gold
/// coin, a gift, a gear, a padlock, a wedge of the prize wheel and white symbols), each drawn once on first use.
/// </summary>
internal static class UiIcons
{
    private static readonly Color Gold = new(1f, 0.78f, 0.18f), GoldDark = new(0.82f, 0.5f, 0.08f), GoldLight = new(1f, 0.93f, 0.55f);

    public static Sprite Rounded => UISprites.RoundedRect(40);
    public static Sprite Circle => UISprites.Circle();

    /// <summary>A gold coin with a darker rim, a lit face and an embossed star.</summary>
    public static Sprite Coin => UISprites.Icon("coin", p =>
    {
        float outer = Sdf.Circle(p, Vector2.Zero, 60), inner = Sdf.Circle(p, Vector2.Zero, 48);
        var face = Color.Lerp(Gold, GoldLight, Math.Clamp((p.Y + p.X * 0.4f) / 90f + 0.35f, 0f, 1f));
        var c = inner < 0 ? face : Color.Lerp(GoldDark, Gold, Math.Clamp(0.5f + p.Y / 120f, 0f, 1f));
        c = Color.Lerp(c, GoldLight, Sdf.Coverage(MathF.Abs(inner) - 1.2f) * 0.8f);
        float star = Sdf.Polygon(p, StarPoints(30, 13));
        float starLow = Sdf.Polygon(p + new Vector2(-1.5f, 2f), StarPoints(30, 13));
        c = Color.Lerp(c, GoldDark, Sdf.Coverage(starLow));
        c = Color.Lerp(c, Color.Lerp(Gold, GoldLight, 0.2f), Sdf.Coverage(star + 1.5f));
        return c.WithAlpha(Sdf.Coverage(outer));
    });

    public static Sprite Star => UISprites.Icon("star", p => UISprites.White(Sdf.Polygon(p, StarPoints(62, 28)) - 2f));

    public static Sprite Heart => UISprites.Icon("heart", p =>
    {
        Span<Vector2> diamond = stackalloc Vector2[] { new(0, -52), new(45, -7), new(0, 38), new(-45, -7) };
        float d = MathF.Min(Sdf.Polygon(p, diamond), MathF.Min(Sdf.Circle(p, new Vector2(22.5f, 15.5f), 31.8f), Sdf.Circle(p, new Vector2(-22.5f, 15.5f), 31.8f)));
        return UISprites.White(d);
    });

    /// <summary>A right-pointing play triangle with rounded corners.</summary>
    public static Sprite Arrow => UISprites.Icon("arrow", p =>
    {
        Span<Vector2> tri = stackalloc Vector2[] { new(-28, -38), new(42, 0), new(-28, 38) };
        return UISprites.White(Sdf.Polygon(p, tri) - 7f);
    });

    /// <summary>An arrow pointing right, a long shaft behind a wide head: turned any way, it shows where it points.</summary>
    public static Sprite PointingArrow => UISprites.Icon("pointing-arrow", p =>
    {
        Span<Vector2> head = stackalloc Vector2[] { new(2, -40), new(58, 0), new(2, 40) };
        float shaft = Sdf.Segment(p, new(-54, 0), new(10, 0), 11);
        return UISprites.White(MathF.Min(shaft, Sdf.Polygon(p, head) - 3f));
    });

    public static Sprite Cross => UISprites.Icon("cross", p =>
        UISprites.White(MathF.Min(Sdf.Segment(p, new(-34, -34), new(34, 34), 10), Sdf.Segment(p, new(-34, 34), new(34, -34), 10))));

    public static Sprite Check => UISprites.Icon("check", p =>
        UISprites.White(MathF.Min(Sdf.Segment(p, new(-38, 2), new(-12, -26), 10), Sdf.Segment(p, new(-12, -26), new(40, 30), 10))));

    /// <summary>A red gift box with a yellow ribbon and bow.</summary>
    public static Sprite Gift => UISprites.Icon("gift", p =>
    {
        var red = new Color(0.93f, 0.27f, 0.38f); var redDark = new Color(0.75f, 0.16f, 0.28f);
        var ribbon = new Color(1f, 0.84f, 0.25f);
        float body = Sdf.Box(p, new(0, -22), new(44, 32), 6), lid = Sdf.Box(p, new(0, 18), new(52, 12), 5);
        float bow = MathF.Min(Sdf.Circle(p, new(-17, 40), 15), Sdf.Circle(p, new(17, 40), 15));
        float bowHole = MathF.Min(Sdf.Circle(p, new(-17, 40), 6), Sdf.Circle(p, new(17, 40), 6));
        float band = Sdf.Box(p, new(0, -5), new(9, 50), 0);
        var c = Color.Clear;
        c = UISprites.Over(c, ribbon.WithAlpha(Sdf.Coverage(MathF.Max(bow, -bowHole))));
        c = UISprites.Over(c, redDark.WithAlpha(Sdf.Coverage(body)));
        c = UISprites.Over(c, red.WithAlpha(Sdf.Coverage(lid)));
        c = UISprites.Over(c, ribbon.WithAlpha(Sdf.Coverage(MathF.Max(band, MathF.Min(body, lid)))));
        return c;
    });

    /// <summary>A settings gear with eight teeth.</summary>
    public static Sprite Gear => UISprites.Icon("gear", p =>
    {
        float d = Sdf.Circle(p, Vector2.Zero, 42);
        for (int i = 0; i < 8; i++)
            d = MathF.Min(d, Sdf.Box(Sdf.Rotate(p, -i * MathF.PI / 4f), new(0, 48), new(10, 12), 3));
        return UISprites.White(MathF.Max(d, -Sdf.Circle(p, Vector2.Zero, 17)));
    });

    /// <summary>A padlock with a keyhole.</summary>
    public static Sprite Lock => UISprites.Icon("lock", p =>
    {
        float body = Sdf.Box(p, new(0, -22), new(40, 30), 10);
        float shackle = MathF.Abs(Sdf.Circle(p, new(0, 20), 24)) - 7;
        if (p.Y < 20) shackle = MathF.Min(Sdf.Segment(p, new(-24, 20), new(-24, 0), 7), Sdf.Segment(p, new(24, 20), new(24, 0), 7));
        float hole = MathF.Min(Sdf.Circle(p, new(0, -16), 8), Sdf.Box(p, new(0, -30), new(3.5f, 10), 2));
        return UISprites.White(MathF.Max(MathF.Min(body, shackle), -hole));
    });

    /// <summary>One wedge of a wheel split into <paramref name="sectors"/> equal parts, centred on "up", with its tip at the sprite centre.</summary>
    public static Sprite WheelSector(int sectors) => UISprites.Icon($"sector{sectors}", p =>
    {
        float half = MathF.PI / Math.Max(1, sectors);
        float angle = MathF.Abs(MathF.Atan2(p.X, p.Y));
        float disc = Sdf.Circle(p, Vector2.Zero, 62);
        float edge = (angle - half) * p.Length(); // roughly the distance to the wedge sides
        return UISprites.White(MathF.Max(disc, edge));
    });

    private static ReadOnlySpan<Vector2> StarPoints(float outer, float inner)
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
}
