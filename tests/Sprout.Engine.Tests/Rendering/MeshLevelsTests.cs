/*
 * Checks the coarser versions of the round primitive meshes and the bounding sphere of a mesh.
 * MeshLevels.For takes the full mesh and its size in pixels and returns the mesh to draw, which is
 * the full mesh itself when no coarser one is close enough. The meshes are used directly, without
 * scene objects or a world reset.
 */
using System.Numerics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Rendering;

public class MeshLevelsTests
{
    public static TheoryData<PrimitiveKind> RoundKinds => new() { PrimitiveKind.Sphere, PrimitiveKind.Capsule, PrimitiveKind.Cylinder, PrimitiveKind.Cone };

    /// <summary>Pixels across the round outline (the primitives are a unit across) and the segments of the mesh drawn.</summary>
    [Theory]
    [InlineData(0.5f, 8)]
    [InlineData(2.9f, 8)]   // the 8-segment outline falls 0.1 px inside the full one at 2.96 px
    [InlineData(3.1f, 12)]
    [InlineData(7.8f, 12)]  // and the 12-segment one at 7.84 px
    [InlineData(8f, 24)]
    [InlineData(500f, 24)]
    public void The_coarsest_level_whose_outline_stays_within_the_tolerance_is_drawn(float pixelsAcross, int segments)
    {
        // The switching sizes follow from how far the middle of an outline edge lies inside the
        // circle, 0.5 * (1 - cos(pi / n)) for n segments. That is 0.0381 for 8, 0.0170 for 12 and
        // 0.0043 for 24. The gap from 8 to 24 is 0.0338, which reaches 0.1 pixel at 0.1 / 0.0338 =
        // 2.96 pixels; the gap from 12 to 24 is 0.0128 and gives 7.84.
        var full = Primitives.GetMesh(PrimitiveKind.Sphere);
        var drawn = full.Levels!.For(full, pixelsAcross);
        // Sizes 0 and 5 lie well inside the ranges of the 8 and 12 segment levels, so they fetch
        // the expected mesh to compare with.
        Assert.Equal(segments == 24 ? full : full.Levels.For(full, segments == 8 ? 0f : 5f), drawn);
        Assert.Equal(segments == 24 ? "Sphere" : $"Sphere {segments}", drawn.Name);
    }

    [Theory]
    [MemberData(nameof(RoundKinds))]
    public void Every_level_is_made_of_the_full_meshs_own_vertices_with_fewer_triangles(PrimitiveKind kind)
    {
        var full = Primitives.GetMesh(kind);
        var levels = full.Levels!;
        var fullVertices = full.Vertices;
        int triangles = full.Triangles.Length;
        foreach (float pixels in new[] { 5f, 1f }) // finer level first
        {
            var level = levels.For(full, pixels);
            Assert.NotSame(full, level);
            Assert.True(level.Triangles.Length < triangles, $"{level.Name} has {level.Triangles.Length / 3} triangles");
            // The count carries over, so the second level must have fewer triangles than the
            // first, not just fewer than the full mesh.
            triangles = level.Triangles.Length;
            foreach (var v in level.Vertices)
                Assert.True(fullVertices.Any(f => Vector3.Distance(f, v) < 1e-5f), $"{level.Name}: {v} is not a vertex of the full mesh");
        }
    }

    [Theory]
    [InlineData(PrimitiveKind.Cube)]
    [InlineData(PrimitiveKind.Plane)]
    [InlineData(PrimitiveKind.Quad)]
    public void Flat_sided_primitives_have_no_levels(PrimitiveKind kind) => Assert.Null(Primitives.GetMesh(kind).Levels);

    [Fact]
    public void Levels_must_run_from_the_coarsest_and_all_be_coarser_than_the_full_mesh()
    {
        var m = new Mesh();
        // The first call is refused because 12 comes before 8, the second because a level of 24
        // segments is no coarser than the full mesh's 24.
        Assert.Throws<ArgumentException>(() => new MeshLevels(1f, 24, (m, 12), (m, 8)));
        Assert.Throws<ArgumentException>(() => new MeshLevels(1f, 24, (m, 8), (m, 24)));
        Assert.Equal(2, new MeshLevels(1f, 24, (m, 8), (m, 12)).Count);
    }

    [Fact]
    public void The_bounding_sphere_holds_every_vertex_tightly_and_follows_changes()
    {
        var sphere = Primitives.GetMesh(PrimitiveKind.Sphere);
        Assert.True(sphere.TryGetBoundingSphere(out var center, out float radius));
        Assert.Equal(0f, center.Length(), 4);
        // The primitive is one unit across, hence a radius of 0.5.
        Assert.Equal(0.5f, radius, 4);

        var mesh = new Mesh { Vertices = [new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(2f, 2f, 0f)] };
        Assert.True(mesh.TryGetBoundingSphere(out center, out radius));
        Assert.All(mesh.Vertices, v => Assert.True(Vector3.Distance(v, center) <= radius + 1e-5f));
        // The centre is the middle of the bounds, x from 1 to 3 and y from 0 to 2. The mean of the
        // vertices would have y at about 0.67.
        Assert.Equal(new Vector3(2f, 1f, 0f), center);

        mesh.Vertices = [new Vector3(10f, 0f, 0f), new Vector3(12f, 0f, 0f)];
        // The sphere was already asked for once, so the change has to be announced before the new
        // vertices are expected to count.
        mesh.MarkChanged();
        Assert.True(mesh.TryGetBoundingSphere(out center, out radius));
        Assert.Equal((new Vector3(11f, 0f, 0f), 1f), (center, radius));

        // A mesh without vertices has no sphere, and the method reports that by returning false.
        Assert.False(new Mesh().TryGetBoundingSphere(out _, out _));
    }
}
