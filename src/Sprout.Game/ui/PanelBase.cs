/*
 * Opens and closes a panel by writing the animator switch and PanelIsOpen together, so the flag
 * tells the last request, not whether the animation has finished. OnStart wires the close button
 * to ClosePanel, which GetReward also uses; GetDoubleReward leaves the panel as it is.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Platform;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>A panel that opens and closes through the "IsOpen" switch of its animator.</summary>
public class PanelBase : Component
{
    public Button? ClosePanelButton;
    public Animator? PanelAnimator;
    public bool PanelIsOpen;

    protected override void OnStart() => ButtonsSetup();

    public void ButtonsSetup()
    {
        if (ClosePanelButton == null) return;
        // Clearing first keeps repeated setup from stacking ClosePanel.
        ClosePanelButton.OnClick.RemoveAllListeners();
        ClosePanelButton.OnClick.AddListener(ClosePanel);
    }

    public void OpenPanel(string memberName)
    {
        Haptics.Pulse(HapticPulse.Medium);
        PanelAnimator?.SetBool("IsOpen", true);
        PanelIsOpen = true;
    }

    public void ClosePanel()
    {
        PanelAnimator?.SetBool("IsOpen", false);
        PanelIsOpen = false;
    }

    public void GetReward()
    {
        ClosePanel();
        Haptics.Pulse(HapticPulse.Medium);
    }

    public void GetDoubleReward() => Haptics.Pulse(HapticPulse.Medium);
}
