/*
 * Collects the widgets that present a roulette prize: containers as scene objects, an image for
 * each kind of reward, the take buttons and the texts. Link offers every one of them to PanelLink
 * under its field name and the shared panel name. SetPanelActive shows or hides the panel as a
 * whole and knows nothing of which prize was won.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the roulette prize.</summary>
    [Serializable]
    public sealed class RouletteWinPanel
    {
        private const string Name = "RouletteWinPanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public SceneObject? rouletteBG;
        public SceneObject? rouletteWin;
        /// <summary>
        /// A scene object despite its name, so it is linked with Object; rewardBGImage and the
        /// rouletteWinReward fields are the ones typed as Image.
        /// </summary>
        public SceneObject? rewardImage;
        public SceneObject? rewardImagesPanel;
        public SceneObject? rewardTextsPanel;
        public Image? rewardBGImage;
        /// <summary>
        /// The money, autoclick, boost, free-spin and VIP images are all linked regardless of the
        /// prize. Code that shows a win has to pick the fitting one and deal with the other four
        /// itself.
        /// </summary>
        public Image? rouletteWinRewardMoney;
        public Image? rouletteWinRewardAutoclick;
        public Image? rouletteWinRewardBoost;
        public Image? rouletteWinRewardFreeSpin;
        public Image? rouletteWinRewardVip;
        public Image? congratulationsTextPanel;
        public Button? rouletteTakeRewardButton;
        public Button? rouletteTakeX2RewardButton;
        public Text? rouletteRewardValueText;
        public Text? rouletteRewardUnitText;
        public Text? rouletteWinDescriptionText;
        public Text? rouletteTakeRewardText;
        public Text? congratulationsText;
        public Text? claimText;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            PanelLink.Object(ref rouletteBG, nameof(rouletteBG), Name);
            PanelLink.Object(ref rouletteWin, nameof(rouletteWin), Name);
            PanelLink.Object(ref rewardImage, nameof(rewardImage), Name);
            PanelLink.Object(ref rewardImagesPanel, nameof(rewardImagesPanel), Name);
            PanelLink.Object(ref rewardTextsPanel, nameof(rewardTextsPanel), Name);
            PanelLink.Field(ref rewardBGImage, nameof(rewardBGImage), Name);
            PanelLink.Field(ref rouletteWinRewardMoney, nameof(rouletteWinRewardMoney), Name);
            PanelLink.Field(ref rouletteWinRewardAutoclick, nameof(rouletteWinRewardAutoclick), Name);
            PanelLink.Field(ref rouletteWinRewardBoost, nameof(rouletteWinRewardBoost), Name);
            PanelLink.Field(ref rouletteWinRewardFreeSpin, nameof(rouletteWinRewardFreeSpin), Name);
            PanelLink.Field(ref rouletteWinRewardVip, nameof(rouletteWinRewardVip), Name);
            PanelLink.Field(ref congratulationsTextPanel, nameof(congratulationsTextPanel), Name);
            PanelLink.Field(ref rouletteTakeRewardButton, nameof(rouletteTakeRewardButton), Name);
            PanelLink.Field(ref rouletteTakeX2RewardButton, nameof(rouletteTakeX2RewardButton), Name);
            PanelLink.Field(ref rouletteRewardValueText, nameof(rouletteRewardValueText), Name);
            PanelLink.Field(ref rouletteRewardUnitText, nameof(rouletteRewardUnitText), Name);
            PanelLink.Field(ref rouletteWinDescriptionText, nameof(rouletteWinDescriptionText), Name);
            PanelLink.Field(ref rouletteTakeRewardText, nameof(rouletteTakeRewardText), Name);
            PanelLink.Field(ref congratulationsText, nameof(congratulationsText), Name);
            // TimeGiftPanel has a claimText too, so the field name alone is ambiguous across
            // panels; the panel name passed with it is what sets the two calls apart.
            PanelLink.Field(ref claimText, nameof(claimText), Name);
        }

        /// <summary>
        /// Only current and currentAnimator are passed, so text or image changes made for one prize
        /// aren't reset here when the panel is hidden.
        /// </summary>
        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(current, currentAnimator, value, isInstant);
    }
}
