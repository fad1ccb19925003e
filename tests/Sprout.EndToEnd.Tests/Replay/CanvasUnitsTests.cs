/*
 * Pins down the conversion between screen pixels and canvas units from both directions. One theory
 * sends random points through both conversions and demands exact equality, the other fixes the
 * units themselves, with zero in the middle of the game area and 1080 by 1920 units across it.
 */
using System.Numerics;
using Sprout.Replay;

namespace Sprout.EndToEnd.Tests.Replay;

[Collection("World")]
public sealed class CanvasUnitsTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(401, 713)]   // odd sizes after a resize: the scale is no power of two
    [InlineData(563, 1000)]
    public void A_point_turned_into_canvas_units_and_back_at_the_same_size_comes_back_bit_for_bit(int width, int height)
    {
        // Seeding from the size gives the same 2000 points on each run.
        var rng = new Random(width * 31 + height);
        for (int i = 0; i < 2000; i++)
        {
            var point = new Vector2((float)(rng.NextDouble() * width), (float)(rng.NextDouble() * height));
            var (x, y) = CanvasUnits.FromScreen(point, width, height);
            Assert.Equal(point, CanvasUnits.ToScreen(x, y, width, height));
        }
    }

    [Theory]
    [InlineData(540, 960, 270f, 170f, 0, -620)]    // the plain-reward button
    [InlineData(1080, 1920, 540f, 340f, 0, -620)]  // the same place on a window twice as big
    [InlineData(540, 960, 0f, 0f, -540, -960)]
    public void Canvas_units_are_the_layouts_units_from_the_middle_of_the_game_area(int width, int height, float sx, float sy, double cx, double cy)
    {
        // At 540 by 960 a pixel is two units: 170 * 2 - 960 = -620.
        var (x, y) = CanvasUnits.FromScreen(new Vector2(sx, sy), width, height);
        Assert.Equal(cx, x, 6);
        Assert.Equal(cy, y, 6);
    }
}
