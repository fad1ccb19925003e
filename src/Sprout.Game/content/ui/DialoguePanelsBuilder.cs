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
        var message = Label("Message", root.transform, Center, Vector2.Zero, new Vector2(900, 230), "", 56, UiPalette.Ink);
        message.wrap = true;
        root.SetActive(false);
        links.messagePanel.current = root;
        links.messagePanel.message = message;
    }

    public static void BuildAnswers(Transform canvas, CanvasPanelLinks links)
    {
        // The answers sit just under the message card, clear of it.
        var root = Node("AnswerPanel", canvas, new Vector2(0.5f, 0f), new Vector2(0, 280), new Vector2(1000, 220));
        var first = CaptionButton("Button1", root.transform, Center, new Vector2(-250, 0), new Vector2(460, 180), UiPalette.Sky, UiPalette.VioletDark, "", 50);
        var second = CaptionButton("Button2", root.transform, Center, new Vector2(250, 0), new Vector2(460, 180), UiPalette.Pink, UiPalette.PinkDark, "", 50);
        // Long answers wrap onto a second line rather than run into the buttons' rounded ends.
        foreach (var button in new[] { first, second })
            if (button.GetComponentInChildren<Text>(true)?.rectTransform is { } caption) caption.sizeDelta -= new Vector2(2 * AnswerPadding, 0);
        root.SetActive(false);
        links.answerPanel.current = root;
        links.answerPanel.button1 = first;
        links.answerPanel.button2 = second;
    }

    public static void BuildHairButton(Transform canvas, CanvasPanelLinks links)
    {
        var button = CaptionButton("HairGameButton", canvas, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(560, 160), UiPalette.Green,
            UiPalette.GreenDark, "DONE!", 72);
        button.sceneObject.SetActive(false);
        links.hairGameButton = button;
    }

    /// <summary>A soft pink veil over everything that fades in and out while the camera dives into the embryo.</summary>
    public static void BuildEmbrionTransition(Transform canvas, CanvasPanelLinks links)
    {
        var root = Fill("EmbrionTransitionPanel", canvas);
        var group = root.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        Picture(Fill("EmbrionTransitionVeil", root.transform), UiShapes.Solid, UiPalette.Pink);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = PanelAnimations.CreatePanelController();
        links.embrionTransitionPanel.current = root;
        links.embrionTransitionPanel.currentAnimator = animator;
    }
}
