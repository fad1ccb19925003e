/*
 * Drives the input sampler with a fake pointer and checks what hovering does to a UI scene holding
 * one widget. The constructor resets the world, sets the screen to 540 by 960 and builds the
 * canvas. Each test then makes its own sampler and moves through MoveTo, which samples the pointer
 * and steps the host. The outcome is read from the static engine input, the event system's hovered
 * object and the tracker's string.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.UI;

namespace Sprout.Desktop.Tests;

/// <summary>The mouse moving over the window with no button held reaches the game: pointer position, hover, enter and exit.</summary>
[Collection("World")]
public sealed class HoverSamplerTests
{
    private readonly FakePointer _pointer = new() { Position = new Vector2(10, 10) };
    private readonly HeadlessHost _host = new();
    private readonly HoverTracker _tracker;
    private readonly EventSystem _events;

    public HoverSamplerTests()
    {
        HeadlessHost.ResetWorld();
        Screen.SetSize(540, 960);
        var root = SceneObject.CreateUI("Canvas");
        root.AddComponent<Engine.UI.Canvas>().ReferenceResolution = new Vector2(540, 960);
        _events = root.AddComponent<EventSystem>();
        var widget = SceneObject.CreateUI("Toy", root.Transform);
        widget.RectTransform!.SizeDelta = new Vector2(100, 100); // the middle of the screen, 220..320 by 430..530
        widget.AddComponent<Image>();
        _tracker = widget.AddComponent<HoverTracker>();
    }

    /// <summary>
    /// The y here counts down from the top, while the engine counts up from the bottom: 100 comes
    /// out as 960 - 100 = 860.
    /// </summary>
    private void MoveTo(Input.InputSampler sampler, float x, float yFromTop)
    {
        _pointer.Position = new Vector2(x, yFromTop);
        sampler.Sample();
        _host.Step();
    }

    [Theory]
    [InlineData(false)] // the host polls the button
    [InlineData(true)]  // the host listens to the button's edges
    public void Hovering_without_a_press_moves_the_pointer_and_enters_and_leaves_a_widget(bool listensToEdges)
    {
        var sampler = new Input.InputSampler(_pointer, null, listensToEdges ? new FakeButtonEdges() : null);
        MoveTo(sampler, 10, 10);

        MoveTo(sampler, 270, 480);
        Assert.Equal(new Vector2(270, 480), Engine.Input.PointerPosition);
        Assert.False(Engine.Input.Pointer);
        Assert.Equal("Toy", _events.HoveredObject?.Name);
        Assert.Equal("+", _tracker.Seen);

        // In engine coordinates this is (290, 460), still inside the widget, so no second enter
        // may be written.
        MoveTo(sampler, 290, 500);
        Assert.Equal("+", _tracker.Seen);

        MoveTo(sampler, 500, 100);
        Assert.Equal(new Vector2(500, 860), Engine.Input.PointerPosition);
        Assert.Null(_events.HoveredObject);
        Assert.Equal("+-", _tracker.Seen);
        Assert.False(Engine.Input.PointerDown || Engine.Input.PointerUp);
    }

    [Fact]
    public void A_pointer_outside_the_window_does_not_hover()
    {
        var sampler = new Input.InputSampler(_pointer, null, new FakeButtonEdges());
        MoveTo(sampler, 10, 10);
        _pointer.IsOverWindow = false;
        // This point is the middle of the widget, so only IsOverWindow being false keeps the hover
        // away.
        MoveTo(sampler, 270, 480);
        Assert.Empty(Engine.Input.FrameEvents);
        Assert.Equal("", _tracker.Seen);
    }
}
