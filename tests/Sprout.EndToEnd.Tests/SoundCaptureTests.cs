using System.Globalization;
using System.Text.Json;
using Sprout.Engine.Audio;
using Sprout.Engine.Storage;
using Sprout.Game.Core;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The sound of whole headless runs, captured with --audio-out: what the game says it played (the cue list beside
/// the capture) is heard in the capture where it says, the pops fall on the scripted player's taps as recorded,
/// and the switches silence it all.
/// </summary>
public sealed class SoundCaptureTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private sealed record Cue(double Seconds, string Name);

    private sealed record Capture(float[] Samples, List<Cue> Cues, List<double> TapTimes, string Output);

    /// <summary>Runs the game headless from a fresh save holding <paramref name="saved"/> and captures its sound.</summary>
    private Capture Run(string plan, int frames, params (string Key, int Value)[] saved) => Run(plan, frames, [], saved);

    private Capture Run(string plan, int frames, string[] more, params (string Key, int Value)[] saved)
    {
        var data = Path.Combine(_dir.Path, "save");
        Directory.CreateDirectory(data);
        using (var store = SqliteKeyValueStore.Open(data))
            foreach (var (key, value) in saved) store.SetInt(key, value);
        var wav = Path.Combine(_dir.Path, "a.wav");
        var recording = Path.Combine(_dir.Path, "r.jsonl");
        string[] args = ["--headless", "--data-dir", data, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", "3",
            "--autoplay", plan, "--time-url", GameRun.RefusedTimeUrl, "--audio-out", wav, "--record", recording, .. more];
        var (code, output, errors) = GameProcess.Run(args);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var cues = File.ReadAllLines(Path.ChangeExtension(wav, ".cues")).Select(line => line.Split('\t'))
            .Select(p => new Cue(double.Parse(p[0], CultureInfo.InvariantCulture), p[1])).ToList();
        return new Capture(WavFile.ReadMono(wav), cues, PressTimes(recording), output);
    }

    /// <summary>Where in the stream each recorded press falls: the start of the frame that took it.</summary>
    private static List<double> PressTimes(string recording)
    {
        var presses = new List<double>();
        double time = 0;
        int nextFrame = 1;
        foreach (var line in File.ReadLines(recording))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (!root.TryGetProperty("dt", out var dt) || !root.TryGetProperty("f", out var f)) continue;
            int frame = f.GetInt32();
            int count = root.TryGetProperty("n", out var n) ? n.GetInt32() : 1;
            Assert.Equal(nextFrame, frame);
            if (root.TryGetProperty("input", out var input)
                && input.EnumerateArray().Any(sample => sample[0].GetString() == "down")) presses.Add(time);
            time += count * dt.GetDouble();
            nextFrame = frame + count;
        }
        return presses;
    }

    private static void AssertEveryCueIsHeard(Capture capture, IEnumerable<Cue> cues)
    {
        var onsets = WaveOnsets.Find(capture.Samples);
        var unheard = cues.Where(c => !onsets.Any(o => o >= c.Seconds - 0.007 && o <= c.Seconds + 0.012)).ToList();
        Assert.True(unheard.Count == 0, $"{unheard.Count} sounds not heard where the cue list puts them: "
            + string.Join(", ", unheard.Take(8).Select(c => $"{c.Name} at {c.Seconds:F3}")));
    }

    [Fact]
    public void Playing_the_first_level_to_its_reward_is_heard_tap_by_tap_with_its_stage_changes_and_the_fanfare()
    {
        // The music is off, so every effect starts from a quiet floor.
        var capture = Run("reward", 800, (PersistentKeys.IsMusic, 0));
        var taps = capture.Cues.Where(c => c.Name == "Tap").ToList();
        var stages = capture.Cues.Where(c => c.Name == "StageChange").ToList();
        var fanfare = Assert.Single(capture.Cues, c => c.Name == "RewardFanfare");
        Assert.True(taps.Count >= 10, $"{taps.Count} taps");
        Assert.True(stages.Count >= 2, $"{stages.Count} stage changes");
        Assert.DoesNotContain(capture.Cues, c => c.Name.EndsWith("Music", StringComparison.Ordinal));

        // Each pop is a press of the scripted player, in the frame that took it, and each press that grew the embryo pops.
        Assert.All(taps, t => Assert.Contains(capture.TapTimes, p => Math.Abs(p - t.Seconds) < 1e-3));
        Assert.All(stages, s => Assert.Contains(taps, t => Math.Abs(t.Seconds - s.Seconds) < 1e-3));
        Assert.True(fanfare.Seconds > taps[^1].Seconds + 1, "the fanfare comes with the reward panel, after the growth");

        AssertEveryCueIsHeard(capture, capture.Cues.Where(c => c.Name is "Tap" or "StageChange" or "RewardFanfare" or "ButtonClick" or "Birth"));
        // The stage change is more than the tap's pop: its bells ring on where a plain tap has died away.
        double tapTail = taps.Where(t => !stages.Any(s => Math.Abs(s.Seconds - t.Seconds) < 1e-3))
            .Average(t => WaveOnsets.Rms(capture.Samples, t.Seconds + 0.08, t.Seconds + 0.11));
        Assert.All(stages, s => Assert.True(WaveOnsets.Rms(capture.Samples, s.Seconds + 0.08, s.Seconds + 0.11) > 1.5 * tapTail,
            $"stage change at {s.Seconds:F3} sounds like a plain tap"));
        Assert.True(WaveOnsets.Rms(capture.Samples, fanfare.Seconds, fanfare.Seconds + 1.2) > 0.05, "the fanfare is loud and long");
        Assert.True(WaveOnsets.Rms(capture.Samples, fanfare.Seconds - 0.6, fanfare.Seconds - 0.1) < 0.01, "quiet before the fanfare");
    }

    [Fact]
    public void A_spin_ticks_once_a_sector_slowing_down_and_rings_out_its_prize()
    {
        var capture = Run("spin", 700, (PersistentKeys.IsMusic, 0));
        var ticks = capture.Cues.Where(c => c.Name == "WheelTick").ToList();
        var prize = Assert.Single(capture.Cues, c => c.Name == "WheelPrize");
        // Several whole turns of six sectors, easing out: the last gaps are the longest.
        Assert.True(ticks.Count >= 18, $"{ticks.Count} ticks");
        Assert.True(ticks[^1].Seconds - ticks[^2].Seconds > 2 * (ticks[1].Seconds - ticks[0].Seconds));
        Assert.True(prize.Seconds >= ticks[^1].Seconds);
        // At full speed the wheel ticks every frame and the ticks run together into a rattle; each tick that comes
        // clear of the sound before it is heard on its own.
        var clear = ticks.Where(t => !capture.Cues.Any(c => c.Seconds > t.Seconds - 0.03 && c.Seconds < t.Seconds - 1e-4)).ToList();
        Assert.True(clear.Count >= 12, $"{clear.Count} ticks clear of the one before");
        AssertEveryCueIsHeard(capture, clear.Append(prize));
    }

    [Fact]
    public void A_watched_advertisement_rings_out_its_reward_when_it_pays()
    {
        var capture = Run("x3", 1100, ["--ads", "test"], (PersistentKeys.IsMusic, 0));
        var fanfare = Assert.Single(capture.Cues, c => c.Name == "RewardFanfare");
        var sparkle = Assert.Single(capture.Cues, c => c.Name == "RewardX3");
        // The press on CLAIM x3 clicks; the sparkle waits for the end of the three-second advertisement.
        var press = capture.Cues.Last(c => c.Name == "ButtonClick");
        Assert.True(press.Seconds > fanfare.Seconds && sparkle.Seconds >= press.Seconds + 3, $"pressed at {press.Seconds}, paid at {sparkle.Seconds}");
        AssertEveryCueIsHeard(capture, [press, sparkle]);
    }

    [Fact]
    public void With_the_music_on_it_plays_under_the_start_screen()
    {
        var capture = Run("start", 120);
        Assert.Equal("MenuMusic", capture.Cues[0].Name);
        Assert.True(WaveOnsets.Rms(capture.Samples, 0.5, 2.0) > 0.01, "music under the start screen");
    }

    [Fact]
    public void With_sound_and_music_switched_off_the_whole_run_is_silent()
    {
        var capture = Run("reward", 800, (PersistentKeys.IsSound, 0), (PersistentKeys.IsMusic, 0));
        Assert.Equal(800 * 735, capture.Samples.Length);
        Assert.All(capture.Samples, s => Assert.Equal(0f, s));
        Assert.Empty(capture.Cues);
        Assert.True(capture.TapTimes.Count > 10, "the level was played all the same");
    }
}
