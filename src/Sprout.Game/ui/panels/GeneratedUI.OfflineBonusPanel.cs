/*
 * Holds the texts and buttons of the offline-earnings panel. Link passes each field by reference
 * to PanelLink along with its own name and the panel's, and SetPanelActive hands the root and
 * animator to PanelLink.Show.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the coins earned while the game was closed.</summary>
    [Serializable]
    public sealed class OfflineBonusPanel
    {
        private const string Name = "OfflineBonusPanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public Text? offlineMoneyText;
        public Text? offlineTimeText;
        public Button? offlineTakeButton;
        public Button? offlineTakeX2Button;
        public Button? offlineCloseButton;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            // The declared type of the field decides what kind of widget is asked for: a Text
            // here, a Button for the three calls that end the method.
            PanelLink.Field(ref offlineMoneyText, nameof(offlineMoneyText), Name);
            PanelLink.Field(ref offlineTimeText, nameof(offlineTimeText), Name);
            PanelLink.Field(ref offlineTakeButton, nameof(offlineTakeButton), Name);
            PanelLink.Field(ref offlineTakeX2Button, nameof(offlineTakeX2Button), Name);
            PanelLink.Field(ref offlineCloseButton, nameof(offlineCloseButton), Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(current, currentAnimator, value, isInstant);
    }
}
