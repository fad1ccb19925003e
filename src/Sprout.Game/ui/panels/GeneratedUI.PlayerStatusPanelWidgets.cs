/*
 * Collects the parts of the status bar and switches its visibility as a whole. Link first hands
 * over the root and animator, then the scene objects, then the components, each with its field
 * name and the panel name. SetPanelActive passes only the root and animator to PanelLink, so the
 * single areas are not touched by it.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the status bar: money, settings, health and progress.</summary>
    [Serializable]
    public sealed class PlayerStatusPanelWidgets
    {
        /// <summary>
        /// Goes along with each lookup in Link, so a change here affects the root and all the
        /// widgets at once.
        /// </summary>
        private const string Name = "PlayerStatusPanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        /// <summary>
        /// The areas are plain scene objects, which code can switch or move as a whole; the typed
        /// fields further down give access to one component.
        /// </summary>
        public SceneObject? MoneyArea;
        public SceneObject? NotSavedMark;
        public SceneObject? SettingsArea;
        public SceneObject? VibrationParent;
        public SceneObject? HealthArea;
        public SceneObject? ProgressArea;
        public SceneObject? ProgressCircle;
        public Image? PlayerDamageImage;
        public Image? MoneyIcon;
        public Image? HealthIcon;
        public Image? ProgressBg;
        public Image? ProgressFill;
        public Image? ProgressOutline;
        public Image? ProgressCircleOutline;
        public Image? ProgressCircleGoal;
        /// <summary>
        /// A Button despite its name; it is linked as a component like SettingsButton, not as an
        /// animator.
        /// </summary>
        public Button? SettingsAnimation;
        public Button? SettingsButton;
        public Text? MoneyText;
        public Text? HealthText;

        /// <summary>
        /// A new widget needs both a field and a line here, since nothing walks the fields by
        /// itself.
        /// </summary>
        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            // SceneObject fields go through Object, component fields through Field. This call
            // passes "MoneyArea" and "PlayerStatusPanel".
            PanelLink.Object(ref MoneyArea, nameof(MoneyArea), Name);
            PanelLink.Object(ref NotSavedMark, nameof(NotSavedMark), Name);
            PanelLink.Object(ref SettingsArea, nameof(SettingsArea), Name);
            PanelLink.Object(ref VibrationParent, nameof(VibrationParent), Name);
            PanelLink.Object(ref HealthArea, nameof(HealthArea), Name);
            PanelLink.Object(ref ProgressArea, nameof(ProgressArea), Name);
            PanelLink.Object(ref ProgressCircle, nameof(ProgressCircle), Name);
            PanelLink.Field(ref PlayerDamageImage, nameof(PlayerDamageImage), Name);
            PanelLink.Field(ref MoneyIcon, nameof(MoneyIcon), Name);
            PanelLink.Field(ref HealthIcon, nameof(HealthIcon), Name);
            PanelLink.Field(ref ProgressBg, nameof(ProgressBg), Name);
            PanelLink.Field(ref ProgressFill, nameof(ProgressFill), Name);
            PanelLink.Field(ref ProgressOutline, nameof(ProgressOutline), Name);
            PanelLink.Field(ref ProgressCircleOutline, nameof(ProgressCircleOutline), Name);
            PanelLink.Field(ref ProgressCircleGoal, nameof(ProgressCircleGoal), Name);
            PanelLink.Field(ref SettingsAnimation, nameof(SettingsAnimation), Name);
            PanelLink.Field(ref SettingsButton, nameof(SettingsButton), Name);
            PanelLink.Field(ref MoneyText, nameof(MoneyText), Name);
            PanelLink.Field(ref HealthText, nameof(HealthText), Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(Current, CurrentAnimator, value, isInstant);
    }
}
