namespace Sprout.Engine.Animation;

/// <summary>One animated value of a clip: which object (a path below the animated root), which property, and its curve.</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, AnimatedProperty property, AnimationCurve curve)
    {
        this.Path = path ?? "";
        this.Property = property;
        this.Curve = curve ?? throw new ArgumentNullException(nameof(curve));
    }

    /// <summary>"" for the root itself, else child names joined by '/' ("Body/Head").</summary>
    public string Path { get; }
    public AnimatedProperty Property { get; }
    public AnimationCurve Curve { get; }
}
