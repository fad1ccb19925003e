using Sprout.Engine.Animation;

namespace Sprout.Game.Content;

/// <summary>Looping animator controllers that keep the start screen alive: a breathing button and a tapping hand.</summary>
internal static class CallToActionAnimations
{
    /// <summary>The button swells a little and settles again, once every 0.9 seconds.</summary>
    public static AnimatorController Pulse()
    {
        var clip = new AnimationClip("CallToActionPulse") { Length = 0.9f, WrapMode = WrapMode.Loop };
        clip.AddUniformScale("", AnimationCurve.Polyline((0f, 1f), (0.3f, 1.08f), (0.55f, 0.98f), (0.9f, 1f)));
        return Looping("CallToActionPulse", clip);
    }

    /// <summary>The hand lifts, taps down onto the button with a squash, and rests; in step with the pulse.</summary>
    public static AnimatorController Tap()
    {
        var clip = new AnimationClip("PointingHandTap") { Length = 0.9f, WrapMode = WrapMode.Loop };
        clip.AddTrack("", AnimatedProperty.PositionY, AnimationCurve.Polyline((0f, 0f), (0.2f, 34f), (0.3f, 0f), (0.9f, 0f)));
        clip.AddTrack("", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, 8f), (0.2f, 14f), (0.3f, 8f), (0.9f, 8f)));
        clip.AddUniformScale("", AnimationCurve.Polyline((0f, 1f), (0.2f, 1.06f), (0.32f, 0.92f), (0.45f, 1f), (0.9f, 1f)));
        return Looping("PointingHandTap", clip);
    }

    /// <summary>A full turn every <paramref name="seconds"/>, for rays behind a prize.</summary>
    public static AnimatorController Spin(float seconds)
    {
        var clip = new AnimationClip("RaysSpin") { Length = seconds, WrapMode = WrapMode.Loop };
        clip.AddTrack("", AnimatedProperty.EulerZ, AnimationCurve.Linear(0f, 0f, seconds, 360f));
        return Looping("RaysSpin", clip);
    }

    private static AnimatorController Looping(string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        var state = controller.AddState(clip.Name, clip);
        state.Loop = true;
        controller.DefaultState = state;
        return controller;
    }
}
