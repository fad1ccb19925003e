/*
 * Checks the ray queries of PhysicsWorld by placing colliders in a world and comparing the
 * reported collider, distance, point, normal, triangle and texture coordinate with values worked
 * out by hand. xUnit builds a new instance of the class for each test case, so the constructor
 * empties the world first, the builders in Shapes then add colliders, and the rays are cast last.
 * The world is static state, which is why the class belongs to the "World" collection: xUnit does
 * not run tests of one collection in parallel.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using static Sprout.Engine.Tests.Physics.Shapes;

namespace Sprout.Engine.Tests.Physics;

[Collection("World")]
public class RaycastTests
{
    public RaycastTests() { HeadlessHost.ResetWorld(); }

    /// <summary>
    /// The capsule along z is centred at 6 because its half height is 2, which puts the tip of its
    /// cap at 6 - 2 = 4. The quad has no depth, so it lies at 4 itself.
    /// </summary>
    private static Collider Make(string kind) => kind switch
    {
        // Each shape sits at z = 5 with its near surface at z = 4.
        "box" => Box(new Vector3(0, 0, 5), new Vector3(2, 2, 2)),
        "sphere" => Sphere(new Vector3(0, 0, 5), 1f),
        "capsuleY" => Capsule(new Vector3(0, 0, 5), 1f, 4f, 1),
        "capsuleZ" => Capsule(new Vector3(0, 0, 6), 1f, 4f, 2),
        "mesh" => Quad(new Vector3(0, 0, 4)),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Rows sit just inside and just outside an edge. At x = 0.6 the unit sphere is met at 5 -
    /// sqrt(1 - 0.36) = 4.2. The upright capsule has its cap centre at y = 1, so a ray at y = 1.5
    /// passes 0.5 above it and meets the cap at 5 - sqrt(0.75), about 4.134; y = 2.5 is past the
    /// tip at 2. The cap centre of the capsule along z is at 6 - 1 = 5, which gives the sphere's
    /// result again.
    /// </summary>
    public static TheoryData<string, float, float, float, bool, float> Cases => new()
    {
        // kind, origin x, origin y, max distance, hits, expected distance
        { "box", 0f, 0f, 100f, true, 4f },
        { "box", 0.9f, -0.9f, 100f, true, 4f },
        { "box", 1.1f, 0f, 100f, false, 0f },
        { "box", 0f, 0f, 3.9f, false, 0f },
        { "sphere", 0f, 0f, 100f, true, 4f },
        { "sphere", 0.6f, 0f, 100f, true, 5f - MathF.Sqrt(1f - 0.36f) },
        { "sphere", 1.01f, 0f, 100f, false, 0f },
        { "capsuleY", 0f, 0.5f, 100f, true, 4f },
        { "capsuleY", 0f, 1.5f, 100f, true, 5f - MathF.Sqrt(0.75f) },
        { "capsuleY", 0f, 2.5f, 100f, false, 0f },
        { "capsuleZ", 0.6f, 0f, 100f, true, 5f - MathF.Sqrt(1f - 0.36f) },
        { "capsuleZ", 0f, 1.2f, 100f, false, 0f },
        { "mesh", 0.25f, 0.25f, 100f, true, 4f },
        { "mesh", 0.6f, 0f, 100f, false, 0f },
        { "mesh", 0f, 0f, 3.99f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ray_along_z_hits_or_misses_each_shape(string kind, float x, float y, float maxDistance, bool hits, float distance)
    {
        var c = Make(kind);
        // The ray starts at z = 0 along a unit direction, so the hit distance is also the z of the
        // hit point.
        bool hit = PhysicsWorld.Raycast(new Ray(new Vector3(x, y, 0), Vector3.UnitZ), out var h, maxDistance);
        Assert.Equal(hits, hit);
        // A miss row ends here, so the 0 in its distance column is not compared with anything.
        if (!hits) return;
        Assert.Same(c, h.Collider);
        Assert.Same(c.Transform, h.Transform);
        Assert.Equal(distance, h.Distance, 3);
        Near(new Vector3(x, y, distance), h.Point, 1e-3f);
        Assert.Equal(1f, h.Normal.Length(), 3);
        // The ray travels towards +z, so a normal on the side it enters has a negative z.
        Assert.True(h.Normal.Z < 0, $"normal {h.Normal} should face the ray");
    }

    [Fact]
    public void Rotated_scaled_box_uses_its_world_pose()
    {
        var box = Box(new Vector3(0, 0, 10), new Vector3(1, 1, 1));
        box.Transform.LocalScale = new Vector3(1, 1, 4);            // 4 deep along its own z
        box.Transform.Rotation = MathX.Euler(new Vector3(0, 90, 0)); // ... which now lies along world x
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(0, 0, 0), Vector3.UnitZ), out var h));
        // The thin side faces this ray: 10 - 0.5 = 9.5. If the rotation were ignored, the depth of
        // 4 would lie along z and the result would be 10 - 2 = 8.
        Assert.Equal(9.5f, h.Distance, 3);
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(-10, 0, 10), Vector3.UnitX), out h));
        // Along x the half depth is now 4 / 2 = 2, so a ray starting 10 away meets the face after
        // 8.
        Assert.Equal(8f, h.Distance, 3);
        Near(-Vector3.UnitX, h.Normal);
    }

    /// <summary>
    /// The quad spans -0.5 to 0.5, so the coordinate is the position plus 0.5: (0.1, 0.3) gives
    /// (0.6, 0.8). Its diagonal is the line y = x, with triangle 0 below it and triangle 1 above.
    /// The first point has y &gt; x and lands in triangle 1; the other two have y &lt; x.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f, 0.6f, 0.8f, 1)]
    [InlineData(-0.25f, -0.4f, 0.25f, 0.1f, 0)]
    [InlineData(0.4f, -0.3f, 0.9f, 0.2f, 0)]
    public void Mesh_hit_reports_triangle_and_interpolated_texture_coordinate(float x, float y, float u, float v, int triangle)
    {
        Quad(new Vector3(0, 0, 4));
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(x, y, 0), Vector3.UnitZ), out var h));
        Assert.Equal(u, h.TextureCoord.X, 3);
        Assert.Equal(v, h.TextureCoord.Y, 3);
        Assert.Equal(triangle, h.TriangleIndex);
    }

    [Fact]
    public void Scaled_mesh_reports_world_distance_and_a_larger_surface()
    {
        var quad = Quad(new Vector3(0, 0, 4));
        // Scaling by 4 widens the half size from 0.5 to 2, so x = 1.5 now hits where the unscaled
        // quad would be missed. In local space that is 1.5 / 4 = 0.375, hence the texture
        // coordinate 0.875.
        quad.Transform.LocalScale = new Vector3(4, 4, 1);
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(1.5f, 1.5f, -2), Vector3.UnitZ), out var h));
        Assert.Equal(6f, h.Distance, 3);
        Assert.Equal(0.875f, h.TextureCoord.X, 3);
    }

    [Fact]
    public void Mesh_with_many_triangles_finds_the_nearest_one()
    {
        // A 40 x 40 grid of quads stacked as two layers: the tree must return the nearer layer.
        var o = new SceneObject("terrain");
        var verts = new List<Vector3>(); var tris = new List<int>();
        // The far layer is stored first and fills triangles 0 to 3199 (40 * 40 * 2), so picking
        // the first stored triangle on the ray would give the wrong layer.
        foreach (float z in new[] { 3f, 2f })
            for (int i = 0; i < 40; i++)
                for (int j = 0; j < 40; j++)
                {
                    // Quads do not share vertices; the indices of this one count from its own
                    // first vertex.
                    int b = verts.Count;
                    verts.Add(new Vector3(i, j, z)); verts.Add(new Vector3(i + 1, j, z)); verts.Add(new Vector3(i + 1, j + 1, z)); verts.Add(new Vector3(i, j + 1, z));
                    tris.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
                }
        var mesh = o.AddComponent<MeshCollider>();
        mesh.SetMesh(verts.ToArray(), tris.ToArray(), null);
        // The point lies 0.3 and 0.6 into its cell, clear of the edges and the diagonal, so one
        // triangle per layer is crossed.
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(17.3f, 22.6f, 0), Vector3.UnitZ), out var h));
        Assert.Equal(2f, h.Distance, 4);
        Assert.True(h.TriangleIndex >= 3200, $"triangle {h.TriangleIndex} is on the far layer");
        // From z = 10 downwards the layer at z = 3 comes first, after 7. Both layers have the same
        // winding, so this also needs triangles to be hit from either side.
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(17.3f, 22.6f, 10), -Vector3.UnitZ), out h));
        Assert.Equal(7f, h.Distance, 4);
        Assert.True(h.TriangleIndex < 3200);
    }

    [Fact]
    public void Closest_of_several_wins_and_non_alloc_lists_them_in_order()
    {
        // The creation order differs from the order along the ray, so results in creation order
        // would fail. The surfaces are met at 2.5 (near), 5.5 (mid) and 8.5 (far).
        var far = Sphere(new Vector3(0, 0, 9), 0.5f, "far");
        var near = Box(new Vector3(0, 0, 3), Vector3.One, "near");
        var mid = Capsule(new Vector3(0, 0, 6), 0.5f, 2f, 1, "mid");
        Assert.True(PhysicsWorld.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var h));
        Assert.Same(near, h.Collider);

        var results = new RaycastHit[8];
        int n = PhysicsWorld.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), results, 100f, PhysicsWorld.DefaultRaycastLayers);
        Assert.Equal(3, n);
        Assert.Equal(new Collider?[] { near, mid, far }, new[] { results[0].Collider, results[1].Collider, results[2].Collider });

        // With room for two of three hits, the nearest two must be kept, although the far sphere
        // was created first.
        var two = new RaycastHit[2];
        Assert.Equal(2, PhysicsWorld.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), two, 100f, PhysicsWorld.DefaultRaycastLayers));
        Assert.Same(mid, two[1].Collider);
        // A limit of 7 lies between mid at 5.5 and far at 8.5, so the count drops to 2 even though
        // the array has room for more.
        Assert.Equal(2, PhysicsWorld.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), results, 7f, PhysicsWorld.DefaultRaycastLayers));
    }

    [Fact]
    public void Long_ray_walks_across_many_cells_to_a_far_small_collider()
    {
        // Small cells make the walk long: the path to the target is about 84 units and spans 70 /
        // 0.5 = 140 cells along x alone.
        PhysicsWorld.CellSize = 0.5f;
        Sphere(new Vector3(-50, -50, -50), 0.1f, "corner");
        var target = Sphere(new Vector3(30, 20, 40), 0.1f, "target");
        var dir = Vector3.Normalize(new Vector3(30, 20, 40) - new Vector3(-40, 10, -5));
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(-40, 10, -5), dir), out var h));
        Assert.Same(target, h.Collider);
        // Backwards, the ray passes x = -50 at about y = 8.6, far from the corner sphere at y =
        // -50, so the walk has to end without a hit.
        Assert.False(PhysicsWorld.Raycast(new Ray(new Vector3(-40, 10, -5), -dir), out _));
    }

    [Fact]
    public void Ray_starting_inside_a_shape_hits_at_zero()
    {
        Sphere(Vector3.Zero, 1f);
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(0.2f, 0, 0), Vector3.UnitY), out var h));
        // The origin is 0.2 from the centre of a unit sphere. The expected 0 is the start itself,
        // not the way out at about 0.98.
        Assert.Equal(0f, h.Distance);
    }
}
