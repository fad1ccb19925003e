namespace Sprout.Engine.Audio;

/// <summary>Takes the mixed stream as it is made, one block a frame (a sound device, a WAV capture).</summary>
public interface IAudioSink
{
    /// <summary>The next block of 16-bit mono samples; the span is only valid during the call.</summary>
    void Write(ReadOnlySpan<short> samples);
}
