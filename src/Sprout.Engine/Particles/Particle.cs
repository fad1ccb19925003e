using System.Numerics;

namespace Sprout.Engine.Particles;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    /// <summary>Seconds left; the particle dies when it reaches 0.</summary>
    public float remainingLifetime;
    public float startLifetime;
    public float startSize;
    /// <summary>Size this frame (start size times the size-over-lifetime curve).</summary>
    public float size;
    public Color startColor;
    /// <summary>Colour this frame (start colour times the colour-over-lifetime gradient).</summary>
    public Color color;
    /// <summary>Degrees about the view axis.</summary>
    public float rotation;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => startLifetime > 0f ? Math.Clamp(1f - remainingLifetime / startLifetime, 0f, 1f) : 1f;
}
