/*
 * Run scales the coin, starts its "Show" animation and schedules its destruction after duration
 * seconds, while OnUpdate lifts it along world Y by speed units per second.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>A single rising 3D coin; one number sets both its animation rate and its rise.</summary>
public sealed class CoinEntity3D : Component
{
    public Animator? animator;
    public float speed;

    public void Run(float size, float speed, float duration)
    {
        this.speed = speed;
        transform.localScale = new Vector3(size);
        if (animator != null)
        {
            animator.speed = speed;
            animator.Play("Show");
        }
        // Read now, so the delayed callback doesn't need this component to find its object.
        var self = sceneObject;
        CoroutineActions.ExecuteAction(duration, () => World.Destroy(self));
    }

    protected override void OnUpdate() => transform.position += Vector3.UnitY * (speed * GameTime.deltaTime);
}
