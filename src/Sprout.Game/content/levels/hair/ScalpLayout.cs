using System.Numerics;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>
/// Evenly spread strand roots over the scalp: the top, the upper back and the sides of the head, leaving the face,
/// the ears and the nape bare.
/// </summary>
internal static class ScalpLayout
{
    private static readonly float GoldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));

    /// <summary>Whether a direction from the head's centre lies on the scalp.</summary>
    public static bool OnScalp(Vector3 d, float napeDrop = 0f) => Margin(d, napeDrop) >= 0f;

    /// <summary>
    /// How far a direction lies inside the scalp (positive) or outside it (negative), roughly in head units; the head
    /// shades its skin by it so the bald scalp shows where hair will grow. <paramref name="napeDrop"/> lowers the
    /// hairline at the back of the head (long hair).
    /// </summary>
    public static float Margin(Vector3 d, float napeDrop = 0f)
    {
        // d.Z runs from the face (-1) to the back of the head (+1). The hairline sits just above the brows at the front
        // and drops towards the nape.
        float hairline = d.Z < 0f ? 0.22f + 0.28f * -d.Z : 0.12f - (0.5f + napeDrop) * d.Z;
        float margin = d.Y - hairline;
        // The ears stay clear: a rounded cut-out over each.
        float ear = MathF.Sqrt(Sq((MathF.Abs(d.X) - 1f) / 0.3f) + Sq((d.Y - 0.05f) / 0.36f) + Sq((d.Z - 0.02f) / 0.36f)) - 1f;
        return MathF.Min(margin, 0.25f * ear);
    }

    private static float Sq(float v) => v * v;

    /// <summary>
    /// <paramref name="count"/> unit directions on the scalp from a Fibonacci spiral (so neighbours sit about equally far
    /// apart), each nudged by a small random jitter so no rows show.
    /// </summary>
    public static Vector3[] Directions(int count, int seed, float napeDrop = 0f)
    {
        var result = new Vector3[count];
        if (count == 0) return result;
        // Start from the share of a coarse spiral that lies on the scalp, then creep up to the count.
        int sample = 4096;
        float share = Math.Max(0.05f, CountOnScalp(sample, napeDrop) / (float)sample);
        int total = Math.Max(count, (int)(count / share * 0.97f));
        while (CountOnScalp(total, napeDrop) < count) total += Math.Max(1, count / 20);
        var rng = new Random(seed);
        int k = 0;
        for (int i = 0; i < total && k < count; i++)
        {
            var d = Spiral(i, total);
            if (!OnScalp(d, napeDrop)) continue;
            var jitter = new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * 0.02f;
            result[k++] = Vector3.Normalize(d + jitter);
        }
        return result;
    }

    private static int CountOnScalp(int total, float napeDrop)
    {
        int n = 0;
        for (int i = 0; i < total; i++) if (OnScalp(Spiral(i, total), napeDrop)) n++;
        return n;
    }

    private static Vector3 Spiral(int i, int total)
    {
        float y = 1f - 2f * (i + 0.5f) / total;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float a = GoldenAngle * i;
        return new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
    }
}
