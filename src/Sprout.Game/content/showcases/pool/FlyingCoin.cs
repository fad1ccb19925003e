using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.Content.Showcases;

/// <summary>A coin thrown by the fountain: it flies, tumbles, and goes back to the pool when it drops into the water.</summary>
internal sealed class FlyingCoin : Component
{
    public const float Gravity = 9.8f;

    public Vector3 Velocity;
    public float Spin;
    public float WaterLevel;

    /// <summary>Raised when the coin has been handed back.</summary>
    [NotCopied] public Action<FlyingCoin>? Landed;

    protected override void OnUpdate()
    {
        float dt = GameTime.DeltaTime;
        Velocity.Y -= Gravity * dt;
        Transform.Position += Velocity * dt;
        Transform.Rotate(new Vector3(Spin * dt, Spin * 0.6f * dt, 0f));
        if (Velocity.Y < 0f && Transform.Position.Y < WaterLevel)
        {
            var handler = Landed;
            PoolModule.Pool(SceneObject);
            handler?.Invoke(this);
        }
    }
}
