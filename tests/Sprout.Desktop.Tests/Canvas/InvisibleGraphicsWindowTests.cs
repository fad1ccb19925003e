/*
 * Puts two boxes on a canvas, a small green one and a huge red one that is made invisible in one
 * of four ways, then checks the result in a real window. The scene lambda builds the canvas and
 * the second lambda inspects the shot. The renderer's draw count and two sampled pixels together
 * show that only the green box was drawn.
 */
using System.Numerics;
using Raylib_cs;
using Sprout.Desktop.Canvas;
using Sprout.Engine;
using Sprout.Engine.UI;
using Image = Sprout.Engine.UI.Image;

namespace Sprout.Desktop.Tests.Canvas;

/// <summary>Graphics that would change no pixel are not drawn at all; the visible ones are, with their masks.</summary>
[Collection("World")]
public sealed class InvisibleGraphicsWindowTests
{
    private const int Width = 360, Height = 640;

    private static Image Box(string name, Sprout.Engine.Transform parent, Vector2 size, Sprout.Engine.Color color)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.SizeDelta = size;
        var image = o.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Each name must match a case of the switch below; one without a case would leave the red box
    /// opaque and fail the test.
    /// </summary>
    public static TheoryData<string> Invisible() => new() { "transparent", "zero width", "scaled to nothing", "faded group" };

    [Theory]
    [MemberData(nameof(Invisible))]
    public void A_graphic_that_changes_no_pixel_is_skipped(string kind)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return; // needs a display (run under xvfb-run)
        CanvasWindowShot.Check(Width, Height, "invisible test", "SPROUT_INVISIBLE_SHOT", () =>
        {
            var canvas = SceneObject.CreateUI("Canvas").AddComponent<Sprout.Engine.UI.Canvas>();
            Box("seen", canvas.Transform, new Vector2(100, 100), new Sprout.Engine.Color(0f, 1f, 0f, 1f));
            // Far larger than the window, so if it were drawn opaque its red would reach the
            // corner sampled below, well outside the green box.
            var hidden = Box("hidden", canvas.Transform, new Vector2(2000, 4000), new Sprout.Engine.Color(1f, 0f, 0f, 1f));
            switch (kind)
            {
                case "transparent": hidden.Color = new Sprout.Engine.Color(1f, 0f, 0f, 0f); break;
                case "zero width": hidden.RectTransform!.SizeDelta = new Vector2(0, 4000); break;
                case "scaled to nothing": hidden.Transform.LocalScale = Vector3.Zero; break;
                case "faded group": hidden.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f; break;
            }
            return canvas;
        }, (shot, _) =>
        {
            // Pixels alone cannot prove the skip, since a fully transparent box leaves the same
            // picture whether or not it is drawn; the count can.
            Assert.Equal(1, CanvasRenderer.GraphicsDrawn);
            var centre = Raylib.GetImageColor(shot, Width / 2, Height / 2);
            Assert.True(centre.G > 200 && centre.R < 40, $"the visible box shows ({centre.R},{centre.G},{centre.B})");
            var corner = Raylib.GetImageColor(shot, 2, 2);
            Assert.True(corner.R < 40, "nothing red anywhere");
        });
    }
}
