/*
 * Stores a box as its center and half-size, so containment and overlap tests reduce to comparing
 * distances from the center on each axis. Corners and full size are derived on demand, and growing
 * the box goes through FromMinMax. Extents are expected to be non-negative: with a negative one,
 * min lies above max and Contains matches nothing.
 */
using System.Numerics;

namespace Sprout.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Vector3 size { readonly get => extents * 2f; set => extents = value * 0.5f; }
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public readonly bool Contains(Vector3 p)
    {
        var d = Vector3.Abs(p - center);
        return d.X <= extents.X && d.Y <= extents.Y && d.Z <= extents.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        // Two boxes overlap when their centers are no further apart on each axis than the sum of
        // the half-sizes, so boxes that merely touch count.
        var d = Vector3.Abs(other.center - center);
        var e = extents + other.extents;
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    /// <summary>Squared distance from a point to the box (0 inside).</summary>
    public readonly float SqrDistance(Vector3 p)
    {
        // Inside the slab of an axis the difference is negative and clamps to 0, leaving only the
        // axes on which the point sticks out.
        var d = Vector3.Max(Vector3.Abs(p - center) - extents, Vector3.Zero);
        return d.LengthSquared();
    }

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside; start from
    /// the first point instead.
    /// </summary>
    public void Encapsulate(Vector3 p) => this = FromMinMax(Vector3.Min(min, p), Vector3.Max(max, p));
    public void Encapsulate(Bounds b) => this = FromMinMax(Vector3.Min(min, b.min), Vector3.Max(max, b.max));

    /// <summary>Entry distance of a ray into the box within [0, maxDistance], or false.</summary>
    public readonly bool IntersectRay(Vector3 origin, Vector3 invDir, float maxDistance, out float tEnter)
    {
        // Slab test: each axis gives the interval of ray distances between its two planes, and the
        // box is hit where all three intervals overlap. invDir holds 1 / direction per component,
        // infinite for a zero component.
        var lo = min; var hi = max;
        float t1 = (lo.X - origin.X) * invDir.X, t2 = (hi.X - origin.X) * invDir.X;
        float tmin = MathF.Min(t1, t2), tmax = MathF.Max(t1, t2);
        t1 = (lo.Y - origin.Y) * invDir.Y; t2 = (hi.Y - origin.Y) * invDir.Y;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2)); tmax = MathF.Min(tmax, MathF.Max(t1, t2));
        t1 = (lo.Z - origin.Z) * invDir.Z; t2 = (hi.Z - origin.Z) * invDir.Z;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2)); tmax = MathF.Min(tmax, MathF.Max(t1, t2));
        // A ray starting inside has a negative tmin and enters at 0.
        tEnter = MathF.Max(tmin, 0f);
        // An origin exactly on a plane parallel to the ray gives 0 * infinity = NaN, which counts
        // as a miss.
        return !float.IsNaN(tmin) && !float.IsNaN(tmax) && tmax >= tEnter && tEnter <= maxDistance;
    }

    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
