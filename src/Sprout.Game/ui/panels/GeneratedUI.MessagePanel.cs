/*
 * Holds the text of the dialogue line and shows or hides its panel by toggling the root object.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the dialogue line.</summary>
    [Serializable]
    public sealed class MessagePanel
    {
        private const string Name = "MessagePanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public Text? message;

        public void SetPanelActive(bool value, bool isInstant)
        {
            // The switch is the same for either isInstant, and a null current is skipped.
            current?.SetActive(value);
        }
    }
}
