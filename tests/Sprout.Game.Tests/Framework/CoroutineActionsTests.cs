/*
 * Checks the helpers that run an action later, once a condition holds, or frame by frame on behalf
 * of an owning component. The constructor resets the world and adds a probe, whose hook lets a
 * test make its request from inside an update as game code would; the host then steps frames of
 * fixed length. The first tests pin down the exact frame or values of each helper. The later ones
 * put the same table of helpers through owners that are destroyed, disabled or absent, and expect
 * an action to run only while its owner is alive and enabled.
 */
using Sprout.Game.Tests.Support;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework;

namespace Sprout.Game.Tests.Framework;

public class CoroutineActionsTests
{
    /// <summary>
    /// Each frame lasts a quarter second, which floats hold exactly, so delays fall on whole
    /// frames: 0.5 s is two frames and 1 s is four.
    /// </summary>
    private readonly HeadlessHost _host = new(0.25f);
    private readonly List<string> _log = new();

    /// <summary>
    /// Serves both as the owner of routines and as a way to run test code during the update phase
    /// of a frame.
    /// </summary>
    public sealed class Probe : Component
    {
        public Action? UpdateHook;
        protected override void OnUpdate() => UpdateHook?.Invoke();
    }

    private readonly Probe _probe;

    public CoroutineActionsTests()
    {
        // The reset comes first, so that the probe is created in the fresh world and nothing of an
        // earlier test remains in it.
        HeadlessHost.ResetWorld();
        _probe = new SceneObject("probe").AddComponent<Probe>();
        _host.Step(1);
    }

    /// <summary>Runs <paramref name="request"/> once from an update, then a few frames.</summary>
    private void RequestInUpdate(Action request, int frames = 6)
    {
        // The hook stays installed and is called every frame; the flag, set before the request
        // runs, keeps it to one request.
        bool done = false;
        _probe.UpdateHook = () => { if (!done) { done = true; request(); } };
        _host.Step(frames);
    }

    [Fact]
    public void ExecuteAction_with_zero_delay_runs_on_a_later_frame()
    {
        int requested = 0;
        RequestInUpdate(() =>
        {
            requested = GameTime.FrameCount;
            CoroutineActions.ExecuteAction(_probe, 0, () => _log.Add($"ran@{GameTime.FrameCount}"));
            Assert.Empty(_log);
        });
        // Even a delay of zero gives up the current frame: nothing has run when the call returns,
        // and the action comes exactly one frame later.
        Assert.Equal(new[] { $"ran@{requested + 1}" }, _log);
    }

    [Fact]
    public void WaitForCondition_already_true_runs_in_the_calling_frame_and_otherwise_in_the_first_true_frame()
    {
        bool flag = false;
        CoroutineActions.WaitForConditionAndDoAction(_probe, () => true, () => _log.Add("now"));
        // Checked without stepping the host, so the action must have run inside the call itself.
        Assert.Equal(new[] { "now" }, _log);
        CoroutineActions.WaitForConditionAndDoAction(_probe, () => flag, () => _log.Add($"later@{GameTime.FrameCount}"));
        _host.Step(2);
        flag = true;
        // The flag turns true between frames, so the next frame, f + 1, is the first that can see
        // it.
        int f = GameTime.FrameCount;
        _host.Step(2);
        Assert.Equal(new[] { "now", $"later@{f + 1}" }, _log);
    }

    [Fact]
    public void DoActionUntil_runs_once_per_frame_while_true_then_the_end_action_once()
    {
        int left = 3, actions = 0, ends = 0;
        // Despite its name the helper repeats while the condition is true: each action lowers the
        // count, and after 3, 2 and 1 the condition fails and the end action runs.
        CoroutineActions.DoActionUntilConditionIsTrue(_probe, () => left > 0, () => { actions++; left--; }, () => ends++);
        _host.Step(8);
        Assert.Equal(3, actions);
        Assert.Equal(1, ends);

        int never = 0, endsAtOnce = 0;
        // With a condition false from the start the end action still runs, and does so within the
        // call, as no frame is stepped before the check.
        CoroutineActions.DoActionUntilConditionIsTrue(_probe, () => false, () => never++, () => endsAtOnce++);
        Assert.Equal(0, never);
        Assert.Equal(1, endsAtOnce);
    }

