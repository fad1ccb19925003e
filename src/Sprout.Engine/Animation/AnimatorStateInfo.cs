namespace Sprout.Engine.Animation;

/// <summary>A snapshot of the state an animator is playing.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float time)
    {
        Name = state?.Name ?? "";
        Length = state?.Length ?? 0f;
        Loop = state?.Loop ?? false;
        Speed = state?.Speed ?? 0f;
        NormalizedTime = Length > 0f ? time / Length : (state == null ? 0f : 1f);
    }

    /// <summary>The state's name; "" when the animator plays nothing.</summary>
    public string Name { get; }
    /// <summary>Runs completed so far: the integer part counts loops, the fraction is the progress of this run.</summary>
    public float NormalizedTime { get; }
    public float Length { get; }
    public bool Loop { get; }
    public float Speed { get; }

    public bool IsName(string stateName) => Name.Length > 0 && string.Equals(Name, stateName, StringComparison.Ordinal);

    public override string ToString() => $"{Name} @ {NormalizedTime:0.###}";
}
