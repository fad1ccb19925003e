using Sprout.Engine.Animation;

namespace Sprout.Game.Content.Showcases.Arena;

/// <summary>Short-hand for the hand-keyed clips of the showcase characters.</summary>
internal static class Clips
{
    public static AnimationClip New(string name, float length, bool loop)
    {
        var clip = new AnimationClip(name) { Length = length, WrapMode = loop ? WrapMode.Loop : WrapMode.Once };
        return clip;
    }

    /// <summary>Adds a linear track through the (time, value) points.</summary>
    public static AnimationClip Key(this AnimationClip clip, string path, AnimatedProperty property, params (float time, float value)[] points)
    {
        clip.AddTrack(path, property, AnimationCurve.Polyline(points));
        return clip;
    }

    /// <summary>A controller with one state per clip, named after it; the first is the default state.</summary>
    public static AnimatorController Controller(string name, params AnimationClip[] clips)
    {
        var controller = new AnimatorController(name);
        foreach (var c in clips) controller.AddState(c.Name, c);
        return controller;
    }
}
