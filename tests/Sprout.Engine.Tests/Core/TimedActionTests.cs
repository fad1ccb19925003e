/*
 * Checks when actions scheduled with After and Every run, and what cancels them. Ran notes the
 * current frame number in a list, so a missing run and a repeated one both show. Tests that need a
 * known starting frame schedule through AskInUpdate, which spends one frame; the others schedule
 * between frames and look at counts. The host steps 0.25 s per frame unless a test changes
 * FixedStep, and the world is reset before and after each test.
 */
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Core;

/// <summary><see cref="Component.After"/> and <see cref="Component.Every"/>: timed actions owned by their component.</summary>
[Collection("World")]
public class TimedActionTests : IDisposable
{
    private sealed class Owner : Component
    {
        public Action? UpdateHook;
        protected override void OnUpdate() => UpdateHook?.Invoke();
    }

    private readonly HeadlessHost _host = new(0.25f);
    private readonly Owner _owner;
    private readonly List<int> _ran = new();

    public TimedActionTests()
    {
        HeadlessHost.ResetWorld();
        _owner = new SceneObject("owner").AddComponent<Owner>();
        _host.Step(1); // started
    }

    public void Dispose() => HeadlessHost.ResetWorld();

    private void Ran() => _ran.Add(GameTime.FrameCount);

    /// <summary>Asks for the action from an update of the next frame, as game code does; returns that frame.</summary>
    private int AskInUpdate(Func<Owner, Routine> ask, out Routine handle)
    {
        int asked = 0;
        // A lambda cannot capture an out parameter, so the handle goes through this local and is
        // copied out after the step.
        Routine? h = null;
        _owner.UpdateHook = () =>
        {
            if (asked != 0) return;
            asked = GameTime.FrameCount;
            h = ask(_owner);
        };
        _host.Step(1);
        _owner.UpdateHook = null;
        handle = h!;
        return asked;
    }

