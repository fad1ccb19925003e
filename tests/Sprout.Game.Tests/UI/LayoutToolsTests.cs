/*
 * Covers the tools around the canvas: the banner that lifts panels, the question whether the
 * pointer is over UI, the mapping of world points to the screen, the inverse masks and the swipe
 * log. Each test starts from a reset world with a memory log, builds its own canvas or camera and,
 * where input matters, queues pointer events and steps the host. Screen settings and the swipe
 * debug switch are static, so they are put back after use.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.CameraRig;
using Sprout.Game.UI;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.UI;

[Collection(GlobalStateCollection.Name)]
public sealed class LayoutToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;

    public LayoutToolsTests()
    {
        HeadlessHost.ResetWorld();
        _logged = Log.Install(_log);
    }

    /// <summary>
    /// Screen size and density outlive the test, so they are set back to 540 x 960 at 96 dpi for
    /// whatever runs next.
    /// </summary>
    public void Dispose()
    {
        _logged?.Dispose();
        Screen.Dpi = 96f;
        Screen.SetSize(540, 960);
        HeadlessHost.ResetWorld();
    }

    /// <summary>
    /// The screen size is set before the canvas exists, so the canvas is created for the size under
    /// test.
    /// </summary>
    private static Canvas CanvasAt(int width, int height)
    {
        Screen.SetSize(width, height);
        var root = SceneObject.CreateUI("MainCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = Sprout.Game.Core.PortraitScreen.CanvasReference;
        root.AddComponent<EventSystem>();
        return canvas;
    }

    private static RectTransform Panel(Canvas canvas, string name)
    {
        var o = SceneObject.CreateUI(name, canvas.Transform);
        var rt = o.RectTransform!;
        rt.Stretch();
        // The left inset of 12 is there to be checked later: a banner may change only the bottom
        // edge.
        rt.OffsetMin = new Vector2(12f, 0f);
        return rt;
    }

    /// <summary>
    /// Banner heights are given at 160 dpi. In the first row 50 becomes 50 * 320 / 160 = 100
    /// pixels, which is 50 units on a canvas of scale 2. In the third the inset of 40 is added
    /// first: 140 / 2 = 70. In the last, 30 * 480 / 160 = 90 at scale 1.
    /// </summary>
    [Theory]
    [InlineData(320f, 2160, 3840, 0f, 50f, 50f)]   // 100 pixels on a canvas drawn twice as large
    [InlineData(160f, 1080, 1920, 0f, 50f, 50f)]
    [InlineData(320f, 2160, 3840, 40f, 50f, 70f)]  // plus the safe area's bottom inset
    [InlineData(480f, 1080, 1920, 0f, 30f, 90f)]
    public void A_banner_lifts_the_panels_bottom_edges_by_its_height_in_canvas_units(float dpi, int w, int h, float safeBottom, float banner, float lift)
    {
        var canvas = CanvasAt(w, h);
        Screen.Dpi = dpi;
        Screen.SafeArea = new Vector4(0f, safeBottom, w, h - safeBottom);
        var panel = Panel(canvas, "Upgrades");
        var manager = new SceneObject("Banner").AddManager<BannerManager>();
        manager.MainCanvas = canvas.RectTransform;
        manager.PanelsToMove.Add(panel);
        int lifted = 0, lowered = 0;
        manager.OnActivateEvent.AddListener(() => lifted++);
        manager.OnDeactivateEvent.AddListener(() => lowered++);

        manager.Activate(banner);
        Assert.Equal(lift, panel.OffsetMin.Y, 3);
        Assert.Equal(12f, panel.OffsetMin.X, 3);
        // Doubling the density would double the banner's pixels, so an unchanged edge shows that
        // the second call computed nothing.
        Screen.Dpi = dpi * 2f;
        manager.Activate(banner); // already lifted: nothing changes
        Assert.Equal(lift, panel.OffsetMin.Y, 3);
        Assert.Equal(1, lifted);

        manager.Deactivate();
        // The repeated call must neither lower the panel further nor raise the event again; the
        // counter below stays at 1.
        manager.Deactivate();
        Assert.Equal(Vector2.Zero with { X = 12f }, panel.OffsetMin);
        Assert.True(manager.IsNormal);
        Assert.Equal(1, lowered);
        Assert.True(_log.Contains("<color=blue>Event OnActivateEvent is called</color>"));
    }

    /// <summary>
    /// Names what lies under the pointer, where the skipped widget is the Backdrop.
    /// </summary>
    public enum Under { Nothing, OnlySkipped, SkippedAndOther, Other }

    [Theory]
    [InlineData(Under.Nothing, false, false)]
    [InlineData(Under.OnlySkipped, true, false)]
    [InlineData(Under.SkippedAndOther, true, true)]
    [InlineData(Under.Other, true, true)]
    public void The_pointer_over_canvas_answer_can_leave_a_widget_out_by_name(Under under, bool any, bool notSkipped)
    {
        var canvas = CanvasAt(1080, 1920);
        if (under is Under.OnlySkipped or Under.SkippedAndOther) Widget(canvas, "Backdrop", Vector2.Zero);
        if (under is Under.SkippedAndOther or Under.Other) Widget(canvas, "Button", Vector2.Zero);
        // The middle of the 1080 x 1920 screen, where both widgets are centred, so whichever exist
        // are under the pointer.
        Input.QueuePointer(PointerEventKind.Move, new Vector2(540f, 960f));
        _host.Step();
        Assert.Equal(any, UIRaycaster.IsRaycastedUI());
        Assert.Equal(notSkipped, UIRaycaster.IsRaycastedUI("Backdrop"));
        // A listed name that matches nothing has no effect, and an empty list skips nothing, so it
        // answers like the call without arguments.
        Assert.Equal(notSkipped, UIRaycaster.IsRaycastedUI(["Backdrop", "Nothing"]));
        Assert.Equal(any, UIRaycaster.IsRaycastedUI(Array.Empty<string>()));
    }

    private static void Widget(Canvas canvas, string name, Vector2 at)
    {
        var o = SceneObject.CreateUI(name, canvas.Transform);
        o.RectTransform!.SizeDelta = new Vector2(300f, 300f);
        o.RectTransform.AnchoredPosition = at;
        // The image is what the ray can hit; a bare rect would leave the pointer over nothing.
        o.AddComponent<Image>();
    }

    [Fact]
    public void Without_a_canvas_the_answer_is_no_and_the_missing_ray_caster_is_reported()
    {
        // A missing ray caster gives false and a log line, not an exception.
        Assert.False(UIRaycaster.IsRaycastedUI());
        Assert.True(_log.Contains("Cant find any graphic raycaster"));
    }

    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(1f, 1f, 0.5f, true)]
    [InlineData(0f, 0f, -5f, false)] // behind the camera: a position is still written
    [InlineData(3f, 0f, 0f, false)]  // beside it, in the camera's plane
    public void A_world_point_maps_to_the_screen_and_says_whether_it_is_in_front(float x, float y, float z, bool inFront)
    {
        Screen.SetSize(540, 960);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var point = new Vector3(x, y, z);
        // The result tells only whether the point is in front; the screen position is written
        // either way and must equal the camera's own answer.
        Assert.Equal(inFront, RaycastHelper.WorldToScreen(camera, point, out var screen));
        var expected = camera.WorldToScreenPoint(point);
        Assert.Equal(new Vector2(expected.X, expected.Y), screen);
        // A point straight ahead lands in the middle of the 540 x 960 screen.
        if (x == 0f && y == 0f && z > 0f) Assert.Equal(new Vector2(270f, 480f), screen);
    }

    /// <summary>A 2x2 picture, transparent but for its lower-right pixel, on <paramref name="canvas"/>.</summary>
    private static Image HeartWithOneOpaquePixel(Canvas canvas)
    {
        var shape = new Texture2D(2, 2);
        shape.Fill(new Color(1f, 1f, 1f, 0f));
        // Rows count from the bottom, so (1, 0) is the lower right pixel.
        shape.SetPixel(1, 0, Color.Red);
        var target = SceneObject.CreateUI("Heart", canvas.Transform).AddComponent<Image>();
        target.Sprite = Sprite.Create(shape);
        return target;
    }

    [Fact]
    public void The_cut_out_is_a_frame_twice_the_shapes_size_open_everywhere_but_where_the_shape_is_opaque()
    {
        var canvas = CanvasAt(1080, 1920);
        var target = HeartWithOneOpaquePixel(canvas);
        var holder = SceneObject.CreateUI("Veil", canvas.Transform);
        var mask = holder.AddComponent<InverseMask>();
        mask.TargetImage = target;
        mask.InverseSprite();

        var cut = mask._newTexture!;
        Assert.Equal((4, 4), (cut.Width, cut.Height));
        // The 2 x 2 shape sits in the middle of the 4 x 4 frame with a border of one pixel. Its
        // opaque pixel (1, 0) therefore moves to (2, 1), the only place where the alpha is 0; the
        // other fifteen pixels stay opaque.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                Assert.Equal(x == 2 && y == 1 ? 0f : 1f, cut.GetPixel(x, y).A);
        Assert.Same(cut, holder.GetComponent<Image>()!.Sprite!.Texture);
        Assert.False(holder.GetComponent<Mask>()!.ShowMaskGraphic);
    }

    [Fact]
    public void The_cut_out_mask_keeps_hits_off_its_hole_and_the_outside_mask_raw_image_takes_them_only_outside_its_mask()
    {
        var canvas = CanvasAt(1080, 1920);
        var target = HeartWithOneOpaquePixel(canvas);
        // Only its texture is needed; left active, the heart itself could take the hits.
        target.SceneObject.SetActive(false);
        var holder = SceneObject.CreateUI("Veil", canvas.Transform);
        holder.RectTransform!.SizeDelta = new Vector2(400, 400);
        var mask = holder.AddComponent<InverseMask>();
        mask.TargetImage = target;
        mask.InverseSprite();
        // The veil must not answer for itself, so a hit can come only from the shade inside it.
        holder.GetComponent<Image>()!.RaycastTarget = false;
        var shade = SceneObject.CreateUI("Shade", holder.Transform);
        shade.RectTransform!.SizeDelta = new Vector2(400, 400);
        shade.AddComponent<Image>();

        // the cut texture is 4 x 4 over the 400 x 400 veil: its hole is the pixel (2, 1), 100 units a pixel
        Assert.Null(GraphicRaycaster.RaycastTop(new Vector2(540 + 50, 960 - 50)));
        // The hole covers 0 to 100 right of the centre and 0 to 100 below it, so (+50, -50) is its
        // middle. The point (-150, +150) falls in the opaque pixel (0, 3), where the mask lets the
        // shade be hit.
        Assert.Equal("Shade", GraphicRaycaster.RaycastTop(new Vector2(540 - 150, 960 + 150))?.SceneObject.Name);

        var raw = shade.AddComponent<RawImage>();
        // The plain image is switched off so that the raw image is the only target, and the two
        // points above can swap their answers.
        shade.GetComponent<Image>()!.Enabled = false;
        var outside = shade.AddComponent<InverseRawImageMask>();
        Assert.True(raw.OutsideMasks);
        Assert.Same(raw, GraphicRaycaster.RaycastTop(new Vector2(540 + 50, 960 - 50)));
        Assert.Null(GraphicRaycaster.RaycastTop(new Vector2(540 - 150, 960 + 150)));
        // The component switches the raw image's flag on while enabled and has to give it back
        // when disabled.
        outside.Enabled = false;
        Assert.False(raw.OutsideMasks);
    }

    [Fact]
    public void The_outside_mask_raw_image_hands_out_a_fresh_material_set_to_not_equal_each_time()
    {
        var image = SceneObject.CreateUI("Raw").AddComponent<InverseRawImageMask>();
        // Each read makes a new material, so a caller should keep the one it got if it wants to
        // change it. The compare value goes only into these; the base material must stay without
        // the property.
        var a = image.MaterialForRendering;
        var b = image.MaterialForRendering;
        Assert.NotSame(a, b);
        Assert.Equal(6f, a.GetFloat("_StencilComp"));
        Assert.False(image.BaseMaterial.HasProperty("_StencilComp"));
    }

    /// <summary>
    /// Listening alone decides whether a swipe is counted; the log line needs listening and the
    /// debug switch together.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Swipes_are_logged_only_while_listening_with_the_debug_switch_on(bool listening, bool debug, bool logged)
    {
        var system = new SceneObject("Swipes").AddManager<SwipeSystem>();
        system.IsListeningSwipes = listening;
        SwipeSystem.IsDebug = debug;
        try
        {
            _host.Step();
            Input.QueuePointer(PointerEventKind.Down, new Vector2(100f, 100f));
            _host.Step();
            // Move and release are queued for the same step. From (100, 100) to (300, 300) both
            // axes gain 200, which makes the direction UpRight.
            Input.QueuePointer(PointerEventKind.Move, new Vector2(200f, 200f));
            Input.QueuePointer(PointerEventKind.Up, new Vector2(300f, 300f));
            _host.Step();
            Assert.Equal(logged, _log.Contains("SwipeSystem.DebugEnabled dir:UpRight vel:"));
            Assert.Equal(listening ? 1 : 0, system.SwipeCount);
        }
        finally { SwipeSystem.IsDebug = false; }
    }
}
