/*
 * Collects the widgets of the lost-level screen and switches its visibility. Link hands each field
 * to PanelLink by reference to be filled; SetPanelActive then passes on Current and
 * CurrentAnimator as they stand at that moment, so Link belongs first.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the lost-level screen.</summary>
    [Serializable]
    public sealed class LevelLosePanelWidgets
    {
        private const string Name = "LevelLosePanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        public Button? LevelLoseRespawnButton;
        public Button? LevelLoseRestartButton;
        public Text? LevelLoseTitleText;
        public Text? LevelLoseMoneyText;
        public Text? LevelLoseRespawnText;
        public Text? LevelLoseRestartText;

        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            // The name passed is the field's own, here "LevelLoseRespawnButton" with
            // "LevelLosePanel", so renaming a field also changes which widget is asked for.
            PanelLink.Field(ref LevelLoseRespawnButton, nameof(LevelLoseRespawnButton), Name);
            PanelLink.Field(ref LevelLoseRestartButton, nameof(LevelLoseRestartButton), Name);
            PanelLink.Field(ref LevelLoseTitleText, nameof(LevelLoseTitleText), Name);
            PanelLink.Field(ref LevelLoseMoneyText, nameof(LevelLoseMoneyText), Name);
            PanelLink.Field(ref LevelLoseRespawnText, nameof(LevelLoseRespawnText), Name);
            PanelLink.Field(ref LevelLoseRestartText, nameof(LevelLoseRestartText), Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(Current, CurrentAnimator, value, isInstant);
    }
}
