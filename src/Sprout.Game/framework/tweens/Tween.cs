namespace Sprout.Game.Framework.Tweens;

/// <summary>
/// A handle on one running tween: set it up with the fluent calls right after making it, stop it with
/// <see cref="Cancel"/>. Handles stay safe after the tween ends: they then do nothing and report not active.
/// </summary>
public readonly struct Tween
{
    /// <summary>Loop count that plays forever.</summary>
    public const int Forever = -1;

    private readonly TweenRunner? _runner;
    internal readonly int Slot;
    internal readonly int Version;

    internal Tween(TweenRunner runner, int slot, int version)
    {
        _runner = runner;
        Slot = slot;
        Version = version;
    }

    /// <summary>True while the tween waits, delays or plays; false once it ended, was cancelled or its object died.</summary>
    public bool IsActive => _runner != null && _runner.IsLive(this);

    /// <summary>Shapes the way with <paramref name="kind"/> (linear unless set).</summary>
    public Tween Ease(EaseKind kind)
    {
        if (_runner == null) return this;
        ref var state = ref _runner.Edit(this);
        state.Ease = kind;
        state.Curve = null;
        return this;
    }

    /// <summary>Shapes the way with <paramref name="curve"/>, a time share 0..1 to a share of the way, called every step (so it may read settings that change); the tween ends where the curve puts 1.</summary>
    public Tween Ease(Func<double, double> curve)
    {
        if (_runner != null) _runner.Edit(this).Curve = curve;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public Tween Delay(double seconds)
    {
        if (_runner != null) _runner.Edit(this).Delay = Math.Max(0.0, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (<see cref="Forever"/> for no end); ping-pong plays every other one backward.</summary>
    public Tween Loop(int count, LoopKind kind = LoopKind.Restart)
    {
        if (_runner == null) return this;
        ref var state = ref _runner.Edit(this);
        state.Plays = count < 0 ? Forever : Math.Max(1, count);
        state.Loop = kind;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once when the tween ends by itself (not when cancelled or its object dies).</summary>
    public Tween OnComplete(Action action)
    {
        if (_runner != null) _runner.Edit(this).OnComplete = action;
        return this;
    }

    /// <summary>Holds <paramref name="next"/> back until this tween ends, then starts it from wherever its object is. Returns <paramref name="next"/>, so chains read in order.</summary>
    public Tween Then(Tween next)
    {
        _runner?.Chain(this, next);
        return next;
    }

    /// <summary>Stops the tween where it is, without its completion; the parts queued after it are dropped too.</summary>
    public void Cancel() => _runner?.Cancel(this);
}
