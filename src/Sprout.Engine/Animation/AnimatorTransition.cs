namespace Sprout.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: fires when every condition holds and, with an exit time, once
/// the source has run that fraction of its length. A transition with neither conditions nor exit time never fires.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState destination) { this.Destination = destination; }

    public AnimatorState Destination { get; }
    public List<AnimatorCondition> Conditions { get; } = new();
    public bool HasExitTime { get; set; }
    /// <summary>Normalised time of the source state (1 = one full run).</summary>
    public float ExitTime { get; set; } = 1f;
    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; set; }
    /// <summary>For transitions from any state: may it restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedExitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedExitTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    // Condition parameters resolved to indices of the controller that checks them, so a check looks nothing up by name.
    private AnimatorController? _resolvedFor;
    private int _resolvedParameters = -1;
    private int[] _parameterIds = Array.Empty<int>();

    /// <summary>The index of each condition's parameter in <paramref name="controller"/> (-1 when it has none of that name).</summary>
    internal int[] ParameterIds(AnimatorController controller)
    {
        if (ReferenceEquals(_resolvedFor, controller) && _resolvedParameters == controller.Parameters.Count && _parameterIds.Length == Conditions.Count)
            return _parameterIds;
        var ids = _parameterIds.Length == Conditions.Count ? _parameterIds : new int[Conditions.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = controller.IndexOfParameter(Conditions[i].Parameter);
        _parameterIds = ids;
        _resolvedFor = controller;
        _resolvedParameters = controller.Parameters.Count;
        return ids;
    }

    /// <summary>Whether the transition can only fire after some time has passed in its source state.</summary>
    internal bool IsTimed => HasExitTime;

    public override string ToString() => $"-> {Destination.Name}";
}
