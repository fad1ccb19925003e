/*
 * Shows or hides the dialogue line by switching Current on or off, the same way whatever isInstant
 * says; a null Current makes the call do nothing.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the dialogue line.</summary>
    [Serializable]
    public sealed class MessagePanelWidgets
    {
        private const string Name = "MessagePanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        public Text? Message;

        public void SetPanelActive(bool value, bool isInstant)
        {
            Current?.SetActive(value);
        }
    }
}
