using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Rig;

/// <summary>
/// A bone of a simple chain: it steps towards its leading bone, keeps its rest distance to its parent bone and faces
/// the leading bone. <see cref="BoneCalculator"/> runs the bones in order.
/// </summary>
public sealed class Bone : Component
{
    public Vector3 EulerAngle;
    public Quaternion Quaternion = Quaternion.Identity;
    public V4 Quat;
    public Transform? LeadingBone;
    public Transform? ParentBone;
    public float LeadingBoneDistance;
    public float ParentBoneDistance;
    public bool IsFixedPosition;
    public Vector3 PriorityPos;

    /// <summary>Measures the rest distances from the present pose (an authoring step).</summary>
    public void Init()
    {
        if (LeadingBone != null) LeadingBoneDistance = Vector3.Distance(Transform.Position, LeadingBone.Position);
        if (ParentBone != null) ParentBoneDistance = Vector3.Distance(Transform.Position, ParentBone.Position);
    }

    protected override void OnUpdate()
    {
        var q = Transform.Rotation;
        Quaternion = q;
        EulerAngle = MathX.ToEuler(q);
        Quat = new V4 { X = q.X, Y = q.Y, Z = q.Z, W = q.W };
    }

    public void DoUpdate()
    {
        if (LeadingBone != null && !IsFixedPosition)
        {
            var d = Direction(Transform.Position, LeadingBone.Position);
            Transform.Position += d * LeadingBoneDistance;
            PriorityPos = Transform.Position + d * LeadingBoneDistance;
        }
        if (ParentBone != null)
        {
            float m = Vector3.Distance(Transform.Position, ParentBone.Position);
            var d = Direction(Transform.Position, ParentBone.Position);
            Transform.Position += d * (m - ParentBoneDistance);
        }
        if (LeadingBone != null) Transform.LookAt(LeadingBone.Position);
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var v = to - from;
        return v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