    public static TheoryData<float, double, int> Delays => new()
    {
        { 0.25f, 1.0, 4 },    // 1 s at 0.25 s a frame
        { 0.25f, 0.3, 2 },    // between two frames: the first frame past it
        { 0.25f, 0.0, 1 },    // no delay still waits for a later frame
        { 0.25f, -2.0, 1 },   // a delay already past is like none
        { 0.1f, 0.3, 3 },     // three float steps of 0.1 reach 0.3 in double precision
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void After_runs_once_on_the_first_frame_past_its_delay_at_a_fixed_step(float step, double seconds, int framesLater)
    {
        _host.FixedStep = step;
        int asked = AskInUpdate(o => o.After(seconds, Ran), out var handle);
        Assert.True(handle.IsRunning);
        Assert.Empty(_ran);
        // Six frames beyond the due one give a second run room to show up in the exact comparison
        // below.
        _host.Step(framesLater + 6);
        Assert.Equal(new[] { asked + framesLater }, _ran);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void After_keeps_to_scaled_time()
    {
        // Each frame adds 0.125 s of scaled time, so 1 s is reached after 8 frames rather than 4.
        GameTime.TimeScale = 0.5f;
        int asked = AskInUpdate(o => o.After(1.0, Ran), out _);
        _host.Step(10);
        Assert.Equal(new[] { asked + 8 }, _ran);
    }

    [Fact]
    public void After_never_runs_for_an_owner_destroyed_before_it_is_due()
    {
        var other = new SceneObject("other").AddComponent<Owner>();
        var onObject = new SceneObject("object").AddComponent<Owner>();
        _host.Step(1);
        var h1 = other.After(0.5, Ran);
        var h2 = onObject.After(0.5, Ran);
        // One owner is lost as a component, the other with its whole object. Both actions would be
        // due after two frames, well within the six stepped.
        World.Destroy(other);
        World.Destroy(onObject.SceneObject);
        _host.Step(6);
        Assert.Empty(_ran);
        Assert.False(h1.IsRunning);
        Assert.False(h2.IsRunning);
    }

    [Fact]
    public void After_never_runs_for_an_owner_destroyed_earlier_in_the_frame_it_is_due()
    {
        // At 0.25 s per frame, 0.5 s is due at asked + 2, the same frame in which the hook
        // destroys the owner.
        int asked = AskInUpdate(o => o.After(0.5, Ran), out var handle);
        // Updates come before routines; the destruction itself is carried out only at the end of the frame.
        _owner.UpdateHook = () => { if (GameTime.FrameCount == asked + 2) World.Destroy(_owner); };
        _host.Step(6);
        Assert.Empty(_ran);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void After_never_runs_for_a_disabled_owner_and_enabling_it_again_does_not_bring_it_back()
    {
        var h = _owner.After(0.5, Ran);
        _owner.Enabled = false;
        Assert.False(h.IsRunning);
        _owner.Enabled = true;
        _host.Step(6);
        Assert.Empty(_ran);

        // The same rule through the object: deactivating it ends the action although Enabled is
        // not touched.
        var viaObject = _owner.After(0.5, Ran);
        _owner.SceneObject.SetActive(false);
        Assert.False(viaObject.IsRunning);
        _owner.SceneObject.SetActive(true);
        _host.Step(6);
        Assert.Empty(_ran);
    }

    [Fact]
    public void After_asked_on_a_disabled_owner_never_starts()
    {
        _owner.Enabled = false;
        // The caller still gets a handle, one that is already not running, and enabling the owner
        // later starts nothing.
        var h = _owner.After(0, Ran);
        Assert.False(h.IsRunning);
        _owner.Enabled = true;
        _host.Step(4);
        Assert.Empty(_ran);
    }

    [Fact]
    public void Every_runs_once_a_period_and_stops_with_its_owner()
    {
        int asked = AskInUpdate(o => o.Every(0.5, Ran), out var handle);
        _host.Step(6);
        Assert.Equal(new[] { asked + 2, asked + 4, asked + 6 }, _ran);
        Assert.True(handle.IsRunning);

        _owner.Enabled = false;
        Assert.False(handle.IsRunning);
        _owner.Enabled = true;
        _host.Step(6);
        Assert.Equal(3, _ran.Count);

        var again = _owner.Every(0.5, Ran);
        _host.Step(2);
        Assert.Equal(4, _ran.Count);
        World.Destroy(_owner);
        _host.Step(6);
        Assert.Equal(4, _ran.Count);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void Every_keeps_its_schedule_without_drift_and_runs_at_most_once_a_frame()
    {
        _host.FixedStep = 0.1f;
        int asked = AskInUpdate(o => o.Every(0.3, Ran), out var slow);
        // The float 0.1 is a hair above 0.1, so frame 3k reaches 0.3k seconds. Over 300 frames the
        // excess stays far below one step, so no run moves to an earlier frame.
        _host.Step(300);
        // 100 runs in 30 s: every third frame, on the same grid after 100 periods as after one.
        Assert.Equal(100, _ran.Count);
        Assert.Equal(Enumerable.Range(1, 100).Select(k => asked + 3 * k), _ran);

        slow.Stop();
        _ran.Clear();
        var fast = _owner.Every(0.1, Ran);
        // A 0.25 s frame passes two or three due moments of the 0.1 s period, yet each frame may
        // add only one entry.
        _host.FixedStep = 0.25f;
        _host.Step(4);
        Assert.Equal(4, _ran.Count); // moments a long frame went past give one run
        fast.Stop();
    }

    [Fact]
    public void Every_wants_a_period_above_zero()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _owner.Every(0, Ran));
        Assert.Throws<ArgumentOutOfRangeException>(() => _owner.Every(-1, Ran));
        // NaN compares false with everything, so a plain test for period <= 0 would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => _owner.Every(double.NaN, Ran));
        // A negative delay is accepted, as the Delays rows show, but NaN is not.
        Assert.Throws<ArgumentOutOfRangeException>(() => _owner.After(double.NaN, Ran));
    }

    [Fact]
    public void Stopping_the_handle_cancels_the_action_and_the_repeat()
    {
        var once = _owner.After(0.5, Ran);
        var repeat = _owner.Every(0.25, Ran);
        // After 0.25 s the repeat has run once, while the single action, due at 0.5 s, is still
        // pending.
        _host.Step(1);
        Assert.Single(_ran);
        once.Stop();
        _owner.StopRoutine(repeat);
        _host.Step(6);
        Assert.Single(_ran);
        Assert.False(once.IsRunning);
        Assert.False(repeat.IsRunning);
    }
}
