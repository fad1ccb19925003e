/*
 * Supplies the box shape for bounds, ray casts and sphere overlaps. Each query calls WorldBox for
 * the current pose, then works in the box's rotated frame, where the box is axis-aligned around
 * the origin. Setters call ShapeChanged so that the index re-reads the bounds.
 */
using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>An oriented box, sized in the object's local space.</summary>
public class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public Vector3 Size { get => _size; set { _size = value; ShapeChanged(); } }

    /// <summary>World centre, rotation and half extents of the box.</summary>
    internal void WorldBox(out Vector3 worldCenter, out Quaternion rotation, out Vector3 halfExtents)
    {
        WorldFrame(_center, out worldCenter, out rotation, out var scale);
        // Signs are dropped so extents stay non-negative: size (2, -4, 1) at scale (1, 1, 3) gives
        // (1, 2, 1.5).
        halfExtents = Vector3.Abs(_size) * 0.5f * scale;
    }

    internal override Bounds ComputeWorldBounds()
    {
        WorldBox(out var c, out var r, out var h);
        // Only the rotation goes through the matrix; the centre is already in world space and is
        // put in afterwards.
        return Geometry.TransformBounds(Matrix4x4.CreateFromQuaternion(r), Vector3.Zero, h) with { Center = c };
    }

    internal override bool RaycastShape(in Ray ray, float maxDistance, ref RaycastHit hit)
    {
        WorldBox(out var c, out var r, out var h);
        var inv = Quaternion.Inverse(r);
        var o = Vector3.Transform(ray.Origin - c, inv);
        // Rotation keeps lengths, so the distance found in the box's frame is also valid along the
        // world ray.
        var d = Vector3.Transform(ray.Direction, inv);
        if (!Geometry.RayBox(o, d, h, out var t, out var n) || t > maxDistance) return false;
        hit.Distance = t;
        hit.Point = ray.GetPoint(t);
        hit.Normal = Vector3.Normalize(Vector3.Transform(n, r));
        return true;
    }

    internal override bool OverlapSphereShape(Vector3 center, float radius)
    {
        WorldBox(out var c, out var r, out var h);
        var p = Vector3.Transform(center - c, Quaternion.Inverse(r));
        var q = Vector3.Clamp(p, -h, h);
        return Vector3.DistanceSquared(p, q) <= radius * radius;
    }
}
