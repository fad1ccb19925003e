using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Carried by the main canvas: the panels that are not bound by name (the dialogue panels, the embryo fade and the
/// hair-game button), handed to the UI manager when it initialises.
/// </summary>
public sealed class CanvasPanelLinks : Component
{
    public GeneratedUI.AnswerPanelWidgets AnswerPanel = new();
    public GeneratedUI.MessagePanelWidgets MessagePanel = new();
    public GeneratedUI.EmbryoTransitionPanelWidgets EmbryoTransitionPanel = new();
    public Button? HairGameButton;

    /// <summary>Fills the directly wired panels of <paramref name="ui"/> that are still empty.</summary>
    public void WireInto(GeneratedUI ui)
    {
        if (ui.AnswerPanel.Current == null) ui.AnswerPanel = AnswerPanel;
        if (ui.MessagePanel.Current == null) ui.MessagePanel = MessagePanel;
        if (ui.EmbryoTransitionPanel.Current == null) ui.EmbryoTransitionPanel = EmbryoTransitionPanel;
        if (ui.HairGameButton == null) ui.HairGameButton = HairGameButton;
    }
}
