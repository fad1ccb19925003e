/*
 * Keeps the starting local pose of each body in two lists parallel to rigidbodies, filled in
 * OnCreate and written back by Reuse, which OnEnable calls while isReuseOnEnable is set. Poses are
 * matched by index, so reordering rigidbodies after creation would hand bodies the wrong ones.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;

namespace Sprout.Game.Template;

/// <summary>Puts a group of bodies back into the poses they had when created, and stops them, each time the group is enabled again.</summary>
public sealed class RigidbodyReuse : Component
{
    public bool isReuseOnEnable = true;
    public List<Rigidbody> rigidbodies = new();
    public List<Vector3> defaultLocalPos = new();
    public List<Quaternion> defaultLocalRotation = new();

    protected override void OnCreate()
    {
        defaultLocalPos.Clear();
        defaultLocalRotation.Clear();
        foreach (var rb in rigidbodies)
        {
            // A missing body still takes a slot, which keeps the indices of the bodies after it
            // aligned.
            defaultLocalPos.Add(rb == null ? Vector3.Zero : rb.transform.localPosition);
            defaultLocalRotation.Add(rb == null ? Quaternion.Identity : rb.transform.localRotation);
        }
    }

    protected override void OnEnable()
    {
        if (isReuseOnEnable) Reuse();
    }

    public void Reuse()
    {
        for (int i = 0; i < rigidbodies.Count && i < defaultLocalPos.Count; i++)
        {
            var rb = rigidbodies[i];
            if (!rb.IsAlive()) continue;
            rb.transform.localPosition = defaultLocalPos[i];
            rb.transform.localRotation = defaultLocalRotation[i];
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
    }
}
