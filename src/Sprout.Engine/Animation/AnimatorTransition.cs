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

    // Condition parameters resolved to indices of the controller that checks them, so a check looks nothing up by name.
    private AnimatorController? _resolvedFor;
    private int _resolvedParameters = -1;
    private int[] _parameterIds = Array.Empty<int>();

    /// <summary>The index of each condition's parameter in <paramref name="controller"/> (-1 when it has none of that name).</summary>
    internal int[] ParameterIds(AnimatorController controller)
    {
        if (ReferenceEquals(_resolvedFor, controller) && _resolvedParameters == controller.parameters.Count && _parameterIds.Length == conditions.Count)
            return _parameterIds;
        var ids = _parameterIds.Length == conditions.Count ? _parameterIds : new int[conditions.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = controller.IndexOfParameter(conditions[i].parameter);
        _parameterIds = ids;
        _resolvedFor = controller;
        _resolvedParameters = controller.parameters.Count;
        return ids;
    }

    /// <summary>Whether the transition can only fire after some time has passed in its source state.</summary>
    internal bool IsTimed => hasExitTime;

    public override string ToString() => $"-> {destination.name}";
}
