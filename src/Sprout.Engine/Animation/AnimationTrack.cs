namespace Sprout.Engine.Animation;

/// <summary>One animated value of a clip: which object (a path below the animated root), which property, and its curve.</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, AnimatedProperty property, AnimationCurve curve)
    {
        this.path = path ?? "";
        this.property = property;
        this.curve = curve ?? throw new ArgumentNullException(nameof(curve));
    }

    /// <summary>"" for the root itself, else child names joined by '/' ("Body/Head").</summary>
    public string path { get; }
    public AnimatedProperty property { get; }
    public AnimationCurve curve { get; }
}
