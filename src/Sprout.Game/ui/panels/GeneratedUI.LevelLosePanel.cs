/*
 * Gathers the buttons and texts of the lost-level screen under one panel name. Link hands each
 * field to PanelLink by reference, and SetPanelActive passes on whatever root and animator are
 * held at that moment.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the lost-level screen.</summary>
    [Serializable]
    public sealed class LevelLosePanel
    {
        private const string Name = "LevelLosePanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public Button? levelLoseRespawnButton;
        public Button? levelLoseRestartButton;
        public Text? levelLoseTitleText;
        public Text? levelLoseMoneyText;
        public Text? levelLoseRespawnText;
        public Text? levelLoseRestartText;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            // nameof turns the field's identifier into the string passed on, here
            // "levelLoseRespawnButton", so renaming the C# field also changes the name PanelLink
            // receives and it must keep matching the scene.
            PanelLink.Field(ref levelLoseRespawnButton, nameof(levelLoseRespawnButton), Name);
            PanelLink.Field(ref levelLoseRestartButton, nameof(levelLoseRestartButton), Name);
            PanelLink.Field(ref levelLoseTitleText, nameof(levelLoseTitleText), Name);
            PanelLink.Field(ref levelLoseMoneyText, nameof(levelLoseMoneyText), Name);
            PanelLink.Field(ref levelLoseRespawnText, nameof(levelLoseRespawnText), Name);
            PanelLink.Field(ref levelLoseRestartText, nameof(levelLoseRestartText), Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(current, currentAnimator, value, isInstant);
    }
}
