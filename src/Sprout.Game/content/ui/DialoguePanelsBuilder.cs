using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using Sprout.Game.UI;
using static Sprout.Game.Content.UiKit;

namespace Sprout.Game.Content;

/// <summary>The panels wired by reference: dialogue line and answers, the embryo fade and the hair-game button.</summary>
internal static class DialoguePanelsBuilder
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>Room kept free on each side of an answer caption.</summary>
    private const float AnswerPadding = 24f;

    public static void BuildMessage(Transform canvas, CanvasPanelLinks links)
    {
        var root = Node("MessagePanel", canvas, new Vector2(0.5f, 0f), new Vector2(0, 520), new Vector2(960, 260));
        Picture(root, UiIcons.Rounded, UiPalette.Card, sliced: true);
        var message = Label("Message", root.Transform, Center, Vector2.Zero, new Vector2(900, 230), "", 56, UiPalette.Ink);
        message.Wrap = true;
        root.SetActive(false);
        links.MessagePanel.Current = root;
        links.MessagePanel.Message = message;
    }

    public static void BuildAnswers(Transform canvas, CanvasPanelLinks links)
    {
        // The answers sit just under the message card, clear of it.
        var root = Node("AnswerPanel", canvas, new Vector2(0.5f, 0f), new Vector2(0, 280), new Vector2(1000, 220));
        var first = CaptionButton("Button1", root.Transform, Center, new Vector2(-250, 0), new Vector2(460, 180), UiPalette.Sky, UiPalette.VioletDark, "", 50);
        var second = CaptionButton("Button2", root.Transform, Center, new Vector2(250, 0), new Vector2(460, 180), UiPalette.Pink, UiPalette.PinkDark, "", 50);
        // Long answers wrap onto a second line rather than run into the buttons' rounded ends.
        foreach (var button in new[] { first, second })
            if (button.GetComponentInChildren<Text>(true)?.RectTransform is { } caption) caption.SizeDelta -= new Vector2(2 * AnswerPadding, 0);
        root.SetActive(false);
        links.AnswerPanel.Current = root;
        links.AnswerPanel.Button1 = first;
        links.AnswerPanel.Button2 = second;
    }

    public static void BuildHairButton(Transform canvas, CanvasPanelLinks links)
    {
        var button = CaptionButton("HairGameButton", canvas, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(560, 160), UiPalette.Green,
            UiPalette.GreenDark, "DONE!", 72);
        button.SceneObject.SetActive(false);
        links.HairGameButton = button;
    }

    /// <summary>A soft pink veil over everything that fades in and out while the camera dives into the embryo.</summary>
    public static void BuildEmbryoTransition(Transform canvas, CanvasPanelLinks links)
    {
        var root = Fill("EmbrionTransitionPanel", canvas);
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        Picture(Fill("EmbrionTransitionVeil", root.Transform), UiShapes.Solid, UiPalette.Pink);
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = PanelAnimations.CreatePanelController();
        links.EmbryoTransitionPanel.Current = root;
        links.EmbryoTransitionPanel.CurrentAnimator = animator;
    }
}
