/*
 * Holds the stateless maths behind ray casts, overlaps and contacts. Ray tests return false for a
 * miss and otherwise a distance along the ray, which is a true length only for a unit direction.
 * RayCapsule builds on RaySphere and ClosestOnSegment; the other ray and closest-point tests stand
 * alone. Small thresholds guard divisions where a ray is parallel to a surface or a segment has no
 * length.
 */
using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>Exact intersection and distance tests shared by the colliders and the body solver.</summary>
internal static class Geometry
{
    /// <summary>Reciprocal of a direction without infinities (a zero component becomes a huge finite value).</summary>
    public static Vector3 SafeInverse(Vector3 d) => new(Inv(d.X), Inv(d.Y), Inv(d.Z));

    /// <summary>
    /// A zero gives 1e30. With a real infinity, a ray starting exactly on a slab plane would
    /// compute 0 times infinity, which is NaN.
    /// </summary>
    private static float Inv(float v) => 1f / (MathF.Abs(v) < 1e-30f ? (v < 0 ? -1e-30f : 1e-30f) : v);

    /// <summary>First hit of a ray (unit direction) with a sphere; a ray starting inside hits at distance 0.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, out float t)
    {
        var m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        t = 0;
        if (c <= 0) return true;
        float b = Vector3.Dot(m, dir);
        // The start is outside and the ray points away from the centre, so it cannot hit.
        if (b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        // The smaller root is the entry point. From 5 units away, straight at a sphere of radius
        // 1: b = -5, c = 24, disc = 1, t = 4.
        t = -b - MathF.Sqrt(disc);
        return true;
    }

    /// <summary>Ray against a box centred at the origin with half extents <paramref name="h"/>; gives the face normal.</summary>
    public static bool RayBox(Vector3 origin, Vector3 dir, Vector3 h, out float t, out Vector3 normal)
    {
        t = 0; normal = Vector3.Zero;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        int axis = -1; float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = dir[i], e = h[i];
            // A ray parallel to this pair of faces never crosses them, so it must already lie
            // between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -e || o > e) return false;
                continue;
            }
            float inv = 1f / d;
            float t1 = (-e - o) * inv, t2 = (e - o) * inv;
            float s = -1f;
            // t1 must be the entry. Entry is through the negative face unless the swap shows that
            // the ray runs the other way.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tmin) { tmin = t1; axis = i; sign = s; }
            if (t2 < tmax) tmax = t2;
            // The ray leaves one pair of faces before entering another, so it passes beside the
            // box.
            if (tmin > tmax) return false;
        }
        if (tmax < 0) return false;
        if (tmin < 0 || axis < 0)
        {
            // Starting inside: hit at once, normal against the ray.
            t = 0;
            normal = dir.LengthSquared() > 0 ? -dir : Vector3.UnitY;
            return true;
        }
        t = tmin;
        var n = Vector3.Zero; n[axis] = sign;
        normal = n;
        return true;
    }

    /// <summary>Ray (unit direction) against a capsule around segment a-b.</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, float r, out float t, out Vector3 normal)
    {
        t = 0; normal = Vector3.Zero;
        var closestStart = ClosestOnSegment(origin, a, b);
        if (Vector3.DistanceSquared(origin, closestStart) <= r * r) { normal = -dir; return true; }
        var ab = b - a;
        float abLen2 = ab.LengthSquared();
        float best = float.PositiveInfinity;
        if (abLen2 > 1e-12f)
        {
            // Infinite cylinder, restricted to the segment's span.
            var ao = origin - a;
            float abd = Vector3.Dot(ab, dir), abao = Vector3.Dot(ab, ao);
            // Close to zero when the ray runs along the axis; the side cannot be entered then, and
            // the end spheres decide.
            float qa = abLen2 - abd * abd;
            float qb = abLen2 * Vector3.Dot(ao, dir) - abao * abd;
            float qc = abLen2 * ao.LengthSquared() - abao * abao - r * r * abLen2;
            if (qa > 1e-12f)
            {
                float disc = qb * qb - qa * qc;
                if (disc >= 0)
                {
                    float tc = (-qb - MathF.Sqrt(disc)) / qa;
                    // Position along the axis, scaled by abLen2: 0 is a and abLen2 is b. A hit
                    // outside that range is on the endless cylinder but not on the capsule's side.
                    float s = abao + tc * abd;
                    if (tc >= 0 && s >= 0 && s <= abLen2) best = tc;
                }
            }
        }
        if (RaySphere(origin, dir, a, r, out var ta) && ta < best) best = ta;
        if (RaySphere(origin, dir, b, r, out var tb) && tb < best) best = tb;
        if (float.IsPositiveInfinity(best)) return false;
        t = best;
        var p = origin + dir * t;
        // The normal points from the nearest segment point to the hit, which suits both the side
        // and the caps.
        normal = Vector3.Normalize(p - ClosestOnSegment(p, a, b));
        return true;
    }

    /// <summary>Two-sided ray-triangle test; <paramref name="u"/>, <paramref name="v"/> are the weights of corners 1 and 2.</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 dir, Vector3 p0, Vector3 p1, Vector3 p2, float maxT, out float t, out float u, out float v)
    {
        t = u = v = 0;
        var e1 = p1 - p0; var e2 = p2 - p0;
        var pv = Vector3.Cross(dir, e2);
        float det = Vector3.Dot(e1, pv);
        // Near zero when the ray is parallel to the triangle or the triangle has no area. Both
        // signs pass, which makes the test two-sided.
        if (MathF.Abs(det) < 1e-14f) return false;
        float inv = 1f / det;
        var tv = origin - p0;
        u = Vector3.Dot(tv, pv) * inv;
        if (u < 0 || u > 1) return false;
        var qv = Vector3.Cross(tv, e1);
        v = Vector3.Dot(dir, qv) * inv;
        // u + v above 1 lies beyond the edge between corners 1 and 2.
        if (v < 0 || u + v > 1) return false;
        t = Vector3.Dot(e2, qv) * inv;
        return t >= 0 && t <= maxT;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment of almost no length counts as the point a, which avoids dividing by zero.
        if (len2 < 1e-12f) return a;
        float s = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * s;
    }

    /// <summary>Closest point of a triangle to a point (region tests on the corners, edges and face).</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a; var ac = c - a; var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        // Nearest to edge ab. For a = (0, 0, 0), b = (4, 0, 0), c = (0, 4, 0) and p = (1, -2, 0),
        // d1 = 4 and d3 = -12, so the share is 4 / 16 and the result (1, 0, 0).
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Reached once the corners and edges are ruled out, so the point projects onto the face;
        // the three areas become weights that add up to 1.
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>World-space box enclosing a local box under a transform matrix.</summary>
    public static Bounds TransformBounds(in Matrix4x4 m, Vector3 localCenter, Vector3 localExtents)
    {
        var c = Vector3.Transform(localCenter, m);
        // Absolute values add up the reach of each local axis, so mirrored or rotated axes cannot
        // cancel out. A quarter turn about Z takes extents (1, 2, 3) to (2, 1, 3).
        var e = new Vector3(
            MathF.Abs(m.M11) * localExtents.X + MathF.Abs(m.M21) * localExtents.Y + MathF.Abs(m.M31) * localExtents.Z,
            MathF.Abs(m.M12) * localExtents.X + MathF.Abs(m.M22) * localExtents.Y + MathF.Abs(m.M32) * localExtents.Z,
            MathF.Abs(m.M13) * localExtents.X + MathF.Abs(m.M23) * localExtents.Y + MathF.Abs(m.M33) * localExtents.Z);
        return new Bounds { Center = c, Extents = e };
    }

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
