using Sprout.Engine.Storage;
using Sprout.Engine.Threading;

namespace Sprout;

/// <summary>
/// The save store's warm-up (<see cref="SqliteKeyValueStore.Warm"/>), started first thing by the executable and waited for
/// before the save opens; without a start the wait returns at once.
/// </summary>
public static class StoreWarmup
{
    private static Task _warm = Task.CompletedTask;

    /// <summary>Starts the warm-up on a thread of its own (the thread pool is still starting up this early).</summary>
    public static void Start() => _warm = BackgroundThread.Run("Store warm-up", SqliteKeyValueStore.Warm);

    /// <summary>Returns once the warm-up is over; one that failed is left to the save's own opening to report.</summary>
    public static void Wait()
    {
        try { _warm.Wait(); }
        catch (AggregateException) { }
    }
}
