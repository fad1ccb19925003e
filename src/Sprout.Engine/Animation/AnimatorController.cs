namespace Sprout.Engine.Animation;

/// <summary>
/// A state machine of clips driven by parameters. Shared by reference between the animators (and template copies)
/// that use it; each animator keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController : IAsset
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);

    public AnimatorController(string name = "Controller") { this.Name = name; }

    public string Name { get; set; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    /// <summary>Transitions checked from every state, before the current state's own ones.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();
    /// <summary>The state an animator enters first; the first added state unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorParameter AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (_parameterIndex.ContainsKey(parameterName)) throw new ArgumentException($"Parameter \"{parameterName}\" already exists.", nameof(parameterName));
        var p = new AnimatorParameter(parameterName, type, defaultValue);
        _parameterIndex[parameterName] = _parameters.Count;
        _parameters.Add(p);
        return p;
    }

    public AnimatorParameter AddBool(string parameterName, bool defaultValue = false) => AddParameter(parameterName, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorParameter AddInt(string parameterName, int defaultValue = 0) => AddParameter(parameterName, AnimatorParameterType.Int, defaultValue);
    public AnimatorParameter AddFloat(string parameterName, float defaultValue = 0f) => AddParameter(parameterName, AnimatorParameterType.Float, defaultValue);
    public AnimatorParameter AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorParameterType.Trigger);

    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        if (_stateIndex.ContainsKey(stateName)) throw new ArgumentException($"State \"{stateName}\" already exists.", nameof(stateName));
        var s = new AnimatorState(stateName, clip);
        _stateIndex[stateName] = _states.Count;
        _states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        AnyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string stateName) => _stateIndex.TryGetValue(stateName, out var i) ? _states[i] : null;

    /// <summary>Index of the parameter, or -1.</summary>
    public int IndexOfParameter(string parameterName) => _parameterIndex.TryGetValue(parameterName, out var i) ? i : -1;

    public override string ToString() => Name;
}
