using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>Skinning on the CPU: bind poses from a pose of the bones, and vertices moved by up to four weighted bones.</summary>
public static class Skinning
{
    /// <summary>
    /// The bind poses of <paramref name="bones"/> as they stand now, for a mesh drawn at <paramref name="meshSpace"/>:
    /// a point of the mesh goes to the world by the mesh's transform, then into each bone's space. A missing bone
    /// gets the identity.
    /// </summary>
    public static Matrix4x4[] BindPoses(Transform meshSpace, IReadOnlyList<Transform?> bones)
    {
        var result = new Matrix4x4[bones.Count];
        var meshToWorld = meshSpace.LocalToWorldMatrix;
        for (int i = 0; i < bones.Count; i++)
            result[i] = bones[i] is { } bone ? meshToWorld * bone.WorldToLocalMatrix : Matrix4x4.Identity;
        return result;
    }

    /// <summary>
    /// Writes the skinned position and normal of every vertex. <paramref name="boneMatrices"/> holds, per bone slot,
    /// the bind pose followed by the bone's present local-to-world matrix; <paramref name="unskinned"/> places
    /// vertices without weights (and the share of weights that name no valid slot). Weights are normalised by their
    /// sum, so authored weights that do not add up to one still keep the vertex on the bones.
    /// </summary>
    public static void Skin(Mesh mesh, ReadOnlySpan<Matrix4x4> boneMatrices, Matrix4x4 unskinned, Span<Vector3> positions, Span<Vector3> normals)
    {
        var vertices = mesh.Vertices;
        var meshNormals = mesh.Normals;
        var weights = mesh.BoneWeights;
        if (positions.Length < vertices.Length || normals.Length < vertices.Length)
            throw new ArgumentException("The output spans are shorter than the mesh's vertex list.");
        for (int v = 0; v < vertices.Length; v++)
        {
            var m = v < weights.Length ? Blend(weights[v], boneMatrices, unskinned) : unskinned;
            positions[v] = Vector3.Transform(vertices[v], m);
            var n = v < meshNormals.Length ? Vector3.TransformNormal(meshNormals[v], m) : Vector3.UnitY;
            normals[v] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
    }

    private static Matrix4x4 Blend(in BoneWeight w, ReadOnlySpan<Matrix4x4> bones, Matrix4x4 unskinned)
    {
        float sum = MathF.Max(w.Weight0, 0f) + MathF.Max(w.Weight1, 0f) + MathF.Max(w.Weight2, 0f) + MathF.Max(w.Weight3, 0f);
        if (sum <= 1e-8f) return unskinned;
        var m = default(Matrix4x4);
        Add(ref m, w.BoneIndex0, w.Weight0 / sum, bones, unskinned);
        Add(ref m, w.BoneIndex1, w.Weight1 / sum, bones, unskinned);
        Add(ref m, w.BoneIndex2, w.Weight2 / sum, bones, unskinned);
        Add(ref m, w.BoneIndex3, w.Weight3 / sum, bones, unskinned);
        return m;
    }

    private static void Add(ref Matrix4x4 m, int index, float weight, ReadOnlySpan<Matrix4x4> bones, Matrix4x4 unskinned)
    {
        if (weight <= 0f) return;
        var b = (uint)index < (uint)bones.Length ? bones[index] : unskinned;
        m += b * weight;
    }
}
