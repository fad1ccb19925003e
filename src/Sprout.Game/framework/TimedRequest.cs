using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>What every timed move or turn of <see cref="IndependentMoveSystem"/> keeps: its object, its clock and its end action.</summary>
public abstract class TimedRequest
{
    public Transform Target = null!;
    public float Duration;
    /// <summary>Seconds run so far, summed in double so a whole number of frames adds up to the duration.</summary>
    public double Elapsed;
    public bool IsSmooth;
    public Action? ActionOnEnd;
}
