namespace Sprout.Engine.Audio;

/// <summary>
/// Mixes up to <see cref="MaxVoices"/> playing clips into one mono stream. Each voice has its own pitch (playback
/// rate), volume and fade; each bus has a volume that glides to its target so a switch never clicks, and the
/// music bus can be ducked under a fanfare. Nothing is allocated once it is made: voices are slots in a fixed
/// array, and a new sound when all are busy takes the slot of the oldest effect.
/// </summary>
public sealed class Mixer
{
    public const int MaxVoices = 32;
    /// <summary>Seconds a bus volume takes to glide from silent to full.</summary>
    public const float BusGlideSeconds = 0.03f;
    private const float DuckFallSeconds = 0.08f, DuckRiseSeconds = 0.5f;
    private const double FixedOne = 4294967296.0;
    private const float FixedFraction = 1f / 4294967296f;

    private readonly Voice[] _voices = new Voice[MaxVoices];
    private readonly float[] _busTarget = [1f, 1f, 1f];
    private readonly float[] _busLevel = [1f, 1f, 1f];
    private int _nextId = 1;
    private long _startCounter;
    private float _duckLevel = 1f, _duckTarget = 1f;
    private int _duckHold;

    /// <summary>Raised for every clip that starts playing (a capture notes it in its cue list).</summary>
    public event Action<SoundClip>? Started;

    /// <summary>Voices playing now (music loops included).</summary>
    public int ActiveVoices
    {
        get
        {
            int count = 0;
            foreach (ref readonly var voice in _voices.AsSpan()) if (voice.Clip != null) count++;
            return count;
        }
    }

    /// <summary>The bus volume that the bus is gliding to (0..1).</summary>
    public float GetBusVolume(AudioBus bus) => _busTarget[(int)bus];

    /// <summary>Sets a bus volume; it glides there over <see cref="BusGlideSeconds"/>.</summary>
    public void SetBusVolume(AudioBus bus, float volume) => _busTarget[(int)bus] = Math.Clamp(volume, 0f, 1f);

    /// <summary>Holds the music at <paramref name="level"/> for <paramref name="seconds"/>, then lets it rise back.</summary>
    public void DuckMusic(float level, float seconds)
    {
        _duckTarget = Math.Clamp(level, 0f, 1f);
        _duckHold = AudioFormat.Samples(seconds);
    }

