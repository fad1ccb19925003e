using System.Numerics;

namespace Sprout.Game.Framework;

/// <summary>A move in world space from <see cref="start"/> to <see cref="end"/> over the request's duration.</summary>
public class MoveData : TimedRequest
{
    public Vector3 start;
    public Vector3 end;
}
