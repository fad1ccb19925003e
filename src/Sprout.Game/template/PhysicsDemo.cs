/*
 * Pushes one rigidbody from whichever of three engine callbacks updateType selects, so Action runs
 * in a single phase. Run opens a window of one second by enabling the component, and a delayed
 * callback closes it, noting the elapsed time and stopping the body if asked. The push follows
 * this component's own forward axis and is scaled by the frame's delta time.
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

    public Rigidbody? rb;
    public float force;
    public UpdateType updateType;
    public ForceType forceType = ForceType.AddForce;
    public ForceMode forceMode;
    public Vector3 resetPos;
    /// <summary>Euler degrees.</summary>
    public Vector3 resetRot;
    public float explosionForce;
    public Vector3 explosionPosition;
    public float explosionRadius;
    public float upwardsModifier;
    public Vector3 position;
    public float execTime;
    public float deltaTime;

    private float _enabledAt;

    protected override void OnUpdate() { if (updateType == UpdateType.Update) Action(); }
    protected override void OnPhysicsStep() { if (updateType == UpdateType.FixedUpdate) Action(); }
    protected override void OnLateUpdate() { if (updateType == UpdateType.LateUpdate) Action(); }

    public void Action()
    {
        if (rb == null) return;
        float dt = GameTime.deltaTime;
        // With force 50 and a delta of 0.02 the push is forward times 1. The explosion case does
        // not use it and reads its own fields instead.
        var push = transform.forward * dt * force;
        switch (forceType)
        {
            case ForceType.AddExplosionForce: rb.AddExplosionForce(explosionForce, explosionPosition, explosionRadius, upwardsModifier, forceMode); break;
            case ForceType.AddForce: rb.AddForce(push, forceMode); break;
            case ForceType.AddForceAtPosition: rb.AddForceAtPosition(push, position, forceMode); break;
            case ForceType.AddRelativeForce: rb.AddRelativeForce(push, forceMode); break;
            case ForceType.AddRelativeTorque: rb.AddRelativeTorque(push, forceMode); break;
            case ForceType.AddTorque: rb.AddTorque(push, forceMode); break;
        }
        // Sums the deltas of the calls that found a body, so after a run it can be compared with
        // execTime, the clock's measure of the same window.
        deltaTime += dt;
    }

    public void EnableFor1Sec() => Run(freeze: false);
    public void EnableFor1SecAndFreeze() => Run(freeze: true);

    private void Run(bool freeze)
    {
        enabled = true;
        _enabledAt = GameTime.time;
        deltaTime = 0f;
        CoroutineActions.ExecuteAction(this, 1f, () =>
        {
            execTime = GameTime.time - _enabledAt;
            enabled = false;
            if (freeze) Freeze();
        });
    }

    public void Freeze()
    {
        if (rb == null) return;
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
    }

    public void ResetPos()
    {
        // Stops the body first, so it does not carry its old motion on from the reset pose. The
        // pose goes to this component's transform, and is set even when there is no body.
        Freeze();
        transform.SetPositionAndRotation(resetPos, MathX.Euler(resetRot));
    }
}
