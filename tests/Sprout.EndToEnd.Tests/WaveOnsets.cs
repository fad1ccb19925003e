namespace Sprout.EndToEnd.Tests;

/// <summary>Where sounds begin in a capture: the loudness of short hops, and the hops that jump above the ones before.</summary>
internal static class WaveOnsets
{
    public const int Hop = 256;
    private const float Floor = 0.004f;

    /// <summary>Root mean square of each hop of <see cref="Hop"/> samples.</summary>
    public static float[] Loudness(float[] samples)
    {
        var hops = new float[samples.Length / Hop];
        for (int h = 0; h < hops.Length; h++)
        {
            double sum = 0;
            for (int i = h * Hop; i < (h + 1) * Hop; i++) sum += samples[i] * samples[i];
            hops[h] = (float)Math.Sqrt(sum / Hop);
        }
        return hops;
    }

    /// <summary>
    /// Seconds at which the loudness rises by more than half over the quietest of the three hops before and clears
    /// the floor (the start of the hop: a sound begun inside it is found up to a hop early).
    /// </summary>
    public static List<double> Find(float[] samples)
    {
        var loudness = Loudness(samples);
        var onsets = new List<double>();
        for (int h = 3; h < loudness.Length; h++)
        {
            float before = MathF.Min(loudness[h - 1], MathF.Min(loudness[h - 2], loudness[h - 3]));
            if (loudness[h] < Floor || loudness[h] < 1.6f * before + Floor / 2) continue;
            double at = h * Hop / 44100.0;
            if (onsets.Count > 0 && at - onsets[^1] < 0.012) continue;
            onsets.Add(at);
        }
        return onsets;
    }

    /// <summary>Loudness (root mean square) of the stretch between two seconds.</summary>
    public static float Rms(float[] samples, double from, double to)
    {
        int a = Math.Clamp((int)(from * 44100), 0, samples.Length), b = Math.Clamp((int)(to * 44100), a, samples.Length);
        if (b == a) return 0f;
        double sum = 0;
        for (int i = a; i < b; i++) sum += samples[i] * samples[i];
        return (float)Math.Sqrt(sum / (b - a));
    }
}
