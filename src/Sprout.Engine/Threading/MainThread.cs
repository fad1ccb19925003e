using System.Collections.Concurrent;
using Sprout.Engine.Logging;

namespace Sprout.Engine.Threading;

/// <summary>
/// Hands work from background threads to the game's main thread. The frame loop calls <see cref="Pump"/>
/// once per frame; posted actions run there, in the order they were posted.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>Queues an action for the next pump. Safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Queue.Enqueue(action);
    }

    /// <summary>Number of actions waiting for a pump.</summary>
    public static int PendingCount => Queue.Count;

    /// <summary>
    /// Runs the actions queued so far. Actions posted while pumping wait for the next frame, so an action
    /// that posts itself again cannot stall the frame. A throwing action is logged and the rest still run.
    /// </summary>
    public static void Pump()
    {
        var count = Queue.Count;
        for (var n = 0; n < count && Queue.TryDequeue(out var action); n++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Error($"Main-thread action failed: {ex}");
            }
        }
    }
}
