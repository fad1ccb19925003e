using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Rig;

/// <summary>
/// A bone of a simple chain: it steps towards its leading bone, keeps its rest distance to its parent bone and faces
/// the leading bone. <see cref="BoneCalculator"/> runs the bones in order.
/// </summary>
public sealed class Bone : Component
{
    public Vector3 eulerAngle;
    public Quaternion quaternion = Quaternion.Identity;
    public V4 quat;
    public Transform? leadingBone;
    public Transform? parentBone;
    public float leadingBoneDistance;
    public float parentBoneDistance;
    public bool isFixedPosition;
    public Vector3 priorityPos;

    /// <summary>Measures the rest distances from the present pose (an authoring step).</summary>
    public void Init()
    {
        if (leadingBone != null) leadingBoneDistance = Vector3.Distance(transform.position, leadingBone.position);
        if (parentBone != null) parentBoneDistance = Vector3.Distance(transform.position, parentBone.position);
    }

    protected override void OnUpdate()
    {
        var q = transform.rotation;
        quaternion = q;
        eulerAngle = MathX.ToEuler(q);
        quat = new V4 { x = q.X, y = q.Y, z = q.Z, w = q.W };
    }

    public void DoUpdate()
    {
        if (leadingBone != null && !isFixedPosition)
        {
            var d = Direction(transform.position, leadingBone.position);
            transform.position += d * leadingBoneDistance;
            priorityPos = transform.position + d * leadingBoneDistance;
        }
        if (parentBone != null)
        {
            float m = Vector3.Distance(transform.position, parentBone.position);
            var d = Direction(transform.position, parentBone.position);
            transform.position += d * (m - parentBoneDistance);
        }
        if (leadingBone != null) transform.LookAt(leadingBone.position);
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var v = to - from;
        return v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
