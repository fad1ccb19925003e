namespace Sprout.Desktop.Audio;

/// <summary>
/// The samples between the game, which makes a frame's worth at a time, and the sound device, which takes a buffer
/// at a time: a reader short of samples gets silence for the rest, and a writer that ran ahead (a fixed step
/// faster than real time) drops the oldest, so the sound never lags further than <see cref="MostQueued"/> behind.
/// </summary>
internal sealed class SampleRing
{
    private readonly short[] _samples;
    private int _head, _count;

    public SampleRing(int capacity, int mostQueued, int keptAfterDrop)
    {
        _samples = new short[capacity];
        MostQueued = Math.Min(mostQueued, capacity);
        KeptAfterDrop = Math.Min(keptAfterDrop, MostQueued);
    }

    public int MostQueued { get; }
    public int KeptAfterDrop { get; }
    public int Count => _count;

    public void Write(ReadOnlySpan<short> samples)
    {
        foreach (short sample in samples)
        {
            _samples[(_head + _count) % _samples.Length] = sample;
            if (_count < _samples.Length) _count++;
            else _head = (_head + 1) % _samples.Length;
        }
        if (_count > MostQueued) Skip(_count - KeptAfterDrop);
    }

    /// <summary>Fills <paramref name="into"/> with the oldest samples, silence where there are none; returns how many were real.</summary>
    public int Read(Span<short> into)
    {
        int take = Math.Min(_count, into.Length);
        for (int i = 0; i < take; i++) into[i] = _samples[(_head + i) % _samples.Length];
        into[take..].Clear();
        Skip(take);
        return take;
    }

    private void Skip(int count)
    {
        _head = (_head + count) % _samples.Length;
        _count -= count;
    }
}
