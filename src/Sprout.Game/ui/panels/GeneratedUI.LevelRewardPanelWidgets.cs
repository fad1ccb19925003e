/*
 * Collects the widgets of the level reward and shows or hides them in one of two ways. Link offers
 * the fields to PanelLink to be filled by name. SetPanelActive then uses the animator if there is
 * one, and otherwise changes scales.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the reward of a won level.</summary>
    [Serializable]
    public sealed class LevelRewardPanelWidgets
    {
        private const string Name = "LevelRewardPanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        public Image? Background;
        public Image? Panel;
        public Image? RewardLevelImage;
        public Image? MoneyImage;
        public Button? LevelRewardX3Button;
        public Button? LevelRewardButton;
        public Text? LevelRewardTitleText;
        /// <summary>
        /// The "_2" is part of the name passed in Link, so it has to match the widget's name.
        /// </summary>
        public Text? LevelRewardTitleText_2;
        public Text? LevelRewardMoneyText;
        public Text? LevelRewardX3Text;

        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            PanelLink.Field(ref Background, nameof(Background), Name);
            PanelLink.Field(ref Panel, nameof(Panel), Name);
            PanelLink.Field(ref RewardLevelImage, nameof(RewardLevelImage), Name);
            PanelLink.Field(ref MoneyImage, nameof(MoneyImage), Name);
            PanelLink.Field(ref LevelRewardX3Button, nameof(LevelRewardX3Button), Name);
            PanelLink.Field(ref LevelRewardButton, nameof(LevelRewardButton), Name);
            PanelLink.Field(ref LevelRewardTitleText, nameof(LevelRewardTitleText), Name);
            PanelLink.Field(ref LevelRewardTitleText_2, nameof(LevelRewardTitleText_2), Name);
            PanelLink.Field(ref LevelRewardMoneyText, nameof(LevelRewardMoneyText), Name);
            PanelLink.Field(ref LevelRewardX3Text, nameof(LevelRewardX3Text), Name);
        }

        public void SetPanelActive(bool value, bool isInstant)
        {
            // The animator takes over completely: the early return keeps the scales below
            // untouched, so the two ways never mix in one call.
            if (CurrentAnimator != null)
            {
                PanelLink.Animate(CurrentAnimator, value, isInstant);
                return;
            }
            // Without an animator Current is not switched off here; hiding works by scale, and
            // isInstant has no effect.
            PanelLink.ScaleFirstChild(Current, value);
            // The background is scaled in a step of its own, to (1, 1, 1) when shown and (0, 0, 0)
            // when hidden, and left out when not linked.
            if (Background != null) Background.Transform.LocalScale = value ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
        }
    }
}
