/*
 * Checks the swipe recogniser at two levels: the static classification of a movement vector, and
 * the component fed with pointer events. The classification theories need no world or host. The
 * other tests create a recogniser in a scene, queue pointer events, step the host, and read the
 * result from the event or from the polled properties. Some of them add a panel to a canvas to
 * check that where the press starts decides whether the drag counts.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

[Collection("World")]
public class SwipeRecognizerTests
{
    /// <summary>
    /// Each direction owns 45 degrees, so the border lies 22.5 degrees from an axis, where the
    /// shorter side is about 0.414 of the longer. That is why 41 against 100 stays straight and 42
    /// turns diagonal. Positive y is up. The minimum applies to the length of the vector: (30, 30)
    /// is about 42.4 and falls short, while (-30, -40) is exactly 50 and counts.
    /// </summary>
    [Theory]
    [InlineData(0, 100, SwipeDirection.Up)]
    [InlineData(0, -100, SwipeDirection.Down)]
    [InlineData(-100, 0, SwipeDirection.Left)]
    [InlineData(100, 0, SwipeDirection.Right)]
    [InlineData(80, 80, SwipeDirection.UpRight)]
    [InlineData(-80, 80, SwipeDirection.UpLeft)]
    [InlineData(-80, -80, SwipeDirection.DownLeft)]
    [InlineData(80, -80, SwipeDirection.DownRight)]
    [InlineData(100, 40, SwipeDirection.Right)]   // 21.8 degrees: still right
    [InlineData(100, 42, SwipeDirection.UpRight)] // 22.8 degrees: diagonal
    [InlineData(30, 30, SwipeDirection.None)]     // shorter than the minimum
    [InlineData(50, 0, SwipeDirection.Right)]     // exactly the minimum length counts
    [InlineData(0, -49.9f, SwipeDirection.None)]  // just short of it does not
    [InlineData(-30, -40, SwipeDirection.DownLeft)] // 50 long on a diagonal-ish line
    [InlineData(-100, -41, SwipeDirection.Left)]  // 22.3 degrees below left: still left
    [InlineData(41, -100, SwipeDirection.Down)]   // 22.3 degrees off down
    [InlineData(42, -100, SwipeDirection.DownRight)]
    public void Movements_classify_into_eight_directions(float dx, float dy, SwipeDirection expected)
    {
        Assert.Equal(expected, SwipeRecognizer.Classify(new Vector2(dx, dy), 50f));
    }

    /// <summary>
    /// The longer axis wins: (80, 70) lies at about 41 degrees and folds to the right, (70, 80) at
    /// about 49 degrees and folds up. With eight directions both would be UpRight.
    /// </summary>
    [Theory]
    [InlineData(80, 70, SwipeDirection.Right)]
    [InlineData(70, 80, SwipeDirection.Up)]
    [InlineData(-80, -70, SwipeDirection.Left)]
    public void Four_direction_mode_folds_diagonals(float dx, float dy, SwipeDirection expected)
    {
        Assert.Equal(expected, SwipeRecognizer.Classify(new Vector2(dx, dy), 50f, eightDirections: false));
    }

    [Fact]
    public void A_drag_reports_direction_and_velocity_once_by_event_and_by_polling()
    {
        HeadlessHost.ResetWorld();
        var host = new HeadlessHost(0.1f);
        var swipe = new SceneObject("swipe").AddComponent<SwipeRecognizer>();
        var seen = new List<(SwipeDirection, Vector2)>();
        swipe.Swiped += (d, v) => seen.Add((d, v));

        // One event per step gives the drag a duration of several frames, from which the velocity
        // is measured.
        Input.QueuePointer(PointerEventKind.Down, new Vector2(100, 100));
        host.Step();
        Input.QueuePointer(PointerEventKind.Move, new Vector2(100, 200));
        host.Step();
        Input.QueuePointer(PointerEventKind.Up, new Vector2(100, 300));
        host.Step();

        Assert.True(swipe.SwipedThisFrame);
        var (dir, velocity) = Assert.Single(seen);
        Assert.Equal(SwipeDirection.Up, dir);
        Assert.Equal(0, velocity.X, 3);
        Assert.InRange(velocity.Y, 200 / 0.31f, 200 / 0.19f); // 200 px over two to three frames of 0.1 s
        host.Step();
        // The flag lasts for the frame of the swipe and must drop on the next step, while
        // LastDirection keeps its value. Polling code therefore has to test the flag first.
        Assert.False(swipe.SwipedThisFrame);
        Assert.Equal(SwipeDirection.Up, swipe.LastDirection);
    }

    [Fact]
    public void A_short_drag_or_one_starting_on_the_canvas_is_no_swipe()
    {
        var f = new UIFixture();
        f.Box("panel", Vector2.Zero, new Vector2(200, 200));
        var swipe = new SceneObject("swipe").AddComponent<SwipeRecognizer>();
        int count = 0;
        swipe.Swiped += (_, _) => count++;

        // Down and up are queued before a single step, so a whole drag passes within one frame.
        // This one begins on empty canvas but covers just 30 units.
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(300, 300));
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(330, 300));
        f.Host.Step();
        // Long enough, but it starts on the panel, which spans -100 to 100 on both axes.
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(0, 0));
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(400, 0));
        f.Host.Step();
        Assert.Equal(0, count);

        // A control: 400 units down from empty canvas, also within one frame, does count. The zero
        // above is therefore due to the two rules and not to the timing.
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(300, 300));
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(300, -100));
        f.Host.Step();
        Assert.Equal(1, count);
        Assert.Equal(SwipeDirection.Down, swipe.LastDirection);
    }

    [Fact]
    public void A_swipe_from_the_world_over_a_widget_counts_and_with_widgets_not_ignored_one_from_a_widget_counts_too()
    {
        var f = new UIFixture();
        f.Box("panel", Vector2.Zero, new Vector2(200, 200));
        var swipe = new SceneObject("swipe").AddComponent<SwipeRecognizer>();
        var seen = new List<SwipeDirection>();
        swipe.Swiped += (d, _) => seen.Add(d);

        // Starts left of the panel and is lifted on it; the start decides, so it counts.
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(-400, 0));
        Input.QueuePointer(PointerEventKind.Move, UIFixture.Px(0, 0));
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(0, 0));
        f.Host.Step();
        Assert.Equal([SwipeDirection.Right], seen);

        // The same kind of start on the panel that was refused by default now counts, and the list
        // still holds the first swipe.
        swipe.IgnoreOverUI = false;
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(0, 0));
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(0, 400));
        f.Host.Step();
        Assert.Equal([SwipeDirection.Right, SwipeDirection.Up], seen);
    }
}
