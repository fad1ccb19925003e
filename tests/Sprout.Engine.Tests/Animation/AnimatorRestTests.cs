/*
 * Checks when an animator drops out of the world's per-frame updates and what brings it back.
 * Build makes a controller whose Hidden and Grown states have no clip, with a scaling Grow state
 * between them. The tests step a headless host at 0.1 s a frame and read IsAsleep, the world's
 * live updater count and the current state. An animator may rest only while its state has no clip
 * to play and no timed transition to wait for.
 */
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Animation;

/// <summary>Animators with nothing to do leave the frame loop and come back when something changes.</summary>
[Collection("World")]
public class AnimatorRestTests
{
    private readonly HeadlessHost _host = new(0.1f);

    /// <summary>
    /// The world is static and shared, so it is reset before each test; otherwise animators of
    /// earlier tests would count as live updaters.
    /// </summary>
    public AnimatorRestTests() => HeadlessHost.ResetWorld();

    /// <summary>Hidden (no clip) -> Grow (scale 0 to 1 over 0.5 s, held to 0.7 s) on trigger "grow" -> Grown (no clip) at its end; Hidden -> Late after 3 s when "timed".</summary>
    private static (Animator animator, SceneObject obj) Build(bool timedLeave = false)
    {
        var c = new AnimatorController("Strand");
        c.AddTrigger("grow");
        var clip = new AnimationClip("Grow");
        clip.AddUniformScale("", AnimationCurve.Polyline((0f, 0f), (0.5f, 1f), (0.7f, 1f)));
        var hidden = c.AddState("Hidden");
        // With no clip to take a length from, the state gets its own, which normalised time and
        // exit times are measured against.
        hidden.Length = 2f;
        var grow = c.AddState("Grow", clip);
        var grown = c.AddState("Grown");
        c.DefaultState = hidden;
        hidden.AddTransition(grow).When("grow", AnimatorConditionMode.If);
        grow.AddTransition(grown).AfterExitTime();
        // Exit time is in state lengths: 1.5 * 2 s = 3 s. Waiting for it is what keeps this
        // variant awake.
        if (timedLeave) hidden.AddTransition(c.AddState("Late")).AfterExitTime(1.5f);
        var obj = new SceneObject("Strand");
        obj.Transform.LocalScale = new System.Numerics.Vector3(0.25f);
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = c;
        return (animator, obj);
    }

    [Fact]
    public void A_state_without_a_clip_rests_until_a_trigger_then_plays_and_rests_again()
    {
        var (a, obj) = Build();
        _host.Step(2);
        Assert.True(a.IsAsleep);
        // Taken while the animator sleeps, as a baseline: one more updater when it plays, the same
        // number when it rests again.
        int resting = World.LiveUpdaterCount;

        a.SetTrigger("grow");
        // The trigger itself wakes the animator, before any frame has run.
        Assert.False(a.IsAsleep);
        _host.Step();
        Assert.Equal("Grow", a.GetCurrentStateInfo(0).Name);
        _host.Step(3);
        // Three frames into the growth the scale is about 0.3 / 0.5 = 0.6; the range leaves room
        // for a frame either way.
        Assert.InRange(obj.Transform.LocalScale.X, 0.5f, 0.9f);
        Assert.Equal(resting + 1, World.LiveUpdaterCount);
        // Eight frames in Grow make 0.8 s, past its 0.7 s length, so the exit-time transition has
        // been taken. Grown has no clip, so the scale stays at 1.
        _host.Step(5);
        Assert.Equal("Grown", a.GetCurrentStateInfo(0).Name);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 4);
        _host.Step();
        Assert.True(a.IsAsleep);
        Assert.Equal(resting, World.LiveUpdaterCount);
    }

    [Fact]
    public void A_resting_state_keeps_its_clock_and_a_timed_transition_keeps_the_animator_awake()
    {
        var (resting, _) = Build();
        var (timed, _) = Build(timedLeave: true);
        _host.Step(10);
        Assert.True(resting.IsAsleep);
        Assert.False(timed.IsAsleep);
        // Ten frames of 0.1 s in a 2 s state, though the resting animator was not stepped for most of them.
        Assert.Equal(0.5f, resting.GetCurrentStateInfo(0).NormalizedTime, 2);
        // 35 frames make 3.5 s, past the 3 s exit. Late has neither clip nor transitions, so the
        // animator can rest at last.
        _host.Step(25);
        Assert.Equal("Late", timed.GetCurrentStateInfo(0).Name);
        Assert.True(timed.IsAsleep);
    }

    [Theory]
    [InlineData("play")]
    [InlineData("crossfade")]
    [InlineData("reenable")]
    [InlineData("controller")]
    public void Playing_fading_re_enabling_or_a_new_controller_wake_a_resting_animator(string how)
    {
        var (a, obj) = Build();
        _host.Step(2);
        Assert.True(a.IsAsleep);
        switch (how)
        {
            case "play": a.Play("Grow"); break;
            case "crossfade": a.CrossFade("Grow", 0.2f); break;
            // Play follows the re-enabling, and likewise the new controller below, so that every
            // case runs through Grow and can be checked by the same ending.
            case "reenable": a.Enabled = false; a.Enabled = true; a.Play("Grow"); break;
            default: var c = a.RuntimeAnimatorController; a.RuntimeAnimatorController = c; a.Play("Grow"); break;
        }
        Assert.False(a.IsAsleep);
        // One second covers the 0.7 s clip, with room for the 0.2 s fade.
        _host.Step(10);
        Assert.Equal("Grown", a.GetCurrentStateInfo(0).Name);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 3);
    }
}
