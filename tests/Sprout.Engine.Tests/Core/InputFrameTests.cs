/*
 * Checks how Input turns events queued between frames into the state that game code reads during a
 * frame. Tests queue pointer and key events, step a HeadlessHost once to have them taken in, and
 * then read the static Input properties. Presses and releases are edges that last one frame, while
 * held state carries on until a release. Input is shared, so the constructor resets the world for
 * every test.
 */
using System.Numerics;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Core;

[Collection("World")]
public class InputFrameTests
{
    private readonly HeadlessHost _host = new();

    public InputFrameTests() => HeadlessHost.ResetWorld();

    /// <summary>
    /// Held means held at some time in the frame: Down then Up gives true for all three, although
    /// the pointer is up at the end. An Up without a Down before it reports nothing.
    /// </summary>
    public static TheoryData<PointerEventKind[], bool, bool, bool> Cases => new()
    {
        // events queued before one frame => down, held, up seen in that frame
        { new[] { PointerEventKind.Down }, true, true, false },
        { new[] { PointerEventKind.Down, PointerEventKind.Up }, true, true, true },
        { new[] { PointerEventKind.Move }, false, false, false },
        { new[] { PointerEventKind.Up }, false, false, false },
        { new[] { PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Down }, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Queued_pointer_samples_fold_into_one_frame_without_losing_a_quick_tap(PointerEventKind[] events, bool down, bool held, bool up)
    {
        // All events go in before the single step, so they have to share one frame.
        foreach (var e in events) Input.QueuePointer(e, new Vector2(10, 20));
        _host.Step(1);
        Assert.Equal(down, Input.PointerDown);
        Assert.Equal(held, Input.Pointer);
        Assert.Equal(up, Input.PointerUp);
    }

    [Fact]
    public void A_held_pointer_stays_held_without_new_events_and_edges_last_one_frame()
    {
        Input.QueuePointer(PointerEventKind.Down, new Vector2(5, 5));
        _host.Step(1);
        // A second frame with an empty queue: the press edge must be gone while the hold remains.
        _host.Step(1);
        Assert.True(Input.Pointer);
        Assert.False(Input.PointerDown);
        Input.QueuePointer(PointerEventKind.Move, new Vector2(50, 60));
        Input.QueuePointer(PointerEventKind.Up, new Vector2(55, 66));
        _host.Step(1);
        Assert.True(Input.PointerUp);
        // The position is that of the last event in the frame, the Up at (55, 66), not the Move
        // before it.
        Assert.Equal(new Vector2(55, 66), Input.PointerPosition);
        // Held was still true in the frame of the release, so it takes one more frame for both
        // flags to clear.
        _host.Step(1);
        Assert.False(Input.Pointer || Input.PointerUp);
    }

    [Fact]
    public void Keys_report_down_held_and_up()
    {
        Input.QueueKeyDown(Key.Space);
        _host.Step(1);
        Assert.True(Input.GetKeyDown(Key.Space) && Input.GetKey(Key.Space));
        // No new event arrives here, so the key stays held but is no longer newly pressed.
        _host.Step(1);
        Assert.True(Input.GetKey(Key.Space) && !Input.GetKeyDown(Key.Space));
        Input.QueueKeyUp(Key.Space);
        _host.Step(1);
        Assert.True(Input.GetKeyUp(Key.Space) && !Input.GetKey(Key.Space));
    }

    /// <summary>
    /// D is a press, U a release and any other letter a move. "DMUDMU" holds six events and two
    /// presses.
    /// </summary>
    [Theory]
    [InlineData("DU", 1)]
    [InlineData("DUDUDUDUDUDUDUDUDUDU", 10)]
    [InlineData("DMUDMU", 2)]
    [InlineData("DD", 1)]   // a second press while held is no new tap
    [InlineData("U", 0)]
    public void Every_press_queued_before_a_frame_is_counted_in_it(string events, int downs)
    {
        foreach (char c in events)
            Input.QueuePointer(c switch { 'D' => PointerEventKind.Down, 'U' => PointerEventKind.Up, _ => PointerEventKind.Move }, new Vector2(10, 20));
        _host.Step(1);
        Assert.Equal(downs, Input.PointerDownCount);
        // Events that change nothing, such as the second D of "DD" or a lone U, are still listed,
        // so this count is the full length of the text.
        Assert.Equal(events.Length, Input.FrameEvents.Count);
        // The press count belongs to one frame and must not add up over frames.
        _host.Step(1);
        Assert.Equal(0, Input.PointerDownCount);
    }

    [Fact]
    public void Keys_share_the_pointer_queue_in_order_so_a_quick_press_is_never_lost()
    {
        Input.QueuePointer(PointerEventKind.Down, new Vector2(1, 1));
        Input.QueuePointer(PointerEventKind.Up, new Vector2(1, 1));
        Input.QueueKeyDown(Key.Escape);
        // Looks into the queue before any frame has taken the key, so GetKeyDown could not answer
        // yet. Once the frame has run, the same question must give false.
        Assert.True(Input.IsKeyDownQueued(Key.Escape));
        Input.QueueKeyUp(Key.Escape);
        _host.Step(1);
        Assert.True(Input.PointerDown && Input.PointerUp);
        Assert.True(Input.GetKeyDown(Key.Escape) && Input.GetKeyUp(Key.Escape));
        Assert.False(Input.IsKeyDownQueued(Key.Escape));

        // Held, let go and pressed again between two frames: the key is down again and still held.
        Input.QueueKeyDown(Key.Space);
        _host.Step(1);
        // Release and press fall into one frame, and their order decides the held state: the press
        // comes last, so the key remains held in the frame after as well.
        Input.QueueKeyUp(Key.Space);
        Input.QueueKeyDown(Key.Space);
        _host.Step(1);
        Assert.True(Input.GetKeyUp(Key.Space) && Input.GetKeyDown(Key.Space) && Input.GetKey(Key.Space));
        _host.Step(1);
        Assert.True(Input.GetKey(Key.Space));
    }

    [Fact]
    public void A_frame_lists_what_it_took_in_queue_order_and_a_discarded_queue_never_arrives()
    {
        // Pointer and key samples alternate, so two separate queues joined afterwards would not
        // give this order.
        var samples = new[]
        {
            InputSample.OfPointer(PointerEventKind.Down, new Vector2(3, 4)),
            InputSample.OfKey(Key.Space, true),
            InputSample.OfPointer(PointerEventKind.Up, new Vector2(5, 6)),
            InputSample.OfKey(Key.Space, false),
        };
        foreach (var s in samples) Input.QueueSample(s);
        _host.Step(1);
        // Compares the whole list, so order, kind, key and position all have to match what was
        // queued.
        Assert.Equal(samples, Input.FrameSamples);
        Assert.True(Input.PointerDown && Input.GetKeyUp(Key.Space));

        Input.QueuePointer(PointerEventKind.Down, new Vector2(1, 1));
        Input.QueueKeyDown(Key.Enter);
        // Drops both the pointer and the key event before a frame sees them, so the next frame
        // must show neither an entry nor any state.
        Input.DiscardQueued();
        _host.Step(1);
        Assert.Empty(Input.FrameSamples);
        Assert.False(Input.PointerDown || Input.GetKey(Key.Enter));
    }
}
