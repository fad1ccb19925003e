/*
 * Builds animator controllers in code, each call returning a new one with its own clips and
 * states. The clips animate scale or alpha with an empty path, and the resting states loop a
 * constant curve to hold their value. DropDown and DamageFlash have no parameters, so "Show" and
 * "Blink" must be started by state name, while OpenClose follows a bool through its transitions.
 */
using Sprout.Engine.Animation;

namespace Sprout.Game.Content;

/// <summary>Small animator controllers of the status bar: the settings drop-down and the damage flash.</summary>
internal static class UiControllers
{
    /// <summary>States "Hide" (folded away) and "Show" (pops open and stays).</summary>
    public static AnimatorController DropDown()
    {
        var controller = new AnimatorController("SettingsDropDown");
        var hidden = new AnimationClip("DropDownHidden") { WrapMode = WrapMode.Loop, Length = 1f };
        hidden.AddUniformScale("", AnimationCurve.Constant(0f, 1f, 0f));
        var open = new AnimationClip("DropDownShow") { Length = 0.2f };
        // Overshoots to 1.08 at 0.14 s and settles at 1, so halfway up, at 0.07 s, the scale is
        // 0.54.
        open.AddUniformScale("", AnimationCurve.Polyline((0f, 0f), (0.14f, 1.08f), (0.2f, 1f)));
        var hide = controller.AddState("Hide", hidden);
        hide.Loop = true;
        // No transition joins the two states, so folding the list again also takes a switch to
        // "Hide" by name.
        controller.AddState("Show", open);
        controller.DefaultState = hide;
        return controller;
    }

    /// <summary>State "Blink": a short red flash that fades back to the transparent "Idle".</summary>
    public static AnimatorController DamageFlash()
    {
        var controller = new AnimatorController("DamageFlash");
        var quiet = new AnimationClip("DamageIdle") { WrapMode = WrapMode.Loop, Length = 1f };
        quiet.AddTrack("", AnimatedProperty.Alpha, AnimationCurve.Constant(0f, 1f, 0f));
        var flash = new AnimationClip("DamageBlink") { Length = 0.35f };
        // Rises in 0.08 s and fades over the remaining 0.27 s. It ends at 0, the value "Idle"
        // holds, so the return is not seen as a jump.
        flash.AddTrack("", AnimatedProperty.Alpha, AnimationCurve.Polyline((0f, 0f), (0.08f, 0.7f), (0.35f, 0f)));
        var idle = controller.AddState("Idle", quiet);
        idle.Loop = true;
        var blink = controller.AddState("Blink", flash);
        // The flash goes back by itself when its clip ends, so whoever starts it has nothing to
        // reset.
        blink.AddTransition(idle).AfterExitTime();
        controller.DefaultState = idle;
        return controller;
    }

    /// <summary>Bool "isOpen": pops the widget in and holds it, or shrinks it away to nothing.</summary>
    public static AnimatorController OpenClose()
    {
        var controller = new AnimatorController("OpenClose");
        controller.AddBool(Economy.Bonus.IsOpenParameter);
        var closedClip = new AnimationClip("Closed") { WrapMode = WrapMode.Loop, Length = 1f };
        closedClip.AddUniformScale("", AnimationCurve.Constant(0f, 1f, 0f));
        var openingClip = new AnimationClip("Opening") { Length = 0.25f };
        openingClip.AddUniformScale("", AnimationCurve.Polyline((0f, 0f), (0.16f, 1.12f), (0.25f, 1f)));
        var openClip = new AnimationClip("Opened") { WrapMode = WrapMode.Loop, Length = 1.2f };
        // A slow pulse that begins and ends at 1, the scale "Opening" finishes on, so neither the
        // entry nor the loop jumps.
        openClip.AddUniformScale("", AnimationCurve.Polyline((0f, 1f), (0.6f, 1.06f), (1.2f, 1f)));
        var closed = controller.AddState("Closed", closedClip);
        closed.Loop = true;
        var opening = controller.AddState("Opening", openingClip);
        var opened = controller.AddState("Opened", openClip);
        opened.Loop = true;
        controller.DefaultState = closed;
        closed.AddTransition(opening).When(Economy.Bonus.IsOpenParameter, AnimatorConditionMode.If);
        opening.AddTransition(opened).AfterExitTime();
        // Lets a close interrupt the pop: if the bool drops at 0.1 s, at scale 0.7, the widget
        // goes straight to "Closed". Without this it would first have to reach "Opened".
        opening.AddTransition(closed).When(Economy.Bonus.IsOpenParameter, AnimatorConditionMode.IfNot);
        opened.AddTransition(closed).When(Economy.Bonus.IsOpenParameter, AnimatorConditionMode.IfNot);
        return controller;
    }
}
