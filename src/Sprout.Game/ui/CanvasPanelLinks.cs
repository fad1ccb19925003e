using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Carried by the main canvas: the panels that are not bound by name (the dialogue panels, the embryo fade and the
/// hair-game button), handed to the UI manager when it initialises.
/// </summary>
public sealed class CanvasPanelLinks : Component
{
    public GeneratedUI.AnswerPanel answerPanel = new();
    public GeneratedUI.MessagePanel messagePanel = new();
    public GeneratedUI.EmbrionTransitionPanel embrionTransitionPanel = new();
    public Button? hairGameButton;

    /// <summary>Fills the directly wired panels of <paramref name="ui"/> that are still empty.</summary>
    public void WireInto(GeneratedUI ui)
    {
        if (ui.answerPanel.current == null) ui.answerPanel = answerPanel;
        if (ui.messagePanel.current == null) ui.messagePanel = messagePanel;
        if (ui.embrionTransitionPanel.current == null) ui.embrionTransitionPanel = embrionTransitionPanel;
        if (ui.hairGameButton == null) ui.hairGameButton = hairGameButton;
    }
}
