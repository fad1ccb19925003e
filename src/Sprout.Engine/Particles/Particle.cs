using System.Numerics;

namespace Sprout.Engine.Particles;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds left; the particle dies when it reaches 0.</summary>
    public float RemainingLifetime;
    public float StartLifetime;
    public float StartSize;
    /// <summary>Size this frame (start size times the size-over-lifetime curve).</summary>
    public float Size;
    public Color StartColor;
    /// <summary>Colour this frame (start colour times the colour-over-lifetime gradient).</summary>
    public Color Color;
    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}
