/*
 * Keeps the references that make up the status bar in one place: areas as scene objects, and the
 * icons, progress graphics, buttons and texts as typed widgets. Link offers them to PanelLink one
 * by one under the shared panel name, and SetPanelActive acts on the bar as a whole through its
 * root and animator. Showing a single area or updating a value is up to the code that uses these
 * public fields.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the status bar: money, settings, health and progress.</summary>
    [Serializable]
    public sealed class PlayerStatusPanel
    {
        private const string Name = "PlayerStatusPanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public SceneObject? moneyArea;
        public SceneObject? notSavedMark;
        public SceneObject? settingsArea;
        public SceneObject? vibrationParent;
        public SceneObject? healthArea;
        public SceneObject? progressArea;
        /// <summary>
        /// This is the scene object of the circle; progressCircleOutline and progressCircleGoal are
        /// images linked under names of their own.
        /// </summary>
        public SceneObject? progressCircle;
        public Image? playerDamageImage;
        public Image? moneyIcon;
        public Image? healthIcon;
        public Image? progressBg;
        public Image? progressFill;
        public Image? progressOutline;
        public Image? progressCircleOutline;
        public Image? progressCircleGoal;
        /// <summary>
        /// Declared as a Button despite its name, so it is linked as a widget and can't be used as
        /// an Animator.
        /// </summary>
        public Button? settingsAnimation;
        public Button? settingsButton;
        public Text? moneyText;
        public Text? healthText;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            // Scene objects go through PanelLink.Object and widgets through PanelLink.Field, so a
            // new field needs the call that fits its type.
            PanelLink.Object(ref moneyArea, nameof(moneyArea), Name);
            PanelLink.Object(ref notSavedMark, nameof(notSavedMark), Name);
            PanelLink.Object(ref settingsArea, nameof(settingsArea), Name);
            PanelLink.Object(ref vibrationParent, nameof(vibrationParent), Name);
            PanelLink.Object(ref healthArea, nameof(healthArea), Name);
            PanelLink.Object(ref progressArea, nameof(progressArea), Name);
            PanelLink.Object(ref progressCircle, nameof(progressCircle), Name);
            PanelLink.Field(ref playerDamageImage, nameof(playerDamageImage), Name);
            PanelLink.Field(ref moneyIcon, nameof(moneyIcon), Name);
            PanelLink.Field(ref healthIcon, nameof(healthIcon), Name);
            PanelLink.Field(ref progressBg, nameof(progressBg), Name);
            PanelLink.Field(ref progressFill, nameof(progressFill), Name);
            PanelLink.Field(ref progressOutline, nameof(progressOutline), Name);
            PanelLink.Field(ref progressCircleOutline, nameof(progressCircleOutline), Name);
            PanelLink.Field(ref progressCircleGoal, nameof(progressCircleGoal), Name);
            PanelLink.Field(ref settingsAnimation, nameof(settingsAnimation), Name);
            PanelLink.Field(ref settingsButton, nameof(settingsButton), Name);
            PanelLink.Field(ref moneyText, nameof(moneyText), Name);
            PanelLink.Field(ref healthText, nameof(healthText), Name);
        }

        /// <summary>
        /// Neither reference is checked here, so PanelLink.Show can receive null for both when
        /// nothing has been linked.
        /// </summary>
        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(current, currentAnimator, value, isInstant);
    }
}
