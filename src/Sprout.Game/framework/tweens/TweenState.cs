using Sprout.Engine;

namespace Sprout.Game.Framework.Tweens;

/// <summary>
/// One slot of <see cref="TweenRunner"/>: a tween's settings and its clock. Slots are reused; the version tells handles
/// apart. Where a transform's tween starts and ends is kept beside the slots, so a driven tween's step reads less.
/// </summary>
internal struct TweenState
{
    public TweenPhase Phase;
    public int Version;
    public Transform Target;
    public TweenChannel Channel;
    public double Duration;
    public double Delay;
    /// <summary>Seconds run in the current phase (the delay, then the current play), summed in double.</summary>
    public double Elapsed;
    public EaseKind Ease;
    /// <summary>A caller's easing, used instead of <see cref="Ease"/> when set; it also decides where the end lands.</summary>
    public Func<double, double>? Curve;
    /// <summary>What a <see cref="TweenChannel.Driven"/> tween drives.</summary>
    public ITweenDriven? Driven;
    /// <summary>Plays in all; a negative count plays forever.</summary>
    public int Plays;
    public int PlaysDone;
    public LoopKind Loop;
    public Action? OnComplete;
    /// <summary>The slot that starts when this one ends, or -1.</summary>
    public int Next;
    public int NextVersion;
    /// <summary>Made since the last step: not stepped yet, so it can still be queued behind another.</summary>
    public bool Fresh;
}
