/*
 * Inspects the pixels of the sprites that UISprites generates, with no world or host. Icons are
 * checked for reuse, empty corners and a plausible filled area, and the rounded rectangle for its
 * border and edge.
 */
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

public class UISpritesTests
{
    public static TheoryData<string> Names => new() { "circle", "ring", "drawn" };

    /// <summary>
    /// The diamond's shape function is negative inside and positive outside, with its edge where
    /// |x| + |y| = 50.
    /// </summary>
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
        var s = ByName(name);
        Assert.Same(s, ByName(name));
        var t = s.texture;
        Assert.Equal(0f, t.GetPixel(0, 0).a);
        Assert.Equal(0f, t.GetPixel(t.width - 1, t.height - 1).a);
        int covered = 0;
        foreach (var p in t.GetPixels32()) if (p.a > 128) covered++;
        // Between 5 and 90 percent of the pixels must be more than half opaque, which rules out a
        // blank or a solid texture.
        Assert.InRange(covered, t.width * t.height / 20, t.width * t.height * 9 / 10);
    }

    [Fact]
    public void Rounded_rect_is_nine_sliced_with_soft_edges()
    {
        var s = UISprites.RoundedRect(24);
        Assert.Equal(27f, s.border.X);
        var t = s.texture;
        Assert.Equal(1f, t.GetPixel(t.width / 2, t.height / 2).a);
        Assert.True(t.GetPixel(1, 1).a < 0.05f); // the corner is cut away
        bool soft = false;
        // Looks for a partly transparent pixel among the four leftmost columns at mid height,
        // where the straight edge runs.
        for (int x = 0; x < 4; x++) { float a = t.GetPixel(x, t.height / 2).a; if (a > 0.05f && a < 0.95f) soft = true; }
        Assert.True(soft);
    }
}
