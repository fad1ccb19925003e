using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>What every timed move or turn of <see cref="IndependedMoveSystem"/> keeps: its object, its clock and its end action.</summary>
public abstract class TimedRequest
{
    public Transform target = null!;
    public float duration;
    public float elapsed;
    public bool isSmooth;
    public Action? actionOnEnd;
}
