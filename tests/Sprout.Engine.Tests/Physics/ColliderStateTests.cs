/*
 * Checks which colliders a physics query may return as layers, active state, templates, moves and
 * world resets change. Most tests query once, change something and query again without stepping a
 * frame, so the change has to show at once. PhysicsWorld and Layers are static: the constructor
 * clears the world before each test, and the layer test takes back its own name.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using static Sprout.Engine.Tests.Physics.Shapes;

namespace Sprout.Engine.Tests.Physics;

[Collection("World")]
public class ColliderStateTests
{
    /// <summary>
    /// The boxes in these tests sit on the z axis, so this ray meets them in order of z.
    /// </summary>
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    public ColliderStateTests() { HeadlessHost.ResetWorld(); }

    [Fact]
    public void Layers_have_built_in_and_run_time_names()
    {
        Assert.Equal(0, Layers.NameToLayer("Default"));
        Assert.Equal(2, Layers.NameToLayer("Ignore Raycast"));
        Assert.Equal("Water", Layers.LayerToName(4));
        Assert.Equal(-1, Layers.NameToLayer("Hair"));
        Layers.SetName(9, "Hair");
        // The name table is static, so the name is removed even when an assertion fails. An empty
        // name makes the lookup give -1 again.
        try
        {
            Assert.Equal(9, Layers.NameToLayer("Hair"));
            // An unknown name adds no bit: 512 for layer 9 plus 32 for "UI" gives 544.
            Assert.Equal((1 << 9) | (1 << 5), Layers.GetMask("Hair", "UI", "Nope"));
            Assert.Throws<ArgumentOutOfRangeException>(() => Layers.SetName(3, "Mine"));
        }
        finally { Layers.SetName(9, ""); }
        Assert.Equal(-1, Layers.NameToLayer("Hair"));
    }

    [Fact]
    public void Layer_masks_filter_ray_casts_and_overlaps()
    {
        // The ray returns the nearest box its mask lets through: the default mask gives the one at
        // z = 4, layer 0 alone the one at 6, all layers the one at 2, and the empty layer 12 none.
        var ignored = Box(new Vector3(0, 0, 2), Vector3.One, "ignored", layer: Layers.IgnoreRaycast);
        var hair = Box(new Vector3(0, 0, 4), Vector3.One, "hair", layer: 9);
        var plain = Box(new Vector3(0, 0, 6), Vector3.One, "plain");

        Assert.True(PhysicsWorld.Raycast(Forward, out var h));
        Assert.Same(hair, h.Collider); // default mask skips "Ignore Raycast"
        Assert.True(PhysicsWorld.Raycast(Forward, out h, 100f, 1 << 0));
        Assert.Same(plain, h.Collider);
        Assert.True(PhysicsWorld.Raycast(Forward, out h, 100f, PhysicsWorld.AllLayers));
        Assert.Same(ignored, h.Collider);
        Assert.False(PhysicsWorld.Raycast(Forward, out _, 100f, 1 << 12));

        Assert.Equal(new Collider[] { hair }, PhysicsWorld.OverlapSphere(new Vector3(0, 0, 4), 0.6f, 1 << 9));
        Assert.Empty(PhysicsWorld.OverlapSphere(new Vector3(0, 0, 2), 0.6f, PhysicsWorld.DefaultRaycastLayers));

        hair.SceneObject.Layer = 0; // a layer change counts at once
        Assert.Empty(PhysicsWorld.OverlapSphere(new Vector3(0, 0, 4), 0.6f, 1 << 9));
    }

    public static TheoryData<string> Switches => new() { "collider", "object", "parent", "destroyed" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Disabled_inactive_or_destroyed_colliders_are_ignored_until_back(string how)
    {
        var parent = new SceneObject("parent");
        var box = Box(new Vector3(0, 0, 3), Vector3.One);
        box.Transform.SetParent(parent.Transform);
        // Switches the collider off or on in the way under test. Destruction has no way back, so
        // "destroyed" does nothing when on is true.
        void Set(bool on)
        {
            switch (how)
            {
                case "collider": box.Enabled = on; break;
                case "object": box.SceneObject.SetActive(on); break;
                case "parent": parent.SetActive(on); break;
                case "destroyed": if (!on) World.Destroy(box.SceneObject); break;
            }
        }
        Assert.True(PhysicsWorld.Raycast(Forward, out _));
        // Queried before any frame has run and again after one, so the collider must vanish at
        // once and must not come back with the step.
        Set(false);
        Assert.False(PhysicsWorld.Raycast(Forward, out _));
        Assert.False(PhysicsWorld.CheckSphere(new Vector3(0, 0, 3), 0.2f));
        new HeadlessHost().Step();
        Assert.False(PhysicsWorld.Raycast(Forward, out _));
        // A destroyed collider must also leave the count, and the test ends here as there is
        // nothing to turn back on.
        if (how == "destroyed") { Assert.Equal(0, PhysicsWorld.ColliderCount); return; }
        Set(true);
        Assert.True(PhysicsWorld.Raycast(Forward, out _));
    }

    [Fact]
    public void Template_colliders_never_count_but_their_copies_do()
    {
        // The template's sphere lies at the origin, so the empty first check shows that it is not
        // seen. The copies start there too, and the second is moved 5 away so that a query can
        // tell them apart.
        var template = SceneObject.CreateTemplate("strand");
        template.AddComponent<SphereCollider>().Radius = 0.1f;
        Assert.False(PhysicsWorld.CheckSphere(Vector3.Zero, 0.5f));
        var a = World.Instantiate(template);
        var b = World.Instantiate(template);
        b.Transform.Position = new Vector3(0, 0, 5);
        Assert.Equal(2, PhysicsWorld.ColliderCount);
        Assert.Same(a.GetComponent<Collider>(), PhysicsWorld.OverlapSphere(Vector3.Zero, 0.5f)[0]);
        Assert.Same(b.GetComponent<Collider>(), PhysicsWorld.OverlapSphere(new Vector3(0, 0, 5), 0.5f)[0]);
    }

    [Fact]
    public void Moved_objects_are_found_at_their_new_place()
    {
        var small = Sphere(new Vector3(0, 0, 3), 0.1f);
        var holder = new SceneObject("holder");
        var child = Sphere(new Vector3(10, 0, 0), 0.1f, "child");
        child.Transform.SetParent(holder.Transform);
        Assert.True(PhysicsWorld.CheckSphere(new Vector3(0, 0, 3), 0.05f)); // index built

        // The index already holds the old place, so both sides are checked: gone from there, found
        // at the new one.
        small.Transform.Position = new Vector3(20, 0, 0);
        Assert.False(PhysicsWorld.CheckSphere(new Vector3(0, 0, 3), 0.05f));
        Assert.Same(small, PhysicsWorld.OverlapSphere(new Vector3(20, 0, 0), 0.05f)[0]);

        holder.Transform.Position = new Vector3(0, 7, 0); // moving the parent moves the child
        Assert.Empty(PhysicsWorld.OverlapSphere(new Vector3(10, 0, 0), 0.05f));
        // The child keeps its offset of 10 along x and gains the holder's 7 along y, which puts it
        // at (10, 7, 0), in the path of this ray.
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(10, 7, -5), Vector3.UnitZ), out var h));
        Assert.Same(child, h.Collider);

        // The probe is 2.5 from the centre, beyond the old radius of 0.1 but inside the new 3.
        child.Radius = 3f; // a shape change re-reads the bounds
        Assert.Same(child, PhysicsWorld.OverlapSphere(new Vector3(10, 7, 2.5f), 0.1f)[0]);
    }

    [Fact]
    public void Reset_world_forgets_old_colliders()
    {
        Sphere(Vector3.Zero, 1f);
        // This query puts the sphere into the index, so the reset has to empty that too.
        Assert.True(PhysicsWorld.CheckSphere(Vector3.Zero, 0.1f));
        HeadlessHost.ResetWorld();
        Assert.False(PhysicsWorld.CheckSphere(Vector3.Zero, 0.1f));
        Assert.Equal(0, PhysicsWorld.ColliderCount);
    }
}
