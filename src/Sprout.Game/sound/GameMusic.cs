using Sprout.Engine;
using Sprout.Engine.Audio;

namespace Sprout.Game.Sound;

/// <summary>
/// The music under the game: the loop the screen asks for, faded over from the one before, ducked under the
/// fanfare, and silent while the Music switch is off (switched on again, the asked-for loop fades back in).
/// </summary>
public static class GameMusic
{
    /// <summary>Seconds one loop takes to fade over into the next.</summary>
    public const float CrossFadeSeconds = 1.2f;
    /// <summary>Seconds the music takes to go or come back at the switch: at once, without a click.</summary>
    public const float SwitchFadeSeconds = 0.2f;
    /// <summary>Level of the music under the reward fanfare.</summary>
    public const float DuckLevel = 0.3f;
    /// <summary>Volume of the music against the effects.</summary>
    public const float Volume = 0.4f;

    private static MusicLoop _wanted;
    private static MusicLoop _playing;
    private static int _voice;
    private static bool _musicOn = true;

    static GameMusic()
    {
        World.Resetting += Reset;
    }

    /// <summary>The loop the game asks for now (it plays while the Music switch is on).</summary>
    public static MusicLoop Wanted => _wanted;

    /// <summary>The Music switch: off fades the music out, on fades the wanted loop back in.</summary>
    public static bool MusicOn
    {
        get => _musicOn;
        set
        {
            _musicOn = value;
            Follow(SwitchFadeSeconds);
        }
    }

    /// <summary>Asks for <paramref name="loop"/>: it fades in over the one playing (the same loop plays on).</summary>
    public static void Play(MusicLoop loop)
    {
        _wanted = loop;
        Follow(CrossFadeSeconds);
    }

    /// <summary>Lowers the music for <paramref name="seconds"/> (a fanfare), then lets it rise back.</summary>
    public static void DuckUnder(float seconds) => SoundSystem.Mixer.DuckMusic(DuckLevel, seconds);

    private static void Follow(float fade)
    {
        var target = _musicOn ? _wanted : MusicLoop.None;
        if (target == _playing && (target == MusicLoop.None || SoundSystem.Mixer.IsPlaying(_voice))) return;
        if (_voice != 0) SoundSystem.Mixer.Stop(_voice, fade);
        _voice = target == MusicLoop.None ? 0
            : SoundSystem.Mixer.Play(SoundBank.Music(target), Volume, bus: AudioBus.Music, loop: true, fadeIn: fade);
        _playing = target;
    }

    private static void Reset()
    {
        _wanted = _playing = MusicLoop.None;
        _voice = 0;
        _musicOn = true;
    }
}
