/*
 * Checks how a canvas turns the screen size into its own units and how rects are placed inside it.
 * The scale factor is screen pixels per canvas unit, so the canvas size is the screen size divided
 * by it, and canvas coordinates have their origin at the centre. Tests set the static Screen size,
 * let the layout run by a host step or SyncLayout, and compare the result with worked numbers.
 * Most build their canvas through UIFixture, with a reference size of 1080 x 1920.
 */
using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

/// <summary>
/// Screen and the world are shared by all tests, and xUnit does not run tests of one collection in
/// parallel, so one test's resize cannot disturb another.
/// </summary>
[Collection("World")]
public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]       // width match
    [InlineData(1080, 1080, 1f, 0.5625f)]  // height match
    [InlineData(2160, 1920, 0.5f, 1.41421356f)] // log blend of 2 and 1
    public void Scale_factor_follows_screen_and_match(int w, int h, float match, float expected)
    {
        // The last case blends the ratios 2 and 1 by their logarithms: halfway between 1 and 0 is
        // 0.5, and 2 to the power 0.5 is 1.4142.
        Assert.Equal(expected, Canvas.ComputeScaleFactor(new Vector2(w, h), new Vector2(1080, 1920), match), 4);
    }

    [Theory]
    [InlineData(540, 960)]   // the reference aspect
    [InlineData(360, 840)]   // 9:21, a tall phone
    [InlineData(432, 936)]
    [InlineData(608, 1080)]
    [InlineData(800, 600)]   // landscape
    public void A_canvas_fitting_inside_keeps_the_whole_reference_on_screen(int w, int h)
    {
        // Blending width and height cuts a narrow screen's sides off: 432 x 936 is only 978 units wide.
        var f = new UIFixture();
        f.Canvas.FitInside = true;
        Screen.SetSize(w, h);
        f.Host.Step();
        var size = f.Canvas.Size;
        // The smaller ratio has to win. For 360 x 840 the ratios are 0.333 and 0.4375, so the
        // canvas is 1080 x 2520: the width fits exactly and the height has room to spare.
        Assert.True(size.X >= 1080 - 0.01f && size.Y >= 1920 - 0.01f, $"{w}x{h} lays out in {size}");
        Assert.True(MathF.Abs(size.X - 1080) < 0.01f || MathF.Abs(size.Y - 1920) < 0.01f, $"{w}x{h} lays out in {size}: neither side fits");
        Assert.Equal(Canvas.ComputeFitScaleFactor(new Vector2(w, h), new Vector2(1080, 1920)), f.Canvas.ScaleFactor);
    }

    [Fact]
    public void Root_rect_is_the_screen_in_reference_units_and_follows_a_resize()
    {
        var f = new UIFixture();
        Assert.Equal(new Vector2(1080, 1920), f.Canvas.RectTransform!.Rect.Size);
        var child = f.Box("full", Vector2.Zero, Vector2.Zero).RectTransform!;
        child.Stretch();

        Screen.SetSize(540, 1200); // taller than the reference aspect
        f.Host.Step();
        // The factor is read from the canvas, so this test checks only that the rects agree with
        // it, not how it was blended.
        float sf = f.Canvas.ScaleFactor;
        Assert.Equal(new Vector2(540, 1200) / sf, f.Canvas.RectTransform!.Rect.Size);
        Assert.Equal(f.Canvas.Size, child.Rect.Size);
    }

    /// <summary>
    /// With anchors apart, the size is added to the anchored span: 1080 - 40 = 1040 wide in the
    /// fourth row. In the fifth, the top edge lies at 960 - 5 = 955 and the 150 high strip starts
    /// at 805.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world rect (canvas units, origin at centre)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(200, 100), new Rect(-100, -50, 200, 100) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new Rect(-540 + 10, -960 + 20, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(100, 100), new Rect(540 - 110, 960 - 110, 100, 100) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-40, -60), new Rect(-520, -930, 1040, 1860) },
        { new(0, 1), new(1, 1), new(0.5f, 1f), new(0, -5), new(0, 150), new Rect(-540, 960 - 155, 1080, 150) },
        { new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 40), new(300, 80), new Rect(-150, -920, 300, 80) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_offsets_place_the_rect(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        var f = new UIFixture();
        var rt = SceneObject.CreateUI("w", f.Canvas.Transform).RectTransform!;
        rt.AnchorMin = aMin; rt.AnchorMax = aMax; rt.Pivot = pivot; rt.SizeDelta = size; rt.AnchoredPosition = pos;
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        // Corner 0 is the lower left and corner 2 the upper right, so these two fix the whole
        // rect.
        Assert.Equal(expected.XMin, c[0].X, 3); Assert.Equal(expected.YMin, c[0].Y, 3);
        Assert.Equal(expected.XMax, c[2].X, 3); Assert.Equal(expected.YMax, c[2].Y, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Without_a_reference_size_a_canvas_unit_is_a_screen_pixel_at_every_screen_size(int width, int height)
    {
        Sprout.Engine.Hosting.HeadlessHost.ResetWorld();
        Screen.SetSize(width, height);
        // The canvas is made without the fixture, so that no reference size is set on it.
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        Assert.Equal(1f, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(width, height), canvas.Size);

        Screen.SetSize(height, width);
        canvas.SyncLayout();
        Assert.Equal(1f, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(height, width), canvas.RectTransform!.Rect.Size);
    }

    [Fact]
    public void Screen_and_canvas_points_convert_both_ways()
    {
        var f = new UIFixture();
        Screen.SetSize(540, 960);
        f.Canvas.SyncLayout();
        // Half the reference size gives a factor of 0.5 with the screen's origin at the lower
        // left: screen (100, 200) is canvas (200 - 540, 400 - 960), that is (-340, -560).
        Assert.Equal(new Vector2(-540, -960), f.Canvas.ScreenToWorldPoint(Vector2.Zero));
        Assert.Equal(new Vector2(540, 960), f.Canvas.WorldToScreenPoint(new Vector3(540, 960, 0)));
        Assert.Equal(new Vector2(100, 200), f.Canvas.WorldToScreenPoint(new Vector3(f.Canvas.ScreenToWorldPoint(new Vector2(100, 200)), 0)));
    }

    /// <summary>
    /// NaN needs its own case because each comparison with it is false, so a plain range check
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        var f = new UIFixture();
        var img = f.Box("fill", Vector2.Zero, new Vector2(10, 10));
        img.FillAmount = set;
        Assert.Equal(expected, img.FillAmount);
    }
}
