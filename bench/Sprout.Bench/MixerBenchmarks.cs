using BenchmarkDotNet.Attributes;
using Sprout.Engine.Audio;

namespace Sprout.Bench;

/// <summary>
/// The mixer's share of one 60 fps frame (735 samples) with 16 voices playing: effects at their own pitches, two
/// music loops crossing, a fade and the duck under way; and the same block turned into 16-bit samples for a sink.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private const int FrameSamples = 735;
    private readonly float[] _mixed = new float[FrameSamples];
    private readonly short[] _pcm = new short[FrameSamples];
    private Mixer _mixer = null!;

    [Params(1, 16)]
    public int Voices;

    [GlobalSetup]
    public void Setup()
    {
        _mixer = new Mixer();
        var effect = Synthesizer.Render("long effect", [new Tone { Wave = Waveform.Square, Frequency = 660f, Hold = 30f, Decay = 1f, LowPass = 3000f }]);
        var music = Synthesizer.RenderLoop("loop", [new Tone { Wave = Waveform.Triangle, Frequency = 220f, Hold = 7f, Decay = 0.5f }], 8f);
        for (int i = 0; i < Voices; i++)
        {
            if (i < 2) _mixer.Play(music, 0.5f, bus: AudioBus.Music, loop: true, fadeIn: i == 1 ? 10f : 0f);
            else _mixer.Play(effect, 0.1f, pitch: 0.8f + 0.03f * i, loop: true);
        }
        _mixer.DuckMusic(0.3f, 1000f);
        _mixer.Mix(_mixed);
    }

    [Benchmark]
    public float MixOneFrame()
    {
        _mixer.Mix(_mixed);
        return _mixed[FrameSamples - 1];
    }

    [Benchmark]
    public short MixAndConvertOneFrame()
    {
        _mixer.Mix(_mixed);
        Mixer.ToPcm(_mixed, _pcm);
        return _pcm[FrameSamples - 1];
    }
}
