using Sprout.Engine;
using Sprout.Engine.Audio;

namespace Sprout.Game.Sound;

/// <summary>
/// Plays the game's effects through the engine's mixer when the Sound switch is on. Each play varies a little in
/// pitch and volume so a repeated sound does not tire; coins picked up in a quick run climb in pitch; the hair's
/// growing sound is held to a few a second. The variation has its own generator, so the game's random numbers
/// (and a replay's outcome) do not depend on what was heard.
/// </summary>
public static class GameSound
{
    /// <summary>Seconds after a coin within which the next one climbs a step higher.</summary>
    public const float CoinRunGap = 0.45f;
    /// <summary>Semitones a coin run climbs at most.</summary>
    public const int CoinRunTop = 12;
    /// <summary>Least seconds between two growing sounds of the hair.</summary>
    public const float HairGrowGap = 0.16f;

    private static readonly double[] LastPlayed = new double[Enum.GetValues<SoundEffect>().Length];
    private static uint _variation = 0x9E3779B9u;
    private static int _coinStep;
    private static bool _soundOn = true;

    static GameSound()
    {
        World.Resetting += Reset;
        Reset();
    }

    /// <summary>The Sound switch: off silences every effect at once (what is playing too).</summary>
    public static bool SoundOn
    {
        get => _soundOn;
        set
        {
            _soundOn = value;
            SoundSystem.Mixer.SetBusVolume(AudioBus.Effects, value ? 1f : 0f);
        }
    }

    /// <summary>Plays <paramref name="effect"/> unless the Sound switch is off or it came too soon after the last one.</summary>
    public static void Play(SoundEffect effect, float volume = 1f)
    {
        if (!_soundOn) return;
        double now = GameTime.TimeAsDouble;
        double since = now - LastPlayed[(int)effect];
        if (effect == SoundEffect.HairGrow && since < HairGrowGap) return;
        LastPlayed[(int)effect] = now;

        float semitones = Spread(0.35f);
        float gain = volume * (0.88f + 0.12f * Next());
        if (effect == SoundEffect.CoinPickup)
        {
            _coinStep = since <= CoinRunGap ? Math.Min(CoinRunTop, _coinStep + 1) : 0;
            semitones = _coinStep;
        }
        // Effects that carry a tune keep it in tune: only their volume varies.
        if (effect is SoundEffect.RewardFanfare or SoundEffect.Birth or SoundEffect.Lose) semitones = 0f;
        SoundSystem.Mixer.Play(SoundBank.Effect(effect), gain, MathF.Pow(2f, semitones / 12f));
        if (effect == SoundEffect.RewardFanfare) GameMusic.DuckUnder(SoundBank.Effect(effect).Seconds);
    }

    /// <summary>Every button of the game clicks when it takes a press.</summary>
    internal static void Listen()
    {
        Sprout.Engine.UI.Button.AnyClicked -= OnButtonClicked;
        Sprout.Engine.UI.Button.AnyClicked += OnButtonClicked;
    }

    private static void OnButtonClicked(Sprout.Engine.UI.Button button) => Play(SoundEffect.ButtonClick);

    /// <summary>A value in -<paramref name="range"/>..<paramref name="range"/>.</summary>
    private static float Spread(float range) => (Next() * 2f - 1f) * range;

    private static float Next()
    {
        _variation ^= _variation << 13;
        _variation ^= _variation >> 17;
        _variation ^= _variation << 5;
        return _variation / (float)uint.MaxValue;
    }

    private static void Reset()
    {
        Array.Fill(LastPlayed, double.NegativeInfinity);
        _coinStep = 0;
        _variation = 0x9E3779B9u;
        SoundOn = true;
    }
}
