/*
 * Checks the queue behind MainThread: Post only stores an action, from whichever thread, and Pump
 * runs what is waiting, in order, on the thread that calls it. The queue is static and shared by
 * the whole process, so the constructor empties it before each test.
 */
using Sprout.Engine.Threading;

namespace Sprout.Engine.Tests.Threading;

[Collection(GlobalStateCollection.Name)]
public sealed class MainThreadTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so actions left behind by an earlier one run here
    /// and not inside an assertion.
    /// </summary>
    public MainThreadTests() => MainThread.Pump();

    [Fact]
    public void Pump_RunsInPostOrder_AndOnlyOnce()
    {
        var ran = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // A for loop has a single i for all its closures; without this copy each action would
            // add 5.
            var n = i;
            MainThread.Post(() => ran.Add(n));
        }
        Assert.Empty(ran);

        MainThread.Pump();
        MainThread.Pump();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ran);
    }

    [Fact]
    public void ThrowingAction_IsLogged_AndTheOthersStillRun()
    {
        var ran = new List<string>();
        MainThread.Post(() => ran.Add("before"));
        MainThread.Post(() => throw new InvalidOperationException("boom in action"));
        MainThread.Post(() => ran.Add("after"));

        using var log = new LogCapture();
        MainThread.Pump();

        Assert.Equal(new[] { "before", "after" }, ran);
        var error = Assert.Single(log.Errors);
        Assert.Contains("boom in action", error);
    }

    [Fact]
    public void ActionPostedDuringPump_WaitsForNextPump()
    {
        var ran = new List<string>();
        // Pump must stop at what was waiting when it began, otherwise an action that reposts
        // itself would never let it return.
        MainThread.Post(() => { ran.Add("first"); MainThread.Post(() => ran.Add("second")); });

        MainThread.Pump();
        Assert.Equal(new[] { "first" }, ran);
        MainThread.Pump();
        Assert.Equal(new[] { "first", "second" }, ran);
    }

    [Fact]
    public void PostsFromManyThreads_AllRunOnThePumpingThread()
    {
        var pumpThread = Environment.CurrentManagedThreadId;
        var threadsSeen = new List<int>();
        // Parallel.For returns once all the posts are made. The list has no lock and relies on the
        // actions running only inside Pump, on one thread.
        Parallel.For(0, 1000, _ => MainThread.Post(() => threadsSeen.Add(Environment.CurrentManagedThreadId)));

        MainThread.Pump();
        Assert.Equal(1000, threadsSeen.Count);
        Assert.All(threadsSeen, id => Assert.Equal(pumpThread, id));
    }
}
