/*
 * Builds the colliders that the physics tests query. Each builder creates a scene object,
 * positions it, adds the collider and sets its dimensions, with no separate call to register it.
 * It returns the collider, so a test can compare it with a hit or reach the object through its
 * Transform.
 */
using System.Numerics;
using Sprout.Engine.Physics;

namespace Sprout.Engine.Tests.Physics;

/// <summary>Small builders for collider objects in the running world.</summary>
internal static class Shapes
{
    public static BoxCollider Box(Vector3 position, Vector3 size, string name = "box", int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    public static SphereCollider Sphere(Vector3 position, float radius, string name = "sphere", int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var c = o.AddComponent<SphereCollider>();
        c.Radius = radius;
        return c;
    }

    public static CapsuleCollider Capsule(Vector3 position, float radius, float height, int direction, string name = "capsule")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var c = o.AddComponent<CapsuleCollider>();
        // The height includes both caps: height 4 with radius 1 ends 2 from the centre. Direction
        // is an axis index, where 1 is y and 2 is z.
        c.Radius = radius; c.Height = height; c.Direction = direction;
        return c;
    }

    /// <summary>A unit quad in the XY plane facing -Z, corners (-0.5,-0.5) uv (0,0) to (0.5,0.5) uv (1,1).</summary>
    public static MeshCollider Quad(Vector3 position, string name = "quad")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var c = o.AddComponent<MeshCollider>();
        // The triangles share the diagonal from corner 0 to corner 2, and their winding gives the
        // normal -Z. The ray tests rely on this order: triangle 0 lies below the diagonal,
        // triangle 1 above it.
        c.SetMesh(
            new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0) },
            new[] { 0, 2, 1, 0, 3, 2 },
            new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) });
        return c;
    }

    /// <summary>
    /// The tolerance is inclusive, and a NaN component fails because its comparison is false.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
