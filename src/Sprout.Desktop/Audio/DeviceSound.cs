using Raylib_cs;
using Sprout.Engine.Audio;
using Sprout.Engine.Logging;
using Sprout.Engine.Platform;

namespace Sprout.Desktop.Audio;

/// <summary>
/// Plays the engine's mixed stream through the sound device: the frames' blocks go into a ring, and the device's
/// stream buffers are refilled from it (silence where the game made none, as while it is paused). Haptic pulses
/// become a short tick on the feedback bus of the same mix. Runs on the host's thread.
/// </summary>
internal sealed class DeviceSound : IAudioSink, IDisposable
{
    /// <summary>Samples of one device buffer (two are queued: about 93 ms of sound ahead).</summary>
    private const int DeviceBuffer = 2048;
    /// <summary>The most the ring holds before the oldest samples are dropped (the game ran ahead of the device).</summary>
    private const int MostQueued = DeviceBuffer * 3;

    private readonly SampleRing _ring = new(DeviceBuffer * 4, MostQueued, DeviceBuffer * 2);
    private readonly short[] _chunk = new short[DeviceBuffer];
    private readonly SoundClip _lightTick, _mediumTick;
    private AudioStream _stream;
    private IDisposable? _sink, _haptics;

    private DeviceSound(AudioStream stream)
    {
        _stream = stream;
        _lightTick = Synthesizer.Render("tick-light", [new Tone { Frequency = 1400f, Attack = 0.001f, Decay = 0.025f, Volume = 0.35f }]);
        _mediumTick = Synthesizer.Render("tick-medium", [new Tone { Frequency = 900f, Attack = 0.001f, Decay = 0.035f, Volume = 0.7f }]);
        _sink = SoundSystem.AddSink(this);
        _haptics = Haptics.Install(Tick);
    }

    /// <summary>Opens the sound device and starts streaming; null (after one log line) when there is none.</summary>
    public static DeviceSound? TryOpen()
    {
        if (!SoundDeviceProbe.HasDevice())
        {
            Log.Info("Sound: no sound device; the game plays on silently");
            return null;
        }
        // The libraries' own lines about the device are not the player's business: one line of ours says the outcome.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("Sound: the sound device did not open; the game plays on silently");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(DeviceBuffer);
            var stream = Raylib.LoadAudioStream(AudioFormat.SampleRate, 16, 1);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                Log.Info("Sound: the sound device takes no stream; the game plays on silently");
                return null;
            }
            Raylib.PlayAudioStream(stream);
            return new DeviceSound(stream);
        }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    public void Write(ReadOnlySpan<short> samples) => _ring.Write(samples);

    /// <summary>Refills the device's buffers that have played (call once a frame).</summary>
    public unsafe void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _ring.Read(_chunk);
            fixed (short* data = _chunk) Raylib.UpdateAudioStream(_stream, data, DeviceBuffer);
        }
    }

    private void Tick(HapticPulse pulse) =>
        SoundSystem.Mixer.Play(pulse == HapticPulse.Light ? _lightTick : _mediumTick, bus: AudioBus.Feedback);

    public void Dispose()
    {
        _haptics?.Dispose();
        _haptics = null;
        _sink?.Dispose();
        _sink = null;
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
        Raylib.CloseAudioDevice();
    }
}