    [Fact]
    public void A_request_replaces_the_running_one_when_its_owner_stops_the_handle_it_kept()
    {
        int first = 0, third = 0;
        Routine? kept = null, c = null;
        RequestInUpdate(() => kept = CoroutineActions.DoActionUntilConditionIsTrue(_probe, () => true, () => first++), 3);
        Assert.NotNull(kept);
        Assert.True(kept!.IsRunning);
        Assert.True(first >= 3);
        // The owner ends the first routine through its handle before asking for the next;
        // otherwise the first condition, which stays true, would keep it running.
        CoroutineActions.Stop(kept);
        c = CoroutineActions.DoActionUntilConditionIsTrue(_probe, () => true, () => third++);
        int firstBefore = first;
        _host.Step(3);
        Assert.NotNull(c);
        Assert.False(kept.IsRunning);
        Assert.True(c!.IsRunning);
        Assert.Equal(firstBefore, first);
        Assert.True(third >= 3);
    }

    /// <summary>
    /// One second is four frames, so the value climbs by 10 / 4 = 2.5 a frame. With no time only
    /// the target is fed, and the flag adds the start value before it.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, new[] { 0f, 2.5f, 5f, 7.5f, 10f })]
    [InlineData(false, 0f, new[] { 10f })]
    [InlineData(true, 0f, new[] { 0f, 10f })]
    public void ChangeFloat_feeds_linear_values_and_ends_exactly_on_the_target(bool insta, float time, float[] expected)
    {
        var values = new List<float>();
        // Ten frames are more than the longest row needs, so a value fed after the target would
        // show up as an extra entry.
        RequestInUpdate(() => CoroutineActions.ChangeFloat(_probe, values.Add, 0, 10, 0, time, insta), 10);
        Assert.Equal(expected, values);
    }

    [Fact]
    public void An_action_that_throws_ends_only_its_routine_and_Stop_ignores_absent_handles()
    {
        int ok = 0;
        // The exception must neither reach this caller nor stop the second routine, which shares
        // the same owner.
        CoroutineActions.OnValueChangeEndless(_probe, () => true, () => throw new InvalidOperationException("bad"));
        var good = CoroutineActions.OnValueChangeEndless(_probe, () => true, () => ok++);
        _host.Step(3);
        Assert.True(ok >= 3);
        CoroutineActions.Stop(null);
        CoroutineActions.Stop(good);
        int after = ok;
        _host.Step(2);
        Assert.Equal(after, ok);
    }

    /// <summary>
    /// Each row starts one helper for a given owner and records a run by extending that owner's
    /// name, so the name tells whose action ran. The caption is more than a label: one ending in
    /// "its object" makes the tests destroy or disable the whole scene object instead of the
    /// component, so keep that ending when renaming.
    /// </summary>
    public static TheoryData<string, Func<Probe, Routine?>> OwnedForms() => new()
    {
        { "after a delay", p => CoroutineActions.ExecuteAction(p, 0.5f, () => p.Name += "+ran") },
        { "handed the owner", p => CoroutineActions.ExecuteAction(p, 0.5f, owner => owner.Name += "+ran") },
        { "once a condition holds", p => CoroutineActions.WaitForConditionAndDoAction(p, () => GameTime.Time > 1f, () => p.Name += "+ran") },
        { "every frame while it holds", p => CoroutineActions.DoActionUntilConditionIsTrue(p, () => true, () => p.Name += "+ran") },
        { "every frame, its object", p => CoroutineActions.DoActionUntilConditionIsTrue(p, () => true, () => p.Name += "+ran") },
        { "every frame it holds, endlessly", p => CoroutineActions.OnValueChangeEndless(p, () => true, () => p.Name += "+ran") },
        { "a float animation", p => CoroutineActions.ChangeFloat(p, _ => p.Name += "+ran", 0, 1, 0.5, 1, false) },
    };

    [Theory]
    [MemberData(nameof(OwnedForms))]
    public void An_owned_action_runs_while_its_owner_lives_and_never_after_it_is_destroyed(string form, Func<Probe, Routine?> start)
    {
        var kept = new SceneObject("kept").AddComponent<Probe>();
        var gone = new SceneObject("gone").AddComponent<Probe>();
        // The kept owner is the control: its action must run within the eight frames, or silence
        // from the other one would prove nothing. The waiting row needs game time above 1 s, and
        // eight frames add two.
        var keptRoutine = start(kept);
        var goneRoutine = start(gone);
        var beforeDestroy = gone.Name; // the every-frame forms already ran once, while their owner lived
        if (form.EndsWith("its object")) World.Destroy(gone.SceneObject);
        else World.Destroy(gone);
        _host.Step(8);

        Assert.Contains("+ran", kept.Name);
        Assert.Equal(beforeDestroy, gone.Name);
        Assert.False(goneRoutine!.IsRunning, "the routine of a destroyed owner keeps running");
        Assert.NotNull(keptRoutine);
    }

