/*
 * Measures what the layout showcase looks like instead of trusting its settings. One theory
 * resizes the screen, with and without the banner, and compares world-space boxes of title, bar,
 * frames and note. The other two tests split the arrow question: one rotates the +x axis by the
 * arrow's transform after a swipe, the other reads the sprite's pixels to prove that its head
 * really lies at +x. Each relies on the other for its meaning.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.EndToEnd.Tests;

/// <summary>How the layout showcase reads: titles clear of the pictures below them, a swipe arrow that shows its way.</summary>
[Collection("World")]
public sealed class LayoutShowcaseLookTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static (Vector2 Min, Vector2 Max) Bounds(string name)
    {
        // Corners 0 and 2 lie diagonally opposite, so two points give the whole box. Taking the
        // minimum and maximum keeps it ordered whichever corner comes first, but the box fits only
        // an element that is not rotated.
        Span<Vector3> c = stackalloc Vector3[4];
        World.Find(name)!.RectTransform!.GetWorldCorners(c);
        var min = new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y));
        var max = new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
        return (min, max);
    }

    /// <summary>
    /// Strict comparisons let boxes share an edge: one ending at x = 100 and another starting there
    /// do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(432, 936, false)]
    [InlineData(800, 600, false)]
    [InlineData(360, 800, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(540, 960, true)]
    [InlineData(432, 936, true)]
    [InlineData(800, 600, true)]
    [InlineData(360, 800, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    // the 9:16 game areas a window of 800x600, 1280x720 and 1920x1080 keeps
    [InlineData(338, 600, false)]
    [InlineData(338, 600, true)]
    [InlineData(405, 720, true)]
    [InlineData(608, 1080, false)]
    [InlineData(608, 1080, true)]
    public void The_fitted_pictures_title_stands_clear_of_the_frames_inside_the_bar(int width, int height, bool banner)
    {
        using var run = new GameRun(_dir.Path, "layout");
        // The run has already laid the scene out at 540x960, so this is a live resize, and the
        // steps give the layout frames to follow it before anything is measured.
        Screen.SetSize(width, height);
        run.Host.Step(2);
        if (banner)
        {
            Input.QueueKeyDown(Key.B); // the bar is lifted over the banner
            run.Host.Step();
            Input.QueueKeyUp(Key.B);
            run.Host.Step(2);
            Assert.True(World.Find("AdBanner")!.ActiveSelf);
        }

        var title = Bounds("FitTitle");
        var bar = Bounds("ToolBar");
        Assert.True(title.Min.Y >= bar.Min.Y && title.Max.Y <= bar.Max.Y, $"title {title} outside the bar {bar}");
        for (int i = 0; i < 3; i++)
            Assert.False(Overlap(title, Bounds("Frame" + i)), $"the title covers or is covered by Frame{i} at {width}x{height}");
        // At height 600 the limit is 337.5, rounded to 338, so a 338 wide screen is checked and an
        // 800 wide one is not.
        if (width <= MathF.Round(height * 9f / 16f)) // a game area as the window keeps it: the notes at the top stay clear
            Assert.False(Overlap(bar, Bounds("SwipeNote")), $"the bar {bar} reaches the notes at the top at {width}x{height}");
    }

    [Theory]
    [InlineData(1f, 0f, "right")]
    [InlineData(-1f, 0f, "left")]
    [InlineData(0f, 1f, "up")]
    [InlineData(0f, -1f, "down")]
    [InlineData(-0.7071f, -0.7071f, "down-left")]
    [InlineData(0.7071f, 0.7071f, "up-right")]
    [InlineData(-0.7071f, 0.7071f, "up-left")]
    [InlineData(0.7071f, -0.7071f, "down-right")]
    public void The_swipe_arrow_turns_its_head_to_the_swipe(float dx, float dy, string words)
    {
        using var run = new GameRun(_dir.Path, "layout");
        // From here every direction stays on the 540x960 screen. A swipe to the right goes 270,
        // 330, 410 in x; a diagonal ends about 99 pixels away on both axes.
        var start = new Vector2(270f, 600f);
        var way = new Vector2(dx, dy);
        Input.QueuePointer(PointerEventKind.Down, start);
        run.Host.Step();
        Input.QueuePointer(PointerEventKind.Move, start + way * 60f);
        run.Host.Step();
        Input.QueuePointer(PointerEventKind.Up, start + way * 140f);
        run.Host.Step(2);

        Assert.StartsWith("swipe 1: " + words + " at ", World.Find("SwipeNote")!.GetComponent<Text>()!.Content);
        var arrow = World.Find("SwipeArrow")!.GetComponent<Image>()!;
        // The picture points along +x, so turning that axis by the arrow's rotation gives the way
        // its head faces on screen.
        var tip = Vector3.Transform(Vector3.UnitX, arrow.Transform.Rotation);
        // With both vectors of unit length the dot product is the cosine of the angle between
        // them. Above 0.95 allows about 18 degrees of error, while a neighbouring direction, 45
        // degrees off, gives 0.71 and fails.
        Assert.True(Vector2.Dot(new Vector2(tip.X, tip.Y), Vector2.Normalize(way)) > 0.95f, $"the arrow points {tip} for a swipe {words}");
    }

    /// <summary>
    /// The picture points along +x: a head at the front far wider than the tail, on a body longer than it is wide, so
    /// no turn of it can pass for another (a plain triangle turned a third of the way round looks the same).
    /// </summary>
    [Fact]
    public void The_swipe_arrow_picture_has_one_way_only()
    {
        using var run = new GameRun(_dir.Path, "layout");
        var sprite = World.Find("SwipeArrow")!.GetComponent<Image>()!.Sprite!;
        var t = sprite.Texture;
        var r = sprite.Rect;
        int x0 = (int)r.XMin, y0 = (int)r.YMin, w = (int)r.Width, h = (int)r.Height;
        // Coordinates are relative to the sprite's own rectangle, which may sit anywhere in its
        // texture; more than half opaque counts as part of the arrow.
        bool Solid(int x, int y) => t.GetPixel(x0 + x, y0 + y).A > 0.5f;

        // The limits start inside out, so the first solid pixel found sets all four of them.
        int left = w, right = -1, bottom = h, top = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (Solid(x, y)) { left = Math.Min(left, x); right = Math.Max(right, x); bottom = Math.Min(bottom, y); top = Math.Max(top, y); }
        // Both end pixels belong to the arrow, hence the one added: columns 3 to 10 make a length
        // of 8.
        float length = right - left + 1, thickness = top - bottom + 1;
        Assert.True(length >= 1.25f * thickness, $"the arrow is {length} long and {thickness} thick: its axis does not show");

        // Counts the solid pixels in one column, so a gap within the column adds nothing.
        int Thickness(int x) { int n = 0; for (int y = 0; y < h; y++) if (Solid(x, y)) n++; return n; }
        // An arrow 40 long gives thirds of 13 columns: the first 13 from the left edge and the
        // last 13 up to and including the right edge. The middle is left out, and the widest
        // column of each end is compared.
        int third = (int)(length / 3f);
        int back = Enumerable.Range(left, third).Max(Thickness);
        int front = Enumerable.Range(right - third + 1, third).Max(Thickness);
        Assert.True(front >= 2 * back, $"the head ({front} px) is not much wider than the tail ({back} px)");
    }
}
