using Sprout.Engine.Logging;

namespace Sprout.Engine.Platform;

/// <summary>
/// Haptic feedback. Every pulse is recorded; an installed player (<see cref="Install"/>) makes it felt or heard
/// (the desktop host plays a short tick).
/// </summary>
public static class Haptics
{
    static Haptics() => World.Resetting += ClearHistory;

    private static readonly List<HapticPulse> Pulses = new();
    private static readonly object Gate = new();

    private static readonly Hosting.HostService<Action<HapticPulse>> Player = new();

    /// <summary>Plays pulses on the device until the returned handle is disposed; without a player nothing is felt.</summary>
    public static IDisposable Install(Action<HapticPulse> player) => Player.Install(player);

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
            Player.Current?.Invoke(pulse);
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