    /// <summary>Starts a clip; returns the voice's id (for <see cref="Stop"/> and <see cref="Fade"/>), 0 when nothing plays.</summary>
    /// <param name="pitch">Playback rate: 2 plays an octave up and half as long.</param>
    /// <param name="fadeIn">Seconds the voice takes to rise from silence to its volume.</param>
    public int Play(SoundClip clip, float volume = 1f, float pitch = 1f, AudioBus bus = AudioBus.Effects, bool loop = false, float fadeIn = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Samples.Length == 0 || !(volume > 0f) || !(pitch > 0f)) return 0;
        int slot = FreeSlot();
        if (slot < 0) return 0;
        int id = _nextId++;
        if (_nextId == int.MaxValue) _nextId = 1;
        int fadeSamples = AudioFormat.Samples(fadeIn);
        _voices[slot] = new Voice
        {
            Clip = clip, Id = id, Bus = bus, Loop = loop, Rate = pitch, Started = ++_startCounter,
            Gain = fadeSamples > 0 ? 0f : volume, Target = volume, GainStep = fadeSamples > 0 ? volume / fadeSamples : 0f,
        };
        Started?.Invoke(clip);
        return id;
    }

    /// <summary>Whether the voice of this id still plays.</summary>
    public bool IsPlaying(int id) => id != 0 && Find(id) >= 0;

    /// <summary>Glides the voice to <paramref name="volume"/> over <paramref name="seconds"/>; at 0 it stops there.</summary>
    public void Fade(int id, float volume, float seconds)
    {
        int slot = Find(id);
        if (slot < 0) return;
        ref var voice = ref _voices[slot];
        voice.Target = Math.Max(0f, volume);
        if (voice.Target == 0f && voice.Gain == 0f) { voice = default; return; }
        int samples = Math.Max(1, AudioFormat.Samples(seconds));
        voice.GainStep = MathF.Abs(voice.Target - voice.Gain) / samples;
        voice.StopAtTarget = voice.Target == 0f;
    }

    /// <summary>Stops a voice, after a fade of <paramref name="fadeOut"/> seconds (a short one keeps the cut from clicking).</summary>
    public void Stop(int id, float fadeOut = 0.01f) => Fade(id, 0f, fadeOut);

    /// <summary>Silences every voice at once and lets the buses and the duck rest (a fresh world).</summary>
    public void StopAll()
    {
        Array.Clear(_voices);
        _duckLevel = _duckTarget = 1f;
        _duckHold = 0;
        for (int i = 0; i < _busLevel.Length; i++) _busLevel[i] = _busTarget[i];
    }

    /// <summary>Mixes the next <paramref name="output"/>.Length samples into it (it is overwritten).</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        int count = output.Length;
        if (count == 0) return;
        float glide = 1f / (BusGlideSeconds * AudioFormat.SampleRate);
        // Bus and duck levels move once a block; a frame's block is short enough that the steps are not heard.
        float duckStart = _duckLevel;
        AdvanceDuck(count);
        for (int slot = 0; slot < MaxVoices; slot++)
        {
            ref var voice = ref _voices[slot];
            if (voice.Clip == null) continue;
            int bus = (int)voice.Bus;
            float busFrom = _busLevel[bus];
            float busTo = MoveTowards(busFrom, _busTarget[bus], glide * count);
            float duckFrom = voice.Bus == AudioBus.Music ? duckStart : 1f;
            float duckTo = voice.Bus == AudioBus.Music ? _duckLevel : 1f;
            MixVoice(ref voice, output, busFrom * duckFrom, busTo * duckTo);
        }
        for (int i = 0; i < _busLevel.Length; i++) _busLevel[i] = MoveTowards(_busLevel[i], _busTarget[i], glide * count);
    }

    /// <summary>
    /// Moves every voice, fade, bus glide and the duck on by <paramref name="samples"/> without making the sound:
    /// what nobody listens to costs a few steps a voice instead of a pass over every sample.
    /// </summary>
    public void Skip(int samples)
    {
        if (samples <= 0) return;
        float glide = samples / (BusGlideSeconds * AudioFormat.SampleRate);
        AdvanceDuck(samples);
        for (int slot = 0; slot < MaxVoices; slot++)
        {
            ref var voice = ref _voices[slot];
            if (voice.Clip == null) continue;
            int length = voice.Clip.Samples.Length;
            double position = voice.Position + voice.Rate * samples;
            if (position >= length)
            {
                if (!voice.Loop) { voice = default; continue; }
                position %= length;
            }
            voice.Position = position;
            voice.Gain = MoveTowards(voice.Gain, voice.Target, voice.GainStep * samples);
            if (voice.Gain == 0f && voice.StopAtTarget) voice = default;
        }
        for (int i = 0; i < _busLevel.Length; i++) _busLevel[i] = MoveTowards(_busLevel[i], _busTarget[i], glide);
    }

    /// <summary>Turns mixed samples into 16-bit ones, rounding off peaks above full scale softly instead of clipping.</summary>
    public static void ToPcm(ReadOnlySpan<float> mixed, Span<short> pcm)
    {
        for (int i = 0; i < mixed.Length; i++)
        {
            float x = mixed[i];
            float a = MathF.Abs(x);
            if (a > 0.8f) x = MathF.Sign(x) * (0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f));
            pcm[i] = (short)MathF.Round(x * short.MaxValue);
        }
    }

    private static void MixVoice(ref Voice voice, Span<float> output, float busFrom, float busTo)
    {
        var samples = voice.Clip!.Samples;
        int length = samples.Length;
        int count = output.Length;
        float busStep = (busTo - busFrom) / count;
        float bus = busFrom;
        double position = voice.Position;
        double rate = voice.Rate;
        float gain = voice.Gain;
        int i = 0;
        while (i < count)
        {
            if (position >= length)
            {
                if (!voice.Loop) { voice = default; return; }
                position -= length;
                continue;
            }
            // The stretch in which both neighbours of every position lie inside the clip, mixed without further checks.
            int run = (int)Math.Min(count - i, Math.Ceiling((length - 1 - position) / rate));
            if (run > 0 && gain == voice.Target)
            {
                // The position in 32.32 fixed point: whole sample and fraction without a conversion per sample.
                var into = output.Slice(i, run);
                long fixedAt = (long)(position * FixedOne), step = (long)(rate * FixedOne);
                for (int k = 0; k < into.Length; k++)
                {
                    int index = (int)(fixedAt >> 32);
                    float a = samples[index];
                    into[k] += (a + (samples[index + 1] - a) * ((uint)fixedAt * FixedFraction)) * gain * bus;
                    bus += busStep;
                    fixedAt += step;
                }
                position = fixedAt / FixedOne;
                i += run;
                continue;
            }
            // One sample at a time: a fade under way, or the clip's last sample (leading into its start or silence).
            int at = (int)position;
            float frac = (float)(position - at);
            float first = samples[at];
            float next = at + 1 < length ? samples[at + 1] : voice.Loop ? samples[0] : 0f;
            if (gain != voice.Target)
            {
                gain = gain < voice.Target ? MathF.Min(voice.Target, gain + voice.GainStep) : MathF.Max(voice.Target, gain - voice.GainStep);
                if (gain == 0f && voice.StopAtTarget) { voice = default; return; }
            }
            output[i] += (first + (next - first) * frac) * gain * bus;
            bus += busStep;
            position += rate;
            i++;
        }
        voice.Position = position;
        voice.Gain = gain;
    }

    private void AdvanceDuck(int samples)
    {
        if (_duckHold > 0)
        {
            int held = Math.Min(samples, _duckHold);
            _duckLevel = MoveTowards(_duckLevel, _duckTarget, held / (DuckFallSeconds * AudioFormat.SampleRate));
            _duckHold -= held;
            if (_duckHold > 0) return;
            // The hold ran out inside this block: the rest of it already rises.
            samples -= held;
            _duckTarget = 1f;
        }
        _duckLevel = MoveTowards(_duckLevel, 1f, samples / (DuckRiseSeconds * AudioFormat.SampleRate));
    }

    private int FreeSlot()
    {
        int oldest = -1;
        for (int i = 0; i < MaxVoices; i++)
        {
            if (_voices[i].Clip == null) return i;
            if (_voices[i].Bus != AudioBus.Music && (oldest < 0 || _voices[i].Started < _voices[oldest].Started)) oldest = i;
        }
        return oldest;
    }

    private int Find(int id)
    {
        for (int i = 0; i < MaxVoices; i++) if (_voices[i].Clip != null && _voices[i].Id == id) return i;
        return -1;
    }

    private static float MoveTowards(float from, float to, float step) =>
        from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);

    private struct Voice
    {
        public SoundClip? Clip;
        public int Id;
        public AudioBus Bus;
        public bool Loop, StopAtTarget;
        public double Position, Rate;
        public float Gain, Target, GainStep;
        public long Started;
    }
}
