/*
 * Turns a local centre and radius into a world-space sphere, which the bounds, raycast and overlap
 * queries each recompute through WorldSphere, so they agree on one shape. Both setters call
 * ShapeChanged after storing the value.
 */
using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>A sphere; its radius grows with the largest axis of the object's world scale.</summary>
public class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal void WorldSphere(out Vector3 worldCenter, out float worldRadius)
    {
        WorldFrame(_center, out worldCenter, out _, out var scale);
        // Abs keeps the radius non-negative: 0.5 under scale (1, 3, 2) gives 1.5.
        worldRadius = MathF.Abs(_radius) * Geometry.MaxAbs(scale);
    }

    internal override Bounds ComputeWorldBounds()
    {
        WorldSphere(out var c, out var r);
        return new Bounds { center = c, extents = new Vector3(r) };
    }

    internal override bool RaycastShape(in Ray ray, float maxDistance, ref RaycastHit hit)
    {
        WorldSphere(out var c, out var r);
        if (!Geometry.RaySphere(ray.origin, ray.direction, c, r, out var t) || t > maxDistance) return false;
        hit.distance = t;
        hit.point = ray.GetPoint(t);
        var n = hit.point - c;
        // With a near-zero radius the hit point meets the centre and leaves no direction to
        // normalize, so the normal faces back along the ray.
        hit.normal = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : -ray.direction;
        return true;
    }

    internal override bool OverlapSphereShape(Vector3 center, float radius)
    {
        WorldSphere(out var c, out var r);
        float s = r + radius;
        // Spheres that just touch count as overlapping.
        return Vector3.DistanceSquared(c, center) <= s * s;
    }
}
