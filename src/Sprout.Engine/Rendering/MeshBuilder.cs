/*
 * Generates simple solids and flat shapes procedurally as triangle meshes. Each shape method
 * starts its own builder, appends vertices, joins them by index and ends in Build, which hands
 * over a Mesh with its bounds computed. Vertices must be added before the triangles that use them,
 * because AddTriangle reads their positions and normals to settle the winding. Round shapes lay
 * their vertices out row by row, and Grid depends on exactly that layout to stitch neighbouring
 * rows together.
 */
using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>Builds meshes from quads and triangles; every triangle is ordered so its cross product points outward.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and texture coordinates are parallel lists: AddVertex appends to all
    /// three, so one index addresses the same vertex in each.
    /// </summary>
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _t = new();

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _v.Add(position); _n.Add(normal); _uv.Add(uv);
        return _v.Count - 1;
    }

    /// <summary>Adds a triangle, flipping its order if needed so it faces along the vertex normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        // The face normal is compared with the sum of the corner normals. Only the sign of the dot
        // product matters, so neither needs normalizing, and callers may pass corners in either
        // order.
        var face = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
        var normal = _n[a] + _n[b] + _n[c];
        if (Vector3.Dot(face, normal) < 0) (b, c) = (c, b);
        _t.Add(a); _t.Add(b); _t.Add(c);
    }

    /// <summary>
    /// The corners must run around the outline, since the quad is split along the diagonal from a
    /// to c.
    /// </summary>
    public void AddQuad(int a, int b, int c, int d) { AddTriangle(a, b, c); AddTriangle(a, c, d); }

    public Mesh Build(string name = "Mesh")
    {
        // ToArray copies the lists, so adding to the builder later leaves this mesh untouched.
        var m = new Mesh { Name = name, Vertices = _v.ToArray(), Normals = _n.ToArray(), Uv = _uv.ToArray(), Triangles = _t.ToArray() };
        // Setting Vertices does not update Bounds; MarkChanged computes them and raises Version.
        m.MarkChanged();
        return m;
    }

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The helper axis must not be parallel to n, or the cross product would be zero and
            // the face would collapse. For n = +X, u is Y and v is Z, so size (2, 4, 6) gives
            // corners at (1, ±2, ±3). Faces share no vertices, which keeps their normals flat.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * h;
            Vector3 du = u * h, dv = v * h;
            int i0 = b.AddVertex(c - du - dv, n, new Vector2(0, 0));
            int i1 = b.AddVertex(c + du - dv, n, new Vector2(1, 0));
            int i2 = b.AddVertex(c + du + dv, n, new Vector2(1, 1));
            int i3 = b.AddVertex(c - du + dv, n, new Vector2(0, 1));
            b.AddQuad(i0, i1, i2, i3);
        }
        return b.Build("Cube");
    }

    public static Mesh Sphere(float radius, int rings, int segments) => Ellipsoid(new Vector3(radius), rings, segments);

    public static Mesh Ellipsoid(Vector3 radii, int rings, int segments)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // The last column repeats the first position with u = 1 instead of 0, so the texture
            // does not run backwards across the seam.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                var p = dir * radii;
                // Dividing by the radii keeps the normal perpendicular to a stretched surface:
                // with radii (2, 1, 1), the direction (0.71, 0.71, 0) gives about (0.45, 0.89, 0).
                // No radius may be zero.
                var n = Vector3.Normalize(dir / radii);
                b.AddVertex(p, n, new Vector2((float)s / segments, 1f - (float)r / rings));
            }
        }
        Grid(b, rings, segments, 0);
        return b.Build("Sphere");
    }

    private static void Grid(MeshBuilder b, int rows, int cols, int start)
    {
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < cols; s++)
            {
                // Each row holds cols + 1 vertices, so c lies directly below a in the next row:
                // with 8 columns and start 0, r = 1 and s = 2 give a = 11 and c = 20.
                int a = start + r * (cols + 1) + s, c = a + cols + 1;
                // Where a row shrinks to one point, as at the top pole of an ellipsoid, this
                // triangle would have no area and is left out.
                if (b._v[a] != b._v[a + 1]) b.AddTriangle(a, c, a + 1);
                if (b._v[c] != b._v[c + 1]) b.AddTriangle(a + 1, c, c + 1);
            }
    }

    public static Mesh Cylinder(float radius, float height, int segments) => Frustum(radius, radius, height, segments, "Cylinder");

    /// <summary>
    /// The tip is a tiny ring rather than a point, so its vertices stay distinct and Grid keeps
    /// both triangles of a cell.
    /// </summary>
    public static Mesh Cone(float radius, float height, int segments) => Frustum(radius, 0.0001f, height, segments, "Cone");

    /// <summary>A capped tube along Y from -height/2 to +height/2 with the given bottom and top radii.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments, string name = "Frustum")
    {
        var b = new MeshBuilder();
        float h = height * 0.5f;
        // Tilts the side normals to match the wall: bottom radius 1, top radius 0 and height 2
        // give 0.5, and (1, 0.5) is perpendicular to the wall direction (-1, 2). The height must
        // not be zero.
        float slope = (bottomRadius - topRadius) / height;
        for (int ring = 0; ring <= 1; ring++)
        {
            float y = ring == 0 ? -h : h, rad = ring == 0 ? bottomRadius : topRadius;
            for (int s = 0; s <= segments; s++)
            {
                float a = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                b.AddVertex(dir * rad + new Vector3(0, y, 0), Vector3.Normalize(dir + new Vector3(0, slope, 0)), new Vector2((float)s / segments, ring));
            }
        }
        Grid(b, 1, segments, 0);
        Cap(b, -h, bottomRadius, segments, -Vector3.UnitY);
        Cap(b, h, topRadius, segments, Vector3.UnitY);
        return b.Build(name);
    }

    private static void Cap(MeshBuilder b, float y, float radius, int segments, Vector3 n)
    {
        // The cap gets its own rim vertices because those of the wall carry sideways normals,
        // which would shade the edge as rounded.
        int center = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b._v.Count;
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            b.AddVertex(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), n, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
        }
        for (int s = 0; s < segments; s++) b.AddTriangle(center, first + s, first + s + 1);
    }

    /// <summary>A capsule along Y: total height including the two hemispheres.</summary>
    public static Mesh Capsule(float radius, float height, int rings, int segments)
    {
        var b = new MeshBuilder();
        // A height below twice the radius leaves no straight part, and the result is a sphere of
        // that radius.
        float half = MathF.Max(0f, height * 0.5f - radius);
        int hemi = Math.Max(2, rings / 2);
        // The equator appears twice, once per hemisphere, and the extra row between the two copies
        // forms the straight wall. With radius 0.5, height 2 and 8 rings, hemi is 4: row 4 lies at
        // y = 0.5, row 5 at y = -0.5.
        int rows = hemi * 2 + 1;
        for (int r = 0; r <= rows; r++)
        {
            float phi; float offset;
            if (r <= hemi) { phi = MathF.PI * 0.5f * r / hemi; offset = half; }
            else { phi = MathF.PI * 0.5f + MathF.PI * 0.5f * (r - hemi - 1) / hemi; offset = -half; }
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(dir * radius + new Vector3(0, offset, 0), dir, new Vector2((float)s / segments, 1f - (float)r / rows));
            }
        }
        Grid(b, rows, segments, 0);
        return b.Build("Capsule");
    }

    /// <summary>A flat plane in XZ facing +Y.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        float w = width * 0.5f, d = depth * 0.5f;
        int a = b.AddVertex(new Vector3(-w, 0, -d), Vector3.UnitY, new Vector2(0, 0));
        int c = b.AddVertex(new Vector3(w, 0, -d), Vector3.UnitY, new Vector2(1, 0));
        int e = b.AddVertex(new Vector3(w, 0, d), Vector3.UnitY, new Vector2(1, 1));
        int f = b.AddVertex(new Vector3(-w, 0, d), Vector3.UnitY, new Vector2(0, 1));
        // In this order the cross product points down, so AddTriangle swaps two corners of each
        // triangle to match the +Y normals.
        b.AddQuad(a, c, e, f);
        return b.Build("Plane");
    }

    /// <summary>A quad in XY facing -Z (toward a camera looking along +Z).</summary>
    public static Mesh Quad(float width, float height)
    {
        var b = new MeshBuilder();
        float w = width * 0.5f, h = height * 0.5f;
        var n = -Vector3.UnitZ;
        int a = b.AddVertex(new Vector3(-w, -h, 0), n, new Vector2(0, 0));
        int c = b.AddVertex(new Vector3(w, -h, 0), n, new Vector2(1, 0));
        int e = b.AddVertex(new Vector3(w, h, 0), n, new Vector2(1, 1));
        int f = b.AddVertex(new Vector3(-w, h, 0), n, new Vector2(0, 1));
        // The listed order would face +Z; the -Z normals make AddTriangle reverse it.
        b.AddQuad(a, c, e, f);
        return b.Build("Quad");
    }
}
