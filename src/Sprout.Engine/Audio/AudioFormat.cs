namespace Sprout.Engine.Audio;

/// <summary>The one format every clip and the mixed stream share: mono, 44,100 samples a second.</summary>
public static class AudioFormat
{
    public const int SampleRate = 44100;

    /// <summary>Whole samples in <paramref name="seconds"/> (never negative).</summary>
    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));
}
