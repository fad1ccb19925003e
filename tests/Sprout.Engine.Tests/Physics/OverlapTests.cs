/*
 * Tests sphere overlap queries: exact distance to each collider shape, filling a caller's array,
 * and large colliders that cover many grid cells. Shape cases come from one table that places a
 * single collider at the origin and a probe sphere near it, with probes just inside and just
 * outside the limit. The static world is reset before each test, so a result holds only colliders
 * that the test made.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using static Sprout.Engine.Tests.Physics.Shapes;

namespace Sprout.Engine.Tests.Physics;

[Collection("World")]
public class OverlapTests
{
    public OverlapTests() { HeadlessHost.ResetWorld(); }

    /// <summary>
    /// Rows sit close to the limit so that a test against bounding boxes alone would fail some.
    /// Turned by 45 degrees, the box has its corner at x = 1.41, so a probe at 1.8 has a gap of
    /// 0.39 and touches. The capsule's cap is centred at y = 1: from (1.4, 1.8) that is 1.61 away,
    /// less radius 1 leaves 0.61, more than 0.5.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Cases => new()
    {
        // kind, sphere centre x, y, radius, overlaps. Each shape is centred at the origin.
        { "box", 1.4f, 0f, 0.5f, true },         // box half size 1: gap 0.4
        { "box", 1.6f, 0f, 0.5f, false },
        { "box", 1.3f, 1.3f, 0.5f, true },       // corner distance sqrt(0.18) = 0.42
        { "box", 1.4f, 1.4f, 0.5f, false },      // corner distance 0.57
        { "rotatedBox", 1.3f, 1.3f, 0.5f, false }, // turned 45 degrees: the corner now points along x
        { "rotatedBox", 1.8f, 0f, 0.5f, true },
        { "sphere", 1.4f, 0f, 0.5f, true },
        { "sphere", 1.6f, 0f, 0.5f, false },
        { "capsule", 0f, 2.4f, 0.5f, true },     // tip at y = 2
        { "capsule", 0f, 2.6f, 0.5f, false },
        { "capsule", 1.4f, 0.9f, 0.5f, true },
        { "capsule", 1.4f, 1.8f, 0.5f, false },  // beside the cap, outside its rounding
        { "mesh", 0.2f, 0.2f, 0.1f, true },      // sphere at z = 0 touches the quad
        { "mesh", 0.7f, 0f, 0.1f, false },       // inside the quad's bounds slab but beyond its edge
        { "mesh", 0.55f, 0f, 0.1f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Sphere_overlap_is_exact_for_each_shape(string kind, float x, float y, float radius, bool expected)
    {
        Collider c = kind switch
        {
            "box" => Box(Vector3.Zero, new Vector3(2, 2, 2)),
            "rotatedBox" => Box(Vector3.Zero, new Vector3(2, 2, 2)),
            "sphere" => Sphere(Vector3.Zero, 1f),
            "capsule" => Capsule(Vector3.Zero, 1f, 4f, 1),
            "mesh" => Quad(Vector3.Zero),
            _ => throw new ArgumentException(kind),
        };
        // Turned after it was created, so the query must use the current rotation.
        if (kind == "rotatedBox") c.Transform.Rotation = MathX.Euler(new Vector3(0, 0, 45));
        var center = new Vector3(x, y, 0);
        var found = PhysicsWorld.OverlapSphere(center, radius, PhysicsWorld.AllLayers);
        // The world holds one collider, so a length of 1 means a hit. CheckSphere must give the
        // same answer as OverlapSphere.
        Assert.Equal(expected, found.Length == 1);
        Assert.Equal(expected, PhysicsWorld.CheckSphere(center, radius, PhysicsWorld.AllLayers));
        if (expected) Assert.Same(c, found[0]);
    }

    [Fact]
    public void Non_alloc_fills_the_callers_array_up_to_its_length()
    {
        var inside = new List<Collider>();
        // Centres run from 0 to 0.45, so all ten lie within 0.5 of the origin.
        for (int i = 0; i < 10; i++) inside.Add(Sphere(new Vector3(i * 0.05f, 0, 0), 0.02f));
        Sphere(new Vector3(5, 0, 0), 0.02f, "outside");
        var buffer = new Collider[16];
        int n = PhysicsWorld.OverlapSphereNonAlloc(Vector3.Zero, 0.5f, buffer, PhysicsWorld.AllLayers);
        Assert.Equal(10, n);
        // The order of results is not part of the test, so both sides are sorted by hash code
        // before they are compared.
        Assert.Equal(inside.OrderBy(c => c.GetHashCode()), buffer.Take(n).OrderBy(c => c!.GetHashCode()));
        var small = new Collider[4];
        // When the array is too short, the result is the number written, 4 and not 10, and no
        // collider may take two slots.
        Assert.Equal(4, PhysicsWorld.OverlapSphereNonAlloc(Vector3.Zero, 0.5f, small, PhysicsWorld.AllLayers));
        Assert.Equal(4, small.Distinct().Count());
    }

    [Fact]
    public void Collider_spanning_many_cells_is_found_once()
    {
        // At this cell size the floor is 160 cells long in x and in z, and the query covers many
        // cells that hold the same collider. A length of 2 shows that repeats are dropped. The
        // floor's top is at 0.5, within reach of the probe at 0.8.
        PhysicsWorld.CellSize = 0.25f;
        var floor = Box(Vector3.Zero, new Vector3(40, 1, 40), "floor");
        var medium = Box(new Vector3(0, 1, 0), new Vector3(1, 1, 1), "medium");
        var found = PhysicsWorld.OverlapSphere(new Vector3(0, 0.8f, 0), 1f, PhysicsWorld.AllLayers);
        Assert.Equal(2, found.Length);
        Assert.Contains(floor, found);
        Assert.Contains(medium, found);
    }
}
