/*
 * Supplies the capsule shape for bounds, ray casts and sphere overlaps. WorldSegment reduces the
 * capsule to a world segment and a radius, and the queries measure distance to that segment.
 * Setters call ShapeChanged so that the index re-reads the bounds.
 */
using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>A capsule along a local axis (<see cref="Direction"/> 0 = X, 1 = Y, 2 = Z); the height includes both caps.</summary>
public class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }
    public int Direction
    {
        get => _direction;
        set
        {
            // Checked before storing, because the value is later used as a vector component index
            // in WorldSegment.
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Capsule direction is 0, 1 or 2.");
            _direction = value; ShapeChanged();
        }
    }

    /// <summary>World end points of the inner segment and the world radius.</summary>
    internal void WorldSegment(out Vector3 a, out Vector3 b, out float worldRadius)
    {
        WorldFrame(_center, out var c, out var rot, out var scale);
        float axisScale = scale[_direction];
        // A capsule stays round, so under uneven scale the larger of the two crosswise scales sets
        // the radius.
        float side = _direction switch { 0 => MathF.Max(scale.Y, scale.Z), 1 => MathF.Max(scale.X, scale.Z), _ => MathF.Max(scale.X, scale.Y) };
        worldRadius = MathF.Abs(_radius) * side;
        // Takes the caps off the height: height 2 and radius 0.5 at scale 1 leave 0.5 each way. A
        // height below twice the radius gives 0, which makes the shape a sphere.
        float half = MathF.Max(0f, MathF.Abs(_height) * axisScale * 0.5f - worldRadius);
        var axis = Vector3.Zero; axis[_direction] = 1f;
        var d = Vector3.Transform(axis, rot) * half;
        a = c - d; b = c + d;
    }

    internal override Bounds ComputeWorldBounds()
    {
        WorldSegment(out var a, out var b, out var r);
        var rv = new Vector3(r);
        return Bounds.FromMinMax(Vector3.Min(a, b) - rv, Vector3.Max(a, b) + rv);
    }

    internal override bool RaycastShape(in Ray ray, float maxDistance, ref RaycastHit hit)
    {
        WorldSegment(out var a, out var b, out var r);
        if (!Geometry.RayCapsule(ray.Origin, ray.Direction, a, b, r, out var t, out var n) || t > maxDistance) return false;
        hit.Distance = t;
        hit.Point = ray.GetPoint(t);
        hit.Normal = n;
        return true;
    }

    internal override bool OverlapSphereShape(Vector3 center, float radius)
    {
        WorldSegment(out var a, out var b, out var r);
        // A sphere touches the capsule when its centre is within the sum of the radii from the
        // segment; exact touching counts.
        float s = r + radius;
        return Vector3.DistanceSquared(center, Geometry.ClosestOnSegment(center, a, b)) <= s * s;
    }
}
