using Sprout.Engine.Audio;
using Sprout.Game.Sound;
using static Sprout.Game.Content.Pitch;

namespace Sprout.Game.Content;

/// <summary>
/// The two music loops, four bars each on a grid of eighth notes: a melody, a bass, a soft chord pad and light
/// drums, all from the synthesiser. Notes that ring past the last bar go on at the first, so each loop is seamless.
/// In a part, each step is a note (C5, F#4), "." for a rest or "-" to hold the note before.
/// </summary>
internal static class MusicScores
{
    private sealed record Score(float Bpm, string Melody, string Bass, int[][] Chords, bool Busy);

    /// <summary>Calm, for the start screen and the menus: C, A minor, F, G at 96 beats a minute.</summary>
    private static readonly Score Menu = new(96f,
        "E5 . G5 . C6 - B5 G5   A5 - - . E5 . G5 A5   F5 . A5 . C6 - A5 F5   G5 - - . B4 . D5 .",
        "C3 - - - G2 - - -      A2 - - - E2 - - -      F2 - - - C3 - - -      G2 - - - D3 - - -",
        [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]], Busy: false);

    /// <summary>Livelier, under play: C, G, A minor, F at 120 beats a minute.</summary>
    private static readonly Score Play = new(120f,
        "C5 E5 G5 E5 C6 . G5 E5   D5 G5 B5 G5 D6 . B5 G5   E5 A5 C6 A5 E6 - C6 A5   F5 A5 C6 A5 G5 - E5 D5",
        "C3 C4 C3 C4 C3 C4 C3 C4  G2 G3 G2 G3 G2 G3 G2 G3  A2 A3 A2 A3 A2 A3 A2 A3  F2 F3 F2 F3 F2 F3 F2 F3",
        [[60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65]], Busy: true);

    public static SoundClip Render(MusicLoop loop)
    {
        var score = loop == MusicLoop.Play ? Play : Menu;
        float step = 60f / score.Bpm / 2f;
        var melody = Steps(score.Melody);
        var bass = Steps(score.Bass);
        int steps = Math.Max(melody.Count, bass.Count);
        var tones = new List<Tone>();
        foreach (var (at, note, length) in Notes(melody))
            tones.Add(Lead(score, Hz(note), at * step, length * step));
        foreach (var (at, note, length) in Notes(bass))
            tones.Add(new Tone { Wave = Waveform.Triangle, Frequency = Hz(note), Start = at * step, Attack = 0.008f, Hold = length * step * 0.6f, Decay = 0.25f, Volume = 0.3f });
        for (int bar = 0; bar < score.Chords.Length; bar++)
            foreach (int note in score.Chords[bar])
                tones.Add(new Tone { Wave = Waveform.Triangle, Frequency = Hz(note - 12), Start = bar * 8 * step, Attack = 0.25f, Hold = 8 * step - 0.5f, Decay = 0.6f, Volume = 0.05f, LowPass = 1200f });
        for (int s = 0; s < steps; s++)
        {
            float at = s * step;
            if (s % 4 == 0) tones.Add(Kick(at, score.Busy ? 0.45f : 0.3f));
            if (score.Busy && s % 4 == 2) tones.Add(Snare(at));
            if (score.Busy || s % 2 == 1) tones.Add(Hat(at, score.Busy && s % 2 == 0 ? 0.035f : 0.05f));
        }
        return Synthesizer.RenderLoop(loop + "Music", tones, steps * step, gain: 0.8f);
    }

    private static Tone Lead(Score score, float frequency, float start, float length) => score.Busy
        ? new Tone { Wave = Waveform.Square, Duty = 0.25f, Frequency = frequency, Start = start, Attack = 0.006f, Hold = length * 0.5f, Decay = 0.18f, Volume = 0.1f, LowPass = 2800f }
        : new Tone { Wave = Waveform.Triangle, Frequency = frequency, Start = start, Attack = 0.02f, Hold = length * 0.6f, Decay = 0.35f, Volume = 0.2f, VibratoDepth = 0.12f, VibratoRate = 5f };

    private static Tone Kick(float start, float volume) =>
        new() { Wave = Waveform.Sine, Frequency = 140f, EndFrequency = 45f, Start = start, Attack = 0.002f, Decay = 0.18f, Volume = volume };

    private static Tone Snare(float start) =>
        new() { Wave = Waveform.Noise, Frequency = 0f, Start = start, Attack = 0.001f, Decay = 0.12f, Volume = 0.12f, LowPass = 6000f, HighPass = 900f };

    private static Tone Hat(float start, float volume) =>
        new() { Wave = Waveform.Noise, Frequency = 0f, Start = start, Attack = 0.001f, Decay = 0.035f, Volume = volume, HighPass = 7000f };

    /// <summary>The steps of a part: a note number, -1 for a rest, -2 to hold.</summary>
    private static List<int> Steps(string part)
    {
        var steps = new List<int>();
        foreach (var token in part.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            steps.Add(token == "." ? -1 : token == "-" ? -2 : Note(token));
        return steps;
    }

    /// <summary>Each note of a part with its step and its length in steps (holds included).</summary>
    private static IEnumerable<(int At, int Note, int Length)> Notes(List<int> steps)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i] < 0) continue;
            int length = 1;
            while (i + length < steps.Count && steps[i + length] == -2) length++;
            yield return (i, steps[i], length);
        }
    }

    private static int Note(string name)
    {
        int letter = "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal);
        if (letter < 0) throw new FormatException($"'{name}' is no note");
        int sharp = name[1] == '#' ? 1 : 0;
        int octave = int.Parse(name.AsSpan(1 + sharp), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + letter + sharp;
    }
}
