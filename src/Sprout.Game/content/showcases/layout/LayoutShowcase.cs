using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Content.Showcases.Layout;

/// <summary>
/// The screen layout and pointer tools on the main canvas: a tool bar lifted above a simulated advertising banner and
/// put back, pictures fitted to frames of other shapes, a heart cut out of a dark veil, the pointer-over-canvas
/// answer, pointer rays into a small toy table, a label that follows a toy on screen, and every swipe read out.
/// </summary>
public static class LayoutShowcase
{
    /// <summary>
    /// Passed to the banner manager when the banner is switched on; the strip's visible height is
    /// then worked out from the manager's offset.
    /// </summary>
    public const float BannerHeight = 90f;

    public static Showcase Entry { get; } = new("layout",
        "Banner lift, fitted pictures, cut-out masks, pointer over canvas, pointer rays and swipes (B toggles the banner)",
        Build);

    private static void Build()
    {
        var stage = new ShowcaseStage("Screen layout", "point at the toys · swipe anywhere · B: banner", new Vector3(0f, 3.3f, -6.4f), new Vector3(0f, -0.3f, 0.6f), "#F1E6FF", "#BFA2EE");
        stage.Canvas.Name = MainCanvasBuilder.CanvasName;
        var tools = new SceneObject("LayoutTools").AddComponent<LayoutShowcaseDriver>();
        tools.Camera = stage.Camera;

        Table(tools);
        var top = new Vector2(0.5f, 1f);
        tools.PointerNote = stage.Note("PointerNote", top, new Vector2(0, -225), new Vector2(1000, 80), "", 32);
        tools.RayNote = stage.Note("RayNote", top, new Vector2(0, -315), new Vector2(1000, 80), "", 32);
        tools.SwipeNote = stage.Note("SwipeNote", top, new Vector2(0, -405), new Vector2(1000, 80), "swipe anywhere", 34);
        tools.SwipeArrow = UiKit.Icon("SwipeArrow", stage.Ui, top, new Vector2(440, -405), 76, UiIcons.PointingArrow, UiPalette.Gold);
        tools.Follower = stage.Note("ToyTag", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 64), "teapot", 30);

        // The banner lift raises the bottom edge of the panels it moves; the bar stands on the bottom of a screen-wide
        // area that is lifted, so the bar rises whole over the banner instead of losing the top of its card.
        var area = ScreenArea("ToolBarArea", stage.Ui);
        var bar = ToolBar(area.Transform, tools);
        var banner = BuildBanner(stage.Ui);
        tools.Banner = banner;

