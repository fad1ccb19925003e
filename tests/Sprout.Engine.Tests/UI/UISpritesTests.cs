/*
 * Checks the sprites that UISprites draws in code by reading back pixels of their textures. One
 * test runs over three icon kinds named by a string, which ByName turns into a sprite, and the
 * other looks at the border and edge of a rounded rectangle.
 */
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

public class UISpritesTests
{
    public static TheoryData<string> Names => new() { "circle", "ring", "drawn" };

    private static Sprite ByName(string name) => name switch
    {
        "circle" => UISprites.Circle(),
        "ring" => UISprites.Ring(12f),
        _ => UISprites.Icon("test diamond", p => UISprites.White(MathF.Abs(p.X) + MathF.Abs(p.Y) - 50f)),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Icons_are_built_once_with_a_shape_and_clear_corners(string name)
    {
        // A second call with the same arguments must return the same instance, so the sprite is
        // cached.
        var s = ByName(name);
        Assert.Same(s, ByName(name));
        var t = s.Texture;
        Assert.Equal(0f, t.GetPixel(0, 0).A);
        Assert.Equal(0f, t.GetPixel(t.Width - 1, t.Height - 1).A);
        int covered = 0;
        foreach (var p in t.GetPixels32()) if (p.A > 128) covered++;
        // Between 5% and 90% of the pixels must be more than half opaque, which rules out both a
        // blank and a solid texture.
        Assert.InRange(covered, t.Width * t.Height / 20, t.Width * t.Height * 9 / 10);
    }

    [Fact]
    public void Rounded_rect_is_nine_sliced_with_soft_edges()
    {
        var s = UISprites.RoundedRect(24);
        // The border is three pixels wider than the corner radius of 24.
        Assert.Equal(27f, s.Border.X);
        var t = s.Texture;
        Assert.Equal(1f, t.GetPixel(t.Width / 2, t.Height / 2).A);
        Assert.True(t.GetPixel(1, 1).A < 0.05f); // the corner is cut away
        bool soft = false;
        for (int x = 0; x < 4; x++) { float a = t.GetPixel(x, t.Height / 2).A; if (a > 0.05f && a < 0.95f) soft = true; }
        Assert.True(soft);
    }
}
