namespace Sprout.Engine.Animation;

/// <summary>A state of a controller: an optional clip, how long it runs, how fast, and whether it loops.</summary>
public sealed class AnimatorState
{
    private float _length = 1f;

    public AnimatorState(string name, AnimationClip? clip = null)
    {
        this.name = name;
        this.clip = clip;
        if (clip != null) loop = clip.wrapMode is WrapMode.Loop or WrapMode.PingPong;
    }

    public string name { get; }
    public AnimationClip? clip { get; set; }

    /// <summary>Seconds of one run: the clip's length, or the set length for a state without a clip.</summary>
    public float length
    {
        get => clip != null ? clip.length : _length;
        set => _length = MathF.Max(0f, value);
    }

    public float speed { get; set; } = 1f;
    public bool loop { get; set; }
    public List<AnimatorTransition> transitions { get; } = new();

    /// <summary>Adds a transition out of this state.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => name;
}
