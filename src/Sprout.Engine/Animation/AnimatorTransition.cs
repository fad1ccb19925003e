namespace Sprout.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: fires when every condition holds and, with an exit time, once
/// the source has run that fraction of its length. A transition with neither conditions nor exit time never fires.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState destination) { this.destination = destination; }

    public AnimatorState destination { get; }
    public List<AnimatorCondition> conditions { get; } = new();
    public bool hasExitTime { get; set; }
    /// <summary>Normalised time of the source state (1 = one full run).</summary>
    public float exitTime { get; set; } = 1f;
    /// <summary>Cross-fade seconds.</summary>
    public float duration { get; set; }
    /// <summary>For transitions from any state: may it restart the state that is already playing.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedExitTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedExitTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        duration = MathF.Max(0f, seconds);
        return this;
    }

    public override string ToString() => $"-> {destination.name}";
}
