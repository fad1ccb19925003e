/*
 * Holds three parallel sets of upgrade widgets, for amount, move and earnings, plus a shared
 * object and a close button. Link offers each field to PanelLink by reference with its own name
 * and the panel name, and SetPanelActive shows or hides the whole panel through its root and
 * animator. Costs, levels and names are written by the code that uses the text fields.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the three upgrade buttons.</summary>
    [Serializable]
    public sealed class UpgradesPanel
    {
        private const string Name = "UpgradesPanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        /// <summary>
        /// The name passed on is just "horizontal", which says little by itself, so the panel name
        /// given with it matters for finding the right object.
        /// </summary>
        public SceneObject? horizontal;
        /// <summary>
        /// Each upgrade has five widgets: price panel, button, cost, level and name. A fourth
        /// upgrade would therefore need five more fields and five more calls in Link.
        /// </summary>
        public Image? amountUpgradePricePanel;
        public Image? moveUpgradePricePanel;
        public Image? earningsUpgradePricePanel;
        public Button? amountUpgradeButton;
        public Button? moveUpgradeButton;
        public Button? earningsUpgradeButton;
        public Text? amountUpgradeCostText;
        public Text? amountUpgradeLevelText;
        public Text? amountUpgradeNameText;
        public Text? moveUpgradeCostText;
        public Text? moveUpgradeLevelText;
        public Text? moveUpgradeNameText;
        public Text? earningsUpgradeCostText;
        public Text? earningsUpgradeLevelText;
        public Text? earningsUpgradeNameText;
        public Button? upgradesCloseButton;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            PanelLink.Object(ref horizontal, nameof(horizontal), Name);
            PanelLink.Field(ref amountUpgradePricePanel, nameof(amountUpgradePricePanel), Name);
            PanelLink.Field(ref moveUpgradePricePanel, nameof(moveUpgradePricePanel), Name);
            PanelLink.Field(ref earningsUpgradePricePanel, nameof(earningsUpgradePricePanel), Name);
            PanelLink.Field(ref amountUpgradeButton, nameof(amountUpgradeButton), Name);
            PanelLink.Field(ref moveUpgradeButton, nameof(moveUpgradeButton), Name);
            PanelLink.Field(ref earningsUpgradeButton, nameof(earningsUpgradeButton), Name);
            // The three sets differ only in their prefix, so when copying a line change both the
            // ref argument and the nameof; the compiler accepts a mismatched pair of the same
            // type, and the field would be offered under another widget's name.
            PanelLink.Field(ref amountUpgradeCostText, nameof(amountUpgradeCostText), Name);
            PanelLink.Field(ref amountUpgradeLevelText, nameof(amountUpgradeLevelText), Name);
            PanelLink.Field(ref amountUpgradeNameText, nameof(amountUpgradeNameText), Name);
            PanelLink.Field(ref moveUpgradeCostText, nameof(moveUpgradeCostText), Name);
            PanelLink.Field(ref moveUpgradeLevelText, nameof(moveUpgradeLevelText), Name);
            PanelLink.Field(ref moveUpgradeNameText, nameof(moveUpgradeNameText), Name);
            PanelLink.Field(ref earningsUpgradeCostText, nameof(earningsUpgradeCostText), Name);
            PanelLink.Field(ref earningsUpgradeLevelText, nameof(earningsUpgradeLevelText), Name);
            PanelLink.Field(ref earningsUpgradeNameText, nameof(earningsUpgradeNameText), Name);
            PanelLink.Field(ref upgradesCloseButton, nameof(upgradesCloseButton), Name);
        }

        /// <summary>
        /// Acts on the panel as a whole; enabling or disabling one upgrade has to go through its
        /// button field.
        /// </summary>
        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(current, currentAnimator, value, isInstant);
    }
}
