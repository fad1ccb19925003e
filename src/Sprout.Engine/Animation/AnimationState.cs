namespace Sprout.Engine.Animation;

/// <summary>The playback of one clip inside a <see cref="LegacyAnimation"/>: time, speed, wrap mode and blend weight.</summary>
public sealed class AnimationState
{
    internal float TargetWeight;
    internal float FadeSpeed;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.Name = name;
        this.Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    /// <summary>Seconds since the clip started (may run past its length for looping clips).</summary>
    public float Time { get; set; }
    public float Speed { get; set; } = 1f;
    public WrapMode WrapMode { get; set; }
    public bool Enabled { get; set; }
    /// <summary>Blend weight, from 0 to 1.</summary>
    public float Weight { get; set; }
    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public override string ToString() => $"{Name} @ {Time:0.###}s";
}
