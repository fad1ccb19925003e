/*
 * Collects the texts and buttons of the offline bonus and switches the panel's visibility. Link
 * fills the references through PanelLink, and SetPanelActive relies on the root and animator found
 * there.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the coins earned while the game was closed.</summary>
    [Serializable]
    public sealed class OfflineBonusPanelWidgets
    {
        private const string Name = "OfflineBonusPanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        public Text? OfflineMoneyText;
        public Text? OfflineTimeText;
        public Button? OfflineTakeButton;
        public Button? OfflineTakeX2Button;
        public Button? OfflineCloseButton;

        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            // The field goes in by reference so that PanelLink can assign it, and nameof ties the
            // widget's name to the field: here "OfflineMoneyText" within "OfflineBonusPanel".
            PanelLink.Field(ref OfflineMoneyText, nameof(OfflineMoneyText), Name);
            PanelLink.Field(ref OfflineTimeText, nameof(OfflineTimeText), Name);
            PanelLink.Field(ref OfflineTakeButton, nameof(OfflineTakeButton), Name);
            PanelLink.Field(ref OfflineTakeX2Button, nameof(OfflineTakeX2Button), Name);
            PanelLink.Field(ref OfflineCloseButton, nameof(OfflineCloseButton), Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(Current, CurrentAnimator, value, isInstant);
    }
}
