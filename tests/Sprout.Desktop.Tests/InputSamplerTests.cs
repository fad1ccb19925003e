/*
 * Checks how a polled button, with its hints of presses and releases since the last poll, turns
 * into engine input. Each test sets the fake pointer, samples one or more times and then steps the
 * host, after which the static engine input shows the frame's result. The samplers get no edge
 * source, so the button state comes from the pointer alone.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Desktop.Tests;

[Collection("World")]
public sealed class InputSamplerTests
{
    public InputSamplerTests() => HeadlessHost.ResetWorld();

    [Fact]
    public void PressAndReleaseBetweenTwoSamplesCountsAsATap()
    {
        var pointer = new FakePointer { Position = new Vector2(100, 200) };
        var sampler = new Input.InputSampler(pointer);
        var host = new HeadlessHost();
        sampler.Sample();

        // The device only reports the press as a hint: the button is already up again when we look.
        pointer.PressedSinceLastPoll = true;
        pointer.ReleasedSinceLastPoll = true;
        sampler.Sample();
        // Clearing the hints imitates a quiet poll; the tap gathered by the sample before must
        // survive it until the step.
        pointer.PressedSinceLastPoll = pointer.ReleasedSinceLastPoll = false;
        sampler.Sample();
        host.Step();

        Assert.True(Engine.Input.PointerDown);
        Assert.True(Engine.Input.PointerUp);
        // The button is already up, yet Pointer is true for the frame of the tap, together with
        // both edges.
        Assert.True(Engine.Input.Pointer);
        Assert.Equal(new Vector2(100, 960 - 200), Engine.Input.PointerDownPosition);

        // A step without new input must drop the flags, since a down or an up lasts one frame.
        host.Step();
        Assert.False(Engine.Input.PointerDown || Engine.Input.PointerUp || Engine.Input.Pointer);
    }

    [Fact]
    public void HoldingAcrossFramesGivesOneDownThenOneUp()
    {
        // The height sets the flip of y: 400 from the top becomes 500 - 400 = 100, and 300 becomes
        // 200.
        var pointer = new FakePointer { ScreenHeight = 500 };
        var sampler = new Input.InputSampler(pointer);
        var host = new HeadlessHost();

        pointer.IsDown = true; pointer.PressedSinceLastPoll = true; pointer.Position = new Vector2(10, 400);
        sampler.Sample();
        pointer.PressedSinceLastPoll = false;
        sampler.Sample(); // second sample in the same frame must not press again
        host.Step();
        Assert.True(Engine.Input.PointerDown);
        Assert.Equal(new Vector2(10, 100), Engine.Input.PointerPosition);

        pointer.Position = new Vector2(30, 300);
        sampler.Sample();
        host.Step();
        Assert.False(Engine.Input.PointerDown);
        Assert.True(Engine.Input.Pointer);
        Assert.Equal(new Vector2(30, 200), Engine.Input.PointerPosition);

        pointer.IsDown = false; pointer.ReleasedSinceLastPoll = true;
        sampler.Sample();
        host.Step();
        Assert.True(Engine.Input.PointerUp);
        Assert.False(Engine.Input.PointerDown);
    }

    [Fact]
    public void ReleaseAndPressAgainWhileHeldGivesASecondDown()
    {
        var pointer = new FakePointer { IsDown = true };
        var sampler = new Input.InputSampler(pointer);
        var host = new HeadlessHost();
        sampler.Sample();
        host.Step();

        // IsDown stays true, so the two hints mean a release followed by a new press, and the
        // pointer ends the frame held.
        pointer.PressedSinceLastPoll = pointer.ReleasedSinceLastPoll = true;
        sampler.Sample();
        host.Step();

        Assert.True(Engine.Input.PointerUp);
        Assert.True(Engine.Input.PointerDown);
        Assert.True(Engine.Input.Pointer);
    }
}
