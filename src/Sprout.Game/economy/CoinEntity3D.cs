/*
 * Scales a coin, starts its animation and schedules the removal of its own object, while OnUpdate
 * lifts it each frame at the speed given to Run.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>A single rising 3D coin; one number sets both its animation rate and its rise.</summary>
public sealed class CoinEntity3D : Component
{
    public Animator? Animator;
    public float Speed;

    public void Run(float size, float speed, float duration)
    {
        this.Speed = speed;
        Transform.LocalScale = new Vector3(size);
        if (Animator != null)
        {
            Animator.Speed = speed;
            Animator.Play("Show");
        }
        var self = SceneObject;
        CoroutineActions.ExecuteAction(this, duration, () => World.Destroy(self));
    }

    /// <summary>
    /// Scaling by frame time keeps the rise independent of frame rate: speed 2 over 1.5 s climbs
    /// about 3 units.
    /// </summary>
    protected override void OnUpdate() => Transform.Position += Vector3.UnitY * (Speed * GameTime.DeltaTime);
}
