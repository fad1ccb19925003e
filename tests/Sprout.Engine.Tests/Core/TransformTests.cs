/*
 * Checks the rotation conventions and the mapping between local and world space that transforms
 * keep through parenting and scaling. Tests of the hierarchy build objects in a freshly reset
 * world, set values on one side of the mapping and read the other. Vectors are compared by
 * distance through Near, since float rotation and scaling leave small errors.
 */
using System.Numerics;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Core;

[Collection("World")]
public class TransformTests
{
    public TransformTests() => HeadlessHost.ResetWorld();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // a positive yaw turns forward toward +X
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]   // a negative pitch looks up
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_the_left_handed_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 200f, 5f)]
    [InlineData(0f, 359f, 181f)]
    public void Euler_angles_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        // Compares rotations instead of angles, because different triples can name one rotation: a
        // yaw of 359 and a yaw of -1 are the same turn.
        Assert.True(MathX.Angle(q, MathX.Euler(MathX.ToEuler(q))) < 0.05f);
    }

    [Fact]
    public void Look_rotation_points_forward_and_signed_angle_follows_the_axis()
    {
        var dir = Vector3.Normalize(new Vector3(1, 2, 3));
        Near(dir, Vector3.Transform(Vector3.UnitZ, MathX.LookRotation(dir, Vector3.UnitY)));
        // Turning from Z to X about Y counts as positive, the same sense as a positive yaw;
        // swapping the vectors flips the sign.
        Assert.Equal(90f, MathX.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(-90f, MathX.SignedAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_values(bool keepWorld)
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);
        // Keeping the world pose needs new local values: (-1.5, 1, -4.5) at scale 0.5 under this
        // parent. Keeping the local values moves the child instead: (1, 2, 3) is doubled to (2, 4,
        // 6), turned to (6, 4, -2) and shifted to (16, 4, -2).
        child.SetParent(parent, keepWorld);
        if (keepWorld)
        {
            Near(new Vector3(1, 2, 3), child.Position);
            Near(Vector3.One, child.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 2, 3), child.LocalPosition);
            Near(parent.TransformPoint(new Vector3(1, 2, 3)), child.Position);
        }
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Moving_a_parent_moves_its_children_and_parenting_under_a_child_is_refused()
    {
        var parent = new SceneObject("p").Transform;
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 1, 0);
        parent.Position = new Vector3(5, 5, 5);
        Near(new Vector3(5, 6, 5), child.Position);
        // Accepting this would close a loop in the hierarchy, leaving no root from which to work
        // out a world pose.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void A_collapsed_transform_maps_no_world_point_back_and_keeps_its_children_where_they_are()
    {
        var parent = new SceneObject("p").Transform;
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(1, 2, 3);
        // Flattening Y to zero loses the local Y of each point, so the mapping has no inverse.
        parent.LocalScale = new Vector3(1, 0, 1);

        Assert.True(parent.IsCollapsed());
        Assert.False(parent.TryGetWorldToLocal(out _));
        Assert.False(parent.TryInverseTransformPoint(Vector3.Zero, out _));
        Assert.True(float.IsNaN(parent.InverseTransformPoint(Vector3.Zero).X), "no silent identity");
        // No local position could bring the child to this height, so the assignment must leave the
        // old one alone.
        child.Position = new Vector3(7, 7, 7);
        Near(new Vector3(1, 2, 3), child.LocalPosition);

        // Tiny but not flat: the determinant is only about 1e-9, yet the scale can be undone,
        // since 1e-3 / 1e-3 = 1.
        parent.LocalScale = new Vector3(1e-3f, 1e-3f, 1e-3f);
        Assert.True(parent.TryInverseTransformPoint(new Vector3(1e-3f, 0, 0), out var local));
        Near(new Vector3(1, 0, 0), local);
    }
}
