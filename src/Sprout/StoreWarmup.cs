using Sprout.Engine.Storage;

namespace Sprout;

/// <summary>
/// The save store's warm-up (<see cref="SqliteKeyValueStore.Warm"/>), started first thing by the executable and waited for
/// before the save opens; without a start the wait returns at once.
/// </summary>
public static class StoreWarmup
{
    private static Task _warm = Task.CompletedTask;

    public static void Start() => _warm = Task.Run(SqliteKeyValueStore.Warm);

    /// <summary>Returns once the warm-up is over; one that failed is left to the save's own opening to report.</summary>
    public static void Wait()
    {
        try { _warm.Wait(); }
        catch (AggregateException) { }
    }
}
