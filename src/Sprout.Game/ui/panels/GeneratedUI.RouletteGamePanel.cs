/*
 * Collects the parts of the roulette wheel: the scene objects around the spinner, the images, and
 * the buttons with their texts. Link offers each field to PanelLink by reference, with the field's
 * own name and the panel name. SetPanelActive then works only with the root and the animator, so
 * the other fields serve the code that runs the wheel.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the roulette wheel.</summary>
    [Serializable]
    public sealed class RouletteGamePanel
    {
        private const string Name = "RouletteGamePanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public SceneObject? rouletteGO;
        public SceneObject? spinHolder;
        public SceneObject? rouletteSpinner;
        /// <summary>
        /// The arrow is held as a scene object, whereas arrowBG and arrowBGImage are two separate
        /// images, each linked under its own name.
        /// </summary>
        public SceneObject? spinnerArrow;
        public Image? rouletteTextPanel;
        public Image? rouletteInfo;
        public Image? arrowBG;
        public Image? arrowBGImage;
        public Image? spinnerModel;
        public Button? rouletteCloseButton;
        public Button? rouletteAdsFreeSpinButton;
        /// <summary>
        /// The free-spin, spin and no-spins buttons are separate widgets, and this class doesn't
        /// choose between them; showing the panel leaves that choice to the caller.
        /// </summary>
        public Button? rouletteSpinButton;
        public Button? rouletteNoSpinsButton;
        public Text? rouletteText;
        public Text? adsFreeSpinText;
        public Text? spinText;
        public Text? noSpinsText;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            // Each field has its own line because nothing here enumerates them: a field added
            // above without a matching call stays as it was after Link.
            PanelLink.Object(ref rouletteGO, nameof(rouletteGO), Name);
            PanelLink.Object(ref spinHolder, nameof(spinHolder), Name);
            PanelLink.Object(ref rouletteSpinner, nameof(rouletteSpinner), Name);
            PanelLink.Object(ref spinnerArrow, nameof(spinnerArrow), Name);
            PanelLink.Field(ref rouletteTextPanel, nameof(rouletteTextPanel), Name);
            PanelLink.Field(ref rouletteInfo, nameof(rouletteInfo), Name);
            PanelLink.Field(ref arrowBG, nameof(arrowBG), Name);
            PanelLink.Field(ref arrowBGImage, nameof(arrowBGImage), Name);
            PanelLink.Field(ref spinnerModel, nameof(spinnerModel), Name);
            PanelLink.Field(ref rouletteCloseButton, nameof(rouletteCloseButton), Name);
            PanelLink.Field(ref rouletteAdsFreeSpinButton, nameof(rouletteAdsFreeSpinButton), Name);
            PanelLink.Field(ref rouletteSpinButton, nameof(rouletteSpinButton), Name);
            PanelLink.Field(ref rouletteNoSpinsButton, nameof(rouletteNoSpinsButton), Name);
            PanelLink.Field(ref rouletteText, nameof(rouletteText), Name);
            PanelLink.Field(ref adsFreeSpinText, nameof(adsFreeSpinText), Name);
            PanelLink.Field(ref spinText, nameof(spinText), Name);
            PanelLink.Field(ref noSpinsText, nameof(noSpinsText), Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(current, currentAnimator, value, isInstant);
    }
}
