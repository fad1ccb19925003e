using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.Content.Showcases;

/// <summary>A coin thrown by the fountain: it flies, tumbles, and goes back to the pool when it drops into the water.</summary>
internal sealed class FlyingCoin : Component
{
    public const float Gravity = 9.8f;

    public Vector3 velocity;
    public float spin;
    public float waterLevel;

    /// <summary>Raised when the coin has been handed back.</summary>
    [NotCopied] public Action<FlyingCoin>? landed;

    protected override void OnUpdate()
    {
        float dt = GameTime.deltaTime;
        velocity.Y -= Gravity * dt;
        transform.position += velocity * dt;
        transform.Rotate(new Vector3(spin * dt, spin * 0.6f * dt, 0f));
        if (velocity.Y < 0f && transform.position.Y < waterLevel)
        {
            var handler = landed;
            PoolModule.Pool(sceneObject);
            handler?.Invoke(this);
        }
    }
}
