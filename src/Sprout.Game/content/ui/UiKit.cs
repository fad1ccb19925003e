using System.Numerics;
using Sprout.Game.UI;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Content;

/// <summary>Small builders for the canvas widgets, all in reference units (1080 x 1920, y up).</summary>
internal static class UiKit
{
    /// <summary>A widget anchored at <paramref name="anchor"/> of its parent, offset by <paramref name="pos"/>.</summary>
    public static SceneObject Node(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var o = SceneObject.CreateUI(name, parent);
        var rt = o.RectTransform!;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return o;
    }

    public static SceneObject Fill(string name, Transform parent)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.RectTransform!.Stretch();
        return o;
    }

    public static Image Picture(SceneObject o, Sprite sprite, Color color, bool sliced = false, bool raycast = false)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color color) =>
        Picture(Node(name, parent, anchor, pos, size), UiIcons.Rounded, color, sliced: true);

    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 pos, float size, Sprite sprite, Color color) =>
        Picture(Node(name, parent, anchor, pos, new Vector2(size, size)), sprite, color);

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string text, int fontSize,
        Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(name, parent, anchor, pos, size).AddComponent<Text>();
        label.Content = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = true;
        label.Alignment = alignment;
        label.RichText = true;
        return label;
    }

    /// <summary>A rounded card with a soft drop shadow and a coloured rim peeking out below it.</summary>
    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color rim)
    {
        var shadow = Picture(Node(name + "Shadow", parent, anchor, pos + new Vector2(0, -40), size + new Vector2(120, 140)),
            UISprites.SoftShadow(), UiPalette.Ink.WithAlpha(0.45f));
        shadow.RaycastTarget = false;
        Box(name + "Rim", parent, anchor, pos + new Vector2(0, -16), size, rim).RaycastTarget = false;
        return Box(name, parent, anchor, pos, size, UiPalette.Card);
    }

    /// <summary>A white caption with a soft dark copy just below it, so it reads on any colour.</summary>
    public static Text ShadowLabel(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string text, int fontSize)
    {
        Label(name + "Shadow", parent, anchor, pos + new Vector2(0, -7), size, text, fontSize, UiPalette.Ink.WithAlpha(0.35f));
        return Label(name, parent, anchor, pos, size, text, fontSize, UiPalette.White);
    }

    /// <summary>A rounded button with a darker rim below it and a centred caption.</summary>
    public static Button CaptionButton(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color color,
        Color rim, string caption, int fontSize, string? captionName = null)
    {
        var o = Node(name, parent, anchor, pos, size);
        // Children draw over their parent, so the button's own picture is only the (clear) area it takes presses in,
        // and the rim and then the face are drawn as its children: the rim peeks out under the face.
        Picture(o, UiIcons.Rounded, color.WithAlpha(0f), sliced: true, raycast: true);
        var rimImage = Box(name + "Rim", o.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -10), size, rim);
        rimImage.RaycastTarget = false;
        var face = Box(name + "Face", o.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, color);
        face.RaycastTarget = false;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        Label(captionName ?? name + "Caption", o.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), size, caption, fontSize, UiPalette.White);
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 pos, float size, Color color, Sprite icon)
    {
        var o = Node(name, parent, anchor, pos, new Vector2(size, size));
        var face = Picture(o, UiIcons.Circle, color, raycast: true);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        Icon(name + "Icon", o.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.6f, icon, UiPalette.White);
        return button;
    }

    /// <summary>
    /// Makes a button pay only after a rewarded advertisement: greyed and faded as a whole (rim and caption too)
    /// while none is ready.
    /// </summary>
    public static Economy.RewardedAdGate GateOnRewardedAd(Button button)
    {
        var gate = button.SceneObject.AddComponent<Economy.RewardedAdGate>();
        button.SceneObject.AddComponent<CanvasGroup>();
        return gate;
    }

    /// <summary>A panel root filling the canvas, shown and hidden by the panel animator; its first child holds the content.</summary>
    public static SceneObject AnimatedPanel(string name, Transform canvas, out SceneObject content)
    {
        var root = Fill(name, canvas);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<PanelRaycastGate>();
        root.AddComponent<Animator>().RuntimeAnimatorController = PanelAnimations.CreatePanelController();
        content = Fill(name + "Content", root.Transform);
        return root;
    }
}
