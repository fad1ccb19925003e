namespace Sprout.Engine.Audio;

/// <summary>
/// The world's sound: one <see cref="Mixer"/> whose stream advances with the game clock. At the end of every frame
/// the frame's scaled seconds of sound are mixed and handed to the sinks (a sound device, a WAV capture), so
/// sounds pause with the game and a headless run at a fixed step hears exactly what a window would. Everything runs
/// on the main thread; the blocks are mixed into buffers made once, and only while a sink listens.
/// </summary>
public static class SoundSystem
{
    /// <summary>Samples mixed at most in one go; a longer frame is mixed in several blocks.</summary>
    public const int BlockSamples = 4096;

    private static readonly float[] Mixed = new float[BlockSamples];
    private static readonly short[] Pcm = new short[BlockSamples];
    private static readonly List<IAudioSink> Sinks = new();
    private static double _pendingSamples;

    static SoundSystem() => World.Resetting += Reset;

    public static Mixer Mixer { get; } = new();

    /// <summary>Samples of the stream made since start (or the last fresh world): the stream's clock.</summary>
    public static long SamplesMixed { get; private set; }

    /// <summary>The stream's clock in seconds: where a sound started now lands in a capture.</summary>
    public static double StreamSeconds => SamplesMixed / (double)AudioFormat.SampleRate;

    /// <summary>Hands the stream to <paramref name="sink"/> from the next frame on, until the returned handle is disposed.</summary>
    public static IDisposable AddSink(IAudioSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        Sinks.Add(sink);
        return new SinkHandle(sink);
    }

    /// <summary>Mixes the frame's share of the stream (its scaled seconds) and hands it to the sinks.</summary>
    internal static void EndFrame(float scaledSeconds)
    {
        if (!(scaledSeconds > 0f)) return;
        _pendingSamples += scaledSeconds * (double)AudioFormat.SampleRate;
        int due = (int)_pendingSamples;
        _pendingSamples -= due;
        if (Sinks.Count == 0)
        {
            // Nobody listens (a test, the economy simulator): the sounds go on in time all the same.
            Mixer.Skip(due);
            SamplesMixed += due;
            return;
        }
        while (due > 0)
        {
            int count = Math.Min(due, BlockSamples);
            var mixed = Mixed.AsSpan(0, count);
            Mixer.Mix(mixed);
            var pcm = Pcm.AsSpan(0, count);
            Mixer.ToPcm(mixed, pcm);
            for (int i = 0; i < Sinks.Count; i++) Sinks[i].Write(pcm);
            SamplesMixed += count;
            due -= count;
        }
    }

    private static void Reset()
    {
        Mixer.StopAll();
        _pendingSamples = 0;
        SamplesMixed = 0;
    }

    private sealed class SinkHandle(IAudioSink sink) : IDisposable
    {
        public void Dispose() => Sinks.Remove(sink);
    }
}
