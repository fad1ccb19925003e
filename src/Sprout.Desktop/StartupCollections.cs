using System.Runtime;

namespace Sprout.Desktop;

/// <summary>
/// Keeps the garbage collector from running while the game starts: the scene built then all survives, and the
/// collection that first moves it (several milliseconds for the whole scene) would fall into whichever early frame
/// ran out of room, the second one as often as not. Held from the executable's first line, it is let go on the first
/// calm frame (one that has time to spare) or after <see cref="MostFrames"/> frames, whichever comes first; the
/// collection it held back then runs there.
/// </summary>
public static class StartupCollections
{
    /// <summary>Bytes the start may allocate before the collector runs all the same.</summary>
    public const long Room = 96L << 20;

    /// <summary>Frames after which the collector is let go even if no calm frame came.</summary>
    public const int MostFrames = 120;

    private static int _held;

    /// <summary>Whether the collector is held now.</summary>
    public static bool IsHeld => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>Holds the collector back; false (nothing changed) where it cannot be.</summary>
    public static bool Hold()
    {
        try
        {
            if (!GC.TryStartNoGCRegion(Room)) return false;
            Volatile.Write(ref _held, 1);
            return true;
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or InvalidOperationException) { return false; }
    }

    /// <summary>
    /// Lets the collector go again (if held), and lets it collect now, in a frame that has time for it; true when it
    /// was held (and has collected), false when there was nothing to let go.
    /// </summary>
    public static bool Release()
    {
        if (Interlocked.Exchange(ref _held, 0) == 0) return false;
        try
        {
            // The start may have outgrown the room already, and the runtime let the collector go itself.
            if (IsHeld) GC.EndNoGCRegion();
        }
        catch (InvalidOperationException) { }
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        return true;
    }
}
