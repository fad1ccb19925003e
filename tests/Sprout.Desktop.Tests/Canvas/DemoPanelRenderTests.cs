/*
 * Renders the demo panel through CanvasWindowShot and compares pixels of the frame read back with
 * the panel's button colour. Without a DISPLAY variable the test returns early and counts as
 * passed.
 */
using System.Numerics;
using Raylib_cs;
using Sprout.Desktop.Canvas;
using Sprout.Engine.UI;

namespace Sprout.Desktop.Tests.Canvas;

[Collection("World")]
public class DemoPanelRenderTests
{
    private const int Width = 360, Height = 640;

    [Fact]
    public void The_demo_panel_draws_its_button_in_the_button_colour()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return; // needs a display (run under xvfb-run)
        CanvasWindowShot.Check(Width, Height, "canvas test", "SPROUT_CANVAS_SHOT", () => DemoPanel.Build(), (shot, canvas) =>
        {
            // a point inside the button, left of its label
            var button = canvas.GetComponentInChildren<Button>()!;
            var rt = button.RectTransform!;
            var world = rt.TransformPoint(new Vector3(rt.Rect.XMin + 30, rt.Rect.Center.Y - 20, 0));
            var screen = canvas.WorldToScreenPoint(world);
            // Canvas screen points count y upwards from the bottom, image rows downwards from the
            // top, so y 0 becomes row 639.
            var px = Raylib.GetImageColor(shot, (int)screen.X, Height - 1 - (int)screen.Y);
            var expected = DemoPanel.ButtonColor;
            // Colour channels run from 0 to 1 and pixels from 0 to 255; the margin of 12 levels
            // absorbs rounding and blending.
            Assert.InRange(px.R, expected.R * 255 - 12, expected.R * 255 + 12);
            Assert.InRange(px.G, expected.G * 255 - 12, expected.G * 255 + 12);
            Assert.InRange(px.B, expected.B * 255 - 12, expected.B * 255 + 12);

            // the corner of the screen shows the backdrop, not the button
            var corner = Raylib.GetImageColor(shot, 2, 2);
            Assert.NotEqual(px, corner);
        });
    }
}
