/*
 * Tests the sphere culling of ViewVolume and the pixels-per-unit figure that Sees hands back. Two
 * theories use a fixed volume from Forward with edges that can be worked out by hand. The other
 * tests build the volume from a live Camera and hold it against that camera's own
 * WorldToScreenPoint, so culling and projection have to agree.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Rendering;

[Collection("World")]
public class ViewVolumeTests
{
    /// <summary>
    /// The screen is the same 100 x 200 that Forward passes in, and the on-screen check in the
    /// scattered sphere test relies on these numbers too.
    /// </summary>
    public ViewVolumeTests() { HeadlessHost.ResetWorld(); Screen.SetSize(100, 200); }

    /// <summary>At the origin looking along +Z, 60 degrees high, 100 x 200 pixels (so about 32 degrees wide), near 0.1, far 100.</summary>
    private static ViewVolume Forward(bool orthographic = false) => new(Matrix4x4.Identity, orthographic, 60f, 5f, 100, 200, 0.1f, 100f);

    /// <summary>
    /// At depth 10 the half height is 10 * tan(30°) = 5.77 and the half width is half of that,
    /// 2.89. The distance that counts is measured square to the slanted edge: a centre at y = 6.5
    /// is (6.5 - 5.77) * cos(30°) = 0.63 away, within radius 1, while y = 7.2 gives 1.24 and is
    /// out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -5f, 1f, false)]     // behind
    [InlineData(0f, 0f, -0.5f, 1f, true)]    // around the camera, reaching past the near plane
    [InlineData(0f, 0f, 101f, 0.5f, false)]  // beyond the far plane
    [InlineData(0f, 0f, 100.4f, 0.5f, true)] // reaching back over it
    [InlineData(0f, 6.5f, 10f, 1f, true)]    // above the top edge (5.77 at that depth) but touching it
    [InlineData(0f, 7.2f, 10f, 1f, false)]   // clear above it
    [InlineData(0f, -7.2f, 10f, 1f, false)]  // clear below
    [InlineData(3.5f, 0f, 10f, 1f, true)]    // past the right edge (2.89) but touching it
    [InlineData(4.2f, 0f, 10f, 1f, false)]   // clear of it: the narrow side is the width
    [InlineData(-4.2f, 0f, 10f, 1f, false)]
    public void A_perspective_view_sees_the_spheres_that_reach_into_it(float x, float y, float z, float radius, bool seen)
    {
        Assert.Equal(seen, Forward().Sees(new Vector3(x, y, z), radius, out _));
    }

    /// <summary>
    /// The sides are parallel here, so depth does not matter for them: 5.9 - 1 = 4.9 is inside the
    /// half height of 5, and 6.1 - 1 = 5.1 is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 5.9f, 10f, 1f, true)]  // half height 5: touching the top
    [InlineData(0f, 6.1f, 10f, 1f, false)]
    [InlineData(3.4f, 0f, 10f, 1f, true)]  // half width 2.5
    [InlineData(3.6f, 0f, 10f, 1f, false)]
    [InlineData(0f, 0f, -2f, 1f, false)]
    public void An_orthographic_view_sees_a_box_of_its_size(float x, float y, float z, float radius, bool seen)
    {
        Assert.Equal(seen, Forward(orthographic: true).Sees(new Vector3(x, y, z), radius, out _));
    }

    [Fact]
    public void No_sphere_with_a_point_on_screen_is_left_out_and_spheres_well_off_screen_are()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(1f, 4.5f, -8.5f);
        camera.Transform.LookAt(new Vector3(-2f, 0.6f, 0.5f));
        var view = new ViewVolume(camera);
        // A fixed seed repeats the same spheres on each run, so a failure can be reproduced.
        var rng = new Random(5);
        int culled = 0;
        for (int i = 0; i < 3000; i++)
        {
            var center = new Vector3(rng.NextSingle() * 40f - 20f, rng.NextSingle() * 40f - 20f, rng.NextSingle() * 40f - 20f);
            float radius = rng.NextSingle() * 2f;
            bool seen = view.Sees(center, radius, out _);
            if (!seen) culled++;
            // Only spheres that were left out are probed, each with up to 300 random surface
            // points. One that is kept without need is no error here.
            for (int k = 0; k < 300 && !seen; k++)
            {
                var onSphere = center + Vector3.Normalize(new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f)) * radius;
                var s = camera.WorldToScreenPoint(onSphere);
                bool onScreen = s.Z >= camera.NearClipPlane && s.Z <= camera.FarClipPlane && s.X >= 0f && s.X <= 100f && s.Y >= 0f && s.Y <= 200f;
                Assert.False(onScreen, $"a sphere at {center} (radius {radius}) was left out but shows at {s}");
            }
        }
        // Without this floor, a Sees that accepts everything would pass the loop above.
        Assert.True(culled > 2000, $"only {culled} of 3000 scattered spheres were left out");
    }

    [Theory]
    [InlineData(false, 4f)]
    [InlineData(false, 20f)]
    [InlineData(true, 4f)]
    public void The_size_on_screen_is_the_cameras_own_projection_of_a_unit(bool orthographic, float depth)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(0f, 2f, -3f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 5f));
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation);
        // The camera is tilted down, so depth is measured along its own forward axis and not along
        // world Z.
        var at = camera.Transform.Position + forward * depth;

        Assert.True(new ViewVolume(camera).Sees(at, 0.001f, out float pixelsPerUnit));

        // Both points lie half a unit to either side at the same depth, so their distance on
        // screen is the width of one unit in pixels. The comparison allows 0.1 percent.
        float projected = camera.WorldToScreenPoint(at + right * 0.5f).X - camera.WorldToScreenPoint(at - right * 0.5f).X;
        Assert.Equal(projected, pixelsPerUnit, projected * 0.001f);
    }
}