        var managerObject = new SceneObject("BannerManager");
        var manager = managerObject.AddComponent<BannerManager>();
        manager.MainCanvas = stage.Canvas.RectTransform;
        manager.PanelsToMove.Add(area.RectTransform!);
        tools.Manager = manager;
        ManagerSetup.SetUp(manager);
    }

    // ---- the toy table the pointer rays look into -----------------------------------------------------

    private static void Table(LayoutShowcaseDriver tools)
    {
        var table = LowPoly.Part("Table", new SceneObject("TableRoot").Transform, LowPoly.Cylinder, LowPoly.Lit("Table", "#FFF7F0"), new Vector3(0f, -0.05f, 0.5f), new Vector3(4.2f, 0.1f, 3f));
        table.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        var teapot = new SceneObject("Teapot");
        teapot.Transform.Position = new Vector3(-0.8f, 0.35f, 0.4f);
        var pink = LowPoly.Lit("Teapot", "#FF7FAE");
        LowPoly.Part("Pot", teapot.Transform, LowPoly.Ball, pink, Vector3.Zero, new Vector3(0.7f, 0.6f, 0.7f));
        LowPoly.Part("Lid", teapot.Transform, LowPoly.Ball, LowPoly.Lit("Lid", "#FFC93C"), new Vector3(0f, 0.32f, 0f), new Vector3(0.22f, 0.16f, 0.22f));
        LowPoly.Part("Spout", teapot.Transform, LowPoly.Cylinder, pink, new Vector3(0.4f, 0.05f, 0f), new Vector3(0.1f, 0.35f, 0.1f), new Vector3(0f, 0f, -55f));
        teapot.AddComponent<SphereCollider>().Radius = 0.35f;
        tools.Teapot = teapot.Transform;

        var cube = LowPoly.Part("Block", new SceneObject("BlockRoot").Transform, LowPoly.Box, LowPoly.Lit("Block", "#5EC8FF"), new Vector3(0.9f, 0.3f, 0.2f), new Vector3(0.6f, 0.6f, 0.6f), new Vector3(0f, 25f, 0f));
        cube.AddComponent<BoxCollider>();
        var ball = LowPoly.Part("Ball", new SceneObject("BallRoot").Transform, LowPoly.Ball, LowPoly.Lit("Ball", "#5FD068"), new Vector3(0.2f, 0.25f, 1.2f), new Vector3(0.5f, 0.5f, 0.5f));
        ball.AddComponent<SphereCollider>().Radius = 0.5f;

        var marker = LowPoly.Part("RayMarker", new SceneObject("RayMarkerRoot").Transform, LowPoly.Ball, LowPoly.Glow("RayMarker", "#FFC93C", 0.6f), Vector3.Zero, new Vector3(0.12f, 0.12f, 0.12f));
        marker.Layer = Layers.IgnoreRaycast;
        tools.Marker = marker.Transform;
    }

    // ---- the lifted tool bar --------------------------------------------------------------------------

    private static SceneObject ToolBar(Transform canvas, LayoutShowcaseDriver tools)
    {
        var bar = BottomStrip("ToolBar", canvas, 860f);
        var backdrop = UiKit.Picture(bar, UiIcons.Rounded, UiPalette.Card, sliced: true, raycast: true);
        backdrop.SceneObject.Name = "ToolBar";
        tools.ToolBarName = bar.Name;

        UiKit.Label("FitTitle", bar.Transform, new Vector2(0.5f, 0f), new Vector2(0, 780), new Vector2(1000, 60), "pictures fitted to their frames", 34, UiPalette.Ink);
        var flag = FlagTexture();
        float[] widths = [300f, 180f, 300f];
        float[] heights = [180f, 240f, 240f];
        for (int i = 0; i < 3; i++)
        {
            var frame = UiKit.Box("Frame" + i, bar.Transform, new Vector2(0.5f, 0f), new Vector2(-330 + 330 * i, 600), new Vector2(widths[i], heights[i]), UiPalette.CardRim);
            frame.RaycastTarget = false;
            var picture = SceneObject.CreateUI("Picture", frame.Transform);
            if (i < 2)
            {
                UiKit.Picture(picture, Sprite.Create(flag), Color.White);
                picture.AddComponent<ImageToParentSize>().Padding = 0.1f;
            }
            else
            {
                picture.AddComponent<RawImage>().Texture = flag;
                picture.AddComponent<RawImageToParentSize>().Padding = 0.1f;
            }
        }

        UiKit.Label("MaskTitle", bar.Transform, new Vector2(0.5f, 0f), new Vector2(-250, 445), new Vector2(520, 60), "cut-out mask", 34, UiPalette.Ink);
        var scene = UiKit.Box("MaskScene", bar.Transform, new Vector2(0.5f, 0f), new Vector2(-250, 290), new Vector2(400, 240), UiPalette.Sky);
        scene.RaycastTarget = false;
        for (int i = 0; i < 5; i++)
            UiKit.Icon("Star" + i, scene.Transform, new Vector2(0.5f, 0.5f), new Vector2(-150 + 75 * i, (i % 2) * 60 - 30), 70, UiIcons.Star, i % 2 == 0 ? UiPalette.Gold : UiPalette.White);
        var heart = UiKit.Icon("HeartShape", bar.Transform, new Vector2(0.5f, 0f), new Vector2(-250, 290), 130, UiIcons.Heart, UiPalette.Pink);
        heart.SceneObject.SetActive(false); // only its picture is used: the mask cuts its shape out
        var veil = UiKit.Node("Veil", scene.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 260));
        var mask = veil.AddComponent<InverseMask>();
        mask.TargetImage = heart;
        mask.InverseSprite();
        // the veil darkens the scene everywhere inside its frame but through the heart-shaped hole
        UiKit.Box("VeilShade", veil.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 240), UiPalette.Ink.WithAlpha(0.75f)).RaycastTarget = false;
        tools.InverseMask = mask;

        UiKit.Label("StencilTitle", bar.Transform, new Vector2(0.5f, 0f), new Vector2(250, 445), new Vector2(520, 60), "outside-mask raw image", 34, UiPalette.Ink);
        // the raw image sits inside a round mask and draws only outside it: a flag with a round hole
        var porthole = UiKit.Icon("Porthole", bar.Transform, new Vector2(0.5f, 0f), new Vector2(250, 290), 150, UiIcons.Circle, Color.White);
        porthole.RaycastTarget = false;
        porthole.AddComponent<Mask>().ShowMaskGraphic = false;
        var raw = UiKit.Node("OutsideRaw", porthole.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 240));
        raw.AddComponent<RawImage>().Texture = flag;
        var inverse = raw.AddComponent<InverseRawImageMask>();
        tools.InverseRaw = inverse;

        // a flag seen through a star, and one through a star with a round hole in it (a mask inside a mask)
        ShapedWindow("StarWindow", bar.Transform, new Vector2(160, 92), UiIcons.Star, flag);
        var nested = ShapedWindow("NestedWindow", bar.Transform, new Vector2(340, 92), UiIcons.Star, flag);
        var hole = UiKit.Icon("NestedHole", nested.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, 60, UiIcons.Circle, Color.White);
        hole.RaycastTarget = false;
        var holeMask = hole.AddComponent<Mask>();
        holeMask.ShowMaskGraphic = false;
        holeMask.Inverse = true;
        nested.Transform.GetChild(0).SetParent(hole.Transform, worldPositionStays: false);

        var button = UiKit.CaptionButton("BannerButton", bar.Transform, new Vector2(0.5f, 0f), new Vector2(-250, 85), new Vector2(300, 90), UiPalette.Violet, UiPalette.VioletDark, "Banner", 34);
        button.OnClick.AddListener(tools.ToggleBanner);
        return bar;
    }

    /// <summary>A hidden mask of <paramref name="shape"/> with the flag inside it, so the flag shows in that shape.</summary>
    private static Image ShapedWindow(string name, Transform parent, Vector2 pos, Sprite shape, Texture2D flag)
    {
        var window = UiKit.Icon(name, parent, new Vector2(0.5f, 0f), pos, 150, shape, Color.White);
        window.RaycastTarget = false;
        window.AddComponent<Mask>().ShowMaskGraphic = false;
        var picture = UiKit.Node(name + "Flag", window.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(250, 150));
        UiKit.Picture(picture, Sprite.Create(flag), Color.White);
        return window;
    }

    /// <summary>A wide striped flag (5 : 3), so a fit that keeps proportions shows.</summary>
    private static Texture2D FlagTexture()
    {
        var t = new Texture2D(100, 60) { Name = "Flag" };
        Color[] stripes = [UiPalette.Pink, UiPalette.White, UiPalette.Gold, UiPalette.White, UiPalette.Green];
        for (int y = 0; y < 60; y++)
            for (int x = 0; x < 100; x++)
                t.SetPixel(x, y, x < 30 && y > 30 ? UiPalette.Violet : stripes[y / 12]);
        t.Apply();
        return t;
    }

    /// <summary>An empty area covering the whole screen, which draws and catches nothing.</summary>
    private static SceneObject ScreenArea(string name, Transform canvas)
    {
        var area = SceneObject.CreateUI(name, canvas);
        var rt = area.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        return area;
    }

    /// <summary>A strip across the whole width of the screen, standing on its bottom edge.</summary>
    private static SceneObject BottomStrip(string name, Transform canvas, float height)
    {
        var strip = SceneObject.CreateUI(name, canvas);
        var rt = strip.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(0f, height);
        rt.AnchoredPosition = Vector2.Zero;
        return strip;
    }

    private static SceneObject BuildBanner(Transform canvas)
    {
        var banner = BottomStrip("AdBanner", canvas, 108f);
        UiKit.Picture(banner, UiIcons.Rounded, UiPalette.GrayDark, sliced: true);
        UiKit.Label("BannerText", banner.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 90), "your banner here", 40, UiPalette.White);
        banner.SetActive(false);
        return banner;
    }
}
