/*
 * Three engine callbacks each compare UpdateMode with their own phase, so the chosen one alone
 * leads to Action, which applies the force and adds up the time spent pushing. Run enables the
 * component, restarts the counters and schedules an action for one second later that records the
 * elapsed time and disables the component again, stopping the body too if asked. Freeze and
 * ResetPos can also be called directly to stop the body between trials.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Game.Framework;

namespace Sprout.Game.Template;

/// <summary>A developer bench: pushes one body with a chosen kind of force in a chosen update phase, for a second at a time.</summary>
public sealed class PhysicsDemo : Component
{
    public enum UpdateType { Update = 0, FixedUpdate = 1, LateUpdate = 2 }
    public enum ForceType { AddExplosionForce = 0, AddForce = 1, AddForceAtPosition = 2, AddRelativeForce = 3, AddRelativeTorque = 4, AddTorque = 5 }

    public Rigidbody? Rb;
    public float Force;
    public UpdateType UpdateMode;
    public ForceType ForceKind = ForceType.AddForce;
    public ForceMode ForceMode;
    public Vector3 ResetPosition;
    /// <summary>Euler degrees.</summary>
    public Vector3 ResetRotation;
    public float ExplosionForce;
    public Vector3 ExplosionPosition;
    public float ExplosionRadius;
    public float UpwardsModifier;
    public Vector3 Position;
    public float ExecTime;
    public float DeltaTime;

    private float _enabledAt;

    protected override void OnUpdate() { if (UpdateMode == UpdateType.Update) Action(); }
    protected override void OnPhysicsStep() { if (UpdateMode == UpdateType.FixedUpdate) Action(); }
    protected override void OnLateUpdate() { if (UpdateMode == UpdateType.LateUpdate) Action(); }

    public void Action()
    {
        if (Rb == null) return;
        float dt = GameTime.DeltaTime;
        // The direction is this component's own forward axis, and the length is scaled by the
        // delta time before any ForceMode applies: Force 100 with a delta of 0.02 gives forward
        // times 2. The explosion case takes its own fields and ignores this vector.
        var push = Transform.Forward * dt * Force;
        switch (ForceKind)
        {
            case ForceType.AddExplosionForce: Rb.AddExplosionForce(ExplosionForce, ExplosionPosition, ExplosionRadius, UpwardsModifier, ForceMode); break;
            case ForceType.AddForce: Rb.AddForce(push, ForceMode); break;
            case ForceType.AddForceAtPosition: Rb.AddForceAtPosition(push, Position, ForceMode); break;
            case ForceType.AddRelativeForce: Rb.AddRelativeForce(push, ForceMode); break;
            case ForceType.AddRelativeTorque: Rb.AddRelativeTorque(push, ForceMode); break;
            case ForceType.AddTorque: Rb.AddTorque(push, ForceMode); break;
        }
        // Sums the delta of each call that had a body, for comparison with ExecTime: 50 calls of
        // 0.02 give 1.
        DeltaTime += dt;
    }

    public void EnableFor1Sec() => Run(freeze: false);
    public void EnableFor1SecAndFreeze() => Run(freeze: true);

    private void Run(bool freeze)
    {
        Enabled = true;
        _enabledAt = GameTime.Time;
        DeltaTime = 0f;
        CoroutineActions.ExecuteAction(this, 1f, () =>
        {
            // Measured from the clock rather than taken as 1, because the delayed action can only
            // run on a frame, which may come slightly after the second is up.
            ExecTime = GameTime.Time - _enabledAt;
            Enabled = false;
            if (freeze) Freeze();
        });
    }

    public void Freeze()
    {
        if (Rb == null) return;
        Rb.Velocity = Vector3.Zero;
        Rb.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Stops Rb first, then places this component's own transform; without an Rb the pose is still
    /// set.
    /// </summary>
    public void ResetPos()
    {
        Freeze();
        Transform.SetPositionAndRotation(ResetPosition, MathX.Euler(ResetRotation));
    }
}
