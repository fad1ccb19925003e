/*
 * Links the bone control panel's root and animator by name, then shows or hides it through
 * PanelLink.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the bone controls of the rig tools.</summary>
    [Serializable]
    public sealed class ControlBonesPanelWidgets
    {
        /// <summary>
        /// Handed to PanelLink.Root letter for letter, so the double l matters for the lookup.
        /// </summary>
        private const string Name = "ControllBonesPanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;

        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
        }

        public void SetPanelActive(bool value, bool isInstant) => PanelLink.Show(Current, CurrentAnimator, value, isInstant);
    }
}
