/*
 * Hands out the GPU copy of an engine mesh, uploading on the first request and again when the
 * mesh's version differs from the uploaded one. TryGet is the way in; Upload converts the geometry
 * and WriteVertex fills one output vertex. The weak table and the list share the same Entry
 * objects: the table finds them by mesh, the list lets Clear unload them.
 */
using System.Runtime.CompilerServices;
using Sprout.Engine;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;
using EngineMesh = Sprout.Engine.Rendering.Mesh;

namespace Sprout.Desktop.Rendering;

/// <summary>GPU copies of engine meshes, uploaded once per mesh version.</summary>
internal static class MeshCache
{
    private sealed class Entry { public RlMesh Mesh; public int Version; }

    private static readonly ConditionalWeakTable<EngineMesh, Entry> Uploaded = new();
    /// <summary>
    /// Holds entries strongly, so a GPU copy can still be unloaded after its engine mesh has been
    /// collected.
    /// </summary>
    private static readonly List<Entry> All = new();

    public static bool TryGet(EngineMesh mesh, out RlMesh gpu)
    {
        if (Uploaded.TryGetValue(mesh, out var e))
        {
            if (e.Version != mesh.Version)
            {
                Raylib.UnloadMesh(e.Mesh);
                e.Mesh = Upload(mesh);
                e.Version = mesh.Version;
            }
        }
        else
        {
            e = new Entry { Mesh = Upload(mesh), Version = mesh.Version };
            Uploaded.Add(mesh, e);
            All.Add(e);
        }
        gpu = e.Mesh;
        // Empty geometry is cached as a default mesh with no vertex array, so it yields false here
        // without being converted again until its version changes.
        return gpu.VaoId != 0 && gpu.VertexCount > 0;
    }

    public static void Clear()
    {
        foreach (var e in All) if (e.Mesh.VaoId != 0) Raylib.UnloadMesh(e.Mesh);
        All.Clear();
        Uploaded.Clear();
    }

    /// <summary>
    /// Copies the geometry into Raylib's layout: Z mirrored is done by the matrices, so only the winding is
    /// reversed here to keep front faces counter-clockwise after the mirror. Meshes too big for 16-bit indices
    /// are expanded to unindexed triangles.
    /// </summary>
    private static unsafe RlMesh Upload(EngineMesh src)
    {
        var verts = src.Vertices; var tris = src.Triangles;
        int vc = verts.Length;
        if (vc == 0 || tris.Length < 3) return default;
        bool indexed = vc <= ushort.MaxValue;
        // Unindexed output needs three vertices per whole triangle; leftover indices are dropped,
        // so 8 indices give 6 vertices.
        int outCount = indexed ? vc : tris.Length / 3 * 3;
        var m = new RlMesh { VertexCount = outCount, TriangleCount = tris.Length / 3 };
        // These arrays come from Raylib's allocator because UnloadMesh frees them with it.
        m.Vertices = (float*)Raylib.MemAlloc((uint)(outCount * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(outCount * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(outCount * 2 * sizeof(float)));
        m.Colors = (byte*)Raylib.MemAlloc((uint)(outCount * 4));
        for (int o = 0; o < outCount; o++)
        {
            // Unindexed corners are picked in the order 0, 2, 1: output 4 reads tris[5] and output
            // 5 reads tris[4].
            int i = indexed ? o : tris[o / 3 * 3 + (o % 3 == 0 ? 0 : 3 - o % 3)];
            WriteVertex(src, i, m, o);
        }
        if (indexed)
        {
            m.Indices = (ushort*)Raylib.MemAlloc((uint)(m.TriangleCount * 3 * sizeof(ushort)));
            for (int t = 0; t < m.TriangleCount; t++)
            {
                m.Indices[t * 3] = (ushort)tris[t * 3];
                m.Indices[t * 3 + 1] = (ushort)tris[t * 3 + 2];
                m.Indices[t * 3 + 2] = (ushort)tris[t * 3 + 1];
            }
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    private static unsafe void WriteVertex(EngineMesh src, int i, RlMesh m, int o)
    {
        var p = src.Vertices[i];
        m.Vertices[o * 3] = p.X; m.Vertices[o * 3 + 1] = p.Y; m.Vertices[o * 3 + 2] = p.Z;
        // Missing or short attribute arrays fall back per vertex to an upward normal, zero UV and
        // white.
        var n = i < src.Normals.Length ? src.Normals[i] : System.Numerics.Vector3.UnitY;
        m.Normals[o * 3] = n.X; m.Normals[o * 3 + 1] = n.Y; m.Normals[o * 3 + 2] = n.Z;
        var uv = i < src.Uv.Length ? src.Uv[i] : default;
        m.TexCoords[o * 2] = uv.X; m.TexCoords[o * 2 + 1] = uv.Y;
        var c = src.Colors != null && i < src.Colors.Length ? src.Colors[i] : Sprout.Engine.Color.White;
        m.Colors[o * 4] = ToByte(c.R); m.Colors[o * 4 + 1] = ToByte(c.G); m.Colors[o * 4 + 2] = ToByte(c.B); m.Colors[o * 4 + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
