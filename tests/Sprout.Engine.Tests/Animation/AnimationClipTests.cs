/*
 * Checks how an animation clip poses a small object tree, mostly by calling Sample directly and
 * reading the transforms and tint back. Track paths run from the sampled root through child names,
 * and an empty path means the root itself. The last test goes through an Animator instead, because
 * blending two angle poses needs a controller with two states. Objects live in a shared static
 * world, which the constructor resets before each test.
 */
using System.Numerics;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Animation;

[Collection("World")]
public class AnimationClipTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test, so each one starts from a reset
    /// world.
    /// </summary>
    public AnimationClipTests() => HeadlessHost.ResetWorld();

    /// <summary>
    /// Builds Root/Body/Head with the tint on Head alone, so a track reaches it only by the
    /// two-step path "Body/Head".
    /// </summary>
    private static (SceneObject root, SceneObject head, TintedWidget tint) Rig()
    {
        var root = new SceneObject("Root");
        var body = new SceneObject("Body", root.Transform);
        var head = new SceneObject("Head", body.Transform);
        var tint = head.AddComponent<TintedWidget>();
        return (root, head, tint);
    }

    [Fact]
    public void Sample_writes_position_scale_colour_and_active_tracks_through_paths()
    {
        var (root, head, tint) = Rig();
        var hat = new SceneObject("Hat", root.Transform);
        var clip = new AnimationClip("Wave");
        clip.AddTrack("", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1f, 4f));
        clip.AddUniformScale("Body/Head", AnimationCurve.Linear(0f, 1f, 1f, 3f));
        clip.AddTrack("Body/Head", AnimatedProperty.ColorG, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        clip.AddTrack("Body/Head", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 1f, 0.5f));
        // The steep drop between 0.4 and 0.6 leaves both sample times on flat parts of the curve:
        // 1 at 0.1 s and 0 at 0.75 s.
        clip.AddTrack("Hat", AnimatedProperty.Active, AnimationCurve.Polyline((0f, 1f), (0.4f, 1f), (0.6f, 0f), (1f, 0f)));
        // No object matches this path, so the track must be skipped without disturbing the others.
        clip.AddTrack("Missing/Child", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));

        clip.Sample(root, 0.75f);

        Assert.Equal(3f, root.Transform.LocalPosition.Y, 4);
        Assert.Equal(new Vector3(2.5f), head.Transform.LocalScale);
        // Only green moves, to 1 - 0.75 = 0.25. The Alpha track goes to the widget's separate
        // Alpha (1 - 0.5 * 0.75 = 0.625), so the colour's own fourth channel stays 1.
        Assert.Equal(new Color(1f, 0.25f, 1f, 1f), tint.Color);
        Assert.Equal(0.625f, tint.Alpha, 4);
        Assert.False(hat.ActiveSelf);
        Assert.Equal(1f, clip.Length);

        // Sampling backwards must switch the hat on again, so path lookup has to find inactive
        // objects too.
        clip.Sample(root, 0.1f);
        Assert.True(hat.ActiveSelf);
    }

    /// <summary>
    /// The curve gives x = time over a 2 s clip, so x shows the wrapped time itself. For example,
    /// PingPong at 2.5 s is 0.5 s into the way back: 2 - 0.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 2.5f, 2f)]
    [InlineData(WrapMode.ClampForever, -1f, 0f)]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(WrapMode.Loop, 4f, 0f)]
    [InlineData(WrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 3f, 1f)]
    public void Sample_wraps_time_by_the_clip_mode(WrapMode mode, float time, float expectedX)
    {
        var root = new SceneObject("Root");
        var clip = new AnimationClip { WrapMode = mode };
        clip.AddTrack("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 2f, 2f));

        clip.Sample(root, time);

        Assert.Equal(expectedX, root.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_colour_track_on_an_object_without_a_colour_component_changes_nothing()
    {
        var root = new SceneObject("Root");
        var clip = new AnimationClip();
        clip.AddTrack("", AnimatedProperty.ColorR, AnimationCurve.Constant(0f, 1f, 0.2f));
        // A second track in the same clip shows that the colour track is passed over without
        // stopping the rest.
        clip.AddTrack("", AnimatedProperty.EulerY, AnimationCurve.Constant(0f, 1f, 90f));

        clip.Sample(root, 0.5f);

        Assert.Equal(90f, root.Transform.LocalEulerAngles.Y, 3);
    }

    /// <summary>Angles read back as 0..360, so a cross-fade has to take the short way round, whichever side it starts on.</summary>
    [Theory]
    [InlineData(-28f, 0f)]
    [InlineData(28f, 0f)]
    [InlineData(-28f, 28f)]
    [InlineData(350f, 10f)]
    public void A_cross_fade_between_angles_turns_the_short_way_and_ends_on_the_new_pose(float from, float to)
    {
        var root = new SceneObject("Figure");
        var leg = new SceneObject("Leg", root.Transform).Transform;
        var bent = new AnimationClip("Bent") { WrapMode = WrapMode.Loop, Length = 1f };
        bent.AddTrack("Leg", AnimatedProperty.EulerX, AnimationCurve.Constant(0f, 1f, from));
        var straight = new AnimationClip("Straight") { WrapMode = WrapMode.Loop, Length = 1f };
        straight.AddTrack("Leg", AnimatedProperty.EulerX, AnimationCurve.Constant(0f, 1f, to));
        var controller = new AnimatorController("Legs");
        controller.DefaultState = controller.AddState("Bent", bent);
        controller.AddState("Straight", straight);
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        // Puts the leg into the Bent pose first, so that the fade has a pose to start from.
        animator.Update(0.1f);

        animator.CrossFade("Straight", 0.25f);
        // The signed shortest difference: 350 to 10 gives 20, not 340.
        float span = MathF.Abs(MathX.DeltaAngle(from, to));
        float widest = 0f;
        // Thirty frames of 1/60 s make 0.5 s, twice the fade, so the end pose is settled when it
        // is checked.
        for (int i = 0; i < 30; i++)
        {
            animator.Update(1f / 60f);
            // Measures the turn away from the starting pose. Blending -28, read back as 332,
            // straight down to 0 would swing through about 166 and show up here.
            widest = MathF.Max(widest, MathX.Angle(leg.LocalRotation, MathX.Euler(from, 0f, 0f)));
        }
        Assert.True(widest <= span + 0.5f, $"turned {widest:0} degrees for a change of {span:0}");
        Assert.True(MathX.Angle(leg.LocalRotation, MathX.Euler(to, 0f, 0f)) < 0.5f, $"ends at {leg.LocalEulerAngles}");
    }
}
