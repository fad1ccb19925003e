/*
 * Checks the simpler clip player, which runs named clips directly, without a controller or states.
 * Player builds an object with two 1 s clips whose x ranges don't overlap: Idle covers 0 to 1 and
 * Loop 10 to 20. The x position therefore shows which clip posed the object and at what time, also
 * in the middle of a blend. Tests reach a clip's playing state through the player's indexer to
 * read or change its time and wrap mode.
 */
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Animation;

[Collection("World")]
public class LegacyAnimationTests
{
    /// <summary>
    /// Eight of these frames make up one whole clip, with no rounding.
    /// </summary>
    private readonly HeadlessHost _host = new(0.125f);

    public LegacyAnimationTests() => HeadlessHost.ResetWorld();

    private static AnimationClip Slide(string name, float from, float to) // 1 s along x
    {
        var clip = new AnimationClip(name);
        clip.AddTrack("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, from, 1f, to));
        return clip;
    }

    private static (LegacyAnimation player, SceneObject obj) Player(bool playAutomatically = false)
    {
        var obj = new SceneObject("Prop");
        // The object stays off while it is set up. Enabling starts the default clip, so the flag
        // and the clip have to be in place first.
        obj.SetActive(false);
        var player = obj.AddComponent<LegacyAnimation>();
        player.PlayAutomatically = playAutomatically;
        player.Clip = Slide("Idle", 0f, 1f);
        player.AddClip(Slide("Loop", 10f, 20f));
        obj.SetActive(true);
        return (player, obj);
    }

    [Fact]
    public void The_default_clip_plays_when_enabled_and_a_once_clip_stops_at_its_end()
    {
        var (p, obj) = Player(playAutomatically: true);
        Assert.True(p.IsPlaying("Idle"));

        _host.Step(4);
        Assert.Equal(0.5f, obj.Transform.LocalPosition.X, 4);
        Assert.Equal(0.5f, p["Idle"]!.NormalizedTime, 4);

        _host.Step(4);
        // After 8 frames the clip has reached its 1 s end and stopped, but the object keeps the
        // last pose.
        Assert.False(p.IsAnyPlaying);
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// Loop at 1.25 s is 0.25 into the clip, x = 12.5; PingPong is on its way back at 0.75, x =
    /// 17.5. ClampForever and Once both hold x = 20, but only Once stops playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 12.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 17.5f, true)]
    [InlineData(WrapMode.ClampForever, 1.5f, 20f, true)]
    [InlineData(WrapMode.Once, 1.5f, 20f, false)]
    public void Wrap_modes_decide_the_pose_and_whether_the_clip_keeps_playing(WrapMode mode, float seconds, float expectedX, bool stillPlaying)
    {
        var (p, obj) = Player();
        p["Loop"]!.WrapMode = mode;
        Assert.True(p.Play("Loop"));

        // The cast loses nothing: 1.25 / 0.125 is exactly 10 frames and 1.5 / 0.125 exactly 12.
        _host.Step((int)(seconds / 0.125f));

        Assert.Equal(expectedX, obj.Transform.LocalPosition.X, 3);
        Assert.Equal(stillPlaying, p.IsPlaying("Loop"));
    }

    [Fact]
    public void Play_of_another_clip_stops_the_first_and_an_unknown_name_plays_nothing()
    {
        var (p, _) = Player();
        // With no name, Play takes the default clip, Idle.
        p.Play();
        p.Play("Loop");
        Assert.False(p.IsPlaying("Idle"));
        Assert.True(p.IsPlaying("Loop"));

        // A failed Play reports false and must not stop the clip already running.
        Assert.False(p.Play("Missing"));
        Assert.True(p.IsPlaying("Loop"));
        Assert.Null(p["Missing"]);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_clips_and_ends_with_only_the_target()
    {
        var (p, obj) = Player();
        // Idle reaches its 1 s end just as the fade finishes (0.5 + 0.5). Looping keeps it from
        // stopping by itself, so it is the fade that ends it.
        p.WrapMode = WrapMode.Loop;
        p.Play("Idle");
        _host.Step(4); // idle at 0.5
        p.CrossFade("Loop", 0.5f);

        _host.Step(2); // idle at 0.75, loop at 0.25, weights 0.5 each
        Assert.Equal((0.75f + 12.5f) / 2f, obj.Transform.LocalPosition.X, 3);
        Assert.True(p.IsPlaying("Idle"));

        _host.Step(2);
        Assert.False(p.IsPlaying("Idle"));
        Assert.True(p.IsPlaying("Loop"));
        // Loop has run for 0.5 s since the fade began and now has full weight: 10 + 10 * 0.5 = 15.
        Assert.Equal(15f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Setting_a_state_time_and_sampling_poses_the_object_at_once_and_Stop_rewinds()
    {
        var (p, obj) = Player();
        p.Play("Loop");
        p["Loop"]!.Time = 0.8f;
        // Setting the time only moves the clip's clock; Sample applies the pose without a frame:
        // 10 + 10 * 0.8 = 18.
        p.Sample();
        Assert.Equal(18f, obj.Transform.LocalPosition.X, 3);

        p.Stop();
        Assert.False(p.IsAnyPlaying);
        Assert.Equal(0f, p["Loop"]!.Time);
    }
}
