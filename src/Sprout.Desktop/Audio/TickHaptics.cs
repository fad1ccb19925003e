/*
 * Generates two short tones at start and plays one for each haptic pulse. TryInstall opens the
 * device, builds the sounds and registers Play; Dispose undoes this in reverse.
 */
using Raylib_cs;
using Sprout.Engine.Logging;
using Sprout.Engine.Platform;

namespace Sprout.Desktop.Audio;

/// <summary>Makes haptic pulses audible on the desktop as a short generated tick (when a sound device opens).</summary>
internal sealed class TickHaptics : IDisposable
{
    private const int SampleRate = 44100;
    private readonly Sound _light, _medium;
    private IDisposable? _player;

    private TickHaptics(Sound light, Sound medium) { _light = light; _medium = medium; }

    /// <summary>Opens the sound device and installs itself as the haptics player; null when there is no device.</summary>
    public static TickHaptics? TryInstall()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("Haptics: no sound device, pulses stay silent");
            return null;
        }
        var ticks = new TickHaptics(MakeTick(0.025f, 1400f, 0.35f), MakeTick(0.035f, 900f, 0.7f));
        ticks._player = Haptics.Install(ticks.Play);
        return ticks;
    }

    /// <summary>
    /// A pulse of a kind other than Light gets the medium tick.
    /// </summary>
    private void Play(HapticPulse pulse) => Raylib.PlaySound(pulse == HapticPulse.Light ? _light : _medium);

    private static unsafe Sound MakeTick(float seconds, float frequency, float volume)
    {
        // The fraction is dropped: 0.025 s gives 1102 samples.
        int count = (int)(SampleRate * seconds);
        // Raylib's own allocator is used because UnloadWave frees this buffer.
        var data = (short*)Raylib.MemAlloc((uint)(count * sizeof(short)));
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            // Fades in over 40 samples to avoid a click, then decays to about 5% after 25 ms. The
            // envelope stays within 1, so a volume up to 1 fits a short.
            float envelope = MathF.Exp(-t * 120f) * MathF.Min(1f, i / 40f);
            data[i] = (short)(MathF.Sin(2f * MathF.PI * frequency * t) * envelope * volume * short.MaxValue);
        }
        var wave = new Wave { SampleCount = (uint)count, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = data };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        // Unregisters first so that no pulse can play an unloaded sound; the device closes last.
        _player?.Dispose();
        _player = null;
        Raylib.UnloadSound(_light);
        Raylib.UnloadSound(_medium);
        Raylib.CloseAudioDevice();
    }
}
