namespace Sprout.Engine.Particles;

/// <summary>Where new particles appear and which way they start moving (cone, box and hemisphere open along local +Y).</summary>
public enum ParticleShape
{
    Sphere,
    Hemisphere,
    Cone,
    Box,
    /// <summary>A flat disc in the local XZ plane, moving outward.</summary>
    Circle,
}