    [Theory]
    [MemberData(nameof(OwnedForms))]
    public void An_owned_action_never_runs_while_its_owner_is_disabled_nor_after_it_is_enabled_again(string form, Func<Probe, Routine?> start)
    {
        var kept = new SceneObject("kept").AddComponent<Probe>();
        var off = new SceneObject("off").AddComponent<Probe>();
        var keptRoutine = start(kept);
        var offRoutine = start(off);
        var beforeDisable = off.Name; // the every-frame forms already ran once, while their owner was enabled
        if (form.EndsWith("its object")) off.SceneObject.SetActive(false);
        else off.Enabled = false;
        // Checked before any frame is stepped, so disabling has to end the routine at once and not
        // at its next turn.
        Assert.False(offRoutine!.IsRunning, "the routine of a disabled owner keeps running");
        _host.Step(8);
        // Both switches are turned on whichever was off. Enabling the owner again must not revive
        // a routine that has ended.
        off.SceneObject.SetActive(true);
        off.Enabled = true;
        _host.Step(8);

        Assert.Contains("+ran", kept.Name);
        Assert.Equal(beforeDisable, off.Name);
        Assert.False(offRoutine.IsRunning);
        Assert.NotNull(keptRoutine);
    }

    [Theory]
    [MemberData(nameof(OwnedForms))]
    public void An_owned_action_asked_of_a_disabled_owner_never_starts(string form, Func<Probe, Routine?> start)
    {
        var off = new SceneObject("off").AddComponent<Probe>();
        if (form.EndsWith("its object")) off.SceneObject.SetActive(false);
        else off.Enabled = false;
        var routine = start(off);
        off.SceneObject.SetActive(true);
        off.Enabled = true;
        _host.Step(8);

        Assert.Equal("off", off.Name);
        // A helper may answer a disabled owner with null or with a handle that is not running;
        // both are accepted.
        Assert.False(routine?.IsRunning ?? false);
    }

    [Fact]
    public void An_action_owned_by_nothing_never_runs()
    {
        // The calls below use delays of zero and conditions already met, so only the absent owner
        // can hold the actions back. The end action must stay silent too, and the returned handle
        // is null.
        Probe? none = null;
        Assert.Null(CoroutineActions.ExecuteAction(none, 0f, () => _log.Add("ran")));
        Assert.Null(CoroutineActions.ExecuteAction(none, 0f, _ => _log.Add("ran")));
        Assert.Null(CoroutineActions.WaitForConditionAndDoAction(none, () => true, () => _log.Add("ran")));
        Assert.Null(CoroutineActions.DoActionUntilConditionIsTrue(none, () => true, () => _log.Add("ran"), () => _log.Add("ended")));
        Assert.Null(CoroutineActions.OnValueChangeEndless(none, () => true, () => _log.Add("ran")));
        Assert.Null(CoroutineActions.ChangeFloat(none, _ => _log.Add("ran"), 0, 1, 0, 0, true));
        _host.Step(3);
        Assert.Empty(_log);
    }

    [Fact]
    public void An_owner_destroyed_earlier_in_the_frame_of_its_action_does_not_get_it()
    {
        var gone = new SceneObject("gone").AddComponent<Probe>();
        var flag = false;
        int asked = 0;
        // Both requests are aimed at one frame: 0.5 s is two frames, so the delay runs out in
        // frame asked + 2, where the hook below also sets the flag and destroys the owner. The
        // routines therefore come due while the destruction is only pending, and must already
        // respect it.
        RequestInUpdate(() =>
        {
            asked = GameTime.FrameCount;
            CoroutineActions.ExecuteAction(gone, 0.5, () => _log.Add("after"));
            CoroutineActions.WaitForConditionAndDoAction(gone, () => flag, () => _log.Add("condition"));
        }, 1);
        // Updates run before routines; the destruction is carried out at the end of the frame.
        gone.UpdateHook = () => { if (GameTime.FrameCount == asked + 2) { World.Destroy(gone); flag = true; } };
        _host.Step(6);
        Assert.Empty(_log);
    }
}
