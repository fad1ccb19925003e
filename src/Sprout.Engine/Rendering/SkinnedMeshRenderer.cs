using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Draws a mesh whose vertices follow a list of bone transforms by their weights (see <see cref="Mesh.BoneWeights"/>
/// and <see cref="Mesh.Bindposes"/>). The bones are ordinary transforms, so clips, code or physics can move them.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    static SkinnedMeshRenderer() => World.Resetting += ClearAll;

    private static readonly RendererList<SkinnedMeshRenderer> ActiveList = new();
    private Matrix4x4[] _matrices = [];

    /// <summary>Every enabled skinned renderer on an active object, for the host to draw.</summary>
    public static IReadOnlyList<SkinnedMeshRenderer> Active => ActiveList.Items;

    public Mesh? SharedMesh;
    /// <summary>The transform of each bone slot of the mesh; an empty slot leaves its vertices with the renderer.</summary>
    public Transform?[] Bones = [];
    /// <summary>The top of the skeleton the bones belong to; bone paths are counted from here.</summary>
    public Transform? RootBone;

    protected override void OnEnable() => ActiveList.Add(this);
    protected override void OnDisable() => ActiveList.Remove(this);

    /// <summary>Makes the present pose of the bones the bind pose of the mesh (the mesh is changed for every user).</summary>
    public void BindToCurrentPose()
    {
        if (SharedMesh == null) return;
        SharedMesh.Bindposes = Skinning.BindPoses(Transform, Bones);
        SharedMesh.MarkChanged();
    }

    /// <summary>Per bone slot, the bind pose followed by the bone's present world matrix (the renderer's own for an empty slot).</summary>
    public ReadOnlySpan<Matrix4x4> GetBoneMatrices()
    {
        if (_matrices.Length != Bones.Length) _matrices = new Matrix4x4[Bones.Length];
        var binds = SharedMesh?.Bindposes ?? [];
        var own = Transform.LocalToWorldMatrix;
        for (int i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i];
            _matrices[i] = bone == null || bone.SceneObject.IsDestroyed ? own
                : (i < binds.Length ? binds[i] : Matrix4x4.Identity) * bone.LocalToWorldMatrix;
        }
        return _matrices;
    }

    /// <summary>
    /// Writes the skinned mesh in world space into <paramref name="result"/> (positions, normals, and the mesh's
    /// texture coordinates, colours and triangles). False without a mesh.
    /// </summary>
    public bool BakeWorldMesh(Mesh result)
    {
        var mesh = SharedMesh;
        if (mesh == null) return false;
        int n = mesh.Vertices.Length;
        var positions = result.Vertices.Length == n ? result.Vertices : new Vector3[n];
        var normals = result.Normals.Length == n ? result.Normals : new Vector3[n];
        Skinning.Skin(mesh, GetBoneMatrices(), Transform.LocalToWorldMatrix, positions, normals);
        result.Vertices = positions;
        result.Normals = normals;
        if (!ReferenceEquals(result.Uv, mesh.Uv)) result.Uv = mesh.Uv;
        if (!ReferenceEquals(result.Colors, mesh.Colors)) result.Colors = mesh.Colors;
        if (!ReferenceEquals(result.Triangles, mesh.Triangles)) result.Triangles = mesh.Triangles;
        result.MarkChanged();
        return true;
    }

    /// <summary>The path of <paramref name="bone"/> below <paramref name="root"/> ("" for the root, "Hips/Spine"), or null when it is not below it.</summary>
    public static string? PathBelow(Transform root, Transform bone)
    {
        if (bone == root) return "";
        var parts = new List<string>();
        for (var t = bone; t != null; t = t.Parent)
        {
            if (t == root) { parts.Reverse(); return string.Join('/', parts); }
            parts.Add(t.Name);
        }
        return null;
    }

    /// <summary>
    /// Moves the mesh onto another skeleton: each bone slot takes the transform with the same path below
    /// <paramref name="newRoot"/> as its bone had below <see cref="RootBone"/>. Slots without a namesake keep
    /// their old bone; their paths are returned (empty when every slot found its bone).
    /// </summary>
    public List<string> RebindByPath(Transform newRoot)
    {
        var missing = new List<string>();
        var oldRoot = RootBone;
        var next = (Transform?[])Bones.Clone();
        for (int i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i];
            if (bone == null) { missing.Add($"(slot {i} is empty)"); continue; }
            var path = oldRoot == null ? null : PathBelow(oldRoot, bone);
            var found = path == null ? null : path.Length == 0 ? newRoot : newRoot.Find(path);
            if (found == null) missing.Add(path ?? bone.Name);
            else next[i] = found;
        }
        Bones = next;
        RootBone = newRoot;
        return missing;
    }

    internal static void ClearAll() => ActiveList.Clear();
}
