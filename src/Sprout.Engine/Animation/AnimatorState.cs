namespace Sprout.Engine.Animation;

/// <summary>A state of a controller: an optional clip, how long it runs, how fast, and whether it loops.</summary>
public sealed class AnimatorState
{
    private float _length = 1f;

    public AnimatorState(string name, AnimationClip? clip = null)
    {
        this.Name = name;
        this.Clip = clip;
        if (clip != null) Loop = clip.WrapMode is WrapMode.Loop or WrapMode.PingPong;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; set; }

    /// <summary>Seconds of one run: the clip's length, or the set length for a state without a clip.</summary>
    public float Length
    {
        get => Clip != null ? Clip.Length : _length;
        set => _length = MathF.Max(0f, value);
    }

    public float Speed { get; set; } = 1f;
    public bool Loop { get; set; }
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Adds a transition out of this state.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        Transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
