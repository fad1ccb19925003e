using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Destroys its object <see cref="destroyTime"/> seconds of game time after it is created.</summary>
public sealed class SelfDestroy : Component
{
    public float destroyTime;

    private float _dueAt = float.NaN;

    protected override void OnCreate() => _dueAt = GameTime.time + destroyTime;

    protected override void OnUpdate()
    {
        if (GameTime.time + 1e-4f >= _dueAt) World.Destroy(sceneObject);
    }
}
