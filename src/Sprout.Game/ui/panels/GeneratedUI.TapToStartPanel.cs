/*
 * Holds the tap-to-start widgets and controls their appearance. Link offers them to PanelLink by
 * name; showing uses the animator if present, and otherwise scales the panel's first child and the
 * background.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

public partial class GeneratedUI
{
    /// <summary>Widgets of the tap-to-start screen.</summary>
    [Serializable]
    public sealed class TapToStartPanel
    {
        private const string Name = "TapToStartPanel";

        public SceneObject? current;
        public Animator? currentAnimator;
        public Image? background;
        public Button? tapToPlayButton;
        public Text? tapToPlayText;

        public void Link()
        {
            PanelLink.Root(ref current, ref currentAnimator, Name);
            PanelLink.Field(ref background, nameof(background), Name);
            PanelLink.Field(ref tapToPlayButton, nameof(tapToPlayButton), Name);
            PanelLink.Field(ref tapToPlayText, nameof(tapToPlayText), Name);
        }

        public void SetPanelActive(bool value, bool isInstant)
        {
            if (currentAnimator != null)
            {
                PanelLink.Animate(currentAnimator, value, isInstant);
                return;
            }
            // This fallback is given no isInstant, and it runs only when there is no animator.
            PanelLink.ScaleFirstChild(current, value);
            // The scale is (1, 1, 1) when shown and (0, 0, 0) when hidden; the null test lets an
            // unlinked background pass.
            if (background != null) background.transform.localScale = value ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
        }
    }
}
