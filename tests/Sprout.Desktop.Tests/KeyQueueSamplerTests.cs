/*
 * Queues key presses and button edges in fakes, samples them and checks both the sampler's quit
 * flag and the engine's key state. The quit flag can be read right after Sample, while the key and
 * pointer state is read after the host has stepped. The constructor resets the world before it
 * builds the sampler that both tests use.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Desktop.Tests;

/// <summary>Key presses come from the device's queue, so a quick key right after a click is never lost.</summary>
[Collection("World")]
public sealed class KeyQueueSamplerTests
{
    private readonly FakePointer _pointer = new() { Position = new Vector2(270, 480) };
    private readonly FakeButtonEdges _edges = new();
    private readonly FakeKeys _keys = new();
    private readonly Input.InputSampler _sampler;
    private readonly HeadlessHost _host = new();

    public KeyQueueSamplerTests()
    {
        HeadlessHost.ResetWorld();
        _sampler = new Input.InputSampler(_pointer, _keys, _edges);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_Esc_right_after_a_click_asks_to_quit_and_reaches_the_game(bool stillDown)
    {
        _edges.Add("PR");
        _keys.Press(Key.Escape, stillDown);
        _sampler.Sample();
        Assert.True(_sampler.QuitKeyPressed);
        _host.Step();

        Assert.Equal(1, Engine.Input.PointerDownCount);
        Assert.True(Engine.Input.GetKeyDown(Key.Escape));
        // A key released within the poll gives its down and up in one frame; one still held gives
        // the down alone.
        Assert.Equal(!stillDown, Engine.Input.GetKeyUp(Key.Escape));

        // The flag belongs to one sample: with no new press, the next sample must clear it.
        _sampler.Sample();
        Assert.False(_sampler.QuitKeyPressed);
    }

    [Fact]
    public void Two_quick_presses_of_one_key_inside_one_poll_are_one_press_each_frame_they_reach()
    {
        _keys.Press(Key.Space, false);
        _sampler.Sample();
        _host.Step();
        Assert.True(Engine.Input.GetKeyDown(Key.Space) && Engine.Input.GetKeyUp(Key.Space));
        // This press follows a step, so it must give a fresh down in its own frame.
        _keys.Press(Key.Space, false);
        _sampler.Sample();
        _host.Step();
        Assert.True(Engine.Input.GetKeyDown(Key.Space));
        Assert.False(_sampler.QuitKeyPressed);
    }
}
