/*
 * Stores a box as its centre and half-size, and derives the corners from these on demand.
 * Containment, overlap and distance tests work on the offset from the centre, while growing and
 * ray tests go through the corners. The tests assume extents that are not negative, which nothing
 * here enforces.
 */
using System.Numerics;

namespace Sprout.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size) { this.Center = center; Extents = size * 0.5f; }

    /// <summary>
    /// Corners (0, 0, 0) and (2, 4, 6) give centre (1, 2, 3) and extents (1, 2, 3).
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Vector3 Size { readonly get => Extents * 2f; set => Extents = value * 0.5f; }
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public readonly bool Contains(Vector3 p)
    {
        var d = Vector3.Abs(p - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    /// <summary>
    /// Boxes overlap when their centres are no further apart than the summed extents on each axis;
    /// merely touching counts.
    /// </summary>
    public readonly bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(other.Center - Center);
        var e = Extents + other.Extents;
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    /// <summary>Squared distance from a point to the box (0 inside).</summary>
    public readonly float SqrDistance(Vector3 p)
    {
        // An axis on which the point lies within the box adds 0. With extents of 1 around the
        // origin, (3, 0, 0) gives 2 squared, 4.
        var d = Vector3.Max(Vector3.Abs(p - Center) - Extents, Vector3.Zero);
        return d.LengthSquared();
    }

    /// <summary>
    /// The current box always stays included, so growing a default box keeps the origin in it.
    /// </summary>
    public void Encapsulate(Vector3 p) => this = FromMinMax(Vector3.Min(Min, p), Vector3.Max(Max, p));
    public void Encapsulate(Bounds b) => this = FromMinMax(Vector3.Min(Min, b.Min), Vector3.Max(Max, b.Max));

    /// <summary>Entry distance of a ray into the box within [0, maxDistance], or false.</summary>
    public readonly bool IntersectRay(Vector3 origin, Vector3 invDir, float maxDistance, out float tEnter)
    {
        // Intersects the ray's intervals between each pair of opposite faces. The caller passes
        // the reciprocal of each direction component, and distances come out in multiples of the
        // direction's length.
        var lo = Min; var hi = Max;
        float t1 = (lo.X - origin.X) * invDir.X, t2 = (hi.X - origin.X) * invDir.X;
        float tmin = MathF.Min(t1, t2), tmax = MathF.Max(t1, t2);
        t1 = (lo.Y - origin.Y) * invDir.Y; t2 = (hi.Y - origin.Y) * invDir.Y;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2)); tmax = MathF.Min(tmax, MathF.Max(t1, t2));
        t1 = (lo.Z - origin.Z) * invDir.Z; t2 = (hi.Z - origin.Z) * invDir.Z;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2)); tmax = MathF.Min(tmax, MathF.Max(t1, t2));
        // An origin inside the box has a negative tmin and enters at 0; a box wholly behind has a
        // negative tmax and fails below.
        tEnter = MathF.Max(tmin, 0f);
        // NaN arises from 0 times infinity, when a ray parallel to a face starts exactly in its
        // plane; that counts as a miss.
        return !float.IsNaN(tmin) && !float.IsNaN(tmax) && tmax >= tEnter && tEnter <= maxDistance;
    }

    public readonly bool Equals(Bounds other) => Center == other.Center && Extents == other.Extents;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
