using System.Numerics;
using Sprout.Engine.Physics;

namespace Sprout.Engine.Rendering;

/// <summary>Triangle geometry in local space: positions, normals, texture coordinates, optional vertex colours.</summary>
public sealed class Mesh : IAsset
{
    public string Name { get; set; } = "Mesh";
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uv { get; set; } = [];
    public Color[]? Colors { get; set; }
    /// <summary>Three indices per triangle, ordered so that Cross(b - a, c - a) points out of the front face.</summary>
    public int[] Triangles { get; set; } = [];
    /// <summary>Per vertex, the bones that move it (skinned meshes only; empty otherwise).</summary>
    public BoneWeight[] BoneWeights { get; set; } = [];
    /// <summary>
    /// Per bone slot, the matrix that takes a point of this mesh into the bone's space at bind time (the bone's
    /// world-to-local matrix after the mesh's local-to-world at the moment of binding).
    /// </summary>
    public Matrix4x4[] Bindposes { get; set; } = [];
    public Bounds Bounds { get; private set; }
    /// <summary>Changes when the geometry changes, so the renderer re-uploads.</summary>
    public int Version { get; private set; }
    /// <summary>Coarser versions of this mesh to draw when it is small on screen; null draws it as it is at every size.</summary>
    public MeshLevels? Levels { get; set; }

    private int _sphereVersion = -1;
    private Vector3 _sphereCenter;
    private float _sphereRadius;

    /// <summary>
    /// A sphere holding every vertex (around the middle of their box, reaching the farthest), computed once per
    /// <see cref="Version"/> from the vertices as they are then (as the renderer uploads them); false without vertices.
    /// </summary>
    public bool TryGetBoundingSphere(out Vector3 center, out float radius)
    {
        if (_sphereVersion != Version)
        {
            _sphereVersion = Version;
            var verts = Vertices;
            if (verts.Length == 0) { _sphereCenter = default; _sphereRadius = -1f; }
            else
            {
                var min = verts[0]; var max = verts[0];
                foreach (var v in verts) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
                _sphereCenter = (min + max) * 0.5f;
                float farthest = 0f;
                foreach (var v in verts) farthest = MathF.Max(farthest, Vector3.DistanceSquared(v, _sphereCenter));
                _sphereRadius = MathF.Sqrt(farthest);
            }
        }
        center = _sphereCenter;
        radius = _sphereRadius;
        return radius >= 0f;
    }

    public void MarkChanged() { RecalculateBounds(); Version++; }

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0) { Bounds = default; return; }
        var min = Vertices[0]; var max = Vertices[0];
        foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        Bounds = Bounds.FromMinMax(min, max);
    }

    public void RecalculateNormals()
    {
        var n = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
        Version++;
    }
}
