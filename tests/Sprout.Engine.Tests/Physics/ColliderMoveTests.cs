/*
 * Checks that PhysicsWorld queues changed colliders and works the queue off at the next query. The
 * one test builds the index with a first query, makes one of three changes, and reads PendingMoves
 * before and after a second query.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using static Sprout.Engine.Tests.Physics.Shapes;

namespace Sprout.Engine.Tests.Physics;

/// <summary>Moving colliders among many others: only the moved ones are re-bucketed, and queries see the new places.</summary>
[Collection("World")]
public class ColliderMoveTests
{
    public ColliderMoveTests() { HeadlessHost.ResetWorld(); }

    /// <summary>
    /// Moving the parent queues its three children, the other changes one collider. In the "radius"
    /// row the probe at x = 1.5 is out of reach of the old radius 0.1 but inside the new 2, and the
    /// old place stays covered.
    /// </summary>
    [Theory]
    [InlineData("self", 1, 0f, 80f, true)]
    [InlineData("parent", 3, 0.3f, 80f, true)]
    [InlineData("radius", 1, 1.5f, 50f, false)]
    public void A_moved_collider_alone_is_re_bucketed_and_found_where_it_now_is(string how, int queued, float x, float y, bool leftOldPlace)
    {
        // The grid spans 0 to 18 on each axis, far below the strays at y = 50, so it cannot add
        // hits.
        for (int i = 0; i < 1000; i++) Sphere(new Vector3(i % 10, i / 10 % 10, i / 100) * 2f, 0.1f);
        var group = new SceneObject("group");
        var strays = new List<SphereCollider>();
        for (int i = 0; i < 3; i++)
        {
            var c = Sphere(new Vector3(i * 0.3f, 50f, 0f), 0.1f);
            c.Transform.SetParent(group.Transform, true);
            strays.Add(c);
        }
        var oldPlace = new Vector3(0f, 50f, 0f);
        Assert.True(PhysicsWorld.CheckSphere(oldPlace, 0.05f, PhysicsWorld.AllLayers));
        Assert.Equal(0, PhysicsWorld.PendingMoves);

        switch (how)
        {
            case "self": strays[0].Transform.Position = new Vector3(0f, 80f, 0f); break;
            case "parent": group.Transform.Position = new Vector3(0f, 30f, 0f); break;
            default: strays[0].Radius = 2f; break;
        }
        Assert.Equal(queued, PhysicsWorld.PendingMoves);

        var found = PhysicsWorld.OverlapSphere(new Vector3(x, y, 0f), 0.05f, PhysicsWorld.AllLayers);
        Assert.Equal(0, PhysicsWorld.PendingMoves);
        Assert.Single(found);
        Assert.Same(strays[how == "parent" ? 1 : 0], found[0]);
        Assert.Equal(!leftOldPlace, PhysicsWorld.CheckSphere(oldPlace, 0.05f, PhysicsWorld.AllLayers));
    }
}
