/*
 * Checks how the engine's sound stream follows game time. A HeadlessHost steps frames of a fixed
 * length, SoundSystem mixes the matching samples, and the Ear sink keeps them for the asserts.
 * World, mixer and stream clock are static state, so the world is reset before and after every
 * test, and the collection keeps its tests from running in parallel with one another.
 */
using Sprout.Engine.Audio;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Audio;

/// <summary>The world's stream on the game clock, heard through a sink that keeps what it got.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SoundSystemTests : IDisposable
{
    private sealed class Ear : IAudioSink
    {
        public readonly List<short> Heard = new();
        public readonly List<int> Blocks = new();

        /// <summary>
        /// The span is valid only during the call, so the samples are copied out. Block lengths are
        /// kept apart to check how the stream was cut.
        /// </summary>
        public void Write(ReadOnlySpan<short> samples)
        {
            Blocks.Add(samples.Length);
            foreach (var s in samples) Heard.Add(s);
        }
    }

    private readonly Ear _ear = new();
    private readonly IDisposable _sink;

    public SoundSystemTests()
    {
        // The reset comes before the sink is added, so the sink hears a stream that starts at
        // sample 0.
        HeadlessHost.ResetWorld();
        _sink = SoundSystem.AddSink(_ear);
    }

    public void Dispose()
    {
        _sink.Dispose();
        HeadlessHost.ResetWorld();
    }

    private static SoundClip Constant(int length) => new("constant", Enumerable.Repeat(0.5f, length).ToArray());

    /// <summary>
    /// At 0.013 s a frame is 573.3 samples. Dropping the fraction would lose 30 samples over 100
    /// frames, so it has to carry over to reach 57330. One missing sample is allowed for float
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 44100)]
    [InlineData(1f / 30f, 30, 44100)]
    [InlineData(0.013f, 100, 57330)]
    [InlineData(0.25f, 2, 22050)]
    public void Each_frame_makes_its_own_seconds_of_sound_and_no_remainder_is_lost(float step, int frames, int samples)
    {
        new HeadlessHost(step).Step(frames);
        Assert.InRange(_ear.Heard.Count, samples - 1, samples);
        Assert.Equal(_ear.Heard.Count, SoundSystem.SamplesMixed);
        Assert.All(_ear.Blocks, b => Assert.InRange(b, 1, SoundSystem.BlockSamples));
    }

    [Fact]
    public void A_sound_pauses_with_the_game_and_goes_on_where_it_was()
    {
        var host = new HeadlessHost(1f / 60f);
        host.Step();
        // 1470 samples are two frames of 735, so the pause falls exactly halfway through the clip.
        SoundSystem.Mixer.Play(Constant(1470));
        host.Step();
        Assert.Equal(735, _ear.Heard.Count(s => s != 0));

        GameTime.TimeScale = 0f;
        host.Step(30);
        // The count still stands at the silent first frame plus one heard frame: 30 frames at time
        // scale 0 add no samples, not even silent ones.
        Assert.Equal(1470, _ear.Heard.Count);
        Assert.Equal(1, SoundSystem.Mixer.ActiveVoices);

        GameTime.TimeScale = 1f;
        host.Step(3);
        Assert.Equal(1470, _ear.Heard.Count(s => s != 0));
        Assert.Equal(0, SoundSystem.Mixer.ActiveVoices);
    }

    [Fact]
    public void A_sound_started_in_a_frame_begins_where_that_frame_begins_in_the_stream()
    {
        var host = new HeadlessHost(1f / 60f);
        host.Step(10);
        // The position is read from the stream, not worked out from the frame count, because a
        // frame's length may differ by a sample through rounding.
        long start = SoundSystem.SamplesMixed;
        SoundSystem.Mixer.Play(Constant(100));
        host.Step();
        Assert.Equal(0, _ear.Heard.Take((int)start).Count(s => s != 0));
        Assert.True(_ear.Heard[(int)start] != 0);
    }

    [Fact]
    public void A_fresh_world_silences_what_played_and_starts_the_stream_clock_over()
    {
        new HeadlessHost(1f / 60f).Step(5);
        // Looped, so the voice cannot end by itself and only the reset can account for its
        // absence.
        SoundSystem.Mixer.Play(Constant(44100), loop: true);
        HeadlessHost.ResetWorld();
        Assert.Equal(0, SoundSystem.Mixer.ActiveVoices);
        Assert.Equal(0, SoundSystem.SamplesMixed);
    }

    [Fact]
    public void Frames_with_sixteen_sounds_playing_into_a_capture_allocate_nothing()
    {
        using var capture = WavCapture.Start(Path.Combine(Path.GetTempPath(), $"sprout-alloc-{Guid.NewGuid():N}.wav"));
        try
        {
            var host = new HeadlessHost(1f / 60f);
            var clip = Constant(44100 * 20);
            // The highest pitch is 1.3. Over 460 frames, about 7.7 s, it uses some 10 s of the 20
            // s clip, so no voice ends while allocations are counted.
            for (int i = 0; i < 16; i++) SoundSystem.Mixer.Play(clip, 0.05f, pitch: 1f + i * 0.02f);
            // The first frames compile the frame loop's code, which allocates on this thread too.
            host.Step(400);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(60);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            // The capture has to close its files before they can be deleted. The using disposes it
            // again on leaving, so Dispose must bear a second call.
            capture.Dispose();
            File.Delete(capture.Path);
            File.Delete(capture.CuesPath);
        }
    }
}
