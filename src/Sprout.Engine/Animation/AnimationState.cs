namespace Sprout.Engine.Animation;

/// <summary>The playback of one clip inside a <see cref="LegacyAnimation"/>: time, speed, wrap mode and blend weight.</summary>
public sealed class AnimationState
{
    internal float TargetWeight;
    internal float FadeSpeed;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }
    public AnimationClip clip { get; }
    /// <summary>Seconds since the clip started (may run past its length for looping clips).</summary>
    public float time { get; set; }
    public float speed { get; set; } = 1f;
    public WrapMode wrapMode { get; set; }
    public bool enabled { get; set; }
    /// <summary>Blend weight, from 0 to 1.</summary>
    public float weight { get; set; }
    public float length => clip.length;

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    public override string ToString() => $"{name} @ {time:0.###}s";
}
