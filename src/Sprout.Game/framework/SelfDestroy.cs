using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Destroys its object <see cref="DestroyTime"/> seconds of game time after it is created.</summary>
public sealed class SelfDestroy : Component
{
    public float DestroyTime;

    private float _createdAt;

    protected override void OnCreate() => _createdAt = GameTime.Time;

    // The time is read when checked, so a delay set right after the component is added still counts.
    protected override void OnUpdate()
    {
        if (GameTime.Time + 1e-4f >= _createdAt + DestroyTime) World.Destroy(SceneObject);
    }
}
