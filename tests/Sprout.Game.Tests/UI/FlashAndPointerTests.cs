/*
 * Checks the white flash of UI images, the pointer's position in the world and the debug drawing
 * of a plane. Each test first loads a scene through LoadCamera, which always creates the main
 * camera and then runs the test's own setup inside the same load. After that the test steps the
 * host by hand, since flashes, queued pointer input and debug lines progress with the frames.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Tests.Core;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

/// <summary>The flash of an image and the pointer and plane helpers.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FlashAndPointerTests : CoreWorld
{
    private Camera _camera = null!;

    /// <summary>
    /// The extra setup runs after the camera exists and before the load ends, so objects made there
    /// belong to the loaded scene.
    /// </summary>
    private void LoadCamera(Action? more = null) => Load(() =>
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = cam.AddComponent<Camera>();
        more?.Invoke();
    });

    [Fact]
    public void A_flash_goes_to_white_and_back_to_the_image_colour()
    {
        Image image = null!;
        UIColorInvert flash = null!;
        LoadCamera(() =>
        {
            var o = SceneObject.CreateUI("Gift", new SceneObject("Canvas").AddComponent<Canvas>().Transform);
            image = o.AddComponent<Image>();
            image.Color = new Color(1f, 0.2f, 0.4f);
            flash = o.AddComponent<UIColorInvert>();
            flash.BlinkSpeed = 5f;
        });
        flash.Blink();
        // Green is tracked because red is already 1 in this colour; green climbs from 0.2 and
        // reaches 1 only at full white. The maximum is kept because the peak may fall on any of
        // the steps.
        float whitest = 0f;
        for (int i = 0; i < 12; i++) { Host.Step(); whitest = MathF.Max(whitest, image.Color.G); }
        Assert.Equal(1f, whitest, 3);
        Host.Step(20);
        Assert.Equal(0f, flash.Value);
        Assert.Equal(new Color(1f, 0.2f, 0.4f), image.Color);
    }

    [Fact]
    public void Of_two_flashes_asked_in_one_frame_the_later_runs_and_the_earlier_image_keeps_its_colour()
    {
        Image first = null!, second = null!;
        UIColorInvert firstFlash = null!, secondFlash = null!;
        // Red is the low channel here, so it is the one that shows the flash.
        var own = new Color(0.2f, 0.4f, 1f);
        LoadCamera(() =>
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>().Transform;
            (first, firstFlash) = FlashingImage("Gift", canvas, own);
            (second, secondFlash) = FlashingImage("Wheel", canvas, own);
        });
        Host.Step();
        // No step lies between the two calls, which puts both requests in the same frame.
        firstFlash.Blink();
        secondFlash.Blink();
        float whitest = 0f;
        for (int i = 0; i < 12; i++) { Host.Step(); whitest = MathF.Max(whitest, second.Color.R); }
        Assert.Equal(1f, whitest, 3);
        // The earlier flash must be fully back at zero, not stopped halfway with a tinted image.
        Assert.Equal(0f, firstFlash.Value);
        Assert.Equal(own, first.Color);
    }

    private static (Image, UIColorInvert) FlashingImage(string name, Transform canvas, Color color)
    {
        var o = SceneObject.CreateUI(name, canvas);
        var image = o.AddComponent<Image>();
        image.Color = color;
        var flash = o.AddComponent<UIColorInvert>();
        flash.BlinkSpeed = 5f;
        return (image, flash);
    }

    [Fact]
    public void The_pointer_in_the_world_is_the_camera_ray_origin_on_z_zero()
    {
        LoadCamera();
        // Queued input is not applied until the host steps, so the step has to come before the
        // pointer is read.
        Input.QueuePointer(PointerEventKind.Move, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        Host.Step();
        var p = Utility.MousePointInWorld();
        var origin = _camera.ScreenPointToRay(Input.PointerPosition).Origin;
        Assert.Equal(new Vector3(origin.X, origin.Y, 0f), p);
    }

    [Fact]
    public void A_plane_is_drawn_as_its_normal_and_two_lines_across_it_for_five_seconds()
    {
        LoadCamera();
        // The list of lines is static, so leftovers would spoil the count of three.
        DebugLines.Clear();
        var origin = new Vector3(1f, 2f, 3f);
        // The normal is drawn at its given length, not as a unit vector: from (1, 2, 3) to (1, 2,
        // 5).
        Utility.DrawPlane(origin, new Vector3(0f, 0f, 2f));
        var lines = DebugLines.Live;
        Assert.Equal(3, lines.Count);
        Assert.Equal(origin + new Vector3(0f, 0f, 2f), lines[0].End);
        Assert.Equal(Color.Red, lines[0].Color);
        // Each remaining line is 2 long, lies in the plane and has the origin as its midpoint, so
        // it reaches one unit to either side.
        foreach (var across in lines.Skip(1))
        {
            Assert.Equal(Color.Blue, across.Color);
            Assert.Equal(2f, Vector3.Distance(across.Start, across.End), 3);
            Assert.Equal(0f, Vector3.Dot(across.End - across.Start, Vector3.UnitZ), 3);
            Assert.Equal(origin, (across.Start + across.End) * 0.5f);
        }
        // The extra 0.2 seconds go past the lifetime, so the check does not sit on its very edge.
        Host.RunSeconds(Utility.DrawPlaneSeconds + 0.2f);
        Assert.Empty(DebugLines.Live);
    }
}
