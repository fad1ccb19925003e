/*
 * Collects the side buttons of the main screen with the objects, images and texts that belong to
 * them. Link offers each field to PanelLink by reference, using the field's own name and the
 * shared panel name. SetPanelActive passes the root and animator on, so the buttons are shown or
 * hidden together; switching a single offer is done through its own field.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the side buttons: gift, roulette, location and daily offers.</summary>
    [Serializable]
    public sealed class SideBoostButtonPanel
    {
        private const string Name = "SideBoostButtonPanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public SceneObject? giftOpenButtonPanel;
        /// <summary>
        /// One scene object, not a collection, despite the plural; the gift and roulette buttons
        /// have their own fields, giftOpenButton and rouletteOpenButton.
        /// </summary>
        public SceneObject? giftRouletteOpenButtons;
        /// <summary>
        /// openLocation is the scene object and openLocationButton the clickable widget, linked
        /// under two different names.
        /// </summary>
        public SceneObject? openLocation;
        /// <summary>
        /// Typed as a scene object although its name ends in Animator, so it takes the Object call,
        /// and the panel's own animator remains currentAnimator.
        /// </summary>
        public SceneObject? dailyOpenOverAnimator;
        public Image? generalUpArrow;
        public Image? timerPanelImage;
        public Image? giftTimerImage;
        public Image? giftImage;
        public Image? raysImage;
        public Image? rouletteImage;
        public Image? roulettePanelBGImage;
        public Image? rouletteTimerImage;
        public Button? generalUpButton;
        public Button? giftOpenButton;
        public Button? rouletteOpenButton;
        public Button? openLocationButton;
        public Button? dailyOpenButton;
        public Text? giftCounterMainUIText;
        public Text? rouletteNextFreeSpinText;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            // The first four fields after the root are scene objects and the remaining fifteen are
            // widgets, which is why the calls change from Object to Field partway through.
            PanelLink.Object(ref giftOpenButtonPanel, nameof(giftOpenButtonPanel), Name);
            PanelLink.Object(ref giftRouletteOpenButtons, nameof(giftRouletteOpenButtons), Name);
            PanelLink.Object(ref openLocation, nameof(openLocation), Name);
            PanelLink.Object(ref dailyOpenOverAnimator, nameof(dailyOpenOverAnimator), Name);
            PanelLink.Field(ref generalUpArrow, nameof(generalUpArrow), Name);
            PanelLink.Field(ref timerPanelImage, nameof(timerPanelImage), Name);
            PanelLink.Field(ref giftTimerImage, nameof(giftTimerImage), Name);
            PanelLink.Field(ref giftImage, nameof(giftImage), Name);
            PanelLink.Field(ref raysImage, nameof(raysImage), Name);
            PanelLink.Field(ref rouletteImage, nameof(rouletteImage), Name);
            PanelLink.Field(ref roulettePanelBGImage, nameof(roulettePanelBGImage), Name);
            PanelLink.Field(ref rouletteTimerImage, nameof(rouletteTimerImage), Name);
            PanelLink.Field(ref generalUpButton, nameof(generalUpButton), Name);
            PanelLink.Field(ref giftOpenButton, nameof(giftOpenButton), Name);
            PanelLink.Field(ref rouletteOpenButton, nameof(rouletteOpenButton), Name);
            PanelLink.Field(ref openLocationButton, nameof(openLocationButton), Name);
            PanelLink.Field(ref dailyOpenButton, nameof(dailyOpenButton), Name);
            PanelLink.Field(ref giftCounterMainUIText, nameof(giftCounterMainUIText), Name);
            PanelLink.Field(ref rouletteNextFreeSpinText, nameof(rouletteNextFreeSpinText), Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(current, currentAnimator, value, isInstant);
    }
}
