/*
 * Records each listed body's local pose at creation and writes it back by index when reused. The
 * index is the only link between the three lists, so the order of the bodies must not change after
 * creation.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;

namespace Sprout.Game.Template;

/// <summary>Puts a group of bodies back into the poses they had when created, and stops them, each time the group is enabled again.</summary>
public sealed class RigidbodyReuse : Component
{
    public bool IsReuseOnEnable = true;
    public List<Rigidbody> Rigidbodies = new();
    public List<Vector3> DefaultLocalPos = new();
    public List<Quaternion> DefaultLocalRotation = new();

    protected override void OnCreate()
    {
        DefaultLocalPos.Clear();
        DefaultLocalRotation.Clear();
        foreach (var rb in Rigidbodies)
        {
            // A null entry still gets a placeholder pose, so that the later indices keep matching
            // their bodies.
            DefaultLocalPos.Add(rb == null ? Vector3.Zero : rb.Transform.LocalPosition);
            DefaultLocalRotation.Add(rb == null ? Quaternion.Identity : rb.Transform.LocalRotation);
        }
    }

    protected override void OnEnable()
    {
        if (IsReuseOnEnable) Reuse();
    }

    public void Reuse()
    {
        // The second bound leaves out bodies added after creation, which have no recorded pose.
        for (int i = 0; i < Rigidbodies.Count && i < DefaultLocalPos.Count; i++)
        {
            var rb = Rigidbodies[i];
            if (!rb.IsAlive()) continue;
            rb.Transform.LocalPosition = DefaultLocalPos[i];
            rb.Transform.LocalRotation = DefaultLocalRotation[i];
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }
}
