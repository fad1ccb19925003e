/*
 * Collects the widgets of the timed gift and switches the panel's visibility. Link fills the
 * references through PanelLink by field name, and SetPanelActive hands the root and animator back
 * to it. The countdown and the claiming are not done here; other code drives them through these
 * fields.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the timed gift offer.</summary>
    [Serializable]
    public sealed class TimeGiftPanelWidgets
    {
        private const string Name = "TimeGiftPanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        public SceneObject? RewardTop;
        public SceneObject? RewardDown;
        /// <summary>
        /// An Image, while the remaining time is written to TimerText.
        /// </summary>
        public Image? TimerPanel;
        /// <summary>
        /// The digit belongs to the name passed in Link and cannot be dropped in code alone.
        /// </summary>
        public Image? TimerImage2;
        public Image? GiftTitleBG;
        public Button? ClaimButton;
        public Button? ClaimX2Button;
        public Button? CloseButton;
        public Text? ClaimText;
        public Text? ClaimX2Text;
        public Text? GiftTooltipText;
        public Text? TimerText;
        public Text? GiftTitle;

        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            // Only the two reward holders are scene objects and use Object; the other eleven
            // widgets are components and use Field.
            PanelLink.Object(ref RewardTop, nameof(RewardTop), Name);
            PanelLink.Object(ref RewardDown, nameof(RewardDown), Name);
            PanelLink.Field(ref TimerPanel, nameof(TimerPanel), Name);
            PanelLink.Field(ref TimerImage2, nameof(TimerImage2), Name);
            PanelLink.Field(ref GiftTitleBG, nameof(GiftTitleBG), Name);
            PanelLink.Field(ref ClaimButton, nameof(ClaimButton), Name);
            PanelLink.Field(ref ClaimX2Button, nameof(ClaimX2Button), Name);
            PanelLink.Field(ref CloseButton, nameof(CloseButton), Name);
            PanelLink.Field(ref ClaimText, nameof(ClaimText), Name);
            PanelLink.Field(ref ClaimX2Text, nameof(ClaimX2Text), Name);
            PanelLink.Field(ref GiftTooltipText, nameof(GiftTooltipText), Name);
            PanelLink.Field(ref TimerText, nameof(TimerText), Name);
            PanelLink.Field(ref GiftTitle, nameof(GiftTitle), Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(Current, CurrentAnimator, value, isInstant);
    }
}
