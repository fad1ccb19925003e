using System.Numerics;

namespace Sprout.Game.Framework;

/// <summary>A move in world space from <see cref="Start"/> to <see cref="End"/> over the request's duration.</summary>
public class MoveData : TimedRequest
{
    public Vector3 Start;
    public Vector3 End;

    private protected override void Place(float way) => Target.Position = Start + (End - Start) * way;
}
