/*
 * Shows or hides the answer panel through its animator when there is one, else by switching
 * Current on or off. The class does not fill its own fields, so they must be set from outside.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the two answers of a dialogue.</summary>
    [Serializable]
    public sealed class AnswerPanelWidgets
    {
        private const string Name = "AnswerPanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        public Button? Button1;
        public Button? Button2;

        public void SetPanelActive(bool value, bool isInstant)
        {
            if (CurrentAnimator != null)
            {
                PanelLink.Animate(CurrentAnimator, value, isInstant);
                return;
            }
            // Reached without an animator; isInstant plays no part here.
            Current?.SetActive(value);
        }
    }
}
