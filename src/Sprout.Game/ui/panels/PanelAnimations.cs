/*
 * Builds, in code, the state machine that opens and closes panels. CreatePanelController makes
 * five states from clips supplied by the private helpers and joins them with transitions driven by
 * one bool and one trigger. PanelLink.Animate sets the bool and jumps to Idle by name for an
 * instant hide, so both sides depend on the same constants. Each clip sets scale and opacity
 * together, so no state relies on a value left by the one before it.
 */
using Sprout.Engine.Animation;

namespace Sprout.Game.UI;

/// <summary>
/// The show/hide controller every animated panel uses: the bool "IsShow" pops the panel in and shrinks it away, the
/// trigger "FadeIn" fades it in from clear. It drives the panel root's scale and the opacity of its
/// <see cref="IAlphaTarget"/> component.
/// </summary>
public static class PanelAnimations
{
    public const string IsShowParameter = "IsShow";
    public const string FadeInTrigger = "FadeIn";
    public const string IdleState = "Idle";
    public const string ShowState = "Show";
    public const string ShownState = "Shown";
    public const string HideState = "Hide";
    public const string FadeInState = "FadeIn";

    /// <summary>
    /// Resting scale of a hidden panel and starting scale of the pop-in; what makes the panel
    /// invisible is its opacity of 0, not this scale.
    /// </summary>
    public const float HiddenScale = 0.85f;
    /// <summary>
    /// Each of the three durations stays below PanelLink.PanelMoveSeconds (0.6), the time for which
    /// the window is kept at full rate during a move.
    /// </summary>
    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.2f;
    public const float FadeInSeconds = 0.3f;

    public static AnimatorController CreatePanelController()
    {
        var controller = new AnimatorController("Panel");
        controller.AddBool(IsShowParameter);
        controller.AddTrigger(FadeInTrigger);

        var idle = controller.AddState(IdleState, Steady("PanelIdle", HiddenScale, 0f));
        idle.Loop = true;
        var show = controller.AddState(ShowState, ShowClip());
        var shown = controller.AddState(ShownState, Steady("PanelShown", 1f, 1f));
        shown.Loop = true;
        var hide = controller.AddState(HideState, HideClip());
        var fade = controller.AddState(FadeInState, FadeClip());
        // Starting in Idle keeps a panel clear until IsShow or FadeIn is set.
        controller.DefaultState = idle;

        idle.AddTransition(show).When(IsShowParameter, AnimatorConditionMode.If);
        // Show has no exit on IsShow, so a panel closed during its pop-in finishes that first and
        // then hides: at most about 0.25 + 0.2 = 0.45 seconds.
        show.AddTransition(shown).AfterExitTime();
        shown.AddTransition(hide).When(IsShowParameter, AnimatorConditionMode.IfNot);
        // Reopening does not wait for the hide to finish.
        hide.AddTransition(show).When(IsShowParameter, AnimatorConditionMode.If);
        hide.AddTransition(idle).AfterExitTime();
        // Can interrupt any state, and leaves IsShow as it is.
        controller.AddAnyStateTransition(fade).When(FadeInTrigger, AnimatorConditionMode.If);
        // After a fade the panel stays up while it is meant to be shown, otherwise it fades back out.
        fade.AddTransition(shown).AfterExitTime().When(IsShowParameter, AnimatorConditionMode.If);
        fade.AddTransition(hide).AfterExitTime().When(IsShowParameter, AnimatorConditionMode.IfNot);
        return controller;
    }

    private static AnimationClip Steady(string clipName, float scale, float alpha)
    {
        // The curves are flat, so the length of 1 does not affect the pose.
        var clip = new AnimationClip(clipName) { WrapMode = WrapMode.Loop, Length = 1f };
        clip.AddUniformScale("", AnimationCurve.Constant(0f, 1f, scale));
        clip.AddTrack("", AnimatedProperty.Alpha, AnimationCurve.Constant(0f, 1f, alpha));
        return clip;
    }

    private static AnimationClip ShowClip()
    {
        var clip = new AnimationClip("PanelShow") { Length = ShowSeconds };
        // Overshoots to 1.05 at 0.6 * 0.25 = 0.15 seconds, when opacity is already full, then
        // settles at 1 to meet Shown without a jump.
        clip.AddUniformScale("", AnimationCurve.Polyline((0f, HiddenScale), (0.6f * ShowSeconds, 1.05f), (ShowSeconds, 1f)));
        clip.AddTrack("", AnimatedProperty.Alpha, AnimationCurve.Polyline((0f, 0f), (0.6f * ShowSeconds, 1f), (ShowSeconds, 1f)));
        return clip;
    }

    private static AnimationClip HideClip()
    {
        var clip = new AnimationClip("PanelHide") { Length = HideSeconds };
        // Ends at 0.9 rather than HiddenScale; the step to 0.85 on entering Idle goes unseen
        // because opacity has reached 0 by then.
        clip.AddUniformScale("", AnimationCurve.EaseInOut(0f, 1f, HideSeconds, 0.9f));
        clip.AddTrack("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, HideSeconds, 0f));
        return clip;
    }

    private static AnimationClip FadeClip()
    {
        var clip = new AnimationClip("PanelFadeIn") { Length = FadeInSeconds };
        // Full scale throughout, so the end of the fade matches both Shown and the first frame of
        // Hide.
        clip.AddUniformScale("", AnimationCurve.Constant(0f, FadeInSeconds, 1f));
        clip.AddTrack("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, FadeInSeconds, 1f));
        return clip;
    }
}
