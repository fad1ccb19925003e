/*
 * Checks which canvas graphic a point hits, given overlap, canvas order, switches, masks, rotation
 * and scale. Tests build boxes through a shared fixture and query the raycaster directly, without
 * stepping frames; the last one plays whole taps and checks whether the press goes to the canvas
 * or to the world. Positions and test points use the same units, measured from the canvas centre,
 * and the fixture turns points into pixels. Expected winners follow from sibling order, so the
 * order in which boxes are created matters.
 */
using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

/// <summary>
/// Raycasts name no canvas and search those in the shared world, so a test running alongside could
/// add graphics to the answers.
/// </summary>
[Collection("World")]
public class HitTestTests
{
    private readonly UIFixture _f = new();

    [Fact]
    public void Later_sibling_and_deeper_child_win_over_what_they_cover()
    {
        // back spans -200 to 200 on both axes, front covers x 0 to 200, and child covers x -175 to
        // -125. So (-50, 150) lies on back alone and (300, 300) on nothing.
        var back = _f.Box("back", Vector2.Zero, new Vector2(400, 400));
        var front = _f.Box("front", new Vector2(100, 0), new Vector2(200, 200));
        var child = _f.Box("child", new Vector2(-150, 0), new Vector2(50, 50), back.Transform);

        Assert.Same(front, GraphicRaycaster.RaycastTop(UIFixture.Px(100, 0)));
        Assert.Same(child, GraphicRaycaster.RaycastTop(UIFixture.Px(-150, 0)));
        Assert.Same(back, GraphicRaycaster.RaycastTop(UIFixture.Px(-50, 150)));
        Assert.Null(GraphicRaycaster.RaycastTop(UIFixture.Px(300, 300)));
        var all = new List<Graphic>();
        // The return value is the number of hits, and the list runs from front to back. child is
        // missing because it does not reach x = 100.
        Assert.Equal(2, GraphicRaycaster.RaycastAll(UIFixture.Px(100, 0), all));
        Assert.Equal(new Graphic[] { front, back }, all);
    }

    [Fact]
    public void Higher_sorting_order_canvas_wins()
    {
        var low = _f.Box("low", Vector2.Zero, new Vector2(100, 100));
        var other = SceneObject.CreateUI("Popup Canvas");
        other.AddComponent<Canvas>().SortingOrder = 5;
        var high = _f.Box("high", Vector2.Zero, new Vector2(100, 100), other.Transform);
        Assert.Same(high, GraphicRaycaster.RaycastTop(UIFixture.Px(0, 0)));
        // Both boxes cover the same square, so canvas order alone decides. Changing it between two
        // queries must flip the winner, which rules out an order remembered from the first.
        other.GetComponent<Canvas>()!.SortingOrder = -1;
        Assert.Same(low, GraphicRaycaster.RaycastTop(UIFixture.Px(0, 0)));
    }

    /// <summary>
    /// Ways to make a widget let the pointer through, set on the widget itself or on its holder.
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Blocker { RaycastTargetOff, Inactive, Disabled, GroupDoesNotBlock, ParentInactive, GroupFadedOut }

    [Theory]
    [InlineData(Blocker.RaycastTargetOff)]
    [InlineData(Blocker.Inactive)]
    [InlineData(Blocker.Disabled)]
    [InlineData(Blocker.GroupDoesNotBlock)]
    [InlineData(Blocker.ParentInactive)]
    public void Pointer_passes_through_widgets_that_do_not_take_it(Blocker how)
    {
        var back = _f.Box("back", Vector2.Zero, new Vector2(400, 400));
        // The holder has no graphic of its own and comes after back, so front would win at the
        // centre if the chosen switch had no effect.
        var holder = SceneObject.CreateUI("holder", _f.Canvas.Transform);
        var front = _f.Box("front", Vector2.Zero, new Vector2(200, 200), holder.Transform);
        switch (how)
        {
            case Blocker.RaycastTargetOff: front.RaycastTarget = false; break;
            case Blocker.Inactive: front.SceneObject.SetActive(false); break;
            case Blocker.Disabled: front.Enabled = false; break;
            case Blocker.GroupDoesNotBlock: holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Blocker.ParentInactive: holder.SetActive(false); break;
            case Blocker.GroupFadedOut: holder.AddComponent<CanvasGroup>().Alpha = 0f; break;
        }
        Assert.Same(back, GraphicRaycaster.RaycastTop(UIFixture.Px(0, 0)));
    }

