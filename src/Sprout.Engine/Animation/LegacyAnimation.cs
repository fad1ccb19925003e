using Sprout.Engine.Logging;

namespace Sprout.Engine.Animation;

/// <summary>
/// Plays clips by name on its object tree without a state machine: play one, cross-fade between them, or set a
/// state's time and sample the pose by hand.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private readonly List<AnimationState> _states = new();
    private WrapMode _wrapMode = WrapMode.Once;

    /// <summary>The clip <see cref="Play()"/> plays, and the one started when the object is enabled.</summary>
    public AnimationClip? clip;
    public bool playAutomatically = true;

    /// <summary>The wrap mode of the player: setting it applies it to every clip it holds.</summary>
    public WrapMode wrapMode
    {
        get => _wrapMode;
        set
        {
            _wrapMode = value;
            foreach (var s in _states) s.wrapMode = value;
        }
    }

    /// <summary>The state of the clip registered under <paramref name="clipName"/>, or null.</summary>
    public AnimationState? this[string clipName]
    {
        get
        {
            for (int i = 0; i < _states.Count; i++)
                if (string.Equals(_states[i].name, clipName, StringComparison.Ordinal)) return _states[i];
            return null;
        }
    }

    public bool isPlaying
    {
        get
        {
            for (int i = 0; i < _states.Count; i++) if (_states[i].enabled) return true;
            return false;
        }
    }

    public bool IsPlaying(string clipName) => this[clipName]?.enabled ?? false;

    public int GetClipCount() => _states.Count;
    public AnimationClip? GetClip(string clipName) => this[clipName]?.clip;

    public void AddClip(AnimationClip newClip) => AddClip(newClip, newClip.name);

    /// <summary>Registers a clip under a name; a clip already under that name is replaced.</summary>
    public void AddClip(AnimationClip newClip, string clipName)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        RemoveClip(clipName);
        _states.Add(new AnimationState(clipName, newClip));
    }

    public void RemoveClip(string clipName)
    {
        for (int i = _states.Count - 1; i >= 0; i--)
            if (string.Equals(_states[i].name, clipName, StringComparison.Ordinal)) _states.RemoveAt(i);
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play()
    {
        if (clip == null) return false;
        if (this[clip.name]?.clip != clip) AddClip(clip);
        return Play(clip.name);
    }

    /// <summary>
    /// Plays the named clip alone at full weight. A clip that is already playing keeps its time; the others stop.
    /// False (and a log line) when no clip has that name.
    /// </summary>
    public bool Play(string clipName)
    {
        var state = Lookup(clipName);
        if (state == null) return false;
        foreach (var s in _states) if (s != state) StopState(s);
        if (!state.enabled) state.time = 0f;
        state.enabled = true;
        state.weight = 1f;
        state.TargetWeight = 1f;
        state.FadeSpeed = 0f;
        return true;
    }

    /// <summary>Fades the named clip in and every other playing clip out over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string clipName, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f) { Play(clipName); return; }
        var state = Lookup(clipName);
        if (state == null) return;
        foreach (var s in _states)
        {
            if (s == state || !s.enabled) continue;
            s.TargetWeight = 0f;
            s.FadeSpeed = 1f / fadeLength;
        }
        if (!state.enabled)
        {
            state.time = 0f;
            state.weight = 0f;
            state.enabled = true;
        }
        state.TargetWeight = 1f;
        state.FadeSpeed = 1f / fadeLength;
    }

    /// <summary>Stops every clip and rewinds it.</summary>
    public void Stop()
    {
        foreach (var s in _states) StopState(s);
    }

    public void Stop(string clipName)
    {
        var s = this[clipName];
        if (s != null) StopState(s);
    }

    public void Rewind(string clipName)
    {
        var s = this[clipName];
        if (s != null) s.time = 0f;
    }

    /// <summary>Writes the pose of the playing clips at their present times, at once.</summary>
    public void Sample()
    {
        float total = 0f;
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.enabled || s.weight <= 0f) continue;
            total += s.weight;
            s.clip.SampleWeighted(sceneObject, ClipTime(s), s.weight / total);
        }
    }

    protected override void OnCreate()
    {
        if (clip != null && this[clip.name] == null) AddClip(clip);
    }

    protected override void OnEnable()
    {
        if (playAutomatically && clip != null) Play();
    }

    protected override void OnUpdate() => Advance(GameTime.deltaTime);

    /// <summary>Moves every playing clip on by <paramref name="seconds"/> and writes the pose.</summary>
    public void Advance(float seconds)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.enabled) continue;
            s.time += seconds * s.speed;
            if (s.FadeSpeed > 0f)
            {
                s.weight = MathX.MoveTowards(s.weight, s.TargetWeight, s.FadeSpeed * seconds);
                if (s.weight == s.TargetWeight) s.FadeSpeed = 0f;
                if (s.weight <= 0f && s.TargetWeight <= 0f) StopState(s);
            }
        }
        Sample();
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.enabled && s.wrapMode == WrapMode.Once && s.time >= s.length) StopState(s);
        }
    }

    private static float ClipTime(AnimationState s) => s.clip.WrapTime(s.time, s.wrapMode);

    private static void StopState(AnimationState s)
    {
        s.enabled = false;
        s.time = 0f;
        s.weight = 0f;
        s.TargetWeight = 0f;
        s.FadeSpeed = 0f;
    }

    private AnimationState? Lookup(string clipName)
    {
        var state = this[clipName];
        if (state == null) Log.Warning($"The animation state {clipName} could not be played because it couldn't be found!");
        return state;
    }
}
