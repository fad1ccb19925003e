/*
 * Turns by an angle proportional to the frame's duration, so the speed does not depend on the
 * frame rate.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Demo;

/// <summary>Turns its object slowly around an axis.</summary>
public sealed class Spinner : Component
{
    public Vector3 Axis = Vector3.UnitY;
    public float DegreesPerSecond = 30f;

    protected override void OnUpdate()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), DegreesPerSecond * MathX.Deg2Rad * GameTime.DeltaTime);
        // Normalized after each step, because rounding errors would otherwise build up over many
        // multiplications and distort the rotation.
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * step);
    }
}
