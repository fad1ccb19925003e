/*
 * Builds four masked scenes in one column of a canvas, renders them in a window and compares
 * sampled pixels with a table of expected results. Box makes a plain graphic and Round turns one
 * into a circular mask, whose transform then serves as parent for a red child or another mask. The
 * table and the scene lambda share the same centres, so moving a scene means changing both.
 */
using System.Numerics;
using Raylib_cs;
using Sprout.Engine;
using Sprout.Engine.UI;
using Image = Sprout.Engine.UI.Image;
using Sprite = Sprout.Engine.Rendering.Sprite;
using Transform = Sprout.Engine.Transform;

namespace Sprout.Desktop.Tests.Canvas;

/// <summary>Shaped masks drawn in a real window: red children show exactly where their masks let them.</summary>
[Collection("World")]
public sealed class MaskStencilWindowTests
{
    private const int Width = 360, Height = 640;

    private static Image Box(string name, Transform parent, Vector2 center, float width, float height, Sprite? sprite, Sprout.Engine.Color color)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.SizeDelta = new Vector2(width, height);
        o.RectTransform.AnchoredPosition = center;
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// The mask's own white circle stays hidden, so a sampled pixel shows either the red child or
    /// what lies behind it.
    /// </summary>
    private static Transform Round(string name, Transform parent, Vector2 center, float size, bool inverse = false)
    {
        var image = Box(name, parent, center, size, size, UISprites.Circle(), Sprout.Engine.Color.White);
        var mask = image.SceneObject.AddComponent<Mask>();
        mask.ShowMaskGraphic = false;
        mask.Inverse = inverse;
        return image.Transform;
    }

    // scene centre (canvas units, y up), point relative to it, whether the red child shows there
    private static readonly (string Scene, Vector2 Center, Vector2 Offset, bool Red)[] Points =
    [
        ("round", new(0, 240), new(0, 0), true),
        ("round", new(0, 240), new(0, 68), true),
        ("round", new(0, 240), new(68, 68), false),
        ("round", new(0, 240), new(120, 0), false),
        ("inverse", new(0, 80), new(0, 0), false),
        ("inverse", new(0, 80), new(68, 68), true),
        ("inverse", new(0, 80), new(120, 0), true),
        ("nested", new(0, -80), new(0, 0), false),
        ("nested", new(0, -80), new(55, 0), true),
        ("nested", new(0, -80), new(75, 60), false),
        ("outside", new(0, -240), new(0, 0), false),
        ("outside", new(0, -240), new(68, 68), true),
    ];

    [DisplayFact]
    public void Children_show_inside_round_masks_outside_inverse_ones_and_inside_both_when_nested()
    {
        CanvasWindowShot.Check(Width, Height, "mask test", "SPROUT_MASK_SHOT", () =>
        {
            var canvas = SceneObject.CreateUI("Canvas").AddComponent<Sprout.Engine.UI.Canvas>();
            var root = canvas.Transform;
            var red = new Sprout.Engine.Color(1f, 0f, 0f, 1f);
            Box("child", Round("round", root, new(0, 240), 160), Vector2.Zero, 300, 150, null, red);
            Box("child", Round("inverse", root, new(0, 80), 160, inverse: true), Vector2.Zero, 300, 150, null, red);
            // The hole is a child of the window mask, so red is left only in the ring between
            // radius 30 and radius 90: offset 55 shows, 0 falls in the hole and (75, 60), about 96
            // away, is beyond the window.
            Box("child", Round("hole", Round("window", root, new(0, -80), 180), Vector2.Zero, 60, inverse: true), Vector2.Zero, 300, 150, null, red);
            Box("child", Round("outside", root, new(0, -240), 160), Vector2.Zero, 300, 150, null, red).OutsideMasks = true;
            return canvas;
        }, (shot, canvas) =>
        {
            var root = canvas.Transform;
            var seen = Points.Select(p =>
            {
                var screen = canvas.WorldToScreenPoint(root.TransformPoint(new Vector3(p.Center + p.Offset, 0)));
                // Screen points count y up from the bottom while image rows count down from the
                // top, so y 0 maps to row 639.
                var px = Raylib.GetImageColor(shot, (int)screen.X, Height - 1 - (int)screen.Y);
                return (p.Scene, p.Offset, Red: px.R > 200 && px.G < 40 && px.B < 40);
            });
            Assert.Equal(Points.Select(p => (p.Scene, p.Offset, p.Red)), seen);
        });
    }
}
