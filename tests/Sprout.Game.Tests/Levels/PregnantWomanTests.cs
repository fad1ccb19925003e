/*
 * Tests the woman's turn, the particle effect that goes with it, and the newborn and belly state.
 * Woman wires up a small scene with a turn of 90 degrees in 1 second, and LevelWorld moves time on
 * by a tenth of a second per frame, so the expected angles and delays can be counted in frames.
 */
using Sprout.Engine;
using Sprout.Engine.Particles;
using Sprout.Game.Levels;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels;

[Collection(GlobalStateCollection.Name)]
public class PregnantWomanTests
{
    private readonly LevelWorld _world = new();

    private static PregnantWoman Woman(out SceneObject newborn, out RotationEffect effect)
    {
        var root = new SceneObject("Woman");
        // Kept inactive until its fields are filled, so the component does not wake up with empty
        // references.
        root.SetActive(false);
        newborn = new SceneObject("Newborn");
        newborn.SetActive(false);
        effect = new SceneObject("Effect").AddComponent<RotationEffect>();
        effect._tornado = NewSystem("Tornado");
        effect._sparkles = NewSystem("Sparkles");
        var w = root.AddComponent<PregnantWoman>();
        w._newBorn = newborn;
        w._rotationEffect = effect;
        w._rotationAngle = 90f;
        w._rotationTime = 1f;
        root.SetActive(true);
        return w;
    }

    private static ParticleSystem NewSystem(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        // Turned off while the object is inactive; otherwise activating it could start the system
        // before the effect does.
        ps.PlayOnAwake = false;
        o.SetActive(true);
        return ps;
    }

    [Fact]
    public void One_turn_runs_for_its_time_and_a_second_start_turns_for_one_frame_only()
    {
        var w = Woman(out _, out _);
        w.StartRotation();
        _world.Seconds(2f);
        Assert.False(w.IsRotating);
        float yaw = w.Transform.EulerAngles.Y;
        // Each frame turns 90 x 0.1 = 9 degrees: ten frames give 90 and one extra frame 99, both
        // within the range.
        Assert.InRange(yaw, 89f, 100f);
        w.StartRotation();
        _world.Host.Step(1);
        Assert.False(w.IsRotating);
        // The used-up time is not reset by a second start, so one frame adds 9 degrees and the
        // turn ends. The last argument compares to one decimal place.
        Assert.Equal(yaw + 9f, w.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_effect_plays_the_tornado_then_the_sparkles_then_stops_the_tornado()
    {
        var w = Woman(out _, out var effect);
        _world.Host.Step(1);
        effect._sparklesPlayDelay = 0.2f;
        effect._tornadoStopDelay = 0.5f;
        w.StartRotation();
        Assert.True(effect._tornado!.IsPlaying);
        Assert.False(effect._sparkles!.IsPlaying);
        // At 0.3 seconds the sparkles' delay of 0.2 has passed but the tornado's 0.5 has not; the
        // next wait brings it to 0.8, past both.
        _world.Seconds(0.3f);
        Assert.True(effect._sparkles.IsPlaying);
        Assert.True(effect._tornado.IsEmitting);
        _world.Seconds(0.5f);
        Assert.False(effect._tornado.IsEmitting);
    }

    [Fact]
    public void The_newborn_appears_and_the_belly_target_follows_and_resets()
    {
        var w = Woman(out var newborn, out _);
        w.UpdateTargetAnimTime(0.7f);
        Assert.Equal(0.7f, w.TargetAnimTime);
        w.RemoveBelly();
        Assert.Equal(0f, w.TargetAnimTime);
        w.AddNewBorn();
        Assert.True(newborn.ActiveSelf);
    }
}
