/*
 * Checks that CameraShake displaces its targets for a set time and then restores their starting
 * local positions, even if a second shake is asked for meanwhile.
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
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        a.LocalPosition = new Vector3(1f, 2f, 3f);
        var shake = new SceneObject("Shake").AddManager<CameraShake>();
        shake.Targets.AddRange(new[] { a, b });
        shake.Duration = 1f;
        shake.Magnitude = 0.5f;
        _world.Host.Step(1);
        shake.Shake();
        _world.Host.Step(2);
        Assert.True(shake.IsShaking);
        Assert.NotEqual(new Vector3(1f, 2f, 3f), a.LocalPosition);
        // The shake moves x and y only; depth is kept.
        Assert.Equal(3f, a.LocalPosition.Z);
        // Moves b during the shake. Had the second call recorded start positions anew, b would end
        // with this offset instead of at zero.
        b.LocalPosition += new Vector3(0f, 0f, 9f);
        shake.Shake();
        _world.Seconds(1.5f);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(1f, 2f, 3f), a.LocalPosition);
        Assert.Equal(Vector3.Zero, b.LocalPosition);
    }
}
