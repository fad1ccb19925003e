using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Levels.Dialogue;

/// <summary>Rotation helpers shared by the walking characters.</summary>
internal static class Rotations
{
    /// <summary>Exactly equal, or so close that the angle between them rounds to nothing.</summary>
    public static bool Same(Quaternion a, Quaternion b) => a == b || MathX.Angle(a, b) == 0f;

    /// <summary>The rotation looking from one point to another; the current one when the points coincide.</summary>
    public static Quaternion Facing(Vector3 from, Vector3 to, Quaternion current)
    {
        var direction = to - from;
        return direction.LengthSquared() < 1e-12f ? current : MathX.LookRotation(Vector3.Normalize(direction));
    }
}
