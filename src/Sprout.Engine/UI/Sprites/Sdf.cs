/*
 * Measures how far a point lies from the edge of a basic shape, as pure functions without shared
 * state. Coverage turns such a distance into an opacity, 0.5 exactly on the edge.
 */
using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>Signed distances in pixels (negative inside) for building icon textures.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float Box(Vector2 p, Vector2 c, Vector2 half, float radius)
    {
        // The half size includes the rounded corners: with half (10, 10) and radius 4, an offset
        // of (10, 0) gives q = (4, -6) and a distance of 4 + 0 - 4 = 0.
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfThickness)
    {
        var pa = p - a; var ba = b - a;
        // Clamping to the end points gives round caps; a and b must differ, as their squared
        // distance is the divisor.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - halfThickness;
    }

    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i]; var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // Each edge crossed to the right of p flips the state. The Y test skips horizontal
            // edges, so the division never meets zero.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }

    /// <summary>Coverage of a pixel for a distance, with a soft edge about 1.5 px wide.</summary>
    public static float Coverage(float d) => Math.Clamp(0.5f - d / 1.5f, 0f, 1f);

    public static Vector2 Rotate(Vector2 p, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }
}
