namespace Sprout.Engine.Audio;

/// <summary>
/// Renders tones into a clip once, ahead of play: band-limited oscillators, pitched noise, slides, vibrato,
/// envelopes and one-pole filters. The noise comes from its own seeded generator, so a sound renders the same
/// every time and the game's random numbers are left alone.
/// </summary>
public static class Synthesizer
{
    /// <summary>Samples of the closing fade that keeps a note's cut from clicking.</summary>
    private const int EndFade = 64;

    /// <summary>Renders the tones, each at its own start, into one clip as long as the longest note.</summary>
    public static SoundClip Render(string name, IReadOnlyList<Tone> tones, float gain = 1f)
    {
        float seconds = 0f;
        foreach (var tone in tones) seconds = MathF.Max(seconds, tone.Start + tone.Length);
        var samples = new float[AudioFormat.Samples(seconds) + 1];
        uint seed = Seed(name);
        foreach (var tone in tones) AddTone(samples, tone, gain, wrap: false, ref seed);
        return new SoundClip(name, samples);
    }

    /// <summary>
    /// Renders the tones into a loop exactly <paramref name="seconds"/> long: a note that runs past the end goes on
    /// from the start, so the loop plays on without a seam.
    /// </summary>
    public static SoundClip RenderLoop(string name, IReadOnlyList<Tone> tones, float seconds, float gain = 1f)
    {
        var samples = new float[Math.Max(1, AudioFormat.Samples(seconds))];
        uint seed = Seed(name);
        foreach (var tone in tones) AddTone(samples, tone, gain, wrap: true, ref seed);
        return new SoundClip(name, samples);
    }

    private static void AddTone(float[] into, Tone tone, float gain, bool wrap, ref uint seed)
    {
        int start = AudioFormat.Samples(tone.Start);
        int count = AudioFormat.Samples(tone.Length);
        if (count <= 0) return;
        float rate = AudioFormat.SampleRate;
        float endFrequency = tone.EndFrequency > 0 ? tone.EndFrequency : tone.Frequency;
        float slide = MathF.Log(MathF.Max(1e-3f, endFrequency) / MathF.Max(1e-3f, tone.Frequency));
        int attack = Math.Max(1, AudioFormat.Samples(tone.Attack));
        int hold = AudioFormat.Samples(tone.Hold);
        // The slide and the decay are exponential: each sample multiplies by the same factor.
        double slideStep = Math.Exp(slide / count);
        double decayStep = Math.Exp(-Math.Log(1000.0) / Math.Max(1, AudioFormat.Samples(tone.Decay)));
        double sliding = 1.0, decaying = 1.0;
        float lowAlpha = tone.LowPass > 0 ? 1f - MathF.Exp(-2f * MathF.PI * tone.LowPass / rate) : 1f;
        float highAlpha = tone.HighPass > 0 ? MathF.Exp(-2f * MathF.PI * tone.HighPass / rate) : 0f;
        double phase = 0;
        float low = 0f, highIn = 0f, highOut = 0f, held = 0f;
        for (int i = 0; i < count; i++)
        {
            int at = start + i;
            if (at >= into.Length)
            {
                if (!wrap) break;
                at %= into.Length;
            }
            float frequency = tone.Frequency * (float)sliding;
            sliding *= slideStep;
            if (tone.VibratoDepth != 0)
                frequency *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.VibratoRate * (i / rate)));
            float step = frequency / rate;
            float value;
            if (tone.Wave == Waveform.Noise)
            {
                double before = phase;
                phase += step;
                if (tone.Frequency <= 0 || i == 0 || (int)phase != (int)before) held = NextNoise(ref seed);
                value = held;
            }
            else
            {
                float p = (float)(phase - Math.Floor(phase));
                value = Oscillate(tone.Wave, p, MathF.Min(0.5f, step), tone.Duty);
                phase += step;
            }
            if (tone.LowPass > 0) value = low += lowAlpha * (value - low);
            if (tone.HighPass > 0)
            {
                highOut = highAlpha * (highOut + value - highIn);
                highIn = value;
                value = highOut;
            }
            float level;
            if (i < attack) level = i / (float)attack;
            else if (i < attack + hold) level = 1f;
            else
            {
                level = (float)decaying;
                decaying *= decayStep;
            }
            if (i > count - EndFade) level *= (count - i) / (float)EndFade;
            into[at] += value * level * tone.Volume * gain;
        }
    }

    private static float Oscillate(Waveform wave, float p, float step, float duty)
    {
        switch (wave)
        {
            case Waveform.Sine: return MathF.Sin(2f * MathF.PI * p);
            case Waveform.Triangle: return 1f - 4f * MathF.Abs(p - 0.5f);
            case Waveform.Saw: return 2f * p - 1f - Blep(p, step);
            default:
                float d = Math.Clamp(duty, 0.05f, 0.95f);
                float square = p < d ? 1f : -1f;
                float q = p - d;
                if (q < 0) q += 1f;
                return square + Blep(p, step) - Blep(q, step);
        }
    }

    /// <summary>The polynomial step correction that takes the aliasing out of a jump at phase 0.</summary>
    private static float Blep(float p, float step)
    {
        if (step <= 0) return 0f;
        if (p < step)
        {
            float x = p / step;
            return x + x - x * x - 1f;
        }
        if (p > 1f - step)
        {
            float x = (p - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    private static uint Seed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return hash == 0 ? 1u : hash;
    }
}
