namespace Sprout.Engine.Audio;

/// <summary>
/// One oscillator note of a synthesised sound: a waveform whose pitch slides from <see cref="Frequency"/> to
/// <see cref="EndFrequency"/> over the note, shaped by an attack, a hold and an exponential decay, then filtered.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    /// <summary>Starting pitch in Hz (for noise: how often a new random value is drawn; 0 draws one every sample).</summary>
    public float Frequency { get; init; } = 440f;
    /// <summary>Pitch at the end of the note (an exponential slide); 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }
    /// <summary>Seconds from the start of the sound to the start of this note.</summary>
    public float Start { get; init; }
    public float Attack { get; init; } = 0.004f;
    /// <summary>Seconds at full level after the attack.</summary>
    public float Hold { get; init; }
    /// <summary>Seconds the level takes to fall to a thousandth (-60 dB) after the hold; the note ends there.</summary>
    public float Decay { get; init; } = 0.15f;
    public float Volume { get; init; } = 0.5f;
    /// <summary>Share of each square period spent high (0.5 is a plain square, smaller is thinner).</summary>
    public float Duty { get; init; } = 0.5f;
    /// <summary>One-pole low-pass cutoff in Hz; 0 leaves the highs.</summary>
    public float LowPass { get; init; }
    /// <summary>One-pole high-pass cutoff in Hz; 0 leaves the lows.</summary>
    public float HighPass { get; init; }
    /// <summary>Vibrato speed in Hz and depth in semitones (0 depth: none).</summary>
    public float VibratoRate { get; init; } = 5f;
    public float VibratoDepth { get; init; }

    /// <summary>Seconds from the note's start to its end.</summary>
    public float Length => Attack + Hold + Decay;
}
