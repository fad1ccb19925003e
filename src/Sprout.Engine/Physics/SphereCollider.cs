/*
 * Answers bounds, ray and overlap queries for a sphere. Each query derives the world centre and
 * radius afresh through WorldSphere, so no world-space state is kept here. The setters call
 * ShapeChanged because a new centre or radius alters the bounds.
 */
using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>A sphere; its radius grows with the largest axis of the object's world scale.</summary>
public class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal void WorldSphere(out Vector3 worldCenter, out float worldRadius)
    {
        WorldFrame(_center, out worldCenter, out _, out var scale);
        // Absolute values keep the radius from going negative under mirrored scale: radius 0.5
        // with scale (1, -3, 2) gives 1.5.
        worldRadius = MathF.Abs(_radius) * Geometry.MaxAbs(scale);
    }

    internal override Bounds ComputeWorldBounds()
    {
        WorldSphere(out var c, out var r);
        return new Bounds { Center = c, Extents = new Vector3(r) };
    }

    internal override bool RaycastShape(in Ray ray, float maxDistance, ref RaycastHit hit)
    {
        WorldSphere(out var c, out var r);
        if (!Geometry.RaySphere(ray.Origin, ray.Direction, c, r, out var t) || t > maxDistance) return false;
        hit.Distance = t;
        hit.Point = ray.GetPoint(t);
        var n = hit.Point - c;
        // With a radius near zero the hit point falls on the centre and gives no direction, so the
        // normal faces back along the ray.
        hit.Normal = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : -ray.Direction;
        return true;
    }

    internal override bool OverlapSphereShape(Vector3 center, float radius)
    {
        WorldSphere(out var c, out var r);
        float s = r + radius;
        // Compares squares to avoid a root; spheres that just touch count, as radii 1 and 2 at
        // distance 3 give 9 <= 9.
        return Vector3.DistanceSquared(c, center) <= s * s;
    }
}
