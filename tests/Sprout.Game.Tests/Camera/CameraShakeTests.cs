/*
 * Runs one CameraShake over two targets and checks that positions change during the shake and are
 * restored after it. Z must stay untouched.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.CameraRig;
using Sprout.Game.Tests.Levels;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.CameraRig;

[Collection(GlobalStateCollection.Name)]
public class CameraShakeTests
{
    private readonly LevelWorld _world = new();

    [Fact]
    public void A_shake_moves_the_targets_and_puts_them_back_and_a_second_shake_meanwhile_does_nothing()
    {
        var a = new SceneObject("A").transform;
        var b = new SceneObject("B").transform;
        a.localPosition = new Vector3(1f, 2f, 3f);
        var shake = new SceneObject("Shake").AddComponent<CameraShake>();
        shake.targets.AddRange(new[] { a, b });
        shake.duration = 1f;
        shake.magnitude = 0.5f;
        _world.Host.Step(1);
        shake.Shake();
        _world.Host.Step(2);
        Assert.True(shake.isShaking);
        Assert.NotEqual(new Vector3(1f, 2f, 3f), a.localPosition);
        Assert.Equal(3f, a.localPosition.Z);
        // Moving b during the shake exposes a second start: had the second Shake recorded
        // positions again, b would end up near Z 9. Ending at zero shows that the first recording
        // was kept.
        b.localPosition += new Vector3(0f, 0f, 9f);
        shake.Shake();
        _world.Seconds(1.5f);
        Assert.False(shake.isShaking);
        Assert.Equal(new Vector3(1f, 2f, 3f), a.localPosition);
        Assert.Equal(Vector3.Zero, b.localPosition);
    }
}
