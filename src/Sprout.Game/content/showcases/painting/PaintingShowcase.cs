/*
 * Lays out a painting scene round one paint texture, PaintRT, which the toy ball, the framed mask
 * on the wall and the corner image all show. Build makes the painter first, because each of those
 * displays is handed its texture. It then gives the painter the ball's material and the shelf
 * ball's material, and BuildPanel adds the board and the tray. The buttons do not touch the
 * painter themselves: they call PaintControls, which holds the painter and the status label.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Levels.Painting;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// The nursery's toy ball, painted with the finger through the paint camera and texture: brush colours and sizes,
/// bake and save (to "UserCanvas/CanvasTexture.png" in the data folder), the canvas in the corner image and in a
/// frame on the wall, and the saved picture on the shelf ball.
/// </summary>
public static class PaintingShowcase
{
    /// <summary>
    /// Build is handed over as a delegate, not called here. Static initialisers run from top to
    /// bottom, so Colours and Sizes below are still null at this point.
    /// </summary>
    public static Showcase Entry { get; } = new("painting",
        "Paint the nursery's toy ball with the finger; bake, save, and see the canvas", Build);

    /// <summary>
    /// Position in the list sets the swatch's place in the tray. Six fit: a seventh would be
    /// centred at 595, outside the tray's half width of 510.
    /// </summary>
    private static readonly (string Hex, string Name)[] Colours =
    [
        ("#FF5C6C", "red"), ("#FF8A65", "coral"), ("#FFC93C", "gold"), ("#5FD068", "green"), ("#5EC8FF", "sky"), ("#9B6BFF", "violet"),
    ];

    private static readonly (string Caption, float Size)[] Sizes = [("S", 0.5f), ("M", 1f), ("L", 2f)];

    private static void Build()
    {
        var camera = ShowcaseScene.Camera(new Vector3(0f, 1.75f, -5.4f), new Vector3(0f, 1.35f, 0f), 40f, "#FFE3EE", "#FFF3E6");
        // Every bit but one is set, so this camera leaves out the TransparentFX layer and anything
        // placed on it.
        camera.CullingMask = ~(1 << Sprout.Engine.Physics.Layers.TransparentFX);
        ShowcaseScene.Sun();

        var start = PaintingRig.BeachBall();
        var painter = PaintingRig.Build(start);
        var room = new SceneObject("Nursery").Transform;
        NurseryRoom.Build(room);
        var ball = PaintingRig.PaintedBall(room, new Vector3(0f, 1.25f, 0f), 0.95f, painter.PaintRT!);
        ball.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The shared material is the very object the ball is drawn with, so the ball must exist
        // before the painter can be given it.
        painter.QuadMaterial = ball.GetComponent<MeshRenderer>()!.SharedMaterial;
        var saved = NurseryRoom.ShelfBall(room, start);
        painter.BaseMaterial = saved;

        var frame = NurseryRoom.WallFrame(room, new Vector3(-1.25f, 2.75f, 2.35f));
        var maskObject = new SceneObject("CanvasMask", frame);
        maskObject.Transform.LocalPosition = new Vector3(0f, 0f, -0.03f);
        var mask = maskObject.AddComponent<SpriteMask>();
        // Scales the mask so that a texture PaintingRig.Size pixels wide covers 0.62 units inside
        // the frame.
        mask.PixelsPerUnit = PaintingRig.Size / 0.62f;
        var spriteMaskPaint = maskObject.AddComponent<SpriteMaskPaint>();
        spriteMaskPaint.SpriteMask = mask;
        spriteMaskPaint.RenderTexture = painter.PaintRT;

        var demo = new SceneObject("PaintDemo").AddComponent<PaintDemo>();
        demo.Painter = painter;
        demo.Ball = ball.Transform;

        BuildPanel(ShowcaseScene.Canvas(), painter);
        Sprout.Game.Framework.ManagerSetup.SetUp(painter);
    }

    private static void BuildPanel(Canvas canvas, SpritePainter painter)
    {
        var root = canvas.Transform;
        var top = new Vector2(0.5f, 1f);
        UiKit.Card("Board", root, top, new Vector2(-150, -150), new Vector2(700, 220), UiPalette.CardRim);
        UiKit.Label("Title", root, top, new Vector2(-150, -95), new Vector2(660, 70), "Paint the toy", 54, UiPalette.Ink);
        var status = UiKit.Label("Status", root, top, new Vector2(-150, -170), new Vector2(660, 80), "Hold a finger on the ball to paint", 28, UiPalette.GrayDark);

        // The canvas as the paint camera sees it, in the corner.
        UiKit.Card("CanvasCard", root, new Vector2(1f, 1f), new Vector2(-165, -150), new Vector2(250, 250), UiPalette.CardRim);
        var image = UiKit.Picture(UiKit.Node("CanvasImage", root, new Vector2(1f, 1f), new Vector2(-165, -150), new Vector2(220, 220)), UiIcons.Rounded, Color.White);
        // Drops the rounded sprite given to Picture one line earlier; the image gets its content
        // through MaskPaint instead.
        image.Sprite = null;
        var maskPaint = image.SceneObject.AddComponent<MaskPaint>();
        maskPaint.MaskImage = image;
        maskPaint.RenderTexture = painter.PaintRT;

        var controls = new SceneObject("PaintControls").AddComponent<PaintControls>();
        controls.Painter = painter;
        controls.Status = status;

        var bottom = new Vector2(0.5f, 0f);
        UiKit.Card("Tray", root, bottom, new Vector2(0, 230), new Vector2(1020, 330), UiPalette.CardRim);
        for (int i = 0; i < Colours.Length; i++)
        {
            var (hex, name) = Colours[i];
            // Centres run from -425 to 425 in steps of 170, which keeps the row of six symmetrical
            // about the middle.
            var swatch = UiKit.IconButton("Colour" + name, root, bottom, new Vector2(-425 + 170 * i, 310), 130, Color.FromHex(hex), UiIcons.Heart);
            var colour = Color.FromHex(hex);
            // The colour and name are declared inside the loop body, so each listener keeps its
            // own pair.
            swatch.OnClick.AddListener(() => controls.OnClick_Colour(colour, name));
        }
        for (int i = 0; i < Sizes.Length; i++)
        {
            var (caption, size) = Sizes[i];
            // Centres fall at -400, -250 and -100. A fourth size would land at 50 and overlap
            // Bake, which covers 30 to 230.
            UiKit.CaptionButton("Size" + caption, root, bottom, new Vector2(-400 + 150 * i, 155), new Vector2(130, 104), UiPalette.Violet, UiPalette.VioletDark, caption, 40)
                .OnClick.AddListener(() => controls.OnClick_Size(size, caption));
        }
        UiKit.CaptionButton("BakeButton", root, bottom, new Vector2(130, 155), new Vector2(200, 104), UiPalette.Sky, UiPalette.VioletDark, "Bake", 38)
            .OnClick.AddListener(controls.OnClick_Bake);
        UiKit.CaptionButton("SaveButton", root, bottom, new Vector2(360, 155), new Vector2(220, 104), UiPalette.Green, UiPalette.GreenDark, "Save", 38)
            .OnClick.AddListener(controls.OnClick_Save);
    }
}
