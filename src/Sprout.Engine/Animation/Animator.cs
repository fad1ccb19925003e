using Sprout.Engine.Logging;

namespace Sprout.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object tree: holds parameter values, follows transitions each
/// frame and writes the clips' poses, blending two states during a cross-fade. An animator resting in a state
/// without a clip, with no cross-fade running and no transition waiting on time, leaves the frame loop until a
/// parameter is set or a state is played, so thousands of idle animators cost nothing per frame.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    [NotCopied] private float[] _values = Array.Empty<float>();
    [NotCopied] private bool _initialized;
    [NotCopied] private AnimatorState? _current;
    [NotCopied] private float _time;
    [NotCopied] private AnimatorState? _next;
    [NotCopied] private float _nextTime;
    [NotCopied] private float _fadeDuration;
    [NotCopied] private float _fadeElapsed;
    [NotCopied] private bool _asleep;
    [NotCopied] private double _sleptAt;

    /// <summary>Playback rate multiplier.</summary>
    public float Speed = 1f;
    /// <summary>Keep the current state and parameter values when the object is switched off and on again.</summary>
    public bool KeepStateOnDisable;

    public AnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            _initialized = false;
            Wake();
            EnsureInitialized();
            ApplyPose();
        }
    }

    public bool HasController => _controller != null;

    // ---- parameters ------------------------------------------------------------------------------------

    public void SetBool(string parameter, bool value) => SetValue(parameter, value ? 1f : 0f, AnimatorParameterType.Bool);
    public bool GetBool(string parameter) => GetValue(parameter, AnimatorParameterType.Bool) != 0f;
    public void SetInteger(string parameter, int value) => SetValue(parameter, value, AnimatorParameterType.Int);
    public int GetInteger(string parameter) => (int)GetValue(parameter, AnimatorParameterType.Int);
    public void SetFloat(string parameter, float value) => SetValue(parameter, value, AnimatorParameterType.Float);
    public float GetFloat(string parameter) => GetValue(parameter, AnimatorParameterType.Float);
    public void SetTrigger(string parameter) => SetValue(parameter, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(string parameter) => SetValue(parameter, 0f, AnimatorParameterType.Trigger);

    /// <summary>Whether the controller has a parameter of that name and kind.</summary>
    public bool HasParameter(string parameter, AnimatorParameterType type)
    {
        int i = _controller?.IndexOfParameter(parameter) ?? -1;
        return i >= 0 && _controller!.Parameters[i].Type == type;
    }

    private void SetValue(string parameter, float value, AnimatorParameterType type)
    {
        if (!EnsureInitialized()) return;
        int i = Find(parameter, type);
        if (i < 0) return;
        _values[i] = value;
        Wake();
    }

    private float GetValue(string parameter, AnimatorParameterType type)
    {
        if (!EnsureInitialized()) return 0f;
        int i = Find(parameter, type);
        return i >= 0 ? _values[i] : 0f;
    }

    private int Find(string parameter, AnimatorParameterType type)
    {
        int i = _controller!.IndexOfParameter(parameter);
        if (i < 0)
        {
            Log.Warning($"Animator on {Name}: parameter \"{parameter}\" does not exist.");
            return -1;
        }
        var actual = _controller.Parameters[i].Type;
        if (IsSwitch(actual) != IsSwitch(type))
        {
            Log.Warning($"Animator on {Name}: parameter \"{parameter}\" is a {actual}, not a {type}.");
            return -1;
        }
        return i;
    }

    private static bool IsSwitch(AnimatorParameterType type) => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;

    // ---- states ------------------------------------------------------------------------------------------

    public bool HasState(string stateName) => _controller?.FindState(stateName) != null;
    public bool HasState(int layer, string stateName) => layer <= 0 && HasState(stateName);

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        EnsureInitialized();
        CatchUp();
        return new AnimatorStateInfo(layer <= 0 ? _current : null, _time);
    }

    /// <summary>The state being faded to, or an empty snapshot when no cross-fade runs.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => new(layer <= 0 ? _next : null, _nextTime);

    public bool IsInTransition(int layer) => layer <= 0 && _next != null;

    /// <summary>
    /// Switches to the state at once (cancelling any cross-fade) at the normalised time; NaN keeps the current time.
    /// An unknown state is reported in the log and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!EnsureInitialized()) return;
        var state = _controller!.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on {Name}: state \"{stateName}\" could not be found.");
            return;
        }
        Wake();
        float time = float.IsNaN(normalizedTime) ? (state == _current ? _time : 0f) : normalizedTime * state.Length;
        _current = state;
        _time = time;
        _next = null;
        ApplyPose();
    }

    /// <summary>Blends from the current state into <paramref name="stateName"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!EnsureInitialized()) return;
        var state = _controller!.FindState(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on {Name}: state \"{stateName}\" could not be found.");
            return;
        }
        Wake();
        StartTransition(state, duration, normalizedTimeOffset * state.Length);
    }

    /// <summary>Advances by <paramref name="seconds"/> of scaled time right now (tests and previews).</summary>
    public void Update(float seconds)
    {
        if (!EnsureInitialized()) return;
        Wake();
        Advance(seconds);
        ApplyPose();
    }

    /// <summary>Whether the animator rests and is left out of the frame loop until something changes.</summary>
    public bool IsAsleep => _asleep;

    // ---- lifecycle ---------------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        Wake();
        EnsureInitialized();
        ApplyPose();
    }

    protected override void OnDisable()
    {
        if (!KeepStateOnDisable) _initialized = false;
    }

    protected override void OnUpdate()
    {
        if (!EnsureInitialized()) { Sleep(); return; }
        Advance(GameTime.DeltaTime * Speed);
        ApplyPose();
        if (IsResting()) Sleep();
    }

    // ---- resting -----------------------------------------------------------------------------------------

    /// <summary>
    /// Nothing can change without a call from outside: no cross-fade, no clip to write, and no transition that time
    /// alone could fire (the ones on parameters were just checked and wait for a parameter to be set).
    /// </summary>
    private bool IsResting()
    {
        if (_next != null) return false;
        if (_current == null) return true;
        if (_current.Clip != null) return false;
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++) if (any[i].IsTimed) return false;
        var own = _current.Transitions;
        for (int i = 0; i < own.Count; i++) if (own[i].IsTimed) return false;
        return true;
    }

    private void Sleep()
    {
        if (_asleep) return;
        _asleep = true;
        _sleptAt = GameTime.TimeAsDouble;
        World.Lifecycle.Sleep(this);
    }

    private void Wake()
    {
        if (!_asleep) return;
        CatchUp();
        _asleep = false;
        World.Lifecycle.Wake(this);
    }

    /// <summary>The state's clock keeps running while the animator rests; bring it up to now.</summary>
    private void CatchUp()
    {
        if (!_asleep) return;
        double now = GameTime.TimeAsDouble;
        if (_current != null) _time += (float)(now - _sleptAt) * Speed * _current.Speed;
        _sleptAt = now;
    }

    // ---- machine -----------------------------------------------------------------------------------------

    private bool EnsureInitialized()
    {
        if (_controller == null) return false;
        if (_initialized) return true;
        _initialized = true;
        var ps = _controller.Parameters;
        if (_values.Length != ps.Count) _values = new float[ps.Count];
        for (int i = 0; i < ps.Count; i++) _values[i] = ps[i].DefaultValue;
        _current = _controller.DefaultState;
        _time = 0f;
        _next = null;
        return true;
    }

    private void Advance(float dt)
    {
        if (_current == null) return;
        _time += dt * _current.Speed;
        if (_next != null)
        {
            _nextTime += dt * _next.Speed;
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) FinishTransition();
        }
        if (_next == null) CheckTransitions();
    }

    private void CheckTransitions()
    {
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && t.Destination == _current) continue;
            if (TryFire(t)) return;
        }
        var own = _current!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (TryFire(own[i])) return;
    }

    private bool TryFire(AnimatorTransition t)
    {
        if (t.Conditions.Count == 0 && !t.HasExitTime) return false;
        if (t.HasExitTime)
        {
            float len = _current!.Length;
            float normalized = len > 0f ? _time / len : 1f;
            if (normalized < t.ExitTime) return false;
        }
        var ids = t.ParameterIds(_controller!);
        for (int i = 0; i < ids.Length; i++)
        {
            int p = ids[i];
            if (p < 0 || !t.Conditions[i].Holds(_values[p])) return false;
        }
        // Triggers the transition used are spent.
        for (int i = 0; i < ids.Length; i++)
        {
            int p = ids[i];
            if (_controller!.Parameters[p].Type == AnimatorParameterType.Trigger) _values[p] = 0f;
        }
        StartTransition(t.Destination, t.Duration, 0f);
        return true;
    }

    private void StartTransition(AnimatorState destination, float duration, float startTime)
    {
        if (_current == null || duration <= 0f)
        {
            _current = destination;
            _time = startTime;
            _next = null;
            return;
        }
        _next = destination;
        _nextTime = startTime;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
    }

    private void FinishTransition()
    {
        _current = _next;
        _time = _nextTime;
        _next = null;
    }

    private void ApplyPose()
    {
        if (_current == null || SceneObject == null) return;
        var root = SceneObject;
        SampleState(root, _current, _time, 1f);
        if (_next != null)
        {
            float w = _fadeDuration > 0f ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f;
            SampleState(root, _next, _nextTime, w);
        }
    }

    private static void SampleState(SceneObject root, AnimatorState state, float time, float weight)
    {
        var clip = state.Clip;
        if (clip == null) return;
        float clipTime = clip.WrapTime(time, state.Loop ? WrapMode.Loop : WrapMode.ClampForever);
        clip.SampleWeighted(root, clipTime, weight);
    }
}
