/*
 * Holds the references to the upgrades panel's widgets and finds them in the scene by name. Link
 * hands each field to PanelLink, which searches under the panel's root for an object with the
 * field's own name. SetPanelActive then works on the root and animator that Link filled, so until
 * one of those two is set it neither shows nor hides anything.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the three upgrade buttons.</summary>
    [Serializable]
    public sealed class UpgradesPanelWidgets
    {
        /// <summary>
        /// Used both to find the root and its animator and to limit each widget search to objects
        /// below that root, so it has to match the scene object's name.
        /// </summary>
        private const string Name = "UpgradesPanel";

        public SceneObject? Current;
        /// <summary>
        /// May stay null after Link, which logs a warning; SetPanelActive then scales the first
        /// child of Current to one or zero instead.
        /// </summary>
        public Animator? CurrentAnimator;
        public SceneObject? Horizontal;
        public Image? AmountUpgradePricePanel;
        public Image? MoveUpgradePricePanel;
        public Image? EarningsUpgradePricePanel;
        public Button? AmountUpgradeButton;
        public Button? MoveUpgradeButton;
        public Button? EarningsUpgradeButton;
        public Text? AmountUpgradeCostText;
        public Text? AmountUpgradeLevelText;
        public Text? AmountUpgradeNameText;
        public Text? MoveUpgradeCostText;
        public Text? MoveUpgradeLevelText;
        public Text? MoveUpgradeNameText;
        public Text? EarningsUpgradeCostText;
        public Text? EarningsUpgradeLevelText;
        public Text? EarningsUpgradeNameText;
        public Button? UpgradesCloseButton;

        /// <summary>
        /// A widget that is not found is only logged and left null, for example "Cant init
        /// amountUpgradeButton", so code using these fields has to allow for null.
        /// </summary>
        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            PanelLink.Object(ref Horizontal, nameof(Horizontal), Name);
            // The name comes from nameof, so renaming a field also changes which scene object is
            // searched for.
            PanelLink.Field(ref AmountUpgradePricePanel, nameof(AmountUpgradePricePanel), Name);
            PanelLink.Field(ref MoveUpgradePricePanel, nameof(MoveUpgradePricePanel), Name);
            PanelLink.Field(ref EarningsUpgradePricePanel, nameof(EarningsUpgradePricePanel), Name);
            PanelLink.Field(ref AmountUpgradeButton, nameof(AmountUpgradeButton), Name);
            PanelLink.Field(ref MoveUpgradeButton, nameof(MoveUpgradeButton), Name);
            PanelLink.Field(ref EarningsUpgradeButton, nameof(EarningsUpgradeButton), Name);
            PanelLink.Field(ref AmountUpgradeCostText, nameof(AmountUpgradeCostText), Name);
            PanelLink.Field(ref AmountUpgradeLevelText, nameof(AmountUpgradeLevelText), Name);
            PanelLink.Field(ref AmountUpgradeNameText, nameof(AmountUpgradeNameText), Name);
            PanelLink.Field(ref MoveUpgradeCostText, nameof(MoveUpgradeCostText), Name);
            PanelLink.Field(ref MoveUpgradeLevelText, nameof(MoveUpgradeLevelText), Name);
            PanelLink.Field(ref MoveUpgradeNameText, nameof(MoveUpgradeNameText), Name);
            PanelLink.Field(ref EarningsUpgradeCostText, nameof(EarningsUpgradeCostText), Name);
            PanelLink.Field(ref EarningsUpgradeLevelText, nameof(EarningsUpgradeLevelText), Name);
            PanelLink.Field(ref EarningsUpgradeNameText, nameof(EarningsUpgradeNameText), Name);
            PanelLink.Field(ref UpgradesCloseButton, nameof(UpgradesCloseButton), Name);
        }

        /// <summary>
        /// With an animator, isInstant only cuts hiding short by jumping to Idle; showing still
        /// plays the pop-in.
        /// </summary>
        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(Current, CurrentAnimator, value, isInstant);
    }
}
