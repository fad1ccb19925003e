/*
 * Checks the camera's conversion between world and screen points, and how Camera.Main is chosen.
 * The constructor resets the static world and fixes the screen size, because the expected pixel
 * values depend on it.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Rendering;

[Collection("World")]
public class CameraTests
{
    /// <summary>
    /// A size of 540 by 960 puts the centre at (270, 480), the numbers used below.
    /// </summary>
    public CameraTests() { HeadlessHost.ResetWorld(); Screen.SetSize(540, 960); }

    private static Camera MakeCamera(bool ortho)
    {
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.Orthographic = ortho;
        cam.Transform.Position = new Vector3(0, 1, -10);
        return cam;
    }

    [Theory]
    [InlineData(false, 0f, 1f, 0f)]
    [InlineData(false, 2f, 3f, 5f)]
    [InlineData(false, -1.5f, 0f, -4f)]
    [InlineData(true, 2f, -1f, 3f)]
    public void World_to_screen_and_back_through_a_ray_meets_the_same_point(bool ortho, float x, float y, float z)
    {
        var cam = MakeCamera(ortho);
        var world = new Vector3(x, y, z);
        var screen = cam.WorldToScreenPoint(world);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // distance from the point to the ray
        var toPoint = world - ray.Origin;
        // This projects the point onto the ray, which gives the nearest point only if the ray
        // direction has length 1.
        var closest = ray.Origin + ray.Direction * Vector3.Dot(toPoint, ray.Direction);
        Assert.True(Vector3.Distance(closest, world) < 1e-3f, $"ray misses by {Vector3.Distance(closest, world)}");
        Assert.True(screen.Z > 0);
    }

    [Fact]
    public void The_screen_centre_looks_straight_ahead_and_plus_x_is_to_the_right()
    {
        var cam = MakeCamera(false);
        var centre = cam.ScreenPointToRay(new Vector2(270, 480));
        Assert.True(Vector3.Distance(Vector3.UnitZ, centre.Direction) < 1e-4f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 1, 0)).X > 270);
        // The camera is at height 1, so a point at height 2 lies above the centre, and screen y
        // grows upwards.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 2, 0)).Y > 480);
    }

    [Fact]
    public void Main_prefers_the_camera_tagged_main_and_skips_disabled_ones()
    {
        var a = MakeCamera(false);
        var b = MakeCamera(false);
        // The tag goes to the camera created second, so taking the first one found would fail.
        // Once b is disabled, the untagged a is the fallback.
        b.SceneObject.Tag = "MainCamera";
        Assert.Same(b, Camera.Main);
        b.Enabled = false;
        Assert.Same(a, Camera.Main);
    }
}
