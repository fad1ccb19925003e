/*
 * Builds a demo canvas in code: an optional gradient backdrop, then a scalable group holding a
 * shadow and a panel with header, coin, counter, hint and button. Creation order matters, since
 * later siblings are drawn over earlier ones and children over their parents. Img and Label create
 * the objects, while Place and Anchor position them. The click count lives in the button's
 * listener, which rewrites the counter label.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Image = Sprout.Engine.UI.Image;
using EngineCanvas = Sprout.Engine.UI.Canvas;

namespace Sprout.Desktop.Canvas;

/// <summary>A small welcome panel: a title, a click counter and a button that counts taps.</summary>
public static class DemoPanel
{
    public static readonly Color ButtonColor = new(1f, 0.62f, 0.16f);
    private static readonly Color ButtonLip = new(0.86f, 0.42f, 0.08f);
    private static readonly Color HeaderColor = new(0.35f, 0.74f, 0.36f);
    private static readonly Color Ink = new(0.27f, 0.27f, 0.36f);
    private static readonly Color CoinColor = new(1f, 0.78f, 0.18f), CoinRim = new(0.82f, 0.5f, 0.08f);

    /// <summary>Builds the canvas (with its event system) under <paramref name="parent"/> or at the scene root.</summary>
    public static EngineCanvas Build(Transform? parent = null) => Build(parent, backdrop: true, panelY: -40f, panelScale: 1f);

    /// <summary>The panel over a 3D scene: without the backdrop, moved and scaled as asked (canvas units from the centre).</summary>
    public static EngineCanvas Build(Transform? parent, bool backdrop, float panelY, float panelScale)
    {
        var root = SceneObject.CreateUI("Demo Canvas", parent);
        var canvas = root.AddComponent<EngineCanvas>();
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        root.AddComponent<EventSystem>();
        // Runs after the reference resolution is set; CanvasRenderer.Draw syncs the layout again
        // on every frame.
        canvas.SyncLayout();

        if (backdrop)
        {
            var back = Img("Backdrop", root.Transform, UISprites.VerticalGradient(new Color(0.55f, 0.82f, 0.98f), new Color(0.98f, 0.86f, 0.72f)), Color.White);
            // Pictures that are mere decoration are taken out of hit testing, here and below, so
            // they do not catch taps meant for the button.
            back.RaycastTarget = false;
            back.RectTransform!.Stretch();
        }
        var group = SceneObject.CreateUI("Panel Group", root.Transform);
        group.RectTransform!.SizeDelta = new Vector2(900, 860);
        // The added 40 cancels the panel's own -40 inside the group at scale 1. The default panelY
        // of -40 therefore puts the group at 0.
        group.RectTransform.AnchoredPosition = new Vector2(0, panelY + 40f);
        // Scaling the group scales shadow, panel and contents together. At a scale of 0
        // CanvasRenderer finds no area on the screen and skips their drawing.
        group.Transform.LocalScale = new Vector3(panelScale, panelScale, 1f);

        var shadow = Img("Panel Shadow", group.Transform, UISprites.RoundedRect(56), new Color(0.1f, 0.15f, 0.3f, 0.22f), ImageType.Sliced);
        // Made before the panel, so it lies beneath it. With centred pivots it shows 10 units at
        // either side and 30 at the bottom (-470 against -440).
        Place(shadow, new Vector2(0, -60), new Vector2(880, 820));
        shadow.RaycastTarget = false;
        var panel = Img("Panel", group.Transform, UISprites.RoundedRect(56), Color.White, ImageType.Sliced);
        Place(panel, new Vector2(0, -40), new Vector2(860, 800));

        var header = Img("Header", panel.Transform, UISprites.RoundedRect(48), HeaderColor, ImageType.Sliced);
        // Hung on the panel's top edge: with a centred pivot the 150 high header reaches 115 above
        // the edge and 35 below it.
        Anchor(header, new Vector2(0.5f, 1f), new Vector2(0, 40), new Vector2(620, 150));
        // Reads the header's SizeDelta as the label box, so the header must have been anchored
        // first.
        Label("Title", header.Transform, "Sprout", 92, Color.White, Vector2.Zero, header.RectTransform!.SizeDelta);

        var coin = Img("Coin", panel.Transform, UISprites.Circle(), CoinColor);
        coin.RaycastTarget = false;
        Anchor(coin, new Vector2(0.5f, 0.5f), new Vector2(-240, 90), new Vector2(110, 110));
        var rim = Img("Coin Rim", coin.Transform, UISprites.Ring(14f), CoinRim);
        rim.RaycastTarget = false;
        rim.RectTransform!.Stretch();
        var counter = Label("Clicks", panel.Transform, "Clicks: 0", 72, Ink, new Vector2(60, 90), new Vector2(420, 110));
        // Replaces Label's centring so the text keeps its left edge as the number gains digits.
        // That edge is at 60 - 210 = -150, clear of the coin's right edge at -185.
        counter.Alignment = TextAnchor.MiddleLeft;
        Label("Hint", panel.Transform, "Tap the button to grow your garden", 40, new Color(0.5f, 0.52f, 0.6f), new Vector2(0, -20), new Vector2(760, 60));

        var lip = Img("Button Lip", panel.Transform, UISprites.RoundedRect(48), ButtonLip, ImageType.Sliced);
        lip.RaycastTarget = false;
        // Same size as the button but 12 units lower (142 against 154), so a darker strip shows
        // under it.
        Anchor(lip, new Vector2(0.5f, 0f), new Vector2(0, 142), new Vector2(560, 170));
        var buttonImage = Img("Tap Button", panel.Transform, UISprites.RoundedRect(48), ButtonColor, ImageType.Sliced);
        Anchor(buttonImage, new Vector2(0.5f, 0f), new Vector2(0, 154), new Vector2(560, 170));
        var gloss = Img("Gloss", buttonImage.Transform, UISprites.RoundedRect(32), new Color(1f, 1f, 1f, 0.25f), ImageType.Sliced);
        gloss.RaycastTarget = false;
        Anchor(gloss, new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(500, 50));
        var button = buttonImage.SceneObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        Label("Label", buttonImage.Transform, "Tap me", 70, Color.White, new Vector2(0, 4), new Vector2(540, 150));

        // Captured by the listener, so each built panel counts on its own from zero.
        int clicks = 0;
        button.OnClick.AddListener(() => { clicks++; counter.Content = $"Clicks: {clicks}"; });
        return canvas;
    }

    private static Image Img(string name, Transform parent, Engine.Rendering.Sprite? sprite, Color color, ImageType type = ImageType.Simple)
    {
        var o = SceneObject.CreateUI(name, parent);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        return image;
    }

    private static void Place(Graphic g, Vector2 position, Vector2 size) => Anchor(g, new Vector2(0.5f, 0.5f), position, size);

    private static void Anchor(Graphic g, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = g.RectTransform!;
        // Equal anchors pin the graphic to one point of its parent, so SizeDelta is its full size
        // and not a margin around a stretched area.
        rt.AnchorMin = anchor; rt.AnchorMax = anchor;
        rt.SizeDelta = size; rt.AnchoredPosition = position;
    }

    private static Text Label(string name, Transform parent, string text, int size, Color color, Vector2 position, Vector2 box)
    {
        var o = SceneObject.CreateUI(name, parent);
        var label = o.AddComponent<Text>();
        label.Content = text; label.FontSize = size; label.Color = color; label.Bold = true;
        label.Alignment = TextAnchor.MiddleCenter;
        Anchor(label, new Vector2(0.5f, 0.5f), position, box);
        return label;
    }
}
