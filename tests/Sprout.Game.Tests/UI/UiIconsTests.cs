/*
 * Checks the icon sprites pixel by pixel: each must come back as the same object when asked for
 * again, leave two opposite corners clear and cover a sensible part of its texture.
 */
using Sprout.Engine.Rendering;
using Sprout.Game.Content;

namespace Sprout.Game.Tests.UI;

public class UiIconsTests
{
    public static TheoryData<string> Names => new() { "coin", "star", "heart", "arrow", "cross", "check", "gift", "gear", "lock", "sector" };

    private static Sprite ByName(string name) => name switch
    {
        "coin" => UiIcons.Coin, "star" => UiIcons.Star, "heart" => UiIcons.Heart, "arrow" => UiIcons.Arrow,
        "cross" => UiIcons.Cross, "check" => UiIcons.Check, "gift" => UiIcons.Gift, "gear" => UiIcons.Gear,
        "lock" => UiIcons.Lock, _ => UiIcons.WheelSector(6),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Icons_are_built_once_with_a_shape_and_clear_corners(string name)
    {
        var s = ByName(name);
        Assert.Same(s, ByName(name));
        var t = s.Texture;
        Assert.Equal(0f, t.GetPixel(0, 0).A);
        Assert.Equal(0f, t.GetPixel(t.Width - 1, t.Height - 1).A);
        int covered = 0;
        // Counts pixels that are more than half opaque, which leaves out faint edges. The limits
        // are 5 % and 90 % of the area, so a 100 × 100 texture needs 500 to 9000, ruling out an
        // empty or a solid square.
        foreach (var p in t.GetPixels32()) if (p.A > 128) covered++;
        Assert.InRange(covered, t.Width * t.Height / 20, t.Width * t.Height * 9 / 10);
    }
}
