/*
 * Collects the parts of the roulette wheel and switches the panel's visibility. Link asks
 * PanelLink for the root and animator, then for the scene objects and typed components by field
 * name. SetPanelActive works on the root and animator alone and neither starts nor stops a spin.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the roulette wheel.</summary>
    [Serializable]
    public sealed class RouletteGamePanelWidgets
    {
        private const string Name = "RouletteGamePanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        /// <summary>
        /// These four are held as whole scene objects, so their transforms can be reached without
        /// choosing a component.
        /// </summary>
        public SceneObject? RouletteGO;
        public SceneObject? SpinHolder;
        public SceneObject? RouletteSpinner;
        public SceneObject? SpinnerArrow;
        /// <summary>
        /// An Image, although the name suggests text; the text itself is in RouletteText.
        /// </summary>
        public Image? RouletteTextPanel;
        public Image? RouletteInfo;
        public Image? ArrowBG;
        public Image? ArrowBGImage;
        public Image? SpinnerModel;
        public Button? RouletteCloseButton;
        /// <summary>
        /// The three spin buttons are separate widgets, and this class does not choose between
        /// them: which one is visible has to be decided by its user.
        /// </summary>
        public Button? RouletteAdsFreeSpinButton;
        public Button? RouletteSpinButton;
        public Button? RouletteNoSpinsButton;
        public Text? RouletteText;
        public Text? AdsFreeSpinText;
        public Text? SpinText;
        public Text? NoSpinsText;

        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            // The field name is the search name, so "RouletteGO" must stay the same in code and
            // scene.
            PanelLink.Object(ref RouletteGO, nameof(RouletteGO), Name);
            PanelLink.Object(ref SpinHolder, nameof(SpinHolder), Name);
            PanelLink.Object(ref RouletteSpinner, nameof(RouletteSpinner), Name);
            PanelLink.Object(ref SpinnerArrow, nameof(SpinnerArrow), Name);
            // From here on the fields are components, and the type of the ref argument tells
            // PanelLink which kind is wanted.
            PanelLink.Field(ref RouletteTextPanel, nameof(RouletteTextPanel), Name);
            PanelLink.Field(ref RouletteInfo, nameof(RouletteInfo), Name);
            PanelLink.Field(ref ArrowBG, nameof(ArrowBG), Name);
            PanelLink.Field(ref ArrowBGImage, nameof(ArrowBGImage), Name);
            PanelLink.Field(ref SpinnerModel, nameof(SpinnerModel), Name);
            PanelLink.Field(ref RouletteCloseButton, nameof(RouletteCloseButton), Name);
            PanelLink.Field(ref RouletteAdsFreeSpinButton, nameof(RouletteAdsFreeSpinButton), Name);
            PanelLink.Field(ref RouletteSpinButton, nameof(RouletteSpinButton), Name);
            PanelLink.Field(ref RouletteNoSpinsButton, nameof(RouletteNoSpinsButton), Name);
            PanelLink.Field(ref RouletteText, nameof(RouletteText), Name);
            PanelLink.Field(ref AdsFreeSpinText, nameof(AdsFreeSpinText), Name);
            PanelLink.Field(ref SpinText, nameof(SpinText), Name);
            PanelLink.Field(ref NoSpinsText, nameof(NoSpinsText), Name);
        }

        /// <summary>
        /// Uses the references as they are now, so a call before Link works with whatever the
        /// fields held until then.
        /// </summary>
        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(Current, CurrentAnimator, value, isInstant);
    }
}
