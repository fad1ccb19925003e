/*
 * Renders short notes with Synthesizer and measures the samples, without playing anything. Pitch
 * estimates a frequency from zero crossings and Peak finds the loudest sample, and the tests look
 * at chosen stretches of a clip through these two. The bounds are ranges because the measurements
 * are coarse, except where two renders of the same noise must match exactly.
 */
using Sprout.Engine.Audio;

namespace Sprout.Engine.Tests.Audio;

public sealed class SynthesizerTests
{
    /// <summary>Frequency from the rising zero crossings of a stretch of samples.</summary>
    private static float Pitch(ReadOnlySpan<float> samples)
    {
        // One rising crossing is one cycle: 220 of them in 22050 samples give 220 * 44100 / 22050
        // = 440 Hz. A shorter stretch is coarser, as one crossing in 4410 samples already counts
        // for 10 Hz.
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++) if (samples[i - 1] < 0 && samples[i] >= 0) crossings++;
        return crossings * AudioFormat.SampleRate / (float)samples.Length;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        // Takes absolute values, so negative swings count too. An empty stretch gives 0.
        float peak = 0;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 330f)]
    [InlineData(Waveform.Square, 523f)]
    [InlineData(Waveform.Saw, 220f)]
    public void Each_oscillator_sounds_at_its_pitch(Waveform wave, float frequency)
    {
        var clip = Synthesizer.Render("note", [new Tone { Wave = wave, Frequency = frequency, Hold = 0.5f, Decay = 0.05f, Volume = 0.5f }]);
        // Measures half a second, the length of the hold, so the pitch is taken while the note is
        // at strength and not from its fading end.
        Assert.InRange(Pitch(clip.Samples.AsSpan(0, AudioFormat.SampleRate / 2)), frequency * 0.98f, frequency * 1.02f);
        Assert.InRange(Peak(clip.Samples), 0.3f, 0.75f);
    }

    [Fact]
    public void A_slide_moves_the_pitch_from_its_start_to_its_end()
    {
        var clip = Synthesizer.Render("slide", [new Tone { Frequency = 200f, EndFrequency = 800f, Attack = 0.001f, Hold = 0.999f, Decay = 0.001f }]);
        int tenth = AudioFormat.SampleRate / 10;
        // The pitch is already rising within this first tenth, so its average lies above 200 and
        // the upper bound leaves room for that.
        Assert.InRange(Pitch(clip.Samples.AsSpan(0, tenth)), 190f, 240f);
        // Leaves out the last 100 samples, more than the 44 or so of the decay, and measures the
        // tenth of a second before them.
        Assert.InRange(Pitch(clip.Samples.AsSpan(clip.Samples.Length - tenth - 100, tenth)), 700f, 810f);
    }

    [Fact]
    public void A_note_decays_to_a_thousandth_and_ends_in_silence()
    {
        var clip = Synthesizer.Render("decay", [new Tone { Frequency = 300f, Attack = 0.005f, Decay = 0.2f, Volume = 1f }]);
        // Attack and decay together make 0.205 s, and the clip must not run on much beyond that.
        Assert.InRange(clip.Seconds, 0.2f, 0.21f);
        Assert.True(Peak(clip.Samples.AsSpan(0, 2000)) > 0.9f);
        // 44100 / 100 is 441 samples, a stretch of 10 ms.
        int lastMs = AudioFormat.SampleRate / 100;
        Assert.True(Peak(clip.Samples.AsSpan(clip.Samples.Length - lastMs)) < 0.005f);
        Assert.Equal(0f, clip.Samples[^1], 3);
    }

    [Fact]
    public void Notes_start_at_their_own_time()
    {
        var clip = Synthesizer.Render("two", [new Tone { Frequency = 500f, Decay = 0.05f }, new Tone { Frequency = 500f, Start = 0.2f, Decay = 0.05f }]);
        int at = AudioFormat.Samples(0.2f);
        // The second note is due at sample 8820. This window covers 6820 to 8720, after the first
        // note's decay of 2205 samples and 100 short of the second.
        Assert.True(Peak(clip.Samples.AsSpan(at - 2000, 1900)) < 1e-4f);
        Assert.True(Peak(clip.Samples.AsSpan(at, 500)) > 0.2f);
    }

    [Fact]
    public void A_loop_takes_a_note_that_rings_past_its_end_back_to_its_start()
    {
        // The note is held until 1.1 s in a loop of 1 s, so 0.1 s of it, 4410 samples, lands at
        // the start at full strength. The window of 4000 checked below fits inside that.
        var loop = Synthesizer.RenderLoop("loop", [new Tone { Frequency = 400f, Start = 0.9f, Hold = 0.2f, Decay = 0.1f }], 1f);
        Assert.Equal(AudioFormat.SampleRate, loop.Samples.Length);
        Assert.True(Peak(loop.Samples.AsSpan(0, 4000)) > 0.3f, "the note's tail is heard at the start");
        // The wrapped tail is over soon after 0.2 s and the note starts at 0.9 s, so the middle
        // must be silent.
        Assert.True(Peak(loop.Samples.AsSpan(AudioFormat.Samples(0.5f), 4000)) < 1e-4f);
    }

    [Fact]
    public void Noise_is_the_same_at_every_render_and_differs_between_sounds()
    {
        Tone[] noise = [new Tone { Wave = Waveform.Noise, Frequency = 0f, Decay = 0.1f }];
        var first = Synthesizer.Render("hiss", noise).Samples;
        Assert.Equal(first, Synthesizer.Render("hiss", noise).Samples);
        // The tones are the same and only the clip's name differs, so the noise has to depend on
        // the name.
        Assert.NotEqual(first, Synthesizer.Render("other hiss", noise).Samples);
        // With independent samples about a quarter of neighbouring pairs rise through zero, some
        // 11000 a second, so 5000 is a loose lower bound.
        Assert.True(Pitch(first) > 5000f, "white noise crosses zero often");
    }

    [Theory]
    [InlineData(1000f, 0f)]
    [InlineData(0f, 5000f)]
    public void The_filters_take_out_the_side_they_cut(float lowPass, float highPass)
    {
        Tone Noise(float lp, float hp) => new() { Wave = Waveform.Noise, Frequency = 0f, Hold = 0.3f, Decay = 0.01f, LowPass = lp, HighPass = hp };
        // Both renders use the name "n" and so start from the same noise, which leaves the filter
        // as the one difference. A cutoff of 0 stands for no filter.
        var plain = Synthesizer.Render("n", [Noise(0f, 0f)]).Samples;
        var filtered = Synthesizer.Render("n", [Noise(lowPass, highPass)]).Samples;
        float plainPitch = Pitch(plain), filteredPitch = Pitch(filtered);
        // Without its high part, noise crosses zero less often, and without its low part more
        // often. The second change is smaller, because plain noise already crosses often.
        if (lowPass > 0) Assert.True(filteredPitch < plainPitch * 0.5f, $"{filteredPitch} vs {plainPitch}");
        else Assert.True(filteredPitch > plainPitch * 1.1f, $"{filteredPitch} vs {plainPitch}");
    }
}
