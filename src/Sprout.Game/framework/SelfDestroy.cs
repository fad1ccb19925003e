using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Destroys its object <see cref="destroyTime"/> seconds of game time after it is created.</summary>
public sealed class SelfDestroy : Component
{
    public float destroyTime;

    private float _createdAt;

    protected override void OnCreate() => _createdAt = GameTime.time;

    // The time is read when checked, so a delay set right after the component is added still counts.
    protected override void OnUpdate()
    {
        if (GameTime.time + 1e-4f >= _createdAt + destroyTime) World.Destroy(sceneObject);
    }
}
