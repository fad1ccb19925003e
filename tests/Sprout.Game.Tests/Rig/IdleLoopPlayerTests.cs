/*
 * Checks two players that run an idle clip once and then a looping clip: one drives a
 * LegacyAnimation, the other the states of an Animator. Legacy and Animated build an object with
 * one numbered pair of clips, a test calls RunAnim with the pair's number, and host steps let the
 * idle run out. The legacy tests ask the player what is playing, while the animator tests read log
 * lines and the current state. World loading, the host and the captured log come from the
 * CoreWorld base, and Load has to come first.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Rig;
using Sprout.Game.Tests.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Rig;

[Collection(GlobalStateCollection.Name)]
public sealed class IdleLoopPlayerTests : CoreWorld
{
    // Each clip holds its own x position, so the object's x tells which clip wrote the pose last.
    private static AnimationClip Clip(string name, float length, float x, WrapMode mode = WrapMode.Once)
    {
        var clip = new AnimationClip(name) { WrapMode = mode };
        // Both ends of the line have the same value, so x stays constant for the whole clip.
        clip.AddTrack("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, x, length, x));
        return clip;
    }

    /// <summary>
    /// The clip names matter: the tests look up playing clips, animator states and log lines by
    /// them.
    /// </summary>
    private static readonly AnimationClip Idle = Clip("Idle", 0.5f, 1f), Loop = Clip("Loop", 1f, 2f, WrapMode.Loop);

    private static AnimationControlEntity Legacy(bool idle, bool loop, bool fading)
    {
        var o = new SceneObject("Prop");
        // The object stays inactive while its components are added and filled in, so that they
        // wake up only when the setup is complete.
        o.SetActive(false);
        var player = o.AddComponent<LegacyAnimation>();
        player.PlayAutomatically = false;
        var entity = o.AddComponent<AnimationControlEntity>();
        // A missing idle is a null entry at index 0, while a missing loop leaves its list empty,
        // so RunAnim(0) meets both an empty slot and an index past the end.
        entity.IdleClip.Add(idle ? Idle : null);
        if (loop) entity.LoopClip.Add(Loop);
        entity.IsFading = fading;
        // With fading on, the switch has to begin one fade time before the idle ends: 0.5 - 0.2 =
        // 0.3 s.
        entity.FadeTime = 0.2f;
        o.SetActive(true);
        return entity;
    }

    /// <summary>
    /// Both frame numbers count from RunAnim. In the first row the idle is still playing after 4
    /// frames and the loop has taken over by frame 6.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 4, "Idle", 6, "Loop")]   // idle for 0.5 s, then the loop
    [InlineData(true, true, true, 2, "Idle", 5, "Loop")]    // faded: the switch starts at 0.3 s, the loop owns it after the fade
    [InlineData(false, true, false, 0, "", 1, "Loop")]      // no idle: the loop on the next step
    [InlineData(true, false, false, 4, "Idle", 8, "")]      // no loop: the idle ends once and nothing follows
    public void The_idle_clip_runs_once_then_the_loop_clip_repeats(bool idle, bool loop, bool fading,
        int framesA, string playingA, int framesB, string playingB)
    {
        Load();
        var entity = Legacy(idle, loop, fading);
        var player = entity.AnimationComponent!;
        entity.RunAnim(0);
        Host.Step(framesA);
        Assert.Equal(playingA, Playing(player));
        // Only the difference is stepped, because framesB includes the frames already run.
        Host.Step(framesB - framesA);
        Assert.Equal(playingB, Playing(player));
        Assert.Equal(loop ? WrapMode.Loop : WrapMode.Once, player.WrapMode);
        if (loop)
        {
            Host.Step(25); // the loop keeps going
            Assert.True(player.IsPlaying("Loop"));
        }
    }

    /// <summary>
    /// During a fade both clips play at once. The loop counts as the current clip only at
    /// practically full weight or once the idle has stopped; until then the answer is Idle.
    /// </summary>
    private static string Playing(LegacyAnimation player) =>
        player.IsPlaying("Loop") && (player["Loop"]!.Weight >= 0.999f || !player.IsPlaying("Idle")) ? "Loop"
        : player.IsPlaying("Idle") ? "Idle" : "";

    [Fact]
    public void Running_a_pair_again_before_its_idle_ends_cancels_the_pending_switch()
    {
        Load();
        var entity = Legacy(true, true, false);
        var player = entity.AnimationComponent!;
        entity.RunAnim(0);
        Host.Step(3);
        entity.RunAnim(0); // starts the idle over: the first switch at 0.5 s must not fire
        // Six frames have now passed since the first run, enough for its switch to show the loop,
        // but only three since the second. Seeing Idle here proves that the first switch was
        // dropped.
        Host.Step(3);
        Assert.Equal("Idle", Playing(player));
        Host.Step(3);
        Assert.Equal("Loop", Playing(player));
    }

    private AnimatorControlEntity Animated(bool idle, bool loop)
    {
        var controller = new AnimatorController("Pair");
        controller.AddState("Rest");
        controller.AddState(Idle.Name, Idle);
        controller.AddState(Loop.Name, Loop);
        var o = new SceneObject("Character");
        o.SetActive(false);
        // The animator sits on a child, so the entity has to search below its own object to find
        // it.
        var model = new SceneObject("Model", o.Transform);
        model.AddComponent<Animator>().RuntimeAnimatorController = controller;
        var entity = o.AddComponent<AnimatorControlEntity>();
        entity.IdleAnimations.Add(idle ? Idle : null);
        entity.LoopAnimations.Add(loop ? Loop : null);
        o.SetActive(true);
        return entity;
    }

    /// <summary>
    /// Without a loop the animator stays in the Idle state after the clip ends, so that row expects
    /// Idle; the row without an idle has no second message to wait for.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Play idle Idle", "On animation idle end, loop Loop", "Loop")]
    [InlineData(true, false, "Play idle Idle", "On animation idle end, no loop to run", "Idle")]
    [InlineData(false, true, "No idle, but have loop animation to play Loop", null, "Loop")]
    public void The_animator_variant_watches_the_idle_state_to_its_end_then_plays_the_loop(bool idle, bool loop,
        string first, string? second, string stateAfter)
    {
        Load();
        var entity = Animated(idle, loop);
        Assert.NotNull(entity.Animator); // found on the child
        entity.RunAnim(0);
        Assert.True(LogLines.Contains(first));
        Host.Step(3);
        // After three frames the idle is still running, so its end must not have been reported
        // yet.
        if (second != null) Assert.False(LogLines.Contains(second));
        Host.Step(4);
        if (second != null) Assert.True(LogLines.Contains(second));
        Assert.True(entity.Animator!.GetCurrentStateInfo(0).IsName(stateAfter));
        Assert.False(entity.IsListenForAnimationChange);
    }

    [Fact]
    public void A_number_beyond_both_lists_does_nothing_and_a_missing_animator_is_reported()
    {
        Load();
        var entity = Animated(true, true);
        // Each list holds one entry, so 3 is out of range for both and must not start the watch
        // for the idle's end.
        entity.RunAnim(3);
        Assert.False(entity.IsListenForAnimationChange);
        // This object is active when the component is added, so the failed search is logged at
        // once and no frame has to be stepped.
        var bare = new SceneObject("Bare").AddComponent<AnimatorControlEntity>();
        Assert.Null(bare.Animator);
        Assert.True(LogLines.Contains("Animator for Bare didn't found"));
    }
}
