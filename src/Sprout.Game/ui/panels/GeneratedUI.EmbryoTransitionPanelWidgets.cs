using Sprout.Engine;
using Sprout.Engine.Animation;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>The full-screen fade played while the camera dives into the embryo.</summary>
    [Serializable]
    public sealed class EmbryoTransitionPanelWidgets
    {
        public SceneObject? Current;
        public Animator? CurrentAnimator;

        public void PlayTransition() => CurrentAnimator?.SetTrigger(PanelAnimations.FadeInTrigger);
    }
}
