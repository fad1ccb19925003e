using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using static Sprout.Engine.UI.Sdf;

namespace Sprout.Game.Content;

/// <summary>
/// The game's own drawn pictures that the shared set lacks: a flat square for full-screen veils, the pointing hand
/// of the start screen and the sun rays behind rewards. Each is drawn once, on first use (from any thread).
/// </summary>
internal static class UiShapes
{
    private const int Size = 128;
    private static readonly DrawnSpriteCache Cache = new();
    private static readonly Color Outline = Color.FromHex("#3B2A4A");

    /// <summary>A plain white square: veils that cover the whole screen must not show rounded corners.</summary>
    public static Sprite Solid => Get("solid", () => Sprite.Create(Draw(4, p => Color.White)));

    /// <summary>A white hand with a dark outline pointing its index finger up.</summary>
    public static Sprite PointingHand => Get("hand", () => Sprite.Create(Draw(Size, p =>
    {
        float d = HandDistance(p);
        float fill = Coverage(d);
        float edge = Coverage(d - 6f);
        var c = Color.Lerp(Outline, Color.White, fill);
        return c.WithAlpha(edge);
    })));

    // Heights of the boost's two chevrons.
    private static readonly float[] ChevronRows = [18f, -22f];

    /// <summary>Two white chevrons pointing up: the growth boost.</summary>
    public static Sprite Boost => Get("boost", () => Sprite.Create(Draw(Size, p =>
    {
        float d = float.MaxValue;
        foreach (float y in ChevronRows)
        {
            d = MathF.Min(d, Segment(p, new Vector2(-38, y - 26), new Vector2(0, y + 14), 11f));
            d = MathF.Min(d, Segment(p, new Vector2(38, y - 26), new Vector2(0, y + 14), 11f));
        }
        return Color.White.WithAlpha(Coverage(d));
    })));

    /// <summary>
    /// A little prize wheel in the wheel's own colours (draw it untinted): six bright sectors split by white spokes,
    /// a gold rim and a white hub. Stands for a spin of the roulette wherever one is won or offered.
    /// </summary>
    public static Sprite Wheel => Get("wheel", () => Sprite.Create(Draw(Size, p =>
    {
        var sectors = UiPalette.WheelSectors;
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        var c = sectors[(int)MathF.Floor((angle + MathF.PI) / (MathF.PI / 3f)) % sectors.Length];
        c = Color.Lerp(c, Color.White, Coverage(MathF.Abs(MathF.Sin(angle * 3f)) * r - 2f));
        c = Color.Lerp(c, UiPalette.Gold, Coverage(46f - r));
        c = Color.Lerp(c, Outline, Coverage(MathF.Abs(r - 57f) - 2f));
        c = Color.Lerp(c, Color.White, Coverage(r - 11f));
        c = Color.Lerp(c, Outline, Coverage(MathF.Abs(r - 11f) - 2f));
        return c.WithAlpha(Coverage(r - 59f));
    })));

    /// <summary>Twelve soft white rays spreading from the centre and fading out towards the edge.</summary>
    public static Sprite Rays => Get("rays", () => Sprite.Create(Draw(Size, p =>
    {
        float r = p.Length() / 62f;
        if (r > 1f) return Color.Clear;
        float angle = MathF.Atan2(p.Y, p.X);
        float wave = 0.5f + 0.5f * MathF.Cos(angle * 12f);
        float ray = Math.Clamp((wave - 0.45f) * 4f, 0f, 1f);
        float fade = (1f - r) * (1f - r);
        float core = MathF.Max(0f, 1f - r * 2.2f);
        return new Color(1f, 1f, 1f, Math.Clamp(ray * fade + core * 0.6f, 0f, 1f));
    })));

    /// <summary>A curled-up embryo in soft pink with a dark outline: a big head, a bent back and a tiny arm and leg.</summary>
    public static Sprite Embryo => Get("embryo", () => Sprite.Create(Draw(Size, p =>
    {
        float d = EmbryoDistance(p);
        var skin = Color.FromHex("#F7B2A6");
        var shade = Color.FromHex("#E88E86");
        // A little shading towards the lower right, and a closed eye on the head.
        var fillColour = Color.Lerp(skin, shade, Math.Clamp((p.X - p.Y) / 120f + 0.3f, 0f, 1f));
        float eye = Segment(p, new Vector2(-24f, 28f), new Vector2(-12f, 26f), 2.5f);
        fillColour = Color.Lerp(fillColour, Outline, Coverage(eye));
        var c = Color.Lerp(Outline, fillColour, Coverage(d));
        return c.WithAlpha(Coverage(d - 5f));
    })));

    /// <summary>
    /// Distance to the embryo outline (negative inside), in pixels from the picture's centre: a big head on a body
    /// that curls round below it like a C and thins out to the tail, with a bud of an arm and of a leg.
    /// </summary>
    private static float EmbryoDistance(Vector2 p)
    {
        float d = Vector2.Distance(p, new Vector2(-8f, 24f)) - 30f;
        const int steps = 14;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float angle = (30f - t * 230f) * MathF.PI / 180f;
            var centre = new Vector2(0f, -6f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 28f;
            d = MathF.Min(d, Vector2.Distance(p, centre) - (24f - 17f * t));
        }
        float arm = Segment(p, new Vector2(-6f, -4f), new Vector2(-20f, -12f), 6f);
        float leg = Segment(p, new Vector2(4f, -28f), new Vector2(-12f, -24f), 7f);
        return MathF.Min(d, MathF.Min(arm, leg));
    }

    /// <summary>Distance to the hand outline (negative inside), in pixels from the picture's centre.</summary>
    private static float HandDistance(Vector2 p)
    {
        float palm = Box(p, new Vector2(4f, -26f), new Vector2(30f, 24f), 14f);
        float finger = Segment(p, new Vector2(-12f, -8f), new Vector2(-12f, 44f), 11f);
        float middle = Segment(p, new Vector2(8f, -12f), new Vector2(8f, 6f), 10f);
        float ring = Segment(p, new Vector2(25f, -14f), new Vector2(25f, 0f), 9f);
        float thumb = Segment(p, new Vector2(-22f, -30f), new Vector2(-38f, -10f), 10f);
        return MathF.Min(MathF.Min(palm, finger), MathF.Min(MathF.Min(middle, ring), thumb));
    }

    private static Texture2D Draw(int size, Func<Vector2, Color> shade)
    {
        var tex = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                tex.SetPixel(x, y, shade(new Vector2(x + 0.5f - size * 0.5f, y + 0.5f - size * 0.5f)));
        tex.Apply();
        return tex;
    }

    private static Sprite Get(string key, Func<Sprite> make) => Cache.Get(key, make);
}
