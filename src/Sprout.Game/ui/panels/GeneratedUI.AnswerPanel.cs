/*
 * Holds the widgets of a dialogue's answers and shows or hides them, through the animator when one
 * is set and otherwise by toggling the panel object.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the two answers of a dialogue.</summary>
    [Serializable]
    public sealed class AnswerPanel
    {
        private const string Name = "AnswerPanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public Button? button1;
        public Button? button2;

        public void SetPanelActive(bool value, bool isInstant)
        {
            if (currentAnimator != null)
            {
                PanelLink.Animate(currentAnimator, value, isInstant);
                return;
            }
            // Without an animator isInstant plays no part, and a null current turns the call into
            // a no-op.
            current?.SetActive(value);
        }
    }
}
