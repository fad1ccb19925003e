/*
 * Collects the side buttons with their pictures, timers and texts, and switches the visibility of
 * the whole group. Link obtains the root and animator first, then the scene objects, then the
 * components, each by field name within the panel. SetPanelActive acts on the whole panel, so
 * hiding a single offer has to go through that offer's own fields.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the side buttons: gift, roulette, location and daily offers.</summary>
    [Serializable]
    public sealed class SideBoostButtonPanelWidgets
    {
        private const string Name = "SideBoostButtonPanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        /// <summary>
        /// The scene object around the gift button, not the button; clicks belong to
        /// GiftOpenButton.
        /// </summary>
        public SceneObject? GiftOpenButtonPanel;
        public SceneObject? GiftRouletteOpenButtons;
        /// <summary>
        /// The scene object of the location offer; its clickable part is OpenLocationButton.
        /// </summary>
        public SceneObject? OpenLocation;
        /// <summary>
        /// A SceneObject despite its name, so Link passes it to Object rather than Field.
        /// </summary>
        public SceneObject? DailyOpenOverAnimator;
        public Image? GeneralUpArrow;
        /// <summary>
        /// Has no gift or roulette prefix, unlike GiftTimerImage and RouletteTimerImage, which are
        /// separate widgets.
        /// </summary>
        public Image? TimerPanelImage;
        public Image? GiftTimerImage;
        public Image? GiftImage;
        public Image? RaysImage;
        public Image? RouletteImage;
        public Image? RoulettePanelBGImage;
        public Image? RouletteTimerImage;
        public Button? GeneralUpButton;
        public Button? GiftOpenButton;
        public Button? RouletteOpenButton;
        public Button? OpenLocationButton;
        public Button? DailyOpenButton;
        /// <summary>
        /// Text only: this class neither counts nor formats, so the values shown must be written by
        /// its user.
        /// </summary>
        public Text? GiftCounterMainUIText;
        public Text? RouletteNextFreeSpinText;

        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            // Passes "GiftOpenButtonPanel" and the panel name. Since names such as GiftOpenButton
            // are contained in longer ones, each must be given in full.
            PanelLink.Object(ref GiftOpenButtonPanel, nameof(GiftOpenButtonPanel), Name);
            PanelLink.Object(ref GiftRouletteOpenButtons, nameof(GiftRouletteOpenButtons), Name);
            PanelLink.Object(ref OpenLocation, nameof(OpenLocation), Name);
            PanelLink.Object(ref DailyOpenOverAnimator, nameof(DailyOpenOverAnimator), Name);
            PanelLink.Field(ref GeneralUpArrow, nameof(GeneralUpArrow), Name);
            PanelLink.Field(ref TimerPanelImage, nameof(TimerPanelImage), Name);
            PanelLink.Field(ref GiftTimerImage, nameof(GiftTimerImage), Name);
            PanelLink.Field(ref GiftImage, nameof(GiftImage), Name);
            PanelLink.Field(ref RaysImage, nameof(RaysImage), Name);
            PanelLink.Field(ref RouletteImage, nameof(RouletteImage), Name);
            PanelLink.Field(ref RoulettePanelBGImage, nameof(RoulettePanelBGImage), Name);
            PanelLink.Field(ref RouletteTimerImage, nameof(RouletteTimerImage), Name);
            PanelLink.Field(ref GeneralUpButton, nameof(GeneralUpButton), Name);
            PanelLink.Field(ref GiftOpenButton, nameof(GiftOpenButton), Name);
            PanelLink.Field(ref RouletteOpenButton, nameof(RouletteOpenButton), Name);
            PanelLink.Field(ref OpenLocationButton, nameof(OpenLocationButton), Name);
            PanelLink.Field(ref DailyOpenButton, nameof(DailyOpenButton), Name);
            PanelLink.Field(ref GiftCounterMainUIText, nameof(GiftCounterMainUIText), Name);
            PanelLink.Field(ref RouletteNextFreeSpinText, nameof(RouletteNextFreeSpinText), Name);
        }

        /// <summary>
        /// Leaves the choice between animator and root to PanelLink.Show, unlike the panels that
        /// scale their background themselves.
        /// </summary>
        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(Current, CurrentAnimator, value, isInstant);
    }
}
