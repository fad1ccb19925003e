/*
 * Checks masks in two places: the draw list built from a canvas, and the hits its graphics take.
 * The draw list is compared as readable lines, so a change in nesting, level or order shows up as
 * text. The hit tests put a large child under round, inverse and nested masks and probe points on
 * either side of each circle's edge. Both rest on a helper that makes a circular mask whose own
 * graphic is neither drawn nor hit, so that results come from the children unless a test turns the
 * graphic back on.
 */
using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

[Collection("World")]
public class MaskTests
{
    private readonly UIFixture _f = new();

    /// <summary>A circle-shaped mask of <paramref name="size"/> at the origin with a hidden graphic.</summary>
    private Mask Round(string name, float size, Transform? parent = null, bool inverse = false)
    {
        var image = _f.Box(name, Vector2.Zero, new Vector2(size, size), parent);
        image.Sprite = UISprites.Circle();
        // Otherwise the mask's own rectangle could answer where the child is cut away, and a null
        // result would be impossible there.
        image.RaycastTarget = false;
        var mask = image.SceneObject.AddComponent<Mask>();
        mask.ShowMaskGraphic = false;
        mask.Inverse = inverse;
        return mask;
    }

    /// <summary>
    /// Gives lines such as "BeginMask inner 2 inverse": kind, object name, mask level, and the
    /// inverse flag when set.
    /// </summary>
    private static string Describe(CanvasDrawItem item) =>
        $"{item.Kind} {item.Node.SceneObject.Name} {item.Level}{(item.Inverse ? " inverse" : "")}";

    [Fact]
    public void The_draw_list_nests_mask_levels_and_ends_each_mask_after_its_children()
    {
        // Siblings are listed in creation order. A shaped mask raises the level for its children,
        // while the plain box clipper clips at its parent's level. A shown mask graphic is drawn
        // at the level outside its own mask, hence "Graphic inner 1" before level 2. The childless
        // mask adds no lines, and the disabled one draws its graphic and child at level 0 although
        // its graphic is set to be hidden.
        var outer = Round("outer", 400);
        _f.Box("a", Vector2.Zero, new Vector2(400, 400), outer.Transform);
        var inner = Round("inner", 100, outer.Transform, inverse: true);
        inner.ShowMaskGraphic = true;
        _f.Box("b", Vector2.Zero, new Vector2(400, 400), inner.Transform);
        var clipper = _f.Box("clipper", Vector2.Zero, new Vector2(50, 50), outer.Transform);
        clipper.SceneObject.AddComponent<Mask>();
        _f.Box("c", Vector2.Zero, new Vector2(400, 400), clipper.Transform);
        _f.Box("e", Vector2.Zero, new Vector2(400, 400), outer.Transform).OutsideMasks = true;
        Round("childless", 100, outer.Transform);
        var off = Round("off", 100);
        _f.Box("f", Vector2.Zero, new Vector2(10, 10), off.Transform);
        off.Enabled = false;
        _f.Box("d", Vector2.Zero, new Vector2(10, 10));

        var items = new List<CanvasDrawItem>();
        CanvasDrawList.Build(_f.Canvas, items);

        Assert.Equal(new[]
        {
            "BeginMask outer 1", "Graphic a 1",
            "Graphic inner 1", "BeginMask inner 2 inverse", "Graphic b 2", "EndMask inner 2 inverse",
            "Graphic clipper 1", "BeginClip clipper 1", "Graphic c 1", "EndClip clipper 1",
            "Graphic e 1 inverse",
            "EndMask outer 1",
            "Graphic off 0", "Graphic f 0",
            "Graphic d 0",
        }, items.Select(Describe));
        Assert.Same(outer.MaskGraphic, items[0].Graphic);
        Assert.Same(inner.MaskGraphic, items[3].Graphic);
    }

    /// <summary>
    /// The 200 mask has radius 100: (90, 90) is about 127 from the centre, outside the circle but
    /// inside the square. Nested, the window has radius 200 and the hole 50, so 120 lies between
    /// them, and (180, 180), about 255 away, is out.
    /// </summary>
    public static TheoryData<string, float, float, string?> Hits => new()
    {
        // a round mask shows its child inside the circle only, not in the rectangle's transparent corners
        { "round", 0, 0, "child" },
        { "round", 90, 90, null },
        { "round", 300, 0, null },
        // an inverse mask shows it only outside the circle
        { "inverse", 0, 0, null },
        { "inverse", 90, 90, "child" },
        { "inverse", 300, 0, "child" },
        // a hole (inverse) inside a round window: inside the window, outside the hole
        { "nested", 120, 0, "child" },
        { "nested", 0, 0, null },
        { "nested", 180, 180, null },
        // an outside-mask widget takes hits only where the mask does not show its children
        { "outside", 0, 0, null },
        { "outside", 90, 90, "child" },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Hits_follow_the_mask_shape(string scene, float x, float y, string? expected)
    {
        Transform parent = scene switch
        {
            "round" or "outside" => Round("mask", 200).Transform,
            "inverse" => Round("mask", 200, inverse: true).Transform,
            _ => Round("hole", 100, Round("window", 400).Transform, inverse: true).Transform,
        };
        // The child reaches 400 each way and so covers every tested point; a null can only come
        // from the mask.
        var child = _f.Box("child", Vector2.Zero, new Vector2(800, 800), parent);
        child.OutsideMasks = scene == "outside";

        Assert.Equal(expected, GraphicRaycaster.RaycastTop(UIFixture.Px(x, y))?.SceneObject.Name);
    }

    [Fact]
    public void A_shaped_mask_graphic_is_hit_by_its_rectangle_and_a_disabled_mask_lets_every_hit_through()
    {
        var mask = Round("mask", 200);
        mask.MaskGraphic!.RaycastTarget = true;
        var child = _f.Box("child", Vector2.Zero, new Vector2(800, 800), mask.Transform);

        Assert.Same(child, GraphicRaycaster.RaycastTop(UIFixture.Px(0, 0)));
        // The circle cuts the child away here, but the mask graphic's square still contains the
        // point and takes the hit.
        Assert.Same(mask.MaskGraphic, GraphicRaycaster.RaycastTop(UIFixture.Px(90, 90)));
        mask.Enabled = false;
        Assert.Same(child, GraphicRaycaster.RaycastTop(UIFixture.Px(300, 0)));
    }
}
