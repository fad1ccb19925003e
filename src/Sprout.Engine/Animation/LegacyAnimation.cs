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
    public AnimationClip? Clip;
    public bool PlayAutomatically = true;

    /// <summary>The wrap mode of the player: setting it applies it to every clip it holds.</summary>
    public WrapMode WrapMode
    {
        get => _wrapMode;
        set
        {
            _wrapMode = value;
            foreach (var s in _states) s.WrapMode = value;
        }
    }

    /// <summary>The state of the clip registered under <paramref name="clipName"/>, or null.</summary>
    public AnimationState? this[string clipName]
    {
        get
        {
            for (int i = 0; i < _states.Count; i++)
                if (string.Equals(_states[i].Name, clipName, StringComparison.Ordinal)) return _states[i];
            return null;
        }
    }

    public bool IsAnyPlaying
    {
        get
        {
            for (int i = 0; i < _states.Count; i++) if (_states[i].Enabled) return true;
            return false;
        }
    }

    public bool IsPlaying(string clipName) => this[clipName]?.Enabled ?? false;

    public int GetClipCount() => _states.Count;
    public AnimationClip? GetClip(string clipName) => this[clipName]?.Clip;

    public void AddClip(AnimationClip newClip) => AddClip(newClip, newClip.Name);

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
            if (string.Equals(_states[i].Name, clipName, StringComparison.Ordinal)) _states.RemoveAt(i);
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play()
    {
        if (Clip == null) return false;
        if (this[Clip.Name]?.Clip != Clip) AddClip(Clip);
        return Play(Clip.Name);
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
        if (!state.Enabled) state.Time = 0f;
        state.Enabled = true;
        state.Weight = 1f;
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
            if (s == state || !s.Enabled) continue;
            s.TargetWeight = 0f;
            s.FadeSpeed = 1f / fadeLength;
        }
        if (!state.Enabled)
        {
            state.Time = 0f;
            state.Weight = 0f;
            state.Enabled = true;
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
        if (s != null) s.Time = 0f;
    }

    /// <summary>Writes the pose of the playing clips at their present times, at once.</summary>
    public void Sample()
    {
        float total = 0f;
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.Enabled || s.Weight <= 0f) continue;
            total += s.Weight;
            s.Clip.SampleWeighted(SceneObject, ClipTime(s), s.Weight / total);
        }
    }

    protected override void OnCreate()
    {
        if (Clip != null && this[Clip.Name] == null) AddClip(Clip);
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically && Clip != null) Play();
    }

    protected override void OnUpdate() => Advance(GameTime.DeltaTime);

    /// <summary>Moves every playing clip on by <paramref name="seconds"/> and writes the pose.</summary>
    public void Advance(float seconds)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.Enabled) continue;
            s.Time += seconds * s.Speed;
            if (s.FadeSpeed > 0f)
            {
                s.Weight = MathX.MoveTowards(s.Weight, s.TargetWeight, s.FadeSpeed * seconds);
                if (s.Weight == s.TargetWeight) s.FadeSpeed = 0f;
                if (s.Weight <= 0f && s.TargetWeight <= 0f) StopState(s);
            }
        }
        Sample();
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Enabled && s.WrapMode == WrapMode.Once && s.Time >= s.Length) StopState(s);
        }
    }

    private static float ClipTime(AnimationState s) => s.Clip.WrapTime(s.Time, s.WrapMode);

    private static void StopState(AnimationState s)
    {
        s.Enabled = false;
        s.Time = 0f;
        s.Weight = 0f;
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
