/*
 * Collects the parts of the roulette prize panel and switches its visibility. Link fills the
 * references by field name within the panel, starting with the root and animator. SetPanelActive
 * shows or hides the panel as a whole; picking the picture and text that fit the prize is left to
 * the code that uses these fields.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the roulette prize.</summary>
    [Serializable]
    public sealed class RouletteWinPanelWidgets
    {
        private const string Name = "RouletteWinPanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        /// <summary>
        /// A scene object, unlike RewardBGImage below, which is an Image component; the two are
        /// linked by different PanelLink methods.
        /// </summary>
        public SceneObject? RouletteBG;
        public SceneObject? RouletteWin;
        public SceneObject? RewardImage;
        /// <summary>
        /// Scene objects for the groups of pictures and texts, apart from the single prize widgets
        /// below.
        /// </summary>
        public SceneObject? RewardImagesPanel;
        public SceneObject? RewardTextsPanel;
        public Image? RewardBGImage;
        /// <summary>
        /// One picture for each kind of prize. Nothing here keeps them exclusive, so the caller has
        /// to show the right one and hide the others.
        /// </summary>
        public Image? RouletteWinRewardMoney;
        public Image? RouletteWinRewardAutoclick;
        public Image? RouletteWinRewardBoost;
        public Image? RouletteWinRewardFreeSpin;
        public Image? RouletteWinRewardVip;
        /// <summary>
        /// The Image that goes with CongratulationsText; the names differ only in the ending, so
        /// take care not to swap them.
        /// </summary>
        public Image? CongratulationsTextPanel;
        public Button? RouletteTakeRewardButton;
        public Button? RouletteTakeX2RewardButton;
        public Text? RouletteRewardValueText;
        public Text? RouletteRewardUnitText;
        public Text? RouletteWinDescriptionText;
        public Text? RouletteTakeRewardText;
        public Text? CongratulationsText;
        /// <summary>
        /// TimeGiftPanelWidgets has a ClaimText as well; the panel name passed in Link tells the
        /// two lookups apart.
        /// </summary>
        public Text? ClaimText;

        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            // Each of the twenty fields after the root has its own line. The ref argument and the
            // nameof argument must name the same field, or a widget ends up in the wrong
            // reference.
            PanelLink.Object(ref RouletteBG, nameof(RouletteBG), Name);
            PanelLink.Object(ref RouletteWin, nameof(RouletteWin), Name);
            PanelLink.Object(ref RewardImage, nameof(RewardImage), Name);
            PanelLink.Object(ref RewardImagesPanel, nameof(RewardImagesPanel), Name);
            PanelLink.Object(ref RewardTextsPanel, nameof(RewardTextsPanel), Name);
            PanelLink.Field(ref RewardBGImage, nameof(RewardBGImage), Name);
            PanelLink.Field(ref RouletteWinRewardMoney, nameof(RouletteWinRewardMoney), Name);
            PanelLink.Field(ref RouletteWinRewardAutoclick, nameof(RouletteWinRewardAutoclick), Name);
            PanelLink.Field(ref RouletteWinRewardBoost, nameof(RouletteWinRewardBoost), Name);
            PanelLink.Field(ref RouletteWinRewardFreeSpin, nameof(RouletteWinRewardFreeSpin), Name);
            PanelLink.Field(ref RouletteWinRewardVip, nameof(RouletteWinRewardVip), Name);
            PanelLink.Field(ref CongratulationsTextPanel, nameof(CongratulationsTextPanel), Name);
            PanelLink.Field(ref RouletteTakeRewardButton, nameof(RouletteTakeRewardButton), Name);
            PanelLink.Field(ref RouletteTakeX2RewardButton, nameof(RouletteTakeX2RewardButton), Name);
            PanelLink.Field(ref RouletteRewardValueText, nameof(RouletteRewardValueText), Name);
            PanelLink.Field(ref RouletteRewardUnitText, nameof(RouletteRewardUnitText), Name);
            PanelLink.Field(ref RouletteWinDescriptionText, nameof(RouletteWinDescriptionText), Name);
            PanelLink.Field(ref RouletteTakeRewardText, nameof(RouletteTakeRewardText), Name);
            PanelLink.Field(ref CongratulationsText, nameof(CongratulationsText), Name);
            PanelLink.Field(ref ClaimText, nameof(ClaimText), Name);
        }

        /// <summary>
        /// Affects the panel as a whole; prize pictures switched on for an earlier prize are not
        /// reset here.
        /// </summary>
        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(Current, CurrentAnimator, value, isInstant);
    }
}
