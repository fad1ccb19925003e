/*
 * Holds the widgets of the won-level reward and controls how the panel appears. Link offers each
 * field to PanelLink together with its own name and the panel name. Showing goes through the
 * animator if there is one; otherwise the panel's first child and the background are scaled, so
 * that path works on the current and background references held at the time.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the reward of a won level.</summary>
    [Serializable]
    public sealed class LevelRewardPanel
    {
        private const string Name = "LevelRewardPanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public Image? background;
        public Image? panel;
        public Image? rewardLevelImage;
        public Image? moneyImage;
        public Button? levelRewardX3Button;
        public Button? levelRewardButton;
        public Text? levelRewardTitleText;
        /// <summary>
        /// The suffix is part of the name passed on, which keeps this text distinct from
        /// levelRewardTitleText.
        /// </summary>
        public Text? levelRewardTitleText_2;
        public Text? levelRewardMoneyText;
        public Text? levelRewardX3Text;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            PanelLink.Field(ref background, nameof(background), Name);
            PanelLink.Field(ref panel, nameof(panel), Name);
            PanelLink.Field(ref rewardLevelImage, nameof(rewardLevelImage), Name);
            PanelLink.Field(ref moneyImage, nameof(moneyImage), Name);
            PanelLink.Field(ref levelRewardX3Button, nameof(levelRewardX3Button), Name);
            PanelLink.Field(ref levelRewardButton, nameof(levelRewardButton), Name);
            PanelLink.Field(ref levelRewardTitleText, nameof(levelRewardTitleText), Name);
            PanelLink.Field(ref levelRewardTitleText_2, nameof(levelRewardTitleText_2), Name);
            PanelLink.Field(ref levelRewardMoneyText, nameof(levelRewardMoneyText), Name);
            PanelLink.Field(ref levelRewardX3Text, nameof(levelRewardX3Text), Name);
        }

        public void SetPanelActive(bool value, bool isInstant)
        {
            if (currentAnimator != null)
            {
                PanelLink.Animate(currentAnimator, value, isInstant);
                // Returning here keeps the scaling below from also being applied to an animated
                // panel.
                return;
            }
            PanelLink.ScaleFirstChild(current, value);
            // Showing sets the scale to (1, 1, 1) and hiding to (0, 0, 0), at once whatever
            // isInstant says; a null background is skipped.
            if (background != null) background.transform.localScale = value ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
        }
    }
}
