/*
 * Finds how far a body's own colliders sink into static ones and reports each overlap to the body
 * as a direction and a depth. ResolveAgainstStatic collects candidates through PhysicsWorld,
 * passes each pair to Contact, and calls ResolveContact for a positive depth. Contact turns both
 * colliders into world shapes and picks a test: spheres and capsules end in SphereBox or
 * SpherePoint, two boxes in BoxBox. Normals point from the second shape towards the first, except
 * in SphereBox, where they point out of the box. No state is kept between calls; the caller lends
 * the candidate list.
 */
using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>
/// Keeps dynamic bodies out of static colliders: each solid collider on the body's object is pushed out of the
/// static boxes, spheres and capsules it overlaps, along the direction of least penetration.
/// </summary>
internal static class BodySolver
{
    /// <summary>
    /// Upper limit on sweeps over the body's colliders; a sweep without a contact ends the loop
    /// sooner.
    /// </summary>
    private const int Passes = 2;
    /// <summary>
    /// Widens the candidate query by 0.0001 on each side. Depths are measured on the unwidened
    /// shapes, so this never adds to a push.
    /// </summary>
    private const float Skin = 1e-4f;

    /// <summary>
    /// The scratch list is overwritten for each collider and handed back empty, so it must not hold
    /// anything the caller still needs.
    /// </summary>
    public static void ResolveAgainstStatic(Rigidbody body, List<Collider> scratch)
    {
        var comps = body.SceneObject.Components;
        for (int pass = 0; pass < Passes; pass++)
        {
            bool any = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Collider own || own.IsTrigger || !own.IsActiveAndEnabled) continue;
                var b = own.Bounds;
                b.Extents += new Vector3(Skin);
                scratch.Clear();
                PhysicsWorld.CollectStatic(b, scratch);
                for (int k = 0; k < scratch.Count; k++)
                {
                    // Contact reads the world shape afresh for each candidate, so a pose changed
                    // by an earlier contact counts here, although the candidates came from the
                    // older bounds. The depth check matters for a zero-radius sphere centred on a
                    // box face, where SphereBox returns true with depth 0.
                    if (Contact(own, scratch[k], out var n, out var depth) && depth > 0)
                    {
                        body.ResolveContact(n, depth);
                        any = true;
                    }
                }
            }
            if (!any) break;
        }
        scratch.Clear();
    }

    /// <summary>Normal (pointing from <paramref name="other"/> towards <paramref name="own"/>) and depth of an overlap.</summary>
    internal static bool Contact(Collider own, Collider other, out Vector3 normal, out float depth)
    {
        normal = default; depth = 0;
        switch (own)
        {
            case SphereCollider s:
                s.WorldSphere(out var c, out var r);
                return SphereVs(c, r, other, out normal, out depth);
            case CapsuleCollider cap:
            {
                cap.WorldSegment(out var a, out var b, out var cr);
                var target = other.Bounds.Center;
                // The capsule is tested as one sphere, centred on the segment point nearest the
                // other collider's bounds centre. With a segment from y = -0.5 to 0.5 and a target
                // at y = 3, that sphere sits at the y = 0.5 end.
                var p = Geometry.ClosestOnSegment(target, a, b);
                return SphereVs(p, cr, other, out normal, out depth);
            }
            case BoxCollider box when other is BoxCollider ob:
                box.WorldBox(out var ca, out var ra, out var ha);
                ob.WorldBox(out var cb, out var rb, out var hb);
                return BoxBox(ca, ra, ha, cb, rb, hb, out normal, out depth);
            case BoxCollider box2 when other is SphereCollider os:
            {
                os.WorldSphere(out var sc, out var sr);
                box2.WorldBox(out var bc, out var br, out var bh);
                if (!SphereBox(sc, sr, bc, br, bh, out var n, out depth)) return false;
                // SphereBox points from the box to the sphere, but here the box is the one to be
                // pushed, so the direction is flipped.
                normal = -n;
                return true;
            }
            default:
                return false;
        }
    }

    private static bool SphereVs(Vector3 c, float r, Collider other, out Vector3 normal, out float depth)
    {
        normal = default; depth = 0;
        switch (other)
        {
            case BoxCollider box:
                box.WorldBox(out var bc, out var br, out var bh);
                return SphereBox(c, r, bc, br, bh, out normal, out depth);
            case SphereCollider s:
            {
                s.WorldSphere(out var oc, out var or);
                return SpherePoint(c, r, oc, or, out normal, out depth);
            }
            case CapsuleCollider cap:
            {
                cap.WorldSegment(out var a, out var b, out var cr);
                return SpherePoint(c, r, Geometry.ClosestOnSegment(c, a, b), cr, out normal, out depth);
            }
            default:
                return false;
        }
    }

    /// <summary>
    /// Treats p as a sphere of radius pr. Radii 1 and 0.5 at distance 1.2 give depth 0.3; exact
    /// touching gives 0 and returns false.
    /// </summary>
    private static bool SpherePoint(Vector3 c, float r, Vector3 p, float pr, out Vector3 normal, out float depth)
    {
        var d = c - p;
        float len = d.Length();
        depth = r + pr - len;
        // Coinciding centres have no direction between them, and dividing by zero would give NaN,
        // so up is used.
        normal = len > 1e-9f ? d / len : Vector3.UnitY;
        return depth > 0;
    }

    /// <summary>Sphere against an oriented box; the normal points out of the box.</summary>
    internal static bool SphereBox(Vector3 c, float r, Vector3 bc, Quaternion br, Vector3 h, out Vector3 normal, out float depth)
    {
        normal = default; depth = 0;
        // Works in the box's own frame, where the box is axis-aligned and clamping to the half
        // extents yields its closest point. A point inside is left unchanged by the clamp, so len
        // is 0.
        var p = Vector3.Transform(c - bc, Quaternion.Inverse(br));
        var q = Vector3.Clamp(p, -h, h);
        var d = p - q;
        float len = d.Length();
        Vector3 local;
        if (len > 1e-9f)
        {
            if (len >= r) return false;
            local = d / len;
            depth = r - len;
        }
        else
        {
            // Centre inside the box: leave through the nearest face.
            int axis = 0; float best = float.PositiveInfinity;
            for (int i = 0; i < 3; i++)
            {
                // Distance to the nearer face on this axis. With h = (1, 2, 1) and p = (0.8, 0, 0)
                // the gaps are 0.2, 2 and 1, so the sphere leaves along +X.
                float gap = h[i] - MathF.Abs(p[i]);
                if (gap < best) { best = gap; axis = i; }
            }
            local = Vector3.Zero; local[axis] = p[axis] < 0 ? -1f : 1f;
            // The centre has to travel to the face and then a further radius for the whole sphere
            // to clear the box.
            depth = best + r;
        }
        normal = Vector3.Transform(local, br);
        return true;
    }

    /// <summary>Separating-axis test of two oriented boxes; the normal pushes box A out of box B.</summary>
    internal static bool BoxBox(Vector3 ca, Quaternion ra, Vector3 ha, Vector3 cb, Quaternion rb, Vector3 hb, out Vector3 normal, out float depth)
    {
        Span<Vector3> a = stackalloc Vector3[3];
        Span<Vector3> b = stackalloc Vector3[3];
        a[0] = Vector3.Transform(Vector3.UnitX, ra); a[1] = Vector3.Transform(Vector3.UnitY, ra); a[2] = Vector3.Transform(Vector3.UnitZ, ra);
        b[0] = Vector3.Transform(Vector3.UnitX, rb); b[1] = Vector3.Transform(Vector3.UnitY, rb); b[2] = Vector3.Transform(Vector3.UnitZ, rb);
        var t = cb - ca;
        // Meaningful only when the method returns true: an early false leaves the infinity or the
        // values of an earlier axis behind.
        depth = float.PositiveInfinity; normal = Vector3.UnitY;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3) axis = a[i];
            else if (i < 6) axis = b[i - 3];
            else
            {
                // The nine edge pairs follow the six face axes; i = 10 gives a[1] x b[1].
                axis = Vector3.Cross(a[(i - 6) / 3], b[(i - 6) % 3]);
                float l2 = axis.LengthSquared();
                // Nearly parallel edges give a cross product too short to normalise reliably, and
                // the face axes already cover that case.
                if (l2 < 1e-8f) continue;
                axis /= MathF.Sqrt(l2);
            }
            // Half the length of box A's shadow on the axis; pb is the same for B. The shadows
            // overlap by pa + pb less the distance between centres.
            float pa = ha.X * MathF.Abs(Vector3.Dot(a[0], axis)) + ha.Y * MathF.Abs(Vector3.Dot(a[1], axis)) + ha.Z * MathF.Abs(Vector3.Dot(a[2], axis));
            float pb = hb.X * MathF.Abs(Vector3.Dot(b[0], axis)) + hb.Y * MathF.Abs(Vector3.Dot(b[1], axis)) + hb.Z * MathF.Abs(Vector3.Dot(b[2], axis));
            float dist = Vector3.Dot(t, axis);
            float overlap = pa + pb - MathF.Abs(dist);
            if (overlap <= 0) return false;
            // Edge axes only win when clearly better, so resting boxes settle on faces.
            float score = i < 6 ? overlap : overlap * 1.05f;
            if (score < bestScore)
            {
                bestScore = score;
                depth = overlap;
                // t runs from A to B, so a positive dist means B lies ahead on the axis and A must
                // be pushed back against it.
                normal = dist > 0 ? -axis : axis;
            }
        }
        return true;
    }
}
