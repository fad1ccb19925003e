/*
 * Opening and closing set the animator switch and panelIsOpen together, so the flag stays correct
 * even without an animator. OnStart wires the close button.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Platform;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>A panel that opens and closes through the "IsOpen" switch of its animator.</summary>
public class PanelBase : Component
{
    public Button? closePanelButton;
    public Animator? panelAnimator;
    public bool panelIsOpen;

    protected override void OnStart() => ButtonsSetup();

    public void ButtonsSetup()
    {
        if (closePanelButton == null) return;
        // Clearing first keeps repeated setup from closing twice per click, but it also removes
        // listeners added elsewhere; add those afterwards.
        closePanelButton.onClick.RemoveAllListeners();
        closePanelButton.onClick.AddListener(ClosePanel);
    }

    public void OpenPanel(string memberName)
    {
        Haptics.Pulse(HapticPulse.Medium);
        panelAnimator?.SetBool("IsOpen", true);
        panelIsOpen = true;
    }

    public void ClosePanel()
    {
        panelAnimator?.SetBool("IsOpen", false);
        panelIsOpen = false;
    }

    public void GetReward()
    {
        ClosePanel();
        Haptics.Pulse(HapticPulse.Medium);
    }

    /// <summary>
    /// Unlike GetReward, this leaves the panel open.
    /// </summary>
    public void GetDoubleReward() => Haptics.Pulse(HapticPulse.Medium);
}
