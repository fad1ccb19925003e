/*
 * Links the bone-control panel's root object and animator by the panel name, and passes both to
 * PanelLink when the panel is shown or hidden.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the bone controls of the rig tools.</summary>
    [Serializable]
    public sealed class ControllBonesPanel
    {
        private const string Name = "ControllBonesPanel";

        public SceneObject? current;
        public Animator? currentAnimator;

        public void Link()
        {
            // Both fields go by ref, so this one call can replace the pair.
            PanelLink.Root(ref current, ref currentAnimator, Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(current, currentAnimator, value, isInstant);
    }
}
