/*
 * Collects the widgets of the tap-to-start screen and shows or hides them by animator or, without
 * one, by scale. Link comes first, as SetPanelActive decides by the animator it finds in the
 * field.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the tap-to-start screen.</summary>
    [Serializable]
    public sealed class TapToStartPanelWidgets
    {
        private const string Name = "TapToStartPanel";

        public SceneObject? Current;
        public Animator? CurrentAnimator;
        public Image? Background;
        public Button? TapToPlayButton;
        public Text? TapToPlayText;

        public void Link()
        {
            PanelLink.Root(ref Current, ref CurrentAnimator, Name);
            // LevelRewardPanelWidgets has a Background too; the panel name in the last argument
            // separates them.
            PanelLink.Field(ref Background, nameof(Background), Name);
            PanelLink.Field(ref TapToPlayButton, nameof(TapToPlayButton), Name);
            PanelLink.Field(ref TapToPlayText, nameof(TapToPlayText), Name);
        }

        public void SetPanelActive(bool value, bool isInstant)
        {
            if (CurrentAnimator != null)
            {
                PanelLink.Animate(CurrentAnimator, value, isInstant);
                return;
            }
            // Scaling leaves Current itself active, and isInstant is not used on this path.
            PanelLink.ScaleFirstChild(Current, value);
            if (Background != null) Background.Transform.LocalScale = value ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
        }
    }
}
