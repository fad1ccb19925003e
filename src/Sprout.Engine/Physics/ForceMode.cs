namespace Sprout.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Continuous force in newtons, scaled by the step and divided by the mass.</summary>
    Force = 0,
    /// <summary>Continuous acceleration, scaled by the step, independent of the mass.</summary>
    Acceleration = 5,
    /// <summary>Instant change of momentum, divided by the mass.</summary>
    Impulse = 1,
    /// <summary>Instant change of velocity, independent of the mass.</summary>
    VelocityChange = 2,
}
