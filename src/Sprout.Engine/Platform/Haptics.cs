using Sprout.Engine.Logging;

namespace Sprout.Engine.Platform;

/// <summary>
/// Haptic feedback. The latest pulses are recorded (<see cref="HistoryLength"/> of them); an installed player
/// (<see cref="Install"/>) makes each felt or heard (the desktop host plays a short tick).
/// </summary>
public static class Haptics
{
    static Haptics() => World.Resetting += ClearHistory;

    /// <summary>How many of the latest pulses <see cref="History"/> keeps: a long session's taps never grow it further.</summary>
    public const int HistoryLength = 256;

    private static readonly Queue<HapticPulse> Pulses = new(HistoryLength);
    private static readonly object Gate = new();

    private static readonly Hosting.HostService<Action<HapticPulse>> Player = new();

    /// <summary>Plays pulses on the device until the returned handle is disposed; without a player nothing is felt.</summary>
    public static IDisposable Install(Action<HapticPulse> player) => Player.Install(player);

    /// <summary>The pulses requested since start or the last <see cref="ClearHistory"/> (the latest ones), oldest first.</summary>
    public static IReadOnlyList<HapticPulse> History
    {
        get
        {
            lock (Gate) return Pulses.ToArray();
        }
    }

    public static void Pulse(HapticPulse pulse)
    {
        lock (Gate)
        {
            if (Pulses.Count == HistoryLength) Pulses.Dequeue();
            Pulses.Enqueue(pulse);
        }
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
