using Sprout.Engine.Logging;

namespace Sprout.Engine.Platform;

/// <summary>
/// Haptic feedback. Every pulse is recorded; an installed <see cref="Player"/> makes it felt or heard
/// (the desktop host plays a short tick).
/// </summary>
public static class Haptics
{
    private static readonly List<HapticPulse> Pulses = new();
    private static readonly object Gate = new();

    /// <summary>Plays a pulse on the device; null plays nothing.</summary>
    public static Action<HapticPulse>? Player { get; set; }

    /// <summary>Every pulse requested since start or the last <see cref="ClearHistory"/>, oldest first.</summary>
    public static IReadOnlyList<HapticPulse> History
    {
        get
        {
            lock (Gate) return Pulses.ToArray();
        }
    }

    public static void Pulse(HapticPulse pulse)
    {
        lock (Gate) Pulses.Add(pulse);
        try
        {
            Player?.Invoke(pulse);
        }
        catch (Exception ex)
        {
            // Feedback is a nicety: a failing device must not break the tap that asked for it.
            Log.Warning($"Haptics: playing a {pulse} pulse failed: {ex.Message}");
        }
    }

    public static void ClearHistory()
    {
        lock (Gate) Pulses.Clear();
    }
}