    /// <summary>
    /// A drop-down folded away by a zero scale, sitting in a corner: no tap anywhere reaches it or its buttons,
    /// whichever axis is collapsed and whether the scale sits on the widget or on a parent.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(0f, 1f, 1f, false)]
    [InlineData(1f, 0f, 1f, false)]
    [InlineData(1f, 1f, 0f, false)]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1f, 1f, 0f, true)]
    public void Widgets_collapsed_by_a_zero_scale_take_no_hit(float sx, float sy, float sz, bool onParent)
    {
        // back fills the whole canvas and catches what the collapsed widgets let through. The
        // drop-down covers x 335 to 465 and y 715 to 885, with the button centred inside it.
        var back = _f.Box("back", Vector2.Zero, new Vector2(1080, 1920));
        var dropDown = _f.Box("dropDown", new Vector2(400, 800), new Vector2(130, 170));
        var button = _f.Box("button", Vector2.Zero, new Vector2(110, 110), dropDown.Transform);
        (onParent ? dropDown.Transform : button.Transform).LocalScale = new Vector3(sx, sy, sz);

        // Points far from the widget matter as much as its own centre: a zero scale has no
        // inverse, so mapping a point into the widget's frame could otherwise give a false hit
        // anywhere.
        foreach (var at in new[] { UIFixture.Px(0, 0), UIFixture.Px(400, 800), UIFixture.Px(20, -30), UIFixture.Px(-540, -960) })
        {
            var hit = GraphicRaycaster.RaycastTop(at);
            Assert.NotSame(button, hit);
            // With the scale on the button alone, the drop-down keeps its size and is rightly hit
            // at (400, 800), so this check is limited to the parent case.
            if (onParent) Assert.NotSame(dropDown, hit);
        }
        Assert.False(button.RectTransform!.ContainsWorldPoint(Vector2.Zero));
        Assert.Same(back, GraphicRaycaster.RaycastTop(UIFixture.Px(0, 0)));
    }

    [Fact]
    public void Masks_clip_hits_on_their_children()
    {
        var viewport = _f.Box("viewport", Vector2.Zero, new Vector2(200, 200));
        viewport.RaycastTarget = false;
        viewport.SceneObject.AddComponent<Mask>();
        // The content reaches x = 500 but its masked parent ends at x = 100. So x = 90 hits, x =
        // 300 is clipped, and the same point hits again once the mask is disabled.
        var content = _f.Box("content", Vector2.Zero, new Vector2(1000, 200), viewport.Transform);

        Assert.Same(content, GraphicRaycaster.RaycastTop(UIFixture.Px(90, 0)));
        Assert.Null(GraphicRaycaster.RaycastTop(UIFixture.Px(300, 0)));
        viewport.SceneObject.GetComponent<Mask>()!.Enabled = false;
        Assert.Same(content, GraphicRaycaster.RaycastTop(UIFixture.Px(300, 0)));
    }

    [Fact]
    public void Rotated_and_scaled_widgets_are_hit_in_their_own_frame()
    {
        var bar = _f.Box("bar", Vector2.Zero, new Vector2(400, 40));
        // Turned by 90 degrees, the bar spans x -20 to 20 and y -200 to 200, so (0, 150) is inside
        // and (150, 0) outside. Half scale cuts its reach to y = 100, which leaves (0, 150)
        // outside.
        bar.Transform.LocalRotation = MathX.Euler(new Vector3(0, 0, 90));
        Assert.Same(bar, GraphicRaycaster.RaycastTop(UIFixture.Px(0, 150)));
        Assert.Null(GraphicRaycaster.RaycastTop(UIFixture.Px(150, 0)));
        bar.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Null(GraphicRaycaster.RaycastTop(UIFixture.Px(0, 150)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void A_widget_scaled_to_nothing_is_hit_nowhere(float x, float y)
    {
        var parent = _f.Box("offer", new Vector2(-300, 0), new Vector2(100, 100));
        var child = _f.Box("face", Vector2.Zero, new Vector2(80, 80));
        // With false the local position is kept, so the child moves from the canvas centre to its
        // parent's centre at (-300, 0).
        child.Transform.SetParent(parent.Transform, false);
        parent.Transform.LocalScale = new Vector3(x, y, 1);
        Assert.Null(GraphicRaycaster.RaycastTop(UIFixture.Px(0, 0)));
        Assert.Null(GraphicRaycaster.RaycastTop(UIFixture.Px(-300, 0)));
        // Restoring the scale brings the hit back, which proves the nulls above came from the
        // scale and not from the layout.
        parent.Transform.LocalScale = Vector3.One;
        Assert.Same(child, GraphicRaycaster.RaycastTop(UIFixture.Px(-300, 0)));
    }

    [Fact]
    public void A_press_on_a_widget_stays_with_the_canvas_and_one_beside_it_reaches_the_world()
    {
        _f.Box("panel", Vector2.Zero, new Vector2(200, 200));
        var world = WorldTapLog.Make();

        _f.Tap(UIFixture.Px(0, 0));
        Assert.True(EventSystem.Current!.IsPointerOverGameObject());
        // The press counter is never reset: the tap on the panel leaves it at 0 and the one beside
        // it brings it to 1.
        Assert.Equal(0, world.Presses);

        _f.Tap(UIFixture.Px(400, 400));
        Assert.False(EventSystem.Current!.IsPointerOverGameObject());
        Assert.Equal(1, world.Presses);
    }
}
