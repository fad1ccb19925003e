using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Template;

/// <summary>Adds a box collider that encloses the drawn meshes of the object's hierarchy (the object itself included).</summary>
public sealed class CreateBoxColliderByInternals : Component
{
    /// <summary>
    /// The box is measured in the object's own space (where a collider's centre and size live) and grows from the
    /// first mesh rather than from the origin, so a model standing away from its pivot, or an object placed
    /// anywhere in the world, gets a box that fits it. Without meshes the box is empty at the pivot.
    /// </summary>
    public BoxCollider CreateBoxCollider()
    {
        var box = AddComponent<BoxCollider>();
        var toLocal = Transform.WorldToLocalMatrix;
        Vector3? min = null, max = null;
        foreach (var r in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh == null) continue;
            var (lo, hi) = Enclose(r.Mesh.Bounds, r.Transform.LocalToWorldMatrix * toLocal);
            min = min == null ? lo : Vector3.Min(min.Value, lo);
            max = max == null ? hi : Vector3.Max(max.Value, hi);
        }
        box.Center = min == null ? Vector3.Zero : (min.Value + max!.Value) / 2f;
        box.Size = min == null ? Vector3.Zero : max!.Value - min.Value;
        return box;
    }

    private static (Vector3 min, Vector3 max) Enclose(Bounds mesh, Matrix4x4 meshToObject)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? mesh.Min.X : mesh.Max.X, (i & 2) == 0 ? mesh.Min.Y : mesh.Max.Y, (i & 4) == 0 ? mesh.Min.Z : mesh.Max.Z);
            var p = Vector3.Transform(corner, meshToObject);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return (lo, hi);
    }
}
