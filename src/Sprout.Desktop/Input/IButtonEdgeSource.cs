namespace Sprout.Desktop.Input;

/// <summary>
/// Presses and releases of the primary button in the order the system saw them, straight from the device: unlike
/// polled state it still has both edges of a click that came and went inside one event poll.
/// </summary>
public interface IButtonEdgeSource
{
    /// <summary>False when nothing is listening; the sampler then relies on the polled pointer state.</summary>
    bool IsListening { get; }

    /// <summary>
    /// Moves the oldest edges seen so far into <paramref name="edges"/> (true for a press, false for a release) and
    /// returns how many were written; whatever did not fit stays for the next call.
    /// </summary>
    int Drain(Span<bool> edges);
}
