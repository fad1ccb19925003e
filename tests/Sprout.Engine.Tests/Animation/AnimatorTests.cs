/*
 * Exercises the animator's state machine: parameters, conditions, exit times, direct plays,
 * cross-fades and template copies. Build sets up one small controller whose clips write distinct x
 * and y values, so an object's position tells which state posed it and how far along it is. Most
 * tests set a parameter, step the host and then check both the state info and the position. Play
 * and Update are called directly where a pose or fade has to be checked without running host
 * frames.
 */
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Animation;

[Collection("World")]
public class AnimatorTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding: 4 frames
    /// are exactly 0.5 s.
    /// </summary>
    private readonly HeadlessHost _host = new(0.125f);

    /// <summary>
    /// Runs before each test, so no animator left by an earlier one is stepped along with this
    /// one's.
    /// </summary>
    public AnimatorTests() => HeadlessHost.ResetWorld();

    /// <summary>Idle (x = 0) -> Walk (x from 0 to 10 over 1 s, loops) on bool "walk"; any -> Jump (y = 5, 0.5 s) on trigger "jump", back to Idle at its end.</summary>
    private static (Animator animator, SceneObject obj) Build()
    {
        var c = new AnimatorController("Hero");
        c.AddBool("walk");
        c.AddTrigger("jump");
        c.AddInt("mood", 2);
        c.AddFloat("speed", 1.5f);

        var idleClip = new AnimationClip("Idle") { Length = 1f };
        idleClip.AddTrack("", AnimatedProperty.PositionX, AnimationCurve.Constant(0f, 1f, 0f));
        // Idle writes y as well as x. Jump leaves y at 5 and Walk has no y track, so this track is
        // what brings the object back down.
        idleClip.AddTrack("", AnimatedProperty.PositionY, AnimationCurve.Constant(0f, 1f, 0f));
        var walkClip = new AnimationClip("Walk");
        // No length is set here; it comes from the last key, 1 s, which makes x ten times the
        // normalised time.
        walkClip.AddTrack("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));
        var jumpClip = new AnimationClip("Jump") { Length = 0.5f };
        jumpClip.AddTrack("", AnimatedProperty.PositionY, AnimationCurve.Constant(0f, 0.5f, 5f));

        var idle = c.AddState("Idle", idleClip);
        idle.Loop = true;
        var walk = c.AddState("Walk", walkClip);
        walk.Loop = true;
        var jump = c.AddState("Jump", jumpClip);
        idle.AddTransition(walk).When("walk", AnimatorConditionMode.If);
        walk.AddTransition(idle).When("walk", AnimatorConditionMode.IfNot);
        // Not tied to a source state, so the trigger works from Idle and Walk alike.
        c.AddAnyStateTransition(jump).When("jump", AnimatorConditionMode.If);
        jump.AddTransition(idle).AfterExitTime();
        // No clip and no transition leads here, so only a direct Play reaches it. It shows that a
        // state can carry its own length.
        c.AddState("Sad").Length = 2f;

        var obj = new SceneObject("Hero");
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = c;
        return (animator, obj);
    }

    [Fact]
    public void Parameters_start_at_their_defaults_and_keep_what_is_set()
    {
        var (a, _) = Build();
        Assert.False(a.GetBool("walk"));
        Assert.Equal(2, a.GetInteger("mood"));
        Assert.Equal(1.5f, a.GetFloat("speed"));

        a.SetBool("walk", true);
        a.SetInteger("mood", -4);
        a.SetFloat("speed", 0.25f);
        a.SetBool("nope", true); // unknown names are only reported

        Assert.True(a.GetBool("walk"));
        Assert.Equal(-4, a.GetInteger("mood"));
        Assert.Equal(0.25f, a.GetFloat("speed"));
        // A name the controller doesn't have reads as false even after the attempt to set it.
        Assert.False(a.GetBool("nope"));
        Assert.True(a.HasState("Walk"));
        Assert.False(a.HasState("Run"));
    }

    [Fact]
    public void A_bool_moves_between_states_and_the_state_clip_drives_the_object()
    {
        var (a, obj) = Build();
        _host.Step(2);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));

        a.SetBool("walk", true);
        _host.Step(1); // takes the transition
        // The new state starts at time 0 in the frame that takes the transition, so only these 3
        // frames count: 3 * 0.125 = 0.375, and x = 3.75.
        _host.Step(3);
        var info = a.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Walk"));
        Assert.False(info.IsName("Idle"));
        Assert.Equal(0.375f, info.NormalizedTime, 3);
        Assert.Equal(3.75f, obj.Transform.LocalPosition.X, 3);

        a.SetBool("walk", false);
        _host.Step(1);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
        // Idle's clip is applied in the same frame as the transition, so x is already 0.
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_spent_then_exit_time_returns_to_idle()
    {
        var (a, obj) = Build();
        a.SetTrigger("jump");
        _host.Step(1);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Jump"));
        // A trigger can be read like a bool; false here means the transition has used it up.
        Assert.False(a.GetBool("jump"));
        Assert.Equal(5f, obj.Transform.LocalPosition.Y, 3);

        _host.Step(3); // 0.375 s of a 0.5 s state
        Assert.True(a.GetCurrentStateInfo(0).IsName("Jump"));
        // The fourth frame brings the state to exactly 0.5 s. Reaching the exit time is enough; it
        // need not be passed.
        _host.Step(1);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, obj.Transform.LocalPosition.Y, 3);

        _host.Step(5); // the spent trigger does not jump again
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_and_NaN_keeps_the_time()
    {
        var (a, obj) = Build();
        a.Play("Walk", 0, 0.5f);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Walk"));
        // Play poses the object at once, with no frame run in between: half of Walk is x = 5.
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);

        a.Play("Walk", 0, float.NaN);
        Assert.Equal(0.5f, a.GetCurrentStateInfo(0).NormalizedTime, 3);

        // Without a time, Play starts the state over, even though it is the current one.
        a.Play("Walk");
        Assert.Equal(0f, a.GetCurrentStateInfo(0).NormalizedTime, 3);

        // An unknown state name leaves the current state playing.
        a.Play("Nowhere");
        Assert.True(a.GetCurrentStateInfo(0).IsName("Walk"));

        a.Play("Sad");
        var sad = a.GetCurrentStateInfo(0);
        Assert.Equal(2f, sad.Length);
        Assert.False(sad.Loop);
    }

    [Fact]
    public void A_cross_fade_blends_halfway_and_ends_in_the_target_state()
    {
        var (a, obj) = Build();
        a.Play("Walk", 0, 0.5f); // x = 5
        // The fade is driven by Update alone, so its weight is easy to follow: 0.2 of 0.4 s is one
        // half.
        a.CrossFade("Idle", 0.4f);

        a.Update(0.2f);
        Assert.True(a.IsInTransition(0));
        // During a fade the current state is still the one being left, and the target shows up
        // only as the next state.
        Assert.True(a.GetCurrentStateInfo(0).IsName("Walk"));
        Assert.True(a.GetNextStateInfo(0).IsName("Idle"));
        Assert.Equal(3.5f, obj.Transform.LocalPosition.X, 3); // walk at 0.7 s = 7, halfway to idle's 0

        // The fade time is now used up, so the target becomes the current state and Walk no longer
        // adds to x.
        a.Update(0.2f);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Animator_speed_scales_state_time()
    {
        var (a, _) = Build();
        // Needed to stay in Walk: while "walk" is false, its transition to Idle would be taken
        // when the host steps.
        a.SetBool("walk", true);
        a.Play("Walk");
        a.Speed = 2f;
        // 2 frames * 0.125 s * speed 2 = 0.5 s of a 1 s state.
        _host.Step(2);
        Assert.Equal(0.5f, a.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Switching_the_object_off_and_on_starts_over_unless_asked_to_keep_the_state()
    {
        var (a, obj) = Build();
        a.Play("Walk", 0, 0.5f);
        obj.SetActive(false);
        obj.SetActive(true);
        // By default, switching back on enters the default state again and forgets Walk. No frame
        // runs here, so the "walk" condition plays no part in either result.
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));

        a.KeepStateOnDisable = true;
        a.Play("Walk", 0, 0.5f);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Walk"));
    }

    [Fact]
    public void An_animator_without_a_controller_ignores_every_call()
    {
        // Without a controller there are no parameters or states. Calls must return quietly, and
        // the state info matches no name.
        var a = new SceneObject("Bare").AddComponent<Animator>();
        a.SetBool("IsShow", true);
        a.SetTrigger("FadeIn");
        a.Play("Idle");
        _host.Step(1);
        Assert.False(a.GetBool("IsShow"));
        Assert.False(a.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_template_copy_plays_independently_of_its_original()
    {
        var template = SceneObject.CreateTemplate("Hero");
        var (a, _) = Build();
        // Both copies take this one controller object. Parameter values and the current state
        // belong to each animator, so setting "walk" on the first must leave the second in Idle.
        template.AddComponent<Animator>().RuntimeAnimatorController = a.RuntimeAnimatorController;

        var first = World.Instantiate(template, null).GetComponent<Animator>()!;
        var second = World.Instantiate(template, null).GetComponent<Animator>()!;
        first.SetBool("walk", true);
        _host.Step(1);

        Assert.Same(first.RuntimeAnimatorController, second.RuntimeAnimatorController);
        Assert.True(first.GetCurrentStateInfo(0).IsName("Walk"));
        Assert.True(second.GetCurrentStateInfo(0).IsName("Idle"));
    }
}
