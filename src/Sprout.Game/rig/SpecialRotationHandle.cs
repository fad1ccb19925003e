/*
 * Each late update clamps the handle in a fixed order: distance first, then the horizontal angle,
 * then the vertical angle measured on the already turned direction. The result is written to
 * HandleTr, and the Current fields are then read back from it. Other code can also call FixHandle
 * directly; without both transforms it changes nothing.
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
    public static bool IsDrawGizmo = true;
    public Transform? AnchorTr;
    public Transform? HandleTr;
    public float MinDistance;
    public float MaxDistance;
    public bool IsLimitVertical = true;
    public float RotationLimitVertical = 45f;
    public float RotationLimitHorizontal = 45f;
    public float CurrentVertical;
    public float CurrentHorizontal;
    public float CurrentDistance;

    protected override void OnLateUpdate() => FixHandle();

    public void FixHandle()
    {
        if (AnchorTr == null || HandleTr == null) return;
        var anchor = AnchorTr.Position;
        var up = AnchorTr.Up;
        var forward = AnchorTr.Forward;

        var v = HandleTr.Position - anchor;
        // A handle sitting on the anchor has no direction, so the anchor's forward stands in.
        if (v.LengthSquared() < 1e-12f) v = forward * MinDistance;
        float d = Limit(v.Length());
        var n = Vector3.Normalize(v);
        var flat = OnPlane(n, up);
        Vector3 candidate;
        if (MathX.Angle(forward, flat) <= RotationLimitHorizontal) candidate = anchor + n * d;
        else
        {
            float s = MathX.SignedAngle(forward, flat, up);
            // The signed excess past the limit: with a limit of 45, 60 gives 15 and -60 gives -15,
            // and the opposite yaw turns the handle back.
            float e = s >= 0f ? s - RotationLimitHorizontal : s + RotationLimitHorizontal;
            candidate = anchor + Vector3.Transform(Vector3.UnitZ, MathX.LookRotation(n, up) * MathX.Euler(0f, -e, 0f)) * d;
        }

        var w = candidate - anchor;
        float r = Limit(w.Length());
        var u = w.LengthSquared() > 1e-12f ? Vector3.Normalize(w) : forward;
        float a = MathX.Angle(u, OnPlane(u, up));
        bool below = Vector3.Dot(u, up) < 0f;
        if (IsLimitVertical && a > RotationLimitVertical)
        {
            // Positive pitch tips the direction down, so 60 above with a limit of 45 gives 15, and
            // 60 below gives -15.
            float c = below ? RotationLimitVertical - a : a - RotationLimitVertical;
            HandleTr.Position = anchor + Vector3.Transform(Vector3.UnitZ, MathX.LookRotation(u, up) * MathX.Euler(c, 0f, 0f)) * r;
        }
        else HandleTr.Position = candidate;

        var h = HandleTr.Position - anchor;
        CurrentDistance = h.Length();
        var dir = CurrentDistance > 1e-6f ? h / CurrentDistance : forward;
        var dirFlat = OnPlane(dir, up);
        CurrentHorizontal = MathX.SignedAngle(forward, dirFlat, up);
        float vertical = MathX.Angle(dir, dirFlat);
        // MathX.Angle carries no sign, so the dot product makes angles below the plane negative.
        CurrentVertical = Vector3.Dot(dir, up) < 0f ? -vertical : vertical;
    }

    /// <summary>
    /// The minimum is applied last, so it wins if it exceeds MaxDistance.
    /// </summary>
    private float Limit(float distance) => MathF.Max(MathF.Min(distance, MaxDistance), MinDistance);

    /// <summary>
    /// Needs a unit normal; the result is not normalized.
    /// </summary>
    private static Vector3 OnPlane(Vector3 v, Vector3 normal) => v - normal * Vector3.Dot(v, normal);
}
