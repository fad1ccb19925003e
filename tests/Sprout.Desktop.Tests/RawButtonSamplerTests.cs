/*
 * Checks how queued button edges, written as P for press and R for release, become ordered pointer
 * events. A test adds edges, samples, steps the host and compares the frame's events, which Kinds
 * turns into a short string. Edges replace the polled button while their source is listening;
 * otherwise the sampler falls back to polling. The constructor resets the world and builds the
 * sampler over the shared fakes, so a test changes those fakes to steer it.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Desktop.Tests;

[Collection("World")]
public sealed class RawButtonSamplerTests
{
    private readonly FakePointer _pointer = new() { Position = new Vector2(120, 300) };
    private readonly FakeButtonEdges _edges = new();
    private readonly Input.InputSampler _sampler;
    private readonly HeadlessHost _host = new();

    public RawButtonSamplerTests()
    {
        HeadlessHost.ResetWorld();
        _sampler = new Input.InputSampler(_pointer, null, _edges);
    }

    /// <summary>
    /// A down needs a press over the window while nothing is held, and an up needs a down before
    /// it. So PPRR gives one pair, and a lone R gives nothing.
    /// </summary>
    [Theory]
    [InlineData("PR", true, "DU")]               // a click inside one poll
    [InlineData("PRPR", true, "DUDU")]           // two quick clicks inside one poll
    [InlineData("PRPRPRPRPRPRPRPRPRPRPR", true, "DUDUDUDUDUDUDUDUDUDUDU")] // more edges than the sampler drains at once
    [InlineData("PR", false, "")]                // clicked somewhere else on the desktop
    [InlineData("PPRR", true, "DU")]             // a second pointer device pressing while held
    [InlineData("R", true, "")]                  // a release whose press we never saw
    [InlineData("P", true, "D")]
    public void EdgesOfOnePollBecomeEventsInOrder(string edges, bool overWindow, string expected)
    {
        _pointer.IsOverWindow = overWindow;
        _edges.Add(edges);
        _sampler.Sample();
        _host.Step();

        Assert.Equal(expected, Kinds());
        // This passes on an empty list, so it checks the position only in the cases that expect
        // events. The y is flipped: 960 - 300 = 660.
        Assert.All(Engine.Input.FrameEvents, e => Assert.Equal(new Vector2(120, 960 - 300), e.Position));
    }

    [Fact]
    public void TenClicksInsideOneFrameGiveTenTaps()
    {
        for (int i = 0; i < 10; i++) _edges.Add("PR");
        _sampler.Sample();
        _host.Step();
        Assert.Equal(10, Engine.Input.PointerDownCount);
    }

    [Fact]
    public void ReleaseOutsideTheWindowStillEndsAPressThatBeganInside()
    {
        _edges.Add("P");
        _sampler.Sample();
        _host.Step();
        Assert.True(Engine.Input.PointerDown);

        // The press was accepted inside, so its release must count wherever it happens, or the
        // pointer would stay held.
        _pointer.IsOverWindow = false;
        _pointer.Position = new Vector2(500, 20);
        _edges.Add("R");
        _sampler.Sample();
        _host.Step();
        Assert.Equal("U", Kinds());
        Assert.False(Engine.Input.Pointer);
    }

    [Fact]
    public void PressOutsideThenReleaseInsideLeavesThePointerUp()
    {
        // The press is dropped because it began outside, which leaves the later release without a
        // down to end.
        _pointer.IsOverWindow = false;
        _edges.Add("P");
        _sampler.Sample();
        _pointer.IsOverWindow = true;
        _edges.Add("R");
        _sampler.Sample();
        _host.Step();

        Assert.Equal("", Kinds());
        Assert.False(Engine.Input.Pointer);
    }

    [Fact]
    public void WhileListeningThePolledButtonIsNotCountedAgain()
    {
        _edges.Add("PR");
        _sampler.Sample();
        // The window sees the same click one poll later.
        _pointer.PressedSinceLastPoll = _pointer.ReleasedSinceLastPoll = true;
        _sampler.Sample();
        // Hints and held state are both tried, since either one could add a second D if polling
        // were still read.
        _pointer.IsDown = true;
        _sampler.Sample();
        _host.Step();

        Assert.Equal("DU", Kinds());
    }

    [Fact]
    public void WithoutAListenerThePolledButtonIsUsed()
    {
        // The queued PR would give DU; the expected D shows that only the polled, still held
        // button was used.
        _edges.IsListening = false;
        _edges.Add("PR");
        _pointer.IsDown = true;
        _sampler.Sample();
        _host.Step();

        Assert.Equal("D", Kinds());
    }

    [Fact]
    public void DraggingWhileHeldGivesMovesAtTheNewPosition()
    {
        _edges.Add("P");
        _sampler.Sample();
        _pointer.Position = new Vector2(140, 250);
        _sampler.Sample();
        // A sample at an unchanged position must add no move, so the result is DM and not DMM.
        _sampler.Sample();
        _host.Step();

        Assert.Equal("DM", Kinds());
        Assert.Equal(new Vector2(140, 960 - 250), Engine.Input.PointerPosition);
    }

    /// <summary>
    /// An unexpected kind becomes a question mark, so it breaks the comparison instead of
    /// vanishing.
    /// </summary>
    private static string Kinds() => string.Concat(Engine.Input.FrameEvents.Select(e => e.Kind switch
    {
        PointerEventKind.Down => "D",
        PointerEventKind.Up => "U",
        PointerEventKind.Move => "M",
        _ => "?",
    }));
}
