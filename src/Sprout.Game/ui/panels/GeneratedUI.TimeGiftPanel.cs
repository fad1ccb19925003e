/*
 * Collects the widgets of the timed gift: two reward objects, the timer and title graphics, and
 * the claim and close buttons with their texts. Link offers each to PanelLink under its field name
 * and the panel name, and SetPanelActive passes the root and animator to PanelLink.Show. No
 * countdown is kept here; timerText is only a reference for other code to write to.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the timed gift offer.</summary>
    [Serializable]
    public sealed class TimeGiftPanel
    {
        private const string Name = "TimeGiftPanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public SceneObject? rewardTop;
        public SceneObject? rewardDown;
        /// <summary>
        /// An Image, not a scene object, so it is linked with Field.
        /// </summary>
        public Image? timerPanel;
        public Image? timerImage2;
        public Image? giftTitleBG;
        public Button? claimButton;
        public Button? claimX2Button;
        public Button? closeButton;
        public Text? claimText;
        public Text? claimX2Text;
        public Text? giftTooltipText;
        public Text? timerText;
        public Text? giftTitle;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            PanelLink.Object(ref rewardTop, nameof(rewardTop), Name);
            PanelLink.Object(ref rewardDown, nameof(rewardDown), Name);
            PanelLink.Field(ref timerPanel, nameof(timerPanel), Name);
            PanelLink.Field(ref timerImage2, nameof(timerImage2), Name);
            PanelLink.Field(ref giftTitleBG, nameof(giftTitleBG), Name);
            PanelLink.Field(ref claimButton, nameof(claimButton), Name);
            PanelLink.Field(ref claimX2Button, nameof(claimX2Button), Name);
            PanelLink.Field(ref closeButton, nameof(closeButton), Name);
            // RouletteWinPanel links a claimText as well; only the target field and the panel name
            // differ between the two calls.
            PanelLink.Field(ref claimText, nameof(claimText), Name);
            PanelLink.Field(ref claimX2Text, nameof(claimX2Text), Name);
            PanelLink.Field(ref giftTooltipText, nameof(giftTooltipText), Name);
            PanelLink.Field(ref timerText, nameof(timerText), Name);
            PanelLink.Field(ref giftTitle, nameof(giftTitle), Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(current, currentAnimator, value, isInstant);
    }
}
