/*
 * After the frame's other updates, FixHandle pulls the handle back into the allowed sector and
 * then measures where it ended up. The steps build on each other: distance and horizontal angle
 * give a candidate, the vertical limit is tested on that candidate, and the published values are
 * read from the final position. Without an anchor or a handle nothing changes, and the published
 * values keep their last state.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Rig;

/// <summary>
/// Keeps a draggable handle inside a sector around an anchor: between two distances, within a horizontal angle of
/// the anchor's forward direction and, optionally, within a vertical angle of its horizontal plane. Publishes the
/// handle's distance and angles.
/// </summary>
public sealed class SpecialRotationHandle : Component
{
    public static bool isDrawGizmo = true;
    public Transform? anchorTr;
    public Transform? handleTr;
    public float minDistance;
    public float maxDistance;
    public bool isLimitVertical = true;
    public float rotationLimitVertical = 45f;
    /// <summary>
    /// Allowed to either side of forward, so 45 gives a sector 90 degrees wide.
    /// </summary>
    public float rotationLimitHorizontal = 45f;
    public float currentVertical;
    public float currentHorizontal;
    public float currentDistance;

    protected override void OnLateUpdate() => FixHandle();

    public void FixHandle()
    {
        if (anchorTr == null || handleTr == null) return;
        var anchor = anchorTr.position;
        var up = anchorTr.up;
        var forward = anchorTr.forward;

        var v = handleTr.position - anchor;
        if (v.LengthSquared() < 1e-12f) v = forward * minDistance;
        float d = Limit(v.Length());
        var n = Vector3.Normalize(v);
        var flat = OnPlane(n, up);
        Vector3 candidate;
        if (MathX.Angle(forward, flat) <= rotationLimitHorizontal) candidate = anchor + n * d;
        else
        {
            float s = MathX.SignedAngle(forward, flat, up);
            // The signed excess over the limit: with a limit of 45, an angle of 60 gives 15 and
            // -60 gives -15. Turning by -e brings a level direction back to the nearer edge.
            float e = s >= 0f ? s - rotationLimitHorizontal : s + rotationLimitHorizontal;
            candidate = anchor + Vector3.Transform(Vector3.UnitZ, MathX.LookRotation(n, up) * MathX.Euler(0f, -e, 0f)) * d;
        }

        var w = candidate - anchor;
        float r = Limit(w.Length());
        var u = w.LengthSquared() > 1e-12f ? Vector3.Normalize(w) : forward;
        float a = MathX.Angle(u, OnPlane(u, up));
        bool below = Vector3.Dot(u, up) < 0f;
        if (isLimitVertical && a > rotationLimitVertical)
        {
            // The pitch back towards the horizontal plane, its sign depending on the side: with a
            // limit of 45, 60 above gives 15 and 60 below gives -15.
            float c = below ? rotationLimitVertical - a : a - rotationLimitVertical;
            handleTr.position = anchor + Vector3.Transform(Vector3.UnitZ, MathX.LookRotation(u, up) * MathX.Euler(c, 0f, 0f)) * r;
        }
        else handleTr.position = candidate;

        var h = handleTr.position - anchor;
        currentDistance = h.Length();
        var dir = currentDistance > 1e-6f ? h / currentDistance : forward;
        var dirFlat = OnPlane(dir, up);
        currentHorizontal = MathX.SignedAngle(forward, dirFlat, up);
        float vertical = MathX.Angle(dir, dirFlat);
        // Negative below the anchor's horizontal plane, positive above it.
        currentVertical = Vector3.Dot(dir, up) < 0f ? -vertical : vertical;
    }

    /// <summary>
    /// The minimum is applied last, so it wins if it exceeds the maximum.
    /// </summary>
    private float Limit(float distance) => MathF.Max(MathF.Min(distance, maxDistance), minDistance);

    private static Vector3 OnPlane(Vector3 v, Vector3 normal) => v - normal * Vector3.Dot(v, normal);
}
