/*
 * Pairs an origin with a direction normalised on construction, so GetPoint's distance is a true
 * length.
 */
using System.Numerics;

namespace Sprout.Engine;

/// <summary>A half line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.Origin = origin;
        float len = direction.Length();
        // A near-zero direction cannot be normalised, so it becomes +Z.
        this.Direction = len > 1e-20f ? direction / len : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Origin: {Origin}, Dir: {Direction}";
}
