/*
 * Checks sound by listening to what the mixer really puts out. Each test plays effects or music,
 * steps a host at 60 frames a second so that audio is mixed, and then measures stretches of the
 * recorded samples for pitch, peak or loudness. The length of the recording before a sound is
 * played serves as the time mark for finding that sound again. Tests on the clips themselves read
 * SoundBank directly and need no playback. The sink and the Started handler hang on a static sound
 * system, so Dispose has to remove both.
 */
using Sprout.Engine;
using Sprout.Engine.Audio;
using Sprout.Engine.Hosting;
using Sprout.Game.Sound;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Sound;

/// <summary>How the game's effects are played: in tune where they carry a tune, climbing over a run of coins, held back where they would pile up.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GameSoundTests : IDisposable
{
    private sealed class Ear : IAudioSink
    {
        public readonly List<float> Heard = new();

        public void Write(ReadOnlySpan<short> samples)
        {
            // Scales 16-bit samples to about -1 to 1, so they compare directly with the float
            // samples of a clip.
            foreach (var s in samples) Heard.Add(s / 32767f);
        }
    }

    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly Ear _ear = new();
    private readonly List<string> _started = new();
    private readonly IDisposable _sink;

    public GameSoundTests()
    {
        HeadlessHost.ResetWorld();
        _sink = SoundSystem.AddSink(_ear);
        SoundSystem.Mixer.Started += OnStarted;
    }

    public void Dispose()
    {
        SoundSystem.Mixer.Started -= OnStarted;
        _sink.Dispose();
        HeadlessHost.ResetWorld();
    }

    private void OnStarted(SoundClip clip) => _started.Add(clip.Name);

    /// <summary>Frequency from the rising zero crossings of a stretch of what was heard.</summary>
    private float Pitch(int from, int count)
    {
        // A simple wave crosses zero upwards once per cycle, so crossings per second give its
        // frequency. A richer wave may cross more often, which is why the tests compare ratios and
        // not absolute pitches. The stretch must already have been recorded.
        int crossings = 0;
        for (int i = from + 1; i < from + count; i++) if (_ear.Heard[i - 1] < 0 && _ear.Heard[i] >= 0) crossings++;
        return crossings * AudioFormat.SampleRate / (float)count;
    }

    [Fact]
    public void Coins_picked_up_in_a_quick_run_climb_a_semitone_each_up_to_an_octave_and_start_low_again_after_a_pause()
    {
        var starts = new List<int>();
        for (int coin = 0; coin < 15; coin++)
        {
            // The mark is taken before playing, so it points at the first sample the new coin can
            // affect.
            starts.Add(_ear.Heard.Count);
            GameSound.Play(SoundEffect.CoinPickup);
            // Twelve frames put the coins 0.2 s apart, close enough to count as one run.
            _host.Step(12);
        }
        _host.RunSeconds(1f);
        starts.Add(_ear.Heard.Count);
        GameSound.Play(SoundEffect.CoinPickup);
        _host.Step(12);

        var pitches = starts.Select(s => Pitch(s, 1500)).ToList();
        float semitone = MathF.Pow(2f, 1f / 12f);
        for (int i = 1; i <= GameSound.CoinRunTop; i++)
            Assert.InRange(pitches[i] / pitches[i - 1], semitone * 0.97f, semitone * 1.03f);
        // Coins 12 and 14 must sound alike, because the climb stops at the top of the run; entry
        // 15 is the coin after the pause and must match the first one.
        Assert.InRange(pitches[14] / pitches[12], 0.97f, 1.03f);
        Assert.InRange(pitches[15] / pitches[0], 0.97f, 1.03f);
    }

    [Fact]
    public void The_hair_grows_with_a_few_soft_sounds_a_second_however_many_strands_show()
    {
        for (int frame = 0; frame < 60; frame++)
        {
            for (int strand = 0; strand < 5; strand++) GameSound.Play(SoundEffect.HairGrow);
            _host.Step();
        }
        // 300 requests are made within a second. If the gap were 0.3 s, sounds could start at 0,
        // 0.3, 0.6 and 0.9 s, which is ceil(3.33) = 4. One fewer is allowed because starts fall on
        // whole frames, which can stretch the gaps.
        int most = (int)MathF.Ceiling(1f / GameSound.HairGrowGap);
        Assert.InRange(_started.Count(n => n == nameof(SoundEffect.HairGrow)), most - 1, most);
    }

    [Fact]
    public void A_repeated_effect_varies_a_little_and_the_fanfare_stays_in_tune()
    {
        var tapPeaks = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            int start = _ear.Heard.Count;
            GameSound.Play(SoundEffect.Tap);
            _host.Step(10);
            tapPeaks.Add(_ear.Heard.Skip(start).Take(3000).Max(MathF.Abs));
        }
        Assert.True(tapPeaks.Distinct().Count() > 3, "six taps sound alike to the sample");
        Assert.True(tapPeaks.Max() / tapPeaks.Min() < 1.3f, "the variation is small");

        var fanfare = SoundBank.Effect(SoundEffect.RewardFanfare);
        int at = _ear.Heard.Count;
        GameSound.Play(SoundEffect.RewardFanfare);
        _host.RunSeconds(fanfare.Seconds);
        // Measures half a second into the fanfare, at the same offset in the recording and in the
        // clip. Counting crossings the same way in both makes the ratio 1 when the clip is played
        // at its own speed.
        int held = AudioFormat.Samples(0.5f);
        float played = Pitch(at + held, 4000);
        int crossings = 0;
        for (int i = held + 1; i < held + 4000; i++) if (fanfare.Samples[i - 1] < 0 && fanfare.Samples[i] >= 0) crossings++;
        Assert.InRange(played / (crossings * AudioFormat.SampleRate / 4000f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The rows come from the enum, so a newly added effect is tested without touching this list.
    /// </summary>
    public static TheoryData<SoundEffect> Effects => new(Enum.GetValues<SoundEffect>());

    /// <summary>Every effect is short, clear of full scale, heard at once (the whooshes swell in) and ends without a click.</summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_is_short_starts_at_once_and_ends_in_silence(SoundEffect effect)
    {
        var clip = SoundBank.Effect(effect);
        var samples = clip.Samples;
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(clip.Seconds, 0.015f, 1.8f);
        Assert.InRange(peak, 0.05f, 0.8f);
        float attack = effect is SoundEffect.PanelOpen or SoundEffect.PanelClose or SoundEffect.HairGrow ? 0.1f : 0.02f;
        Assert.True(samples.Take(AudioFormat.Samples(attack)).Max(MathF.Abs) > 0.2f * peak, $"{effect} takes longer than {attack} s to be heard");
        // The last 3 ms must stay under 2% of the peak, since a wave cut off at a higher level is
        // heard as a click.
        Assert.True(samples.TakeLast(AudioFormat.Samples(0.003f)).Max(MathF.Abs) < 0.02f * peak, $"{effect} ends in a click");
    }

    [Theory]
    [InlineData(MusicLoop.Menu)]
    [InlineData(MusicLoop.Play)]
    public void Each_music_loop_is_a_few_seamless_bars(MusicLoop loop)
    {
        var samples = SoundBank.Music(loop).Samples;
        Assert.InRange(samples.Length / (float)AudioFormat.SampleRate, 6f, 12f);
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.9f);
        // Across the seam the wave moves no more than it does anywhere inside the loop.
        float largestStep = 0;
        for (int i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        // When the loop repeats, the last sample is followed directly by the first, so this
        // difference is the step heard at the seam.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep);
    }

    private float Rms(int from, int to)
    {
        // The sum is kept in double because adding many small squares in float would lose
        // precision. The range must not be empty.
        double sum = 0;
        for (int i = from; i < to; i++) sum += _ear.Heard[i] * _ear.Heard[i];
        return (float)Math.Sqrt(sum / (to - from));
    }

    [Fact]
    public void The_music_steps_back_under_the_fanfare_and_comes_back_after_it()
    {
        GameMusic.Play(MusicLoop.Play);
        // Waits out the music's fade-in, so that the later difference in loudness comes from the
        // duck alone.
        _host.RunSeconds(GameMusic.CrossFadeSeconds + 0.2f);
        GameSound.Play(SoundEffect.RewardFanfare);
        // Only the music is listened to from here on: the effects' bus is silent.
        SoundSystem.Mixer.SetBusVolume(AudioBus.Effects, 0f);
        int start = _ear.Heard.Count;
        float fanfare = SoundBank.Effect(SoundEffect.RewardFanfare).Seconds;
        _host.RunSeconds(fanfare + 2f);
        int rate = AudioFormat.SampleRate;
        // The same stretch of the loop (its length later) with and without the duck.
        float loop = SoundBank.Music(MusicLoop.Play).Seconds;
        // The window begins 0.3 s in and ends at 90% of the fanfare, leaving out the moments when
        // the music is sinking or rising.
        int ducked = start + (int)(0.3f * rate), duckedEnd = start + (int)(fanfare * 0.9f * rate);
        _host.RunSeconds(loop);
        // One loop later the same notes play again, so the ratio of loudness is the gain alone.
        // The loop lasts at least 6 s and an effect at most 1.8 s, as other tests here check, so
        // the second stretch lies well after the fanfare.
        int shift = (int)(loop * rate);
        float ratio = Rms(ducked, duckedEnd) / Rms(ducked + shift, duckedEnd + shift);
        Assert.InRange(ratio, GameMusic.DuckLevel * 0.9f, GameMusic.DuckLevel * 1.1f);
    }
}
