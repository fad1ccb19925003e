using System.Numerics;

namespace Sprout.Engine;

/// <summary>The game's uniform random numbers: one shared generator, repeatable after <see cref="Seed"/>.</summary>
public static class Rng
{
    // 2^24 steps keep every step exactly representable as a float, so both 0 and 1 can come out.
    private const int ValueSteps = 1 << 24;

    private static readonly object Gate = new();
    private static Random _random = new();

    /// <summary>Restarts the sequence: the same seed gives the same numbers.</summary>
    public static void Seed(int seed)
    {
        lock (Gate) _random = new Random(seed);
    }

    /// <summary>A float from 0 to 1, both ends included.</summary>
    public static float Value
    {
        get
        {
            lock (Gate) return NextValue();
        }
    }

    /// <summary>A float between the bounds, both included. Reversed bounds work the same way.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        float t;
        lock (Gate) t = NextValue();
        var value = minInclusive + (maxInclusive - minInclusive) * t;
        // Rounding must not step outside the bounds.
        var lo = MathF.Min(minInclusive, maxInclusive);
        var hi = MathF.Max(minInclusive, maxInclusive);
        return Math.Clamp(value, lo, hi);
    }

    /// <summary>An int from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        lock (Gate) return _random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A point inside (or on) the sphere of radius 1, uniformly spread.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            lock (Gate)
            {
                while (true)
                {
                    var p = new Vector3(NextSigned(), NextSigned(), NextSigned());
                    if (p.LengthSquared() <= 1f) return p;
                }
            }
        }
    }

    /// <summary>A point inside (or on) the circle of radius 1, uniformly spread.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            lock (Gate)
            {
                while (true)
                {
                    var p = new Vector2(NextSigned(), NextSigned());
                    if (p.LengthSquared() <= 1f) return p;
                }
            }
        }
    }

    private static float NextValue() => _random.Next(ValueSteps + 1) / (float)ValueSteps;

    private static float NextSigned() => NextValue() * 2f - 1f;
}
