/*
 * Drives a Mixer directly, with no host or game clock, and checks the samples it writes. Clips are
 * built in memory by Ramp and Constant, and Mix pulls a block of output from the mixer. A voice
 * moves on only when samples are mixed or skipped, so the lengths passed to Mix act as the time
 * that passes in a test. The tests cover pitch, loops, fades, voice stealing, bus levels, ducking,
 * PCM conversion and allocation.
 */
using Sprout.Engine.Audio;

namespace Sprout.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Samples rise evenly to 0.5 and none is zero: Ramp(100) runs from 0.005 to 0.5. As no two
    /// neighbours are equal, a skipped or repeated sample shows up in a comparison.
    /// </summary>
    private static SoundClip Ramp(int length, string name = "ramp")
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++) samples[i] = (i + 1) / (float)length * 0.5f;
        return new SoundClip(name, samples);
    }

    /// <summary>
    /// A flat, nonzero level makes every change in the output come from gain, and lets a test count
    /// heard samples as those that are not 0.
    /// </summary>
    private static SoundClip Constant(int length, float value = 0.25f, string name = "constant") =>
        new(name, Enumerable.Repeat(value, length).ToArray());

    private static float[] Mix(Mixer mixer, int count)
    {
        var output = new float[count];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void A_voice_plays_its_clip_sample_for_sample_then_ends()
    {
        var mixer = new Mixer();
        var clip = Ramp(100);
        mixer.Play(clip);
        // The block is 50 samples longer than the clip, so it also shows that the rest of the
        // buffer is silent and that the voice has been let go.
        var output = Mix(mixer, 150);
        Assert.Equal(clip.Samples, output[..100]);
        Assert.All(output[100..], s => Assert.Equal(0f, s));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    /// <summary>
    /// The heard length is the clip length divided by the pitch: 100 samples at pitch 2 give 50, at
    /// 0.5 give 200. The 300 mixed samples outlast the slowest case.
    /// </summary>
    [Theory]
    [InlineData(2f, 50)]
    [InlineData(0.5f, 200)]
    [InlineData(1f, 100)]
    public void Pitch_plays_the_clip_faster_or_slower(float pitch, int heard)
    {
        var mixer = new Mixer();
        mixer.Play(Constant(100), pitch: pitch);
        var output = Mix(mixer, 300);
        Assert.Equal(heard, output.Count(s => s != 0f));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void A_loop_goes_on_from_its_start_without_a_gap_until_stopped()
    {
        var mixer = new Mixer();
        var clip = Ramp(64);
        int id = mixer.Play(clip, loop: true, bus: AudioBus.Music);
        // Five whole rounds and 10 samples more, so the loop's seam is crossed five times and i %
        // 64 names the clip sample due at each place.
        var output = Mix(mixer, 64 * 5 + 10);
        for (int i = 0; i < output.Length; i++) Assert.Equal(clip.Samples[i % 64], output[i]);
        mixer.Stop(id, fadeOut: 0.001f);
        // A fade of 0.001 s is about 44 samples, so 100 are enough for the voice to reach silence
        // and end.
        Mix(mixer, 100);
        Assert.False(mixer.IsPlaying(id));
    }

    [Fact]
    public void A_fade_glides_the_voice_and_a_fade_to_nothing_ends_it()
    {
        var mixer = new Mixer();
        int id = mixer.Play(Constant(44100), volume: 1f, fadeIn: 0.01f);
        // At 44100 Hz the fade-in of 0.01 s is 441 samples, so this block holds the whole rise
        // from near 0 to near the clip's 0.25.
        var rise = Mix(mixer, 441);
        Assert.True(rise[0] < 0.01f && rise[440] > 0.24f, $"{rise[0]} .. {rise[440]}");
        for (int i = 1; i < rise.Length; i++) Assert.True(rise[i] >= rise[i - 1]);
        mixer.Fade(id, 0f, 0.01f);
        // 600 samples outlast the 441 of the fade, which leaves room to see exact silence at the
        // end and the voice gone.
        var fall = Mix(mixer, 600);
        for (int i = 1; i < fall.Length; i++) Assert.True(fall[i] <= fall[i - 1]);
        Assert.Equal(0f, fall[^1]);
        Assert.False(mixer.IsPlaying(id));
    }

    [Fact]
    public void Stopping_a_voice_still_at_the_start_of_its_fade_in_ends_it()
    {
        var mixer = new Mixer();
        int id = mixer.Play(Constant(1000), fadeIn: 1f);
        // Nothing has been mixed yet, so the voice is still at level zero. The check follows
        // without a Mix call, so Stop itself has to end the voice.
        mixer.Stop(id);
        Assert.False(mixer.IsPlaying(id));
    }

    [Fact]
    public void A_new_sound_when_every_voice_is_busy_takes_the_oldest_effect_and_never_the_music()
    {
        var mixer = new Mixer();
        int music = mixer.Play(Constant(10_000, 0.01f, "music"), bus: AudioBus.Music, loop: true);
        var ids = new List<int>();
        // The music takes one voice and the effects fill the rest. The music is the oldest voice
        // of all, so taking simply the oldest would fail this test.
        for (int i = 0; i < Mixer.MaxVoices - 1; i++) ids.Add(mixer.Play(Constant(10_000, 0.01f, $"effect {i}")));
        Assert.Equal(Mixer.MaxVoices, mixer.ActiveVoices);

        int late = mixer.Play(Constant(10_000, 0.01f, "late"));
        Assert.NotEqual(0, late);
        Assert.True(mixer.IsPlaying(music));
        Assert.False(mixer.IsPlaying(ids[0]));
        Assert.All(ids.Skip(1), id => Assert.True(mixer.IsPlaying(id)));
    }

    [Fact]
    public void A_bus_switched_off_glides_to_silence_and_leaves_the_other_buses()
    {
        var mixer = new Mixer();
        mixer.Play(Constant(44100, 0.25f), bus: AudioBus.Effects);
        // A few samples at full level first, so that the volume change meets a voice that is
        // already heard.
        Mix(mixer, 10);
        mixer.SetBusVolume(AudioBus.Effects, 0f);
        var glide = Mix(mixer, AudioFormat.Samples(Mixer.BusGlideSeconds));
        // No jump: the level falls in steps far smaller than the sound itself.
        for (int i = 1; i < glide.Length; i++) Assert.True(MathF.Abs(glide[i] - glide[i - 1]) < 0.001f);
        Assert.All(Mix(mixer, 100), s => Assert.Equal(0f, s));

        // The effect, 44100 samples long, is still playing unheard here, so the output must be the
        // music's 0.1 alone.
        mixer.Play(Constant(1000, 0.1f, "music"), bus: AudioBus.Music);
        Assert.All(Mix(mixer, 100), s => Assert.Equal(0.1f, s, 5));
    }

    [Fact]
    public void Ducking_lowers_only_the_music_for_its_time_then_lets_it_rise_back()
    {
        var mixer = new Mixer();
        mixer.Play(Constant(44100 * 4, 0.2f, "music"), bus: AudioBus.Music, loop: true);
        mixer.DuckMusic(0.25f, 0.5f);
        // Leaves time for the dip to settle. The expected level is then 0.2 * 0.25 = 0.05, and
        // with the effect at its full 0.3 it is 0.35.
        MixFrames(mixer, 0.2f);
        Assert.Equal(0.05f, Mix(mixer, 10)[5], 3);
        int effect = mixer.Play(Constant(100, 0.3f));
        Assert.Equal(0.35f, Mix(mixer, 10)[5], 3);
        Assert.True(mixer.IsPlaying(effect));
        // Brings the total to about 0.45 s, still inside the 0.5 s of ducking, while the next
        // second goes well past it.
        MixFrames(mixer, 0.25f);
        Assert.Equal(0.05f, Mix(mixer, 10)[5], 3);
        MixFrames(mixer, 1f);
        Assert.Equal(0.2f, Mix(mixer, 10)[5], 3);
    }

    /// <summary>Mixes <paramref name="seconds"/> in blocks of a 60 fps frame, as the game does.</summary>
    private static void MixFrames(Mixer mixer, float seconds)
    {
        var frame = new float[735];
        // Whole blocks are mixed, so a time that is no multiple of 735 samples is rounded up to
        // the next block.
        for (int done = 0; done < AudioFormat.Samples(seconds); done += frame.Length) mixer.Mix(frame);
    }

    [Fact]
    public void Mixing_sixteen_voices_allocates_nothing()
    {
        var mixer = new Mixer();
        for (int i = 0; i < 16; i++) mixer.Play(Constant(44100 * 10, 0.01f), pitch: 1f + i * 0.01f, loop: i % 2 == 0);
        var output = new float[735];
        // A first mix before the count keeps one-time costs, such as compiling the method, out of
        // the measurement.
        mixer.Mix(output);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 120 frames are 2 s of sound. Even at the highest pitch, 1.15, the 10 s clips do not run
        // out, so all sixteen voices stay busy throughout.
        for (int frame = 0; frame < 120; frame++) mixer.Mix(output);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Full scale maps to about 31200, not 32767, so the curve already bends below 1 and leaves
    /// room for louder peaks. The sign check catches a wrapped value.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(1f, 31200)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    public void Peaks_above_full_scale_are_rounded_off_instead_of_wrapping(float mixed, int pcm)
    {
        var output = new short[1];
        Mixer.ToPcm([mixed], output);
        Assert.InRange(output[0], pcm - 800, pcm + 800);
        Assert.Equal(MathF.Sign(mixed), Math.Sign(output[0]));
    }

    [Fact]
    public void Skipping_unheard_samples_leaves_every_voice_where_mixing_them_would()
    {
        // Builds the same mixer twice, with voices that behave differently over 1470 samples: one
        // ends, one loops at a fractional pitch, one fades out in 441 samples, and one is still
        // rising, as its fade-in takes 2205.
        Mixer Busy()
        {
            var mixer = new Mixer();
            mixer.Play(Ramp(700, "short"));
            mixer.Play(Ramp(300, "loop"), pitch: 1.5f, bus: AudioBus.Music, loop: true);
            int fading = mixer.Play(Ramp(5000, "fading"));
            mixer.Fade(fading, 0f, 0.01f);
            mixer.Play(Ramp(5000, "rising"), fadeIn: 0.05f);
            mixer.DuckMusic(0.5f, 0.005f);
            mixer.SetBusVolume(AudioBus.Effects, 0.5f);
            return mixer;
        }
        var mixed = Busy();
        var skipped = Busy();
        Mix(mixed, 735);
        Mix(mixed, 735);
        skipped.Skip(1470);
        Assert.Equal(mixed.ActiveVoices, skipped.ActiveVoices);
        // Comparing 2000 further samples reveals a wrong position or gain that the voice count
        // would miss, and includes the end of the slow rise.
        Assert.Equal(Mix(mixed, 2000), Mix(skipped, 2000), new Tolerance(1e-4f));
    }

    private sealed class Tolerance(float within) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= within;
        /// <summary>
        /// Two floats within the tolerance count as equal and must not hash apart, so they all
        /// share one hash.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
