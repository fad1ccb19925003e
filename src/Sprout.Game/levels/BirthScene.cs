using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;

namespace Sprout.Game.Levels;

/// <summary>
/// The birth scene that closes an embryo level, from the full bar to the reward panel: the way back to the mother, her
/// turn and the newborn. The first one a player sees plays to its end; once one has, a tap on the world skips the rest
/// of any later one straight to its end (the newborn shown and the reward panel open), and a caption says so while it
/// would. Whether a scene has been seen is kept in the save under "birthSceneSeen".
/// </summary>
public sealed class BirthScene : Component
{
    /// <summary>
    /// Seconds after the scene starts in which taps do not skip it: the last taps of a player filling the bar in a
    /// hurry land here, and would otherwise skip a scene the player never chose to skip.
    /// </summary>
    public const float SkipGraceSeconds = 0.4f;

    [NotCopied] private float _startedAt;
    /// <summary>Says that a tap skips the scene; shown while it would.</summary>
    internal SceneObject? _caption;
    [NotCopied] private readonly List<Routine> _steps = new();
    [NotCopied] private Action? _skipTo;
    [NotCopied] private WorldPointer? _pointer;

    /// <summary>Whether the scene is playing now.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether a tap would skip the scene now.</summary>
    public bool CanSkip => IsPlaying && GameTime.Time - _startedAt >= SkipGraceSeconds && Seen;

    /// <summary>Whether the player has seen a birth scene to its end, in this run or an earlier one.</summary>
    public static bool Seen => CacheUtil.Get(PersistentKeys.BirthSceneSeen, 0) != 0;

    /// <summary>Starts the scene; <paramref name="skipTo"/> brings it to its end at once when the player skips.</summary>
    public void Play(Action skipTo)
    {
        ClearSteps();
        _skipTo = skipTo;
        IsPlaying = true;
        _startedAt = GameTime.Time;
    }

    /// <summary>A timed step of the playing scene, stopped when the scene is skipped.</summary>
    public void Add(Routine? step)
    {
        if (step != null) _steps.Add(step);
    }

    /// <summary>The scene has played to its end (the reward panel opens): from now on a tap skips the next one.</summary>
    public void Finish()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _skipTo = null;
        _steps.Clear();
        if (!Seen) CacheUtil.Set(PersistentKeys.BirthSceneSeen, 1);
    }

    /// <summary>Stops the scene's remaining steps and brings it to its end; does nothing unless it plays and was seen before.</summary>
    public void Skip()
    {
        if (!IsPlaying || !Seen) return;
        var skipTo = _skipTo;
        ClearSteps();
        IsPlaying = false;
        _skipTo = null;
        skipTo?.Invoke();
    }

    private void ClearSteps()
    {
        foreach (var step in _steps) step.Stop();
        _steps.Clear();
    }

    protected override void OnEnable()
    {
        _pointer = WorldPointer.Of(SceneObject);
        _pointer.Pressed += OnPressed;
    }

    protected override void OnDisable()
    {
        if (_pointer != null) _pointer.Pressed -= OnPressed;
        _pointer = null;
        ClearSteps();
        IsPlaying = false;
    }

    private void OnPressed(WorldPointerEvent press)
    {
        if (CanSkip) Skip();
    }

    protected override void OnLateUpdate()
    {
        bool show = CanSkip;
        if (_caption.IsAlive() && _caption.ActiveSelf != show) _caption.SetActive(show);
    }
}
