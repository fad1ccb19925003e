/*
 * Turns its object a little each update, scaled by frame time so the speed does not depend on the
 * frame rate.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Demo;

/// <summary>Turns its object slowly around an axis.</summary>
public sealed class Spinner : Component
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 30f;

    protected override void OnUpdate()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degreesPerSecond * MathX.Deg2Rad * GameTime.deltaTime);
        // Multiplying on the right turns about the object's own axis; normalizing keeps rounding
        // errors from building up.
        transform.localRotation = Quaternion.Normalize(transform.localRotation * step);
    }
}
