using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>
/// A shape that ray casts and overlap tests can find. It follows its object's world pose and counts only while it is
/// enabled and its object is active in a loaded scene.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    // Bookkeeping of the spatial index; a template copy starts unindexed.
    [NotCopied] internal int IndexSlot = -1;
    [NotCopied] internal bool QueuedAsMoved;
    [NotCopied] internal Bounds IndexedBounds;
    [NotCopied] internal int CellMinX, CellMinY, CellMinZ, CellMaxX, CellMaxY, CellMaxZ;
    [NotCopied] internal bool InLargeList;
    [NotCopied] internal bool InGrid;
    [NotCopied] internal int QueryStamp;

    /// <summary>Triggers are found by queries but bodies pass through them.</summary>
    public bool IsTrigger { get => _isTrigger; set => _isTrigger = value; }

    /// <summary>The rigid body on this object or its nearest ancestor, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody>();

    /// <summary>World-space box enclosing the shape at its object's current pose.</summary>
    public Bounds Bounds => ComputeWorldBounds();

    /// <summary>Casts a ray against this collider only (whatever its layer or state).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        hit.TriangleIndex = -1;
        if (!RaycastShape(ray, maxDistance, ref hit) || hit.Distance > maxDistance) return false;
        hit.Collider = this;
        return true;
    }

    /// <summary>Whether the shape touches the sphere.</summary>
    public bool OverlapsSphere(Vector3 center, float radius) => OverlapSphereShape(center, radius);

    protected sealed override void OnEnable() => PhysicsWorld.Register(this);
    protected sealed override void OnDisable() => PhysicsWorld.Unregister(this);

    /// <summary>Call from a shape property setter so the index re-reads the bounds.</summary>
    private protected void ShapeChanged() => PhysicsWorld.MarkMoved(this);

    internal abstract Bounds ComputeWorldBounds();

    /// <summary>Fills point, normal, distance (and mesh data) of the first hit within <paramref name="maxDistance"/>.</summary>
    internal abstract bool RaycastShape(in Ray ray, float maxDistance, ref RaycastHit hit);

    internal abstract bool OverlapSphereShape(Vector3 center, float radius);

    /// <summary>Rotation part of the world pose and the world scale; shared by the primitive shapes.</summary>
    private protected void WorldFrame(Vector3 localCenter, out Vector3 worldCenter, out Quaternion rotation, out Vector3 scale)
    {
        var t = Transform;
        worldCenter = t.TransformPoint(localCenter);
        rotation = t.Rotation;
        scale = Vector3.Abs(t.LossyScale);
    }
}
