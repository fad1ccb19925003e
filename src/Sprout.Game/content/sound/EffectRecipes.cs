using Sprout.Engine.Audio;
using Sprout.Game.Sound;
using static Sprout.Game.Content.Pitch;

namespace Sprout.Game.Content;

/// <summary>
/// The game's sound effects as synthesiser notes: short, soft-edged and pitched in C major so they sit on the
/// music. Each is rendered once into a clip.
/// </summary>
internal static class EffectRecipes
{
    public static SoundClip Render(SoundEffect effect) => Synthesizer.Render(effect.ToString(), Tones(effect));

    public static IReadOnlyList<Tone> Tones(SoundEffect effect) => effect switch
    {
        // A round pop: a sine that jumps up an octave in a blink, with a soft click on its front.
        SoundEffect.Tap =>
        [
            new Tone { Frequency = 420f, EndFrequency = 840f, Attack = 0.002f, Decay = 0.07f, Volume = 0.5f },
            new Tone { Wave = Waveform.Noise, Frequency = 0f, Attack = 0.001f, Decay = 0.012f, Volume = 0.12f, LowPass = 3500f },
        ],
        // Two rising bell notes, a fifth apart.
        SoundEffect.StageChange =>
        [
            Bell(Hz(76), 0f, 0.28f, 0.32f),
            Bell(Hz(83), 0.08f, 0.36f, 0.34f),
            new Tone { Wave = Waveform.Sine, Frequency = Hz(64), EndFrequency = Hz(71), Attack = 0.01f, Decay = 0.25f, Volume = 0.18f },
        ],
        // A rising major arpeggio that lands on a long, slightly wavering high C over a soft swell of air.
        SoundEffect.Birth =>
        [
            Bell(Hz(72), 0f, 0.3f, 0.3f), Bell(Hz(76), 0.1f, 0.3f, 0.3f), Bell(Hz(79), 0.2f, 0.3f, 0.3f),
            new Tone { Wave = Waveform.Triangle, Frequency = Hz(84), Start = 0.3f, Attack = 0.01f, Hold = 0.25f, Decay = 0.7f, Volume = 0.32f, VibratoDepth = 0.25f, VibratoRate = 5.5f },
            new Tone { Wave = Waveform.Sine, Frequency = Hz(60), Start = 0.3f, Attack = 0.02f, Hold = 0.2f, Decay = 0.6f, Volume = 0.22f },
            new Tone { Wave = Waveform.Noise, Frequency = 0f, Attack = 0.25f, Decay = 0.5f, Volume = 0.06f, LowPass = 2500f, HighPass = 600f },
        ],
        // A bright two-step clink, as of a coin dropping onto others.
        SoundEffect.CoinPickup =>
        [
            new Tone { Wave = Waveform.Square, Duty = 0.3f, Frequency = Hz(88), Attack = 0.001f, Decay = 0.06f, Volume = 0.14f, LowPass = 7000f },
            new Tone { Wave = Waveform.Square, Duty = 0.3f, Frequency = Hz(93), Start = 0.045f, Attack = 0.001f, Decay = 0.16f, Volume = 0.16f, LowPass = 7000f },
            Bell(Hz(100), 0.045f, 0.12f, 0.08f),
        ],
        // Da-da-da-daaa: three quick brassy notes up to a held G, over a C major chord and a cymbal swell.
        SoundEffect.RewardFanfare =>
        [
            Brass(Hz(67), 0f, 0.02f, 0.12f), Brass(Hz(72), 0.13f, 0.02f, 0.12f), Brass(Hz(76), 0.26f, 0.02f, 0.12f),
            Brass(Hz(79), 0.39f, 0.45f, 0.7f) with { Volume = 0.24f, VibratoDepth = 0.2f, VibratoRate = 6f },
            new Tone { Wave = Waveform.Triangle, Frequency = Hz(60), Start = 0.39f, Attack = 0.02f, Hold = 0.4f, Decay = 0.7f, Volume = 0.2f },
            new Tone { Wave = Waveform.Triangle, Frequency = Hz(64), Start = 0.39f, Attack = 0.02f, Hold = 0.4f, Decay = 0.7f, Volume = 0.16f },
            new Tone { Wave = Waveform.Triangle, Frequency = Hz(48), Start = 0.39f, Attack = 0.02f, Hold = 0.4f, Decay = 0.6f, Volume = 0.12f },
            new Tone { Wave = Waveform.Noise, Frequency = 0f, Start = 0.3f, Attack = 0.1f, Decay = 0.9f, Volume = 0.07f, HighPass = 5000f },
        ],
        // A quick sparkling run of four bells up two octaves.
        SoundEffect.RewardX3 =>
        [
            Bell(Hz(84), 0f, 0.2f, 0.22f), Bell(Hz(88), 0.07f, 0.2f, 0.22f), Bell(Hz(91), 0.14f, 0.2f, 0.22f),
            Bell(Hz(96), 0.21f, 0.5f, 0.26f),
            new Tone { Wave = Waveform.Square, Duty = 0.3f, Frequency = Hz(91), Start = 0.21f, Attack = 0.001f, Decay = 0.2f, Volume = 0.06f, LowPass = 6000f },
        ],
        // A small dry tick with a little body.
        SoundEffect.ButtonClick =>
        [
            new Tone { Wave = Waveform.Square, Frequency = 1300f, EndFrequency = 900f, Attack = 0.001f, Decay = 0.025f, Volume = 0.12f, LowPass = 4000f },
            new Tone { Wave = Waveform.Sine, Frequency = 320f, EndFrequency = 240f, Attack = 0.001f, Decay = 0.04f, Volume = 0.25f },
        ],
        // A soft upward whoosh.
        SoundEffect.PanelOpen =>
        [
            new Tone { Wave = Waveform.Noise, Frequency = 3000f, EndFrequency = 12000f, Attack = 0.08f, Decay = 0.16f, Volume = 0.1f, LowPass = 6000f, HighPass = 500f },
            new Tone { Wave = Waveform.Sine, Frequency = 380f, EndFrequency = 760f, Attack = 0.03f, Decay = 0.18f, Volume = 0.16f },
        ],
        // The same whoosh going down.
        SoundEffect.PanelClose =>
        [
            new Tone { Wave = Waveform.Noise, Frequency = 12000f, EndFrequency = 3000f, Attack = 0.04f, Decay = 0.16f, Volume = 0.09f, LowPass = 5000f, HighPass = 500f },
            new Tone { Wave = Waveform.Sine, Frequency = 700f, EndFrequency = 350f, Attack = 0.02f, Decay = 0.16f, Volume = 0.15f },
        ],
        // A warbling slide up two octaves that ends on a ding.
        SoundEffect.UpgradeBought =>
        [
            new Tone { Wave = Waveform.Square, Duty = 0.25f, Frequency = Hz(60), EndFrequency = Hz(84), Attack = 0.01f, Hold = 0.18f, Decay = 0.12f, Volume = 0.11f, LowPass = 3500f, VibratoDepth = 0.8f, VibratoRate = 18f },
            Bell(Hz(88), 0.28f, 0.45f, 0.28f),
            Bell(Hz(79), 0.28f, 0.35f, 0.14f),
        ],
        // A short wooden tick, one per sector the wheel passes.
        SoundEffect.WheelTick =>
        [
            new Tone { Wave = Waveform.Noise, Frequency = 0f, Attack = 0.0005f, Decay = 0.012f, Volume = 0.22f, LowPass = 2800f, HighPass = 300f },
            new Tone { Wave = Waveform.Sine, Frequency = 1700f, EndFrequency = 1200f, Attack = 0.0005f, Decay = 0.018f, Volume = 0.16f },
        ],
        // Ta-daa: a G chord and then a C chord, held.
        SoundEffect.WheelPrize =>
        [
            .. Chord(0f, 0.08f, 0.12f, Hz(67), Hz(71), Hz(74)),
            .. Chord(0.14f, 0.3f, 0.55f, Hz(72), Hz(76), Hz(79)),
            Bell(Hz(96), 0.14f, 0.4f, 0.12f),
        ],
        // A gentle two-bell chime, low in level: something is waiting, nothing urgent.
        SoundEffect.GiftReady =>
        [
            new Tone { Wave = Waveform.Sine, Frequency = Hz(88), Attack = 0.012f, Decay = 0.7f, Volume = 0.2f },
            new Tone { Wave = Waveform.Sine, Frequency = Hz(95), Start = 0.16f, Attack = 0.012f, Decay = 0.8f, Volume = 0.18f },
            new Tone { Wave = Waveform.Sine, Frequency = Hz(76), Attack = 0.02f, Decay = 0.6f, Volume = 0.08f },
        ],
        // An upward sweep that opens into a high bell.
        SoundEffect.GiftTaken =>
        [
            new Tone { Wave = Waveform.Triangle, Frequency = 700f, EndFrequency = 2100f, Attack = 0.01f, Hold = 0.05f, Decay = 0.12f, Volume = 0.2f },
            Bell(Hz(96), 0.12f, 0.4f, 0.22f),
            Bell(Hz(91), 0.12f, 0.3f, 0.14f),
        ],
        // A bright rising sweep with a shimmer: something speeds up.
        SoundEffect.BonusStart =>
        [
            new Tone { Wave = Waveform.Saw, Frequency = 260f, EndFrequency = 1040f, Attack = 0.02f, Hold = 0.2f, Decay = 0.15f, Volume = 0.12f, LowPass = 2500f, VibratoDepth = 0.3f, VibratoRate = 12f },
            Bell(Hz(84), 0.25f, 0.3f, 0.18f),
        ],
        // The same sweep falling: the bonus runs out.
        SoundEffect.BonusEnd =>
        [
            new Tone { Wave = Waveform.Triangle, Frequency = 900f, EndFrequency = 300f, Attack = 0.02f, Hold = 0.18f, Decay = 0.2f, Volume = 0.22f },
            Bell(Hz(67), 0.25f, 0.3f, 0.12f),
        ],
        // A soft brushing swish.
        SoundEffect.HairGrow =>
        [
            new Tone { Wave = Waveform.Noise, Frequency = 6000f, Attack = 0.03f, Decay = 0.12f, Volume = 0.16f, LowPass = 700f, HighPass = 250f },
            new Tone { Wave = Waveform.Sine, Frequency = 900f, EndFrequency = 1300f, Attack = 0.03f, Decay = 0.1f, Volume = 0.04f },
        ],
        // Two notes up a fifth: yes.
        SoundEffect.AnswerRight =>
        [
            Bell(Hz(72), 0f, 0.22f, 0.26f),
            Bell(Hz(79), 0.1f, 0.45f, 0.3f),
            new Tone { Wave = Waveform.Triangle, Frequency = Hz(84), Start = 0.1f, Attack = 0.01f, Decay = 0.35f, Volume = 0.1f },
        ],
        // Two falling, wobbling low notes: a sad "uh-oh".
        SoundEffect.AnswerWrong =>
        [
            new Tone { Wave = Waveform.Square, Frequency = Hz(58), EndFrequency = Hz(56), Attack = 0.01f, Hold = 0.1f, Decay = 0.12f, Volume = 0.2f, LowPass = 1400f },
            new Tone { Wave = Waveform.Square, Frequency = Hz(55), EndFrequency = Hz(50), Start = 0.2f, Attack = 0.01f, Hold = 0.15f, Decay = 0.3f, Volume = 0.22f, LowPass = 1200f, VibratoDepth = 0.4f, VibratoRate = 6f },
        ],
        // Three notes stepping down a semitone at a time, then a long low one that wavers out.
        SoundEffect.Lose =>
        [
            Brass(Hz(67), 0f, 0.12f, 0.15f) with { LowPass = 1600f }, Brass(Hz(66), 0.3f, 0.12f, 0.15f) with { LowPass = 1600f },
            Brass(Hz(65), 0.6f, 0.12f, 0.15f) with { LowPass = 1600f },
            Brass(Hz(64), 0.9f, 0.25f, 0.55f) with { LowPass = 1400f, VibratoDepth = 0.35f, VibratoRate = 5f },
            new Tone { Wave = Waveform.Triangle, Frequency = Hz(40), Start = 0.9f, Attack = 0.02f, Hold = 0.2f, Decay = 0.55f, Volume = 0.1f },
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, null),
    };

    /// <summary>A plain sine bell: a quick strike and a ringing decay.</summary>
    private static Tone Bell(float frequency, float start, float decay, float volume) =>
        new() { Wave = Waveform.Sine, Frequency = frequency, Start = start, Attack = 0.003f, Decay = decay, Volume = volume };

    /// <summary>A saw softened by a low-pass: a small brass voice.</summary>
    private static Tone Brass(float frequency, float start, float hold, float decay) =>
        new() { Wave = Waveform.Saw, Frequency = frequency, Start = start, Attack = 0.015f, Hold = hold, Decay = decay, Volume = 0.16f, LowPass = 2600f };

    private static Tone[] Chord(float start, float hold, float decay, params float[] frequencies) =>
        frequencies.Select(f => new Tone { Wave = Waveform.Triangle, Frequency = f, Start = start, Attack = 0.01f, Hold = hold, Decay = decay, Volume = 0.16f }).ToArray();
}
