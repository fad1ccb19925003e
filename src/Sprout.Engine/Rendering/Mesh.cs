using System.Numerics;
using Sprout.Engine.Physics;

namespace Sprout.Engine.Rendering;

/// <summary>Triangle geometry in local space: positions, normals, texture coordinates, optional vertex colours.</summary>
public sealed class Mesh : IAsset
{
    public string name { get; set; } = "Mesh";
    public Vector3[] vertices { get; set; } = [];
    public Vector3[] normals { get; set; } = [];
    public Vector2[] uv { get; set; } = [];
    public Color[]? colors { get; set; }
    /// <summary>Three indices per triangle, ordered so that Cross(b - a, c - a) points out of the front face.</summary>
    public int[] triangles { get; set; } = [];
    /// <summary>Per vertex, the bones that move it (skinned meshes only; empty otherwise).</summary>
    public BoneWeight[] boneWeights { get; set; } = [];
    /// <summary>
    /// Per bone slot, the matrix that takes a point of this mesh into the bone's space at bind time (the bone's
    /// world-to-local matrix after the mesh's local-to-world at the moment of binding).
    /// </summary>
    public Matrix4x4[] bindposes { get; set; } = [];
    public Bounds bounds { get; private set; }
    /// <summary>Changes when the geometry changes, so the renderer re-uploads.</summary>
    public int version { get; private set; }

    public void MarkChanged() { RecalculateBounds(); version++; }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { bounds = default; return; }
        var min = vertices[0]; var max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        bounds = Bounds.FromMinMax(min, max);
    }

    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
        version++;
    }
}
