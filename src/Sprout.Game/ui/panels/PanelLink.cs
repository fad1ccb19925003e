using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Logging;

namespace Sprout.Game.UI;

/// <summary>The binding and show/hide steps every generated panel shares.</summary>
internal static class PanelLink
{
    public static void Root(ref SceneObject? current, ref Animator? currentAnimator, string panelName)
    {
        CollectorScript.TryGet(out var collector);
        collector?.InitProperty(ref current, panelName);
        if (current == null) Log.Warning("Cant init current panel");
        collector?.InitProperty(ref currentAnimator, panelName);
        if (currentAnimator == null) Log.Warning(panelName + ": No panel animator found");
    }

    /// <summary>
    /// Binds a panel's field to the scene object of the field's name under the panel ("TapToPlayButton"); the
    /// warning for one that is missing names it as the panel's wiring always has ("Cant init tapToPlayButton").
    /// </summary>
    public static void Field<TPart>(ref TPart? field, string fieldName, string panelName) where TPart : class
    {
        CollectorScript.Instance.InitPropertyWhereAnyParentIs(ref field, ObjectName(fieldName), panelName);
        if (field == null) Log.Warning("Cant init " + WiringName(fieldName));
    }

    public static void Object(ref SceneObject? field, string fieldName, string panelName)
    {
        CollectorScript.Instance.InitPropertyWhereAnyParentIs(ref field, ObjectName(fieldName), panelName);
        if (field == null) Log.Warning("Cant init " + WiringName(fieldName));
    }

    private static string ObjectName(string fieldName) => char.ToUpperInvariant(fieldName[0]) + fieldName[1..];

    private static string WiringName(string fieldName) => char.ToLowerInvariant(fieldName[0]) + fieldName[1..];

    /// <summary>Shows or hides a panel: through its animator when it has one, else by scaling its first child.</summary>
    public static void Show(SceneObject? current, Animator? currentAnimator, bool value, bool isInstant)
    {
        if (!isInstant) FramePace.KeepFull(PanelMoveSeconds);
        if (currentAnimator != null) Animate(currentAnimator, value, isInstant);
        else ScaleFirstChild(current, value);
    }

    /// <summary>How long a panel's opening or closing move takes at most; the window runs at its full rate meanwhile.</summary>
    public const float PanelMoveSeconds = 0.6f;

    /// <summary>Drives the animator's "IsShow" switch; hiding instantly also jumps to the hidden "Idle" state.</summary>
    public static void Animate(Animator animator, bool value, bool isInstant)
    {
        bool wasShown = animator.GetBool(PanelAnimations.IsShowParameter);
        animator.SetBool(PanelAnimations.IsShowParameter, value);
        if (wasShown != value) Sound.PanelSounds.Changed(animator.SceneObject.Name, value, isInstant);
        if (!value && isInstant) animator.Play(PanelAnimations.IdleState, 0, 0f);
    }

    /// <summary>Shows or hides a panel without an animator by scaling the first child of its root.</summary>
    public static void ScaleFirstChild(SceneObject? current, bool value) => SetFirstChildScale(current, value ? Vector3.One : Vector3.Zero);

    public static void SetFirstChildScale(SceneObject? current, Vector3 scale)
    {
        if (current == null || current.Transform.ChildCount == 0) return;
        current.Transform.GetChild(0).LocalScale = scale;
    }
}
