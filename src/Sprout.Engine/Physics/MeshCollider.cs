/*
 * Answers bounds, ray and sphere-overlap queries for a triangle mesh through a tree built over the
 * local-space vertices. SetMesh checks and stores the arrays and drops the old tree; the next
 * query that needs one builds it through Tree. Queries carry the ray or sphere into local space to
 * search the tree, then work out normals and exact distances from corners moved to world space, so
 * moving the object needs no rebuild.
 */
using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>
/// A triangle mesh in the object's local space. Ray casts report the triangle and the interpolated texture
/// coordinate; both faces of a triangle are solid.
/// </summary>
public class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _triangles = Array.Empty<int>();
    private Vector2[]? _uv;
    /// <summary>
    /// Built on demand and null after SetMesh; it must always match _vertices and _triangles.
    /// </summary>
    [NotCopied] private MeshBvh? _bvh;

    public Vector3[] Vertices => _vertices;
    public int[] Triangles => _triangles;
    public Vector2[]? Uv => _uv;

    /// <summary>Replaces the mesh. The arrays are kept, not copied: call again after changing them.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles, Vector2[]? uv = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangles));
        // The cast to uint turns a negative index into a huge one (-1 becomes 4294967295), so one
        // comparison rejects both ends. All checks run before any field is assigned, so a rejected
        // call leaves the previous mesh in place.
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Triangle index {i} is outside the {vertices.Length} vertices.", nameof(triangles));
        if (uv != null && uv.Length != vertices.Length) throw new ArgumentException("One texture coordinate per vertex is needed.", nameof(uv));
        _vertices = vertices; _triangles = triangles; _uv = uv;
        // Dropped before ShapeChanged, so bounds computed from then on come from the new mesh.
        _bvh = null;
        ShapeChanged();
    }

    private MeshBvh Tree => _bvh ??= new MeshBvh(_vertices, _triangles);

    internal override Bounds ComputeWorldBounds()
    {
        var tree = Tree;
        // An empty mesh has zero extents at the object's position, and both query methods below
        // report no hit for it.
        if (tree.TriangleCount == 0) return new Bounds { Center = Transform.Position };
        var local = tree.RootBounds;
        return Geometry.TransformBounds(Transform.LocalToWorldMatrix, local.Center, local.Extents);
    }

    internal override bool RaycastShape(in Ray ray, float maxDistance, ref RaycastHit hit)
    {
        var tree = Tree;
        if (tree.TriangleCount == 0 || !Transform.TryGetWorldToLocal(out var toLocal)) return false;
        // The local direction is left unnormalised so the parameter stays a world distance.
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!tree.Raycast(o, d, maxDistance, out var t, out var tri, out var u, out var v)) return false;
        var toWorld = Transform.LocalToWorldMatrix;
        var p0 = Vector3.Transform(tree.V(tri, 0), toWorld);
        var p1 = Vector3.Transform(tree.V(tri, 1), toWorld);
        var p2 = Vector3.Transform(tree.V(tri, 2), toWorld);
        // Taken from world-space corners, so the normal stays perpendicular to the triangle under
        // non-uniform scale.
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        // A triangle with almost no area has no usable cross product; the reversed ray direction
        // stands in.
        n = n.LengthSquared() > 1e-30f ? Vector3.Normalize(n) : -ray.Direction;
        // Turned to face the ray's origin, whichever side was struck.
        if (Vector3.Dot(n, ray.Direction) > 0) n = -n;
        hit.Distance = t;
        hit.Point = ray.GetPoint(t);
        hit.Normal = n;
        hit.TriangleIndex = tri;
        if (_uv != null)
        {
            int i = tri * 3;
            // u and v weigh the second and third corners and the first gets the rest: u = 0.25, v
            // = 0.25 gives 0.5, 0.25, 0.25.
            hit.TextureCoord = _uv[_triangles[i]] * (1 - u - v) + _uv[_triangles[i + 1]] * u + _uv[_triangles[i + 2]] * v;
        }
        return true;
    }

    internal override bool OverlapSphereShape(Vector3 center, float radius)
    {
        var tree = Tree;
        if (tree.TriangleCount == 0) return false;
        var world = ComputeWorldBounds();
        if (world.SqrDistance(center) > radius * radius || !Transform.TryGetWorldToLocal(out var toLocal)) return false;
        // Local box around the sphere, used only to pick candidate triangles; SphereTriangleTest
        // decides each one.
        var local = Geometry.TransformBounds(toLocal, center, new Vector3(radius));
        var test = new SphereTriangleTest { Center = center, RadiusSq = radius * radius, ToWorld = Transform.LocalToWorldMatrix };
        return tree.AnyInBox(local.Min, local.Max, ref test);
    }

    private struct SphereTriangleTest : ITriangleTest
    {
        public Vector3 Center;
        public float RadiusSq;
        public Matrix4x4 ToWorld;

        public readonly bool Test(Vector3 a, Vector3 b, Vector3 c)
        {
            // Measured in world space because a scaled object would turn the sphere into an
            // ellipsoid in local space.
            var wa = Vector3.Transform(a, ToWorld); var wb = Vector3.Transform(b, ToWorld); var wc = Vector3.Transform(c, ToWorld);
            return Vector3.DistanceSquared(Center, Geometry.ClosestOnTriangle(Center, wa, wb, wc)) <= RadiusSq;
        }
    }
}
