/*
 * Checks how CameraMover travels to a target, when it stops and which speed it uses. The
 * constructor builds one mover with a speed of 2, and each test then gives it a target and lets
 * the world run for some simulated seconds, long enough for the smoothed motion to settle.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.CameraRig;
using Sprout.Game.Tests.Levels;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.CameraRig;

[Collection(GlobalStateCollection.Name)]
public class CameraMoverTests
{
    private readonly LevelWorld _world = new();
    private readonly CameraMover _mover;
    private readonly Transform _target = new SceneObject("Target").Transform;

    public CameraMoverTests()
    {
        var rig = new SceneObject("Rig");
        // The rig is inactive while the mover is added, so Smooth is already 2 when the component
        // wakes and can become DefaultSmooth.
        rig.SetActive(false);
        _mover = rig.AddManager<CameraMover>();
        _mover.Smooth = 2f;
        rig.SetActive(true);
        _ = CameraMover.Instance;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_moving_target_is_followed_only_while_always_moving(bool alwaysMoving, bool stillMoving)
    {
        _mover.IsAlwaysMoving = alwaysMoving;
        _target.Position = new Vector3(0f, 0f, 5f);
        _mover.SetAndMoveToTarget(_target, false, -1f);
        _world.Seconds(8f);
        Assert.Equal(stillMoving, _mover.IsMove);
        Assert.True(Vector3.DistanceSquared(_mover.Transform.Position, _target.Position) < 0.05f);
        _target.Position = new Vector3(3f, 0f, 5f);
        _world.Seconds(8f);
        float gap = Vector3.Distance(_mover.Transform.Position, _target.Position);
        // The target has moved 3 units, so a mover that stopped at the old place stays about 3
        // away.
        if (stillMoving) Assert.True(gap < 0.1f); else Assert.True(gap > 2.9f);
    }

    [Fact]
    public void A_move_speed_leaves_the_default_speed_alone()
    {
        _mover.SetAndMoveToTarget(_target, false, 4f);
        Assert.Equal(4f, _mover.Smooth);
        Assert.Equal(2f, _mover.DefaultSmooth);
        // A speed of -1 selects the default again, and true places the camera on the target at
        // once, without a step.
        _mover.SetAndMoveToTarget(_target, true, -1f);
        Assert.Equal(2f, _mover.Smooth);
        Assert.Equal(_target.Position, _mover.Transform.Position);
    }

    [Fact]
    public void Moving_back_to_the_default_view_stops_within_the_reach_distance()
    {
        _target.Position = new Vector3(0f, 4f, 0f);
        _mover.SetAndMoveToTarget(_target, true, -1f);
        _mover.MoveAtDefaultPosition();
        _world.Seconds(10f);
        Assert.False(_mover.IsMove);
        Assert.True(Vector3.Distance(_mover.Transform.Position, _mover.DefaultPosition) <= _mover.ReachDistance);
    }
}
