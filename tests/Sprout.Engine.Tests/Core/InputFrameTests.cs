using System.Numerics;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Core;

[Collection("World")]
public class InputFrameTests
{
    private readonly HeadlessHost _host = new();

    public InputFrameTests() => HeadlessHost.ResetWorld();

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
        foreach (var e in events) Input.QueuePointer(e, new Vector2(10, 20));
        _host.Step(1);
        Assert.Equal(down, Input.pointerDown);
        Assert.Equal(held, Input.pointer);
        Assert.Equal(up, Input.pointerUp);
    }

    [Fact]
    public void A_held_pointer_stays_held_without_new_events_and_edges_last_one_frame()
    {
        Input.QueuePointer(PointerEventKind.Down, new Vector2(5, 5));
        _host.Step(1);
        _host.Step(1);
        Assert.True(Input.pointer);
        Assert.False(Input.pointerDown);
        Input.QueuePointer(PointerEventKind.Move, new Vector2(50, 60));
        Input.QueuePointer(PointerEventKind.Up, new Vector2(55, 66));
        _host.Step(1);
        Assert.True(Input.pointerUp);
        Assert.Equal(new Vector2(55, 66), Input.pointerPosition);
        _host.Step(1);
        Assert.False(Input.pointer || Input.pointerUp);
    }

    [Fact]
    public void Keys_report_down_held_and_up()
    {
        Input.QueueKeyDown(Key.Space);
        _host.Step(1);
        Assert.True(Input.GetKeyDown(Key.Space) && Input.GetKey(Key.Space));
        _host.Step(1);
        Assert.True(Input.GetKey(Key.Space) && !Input.GetKeyDown(Key.Space));
        Input.QueueKeyUp(Key.Space);
        _host.Step(1);
        Assert.True(Input.GetKeyUp(Key.Space) && !Input.GetKey(Key.Space));
    }
}
