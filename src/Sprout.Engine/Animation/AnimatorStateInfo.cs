namespace Sprout.Engine.Animation;

/// <summary>A snapshot of the state an animator is playing.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float time)
    {
        name = state?.name ?? "";
        length = state?.length ?? 0f;
        loop = state?.loop ?? false;
        speed = state?.speed ?? 0f;
        normalizedTime = length > 0f ? time / length : (state == null ? 0f : 1f);
    }

    /// <summary>The state's name; "" when the animator plays nothing.</summary>
    public string name { get; }
    /// <summary>Runs completed so far: the integer part counts loops, the fraction is the progress of this run.</summary>
    public float normalizedTime { get; }
    public float length { get; }
    public bool loop { get; }
    public float speed { get; }

    public bool IsName(string stateName) => name.Length > 0 && string.Equals(name, stateName, StringComparison.Ordinal);

    public override string ToString() => $"{name} @ {normalizedTime:0.###}";
}
