using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Sprout.Engine.Threading;

namespace Sprout.Desktop;

/// <summary>
/// Opens the window on the process's main thread while the rest of the start (reading the command line, opening the
/// save, building the scene) runs on a worker. <see cref="Serve"/> opens the window hidden on the calling thread and
/// then runs there every window run the worker hands over through <see cref="Run"/>: the window library's calls stay
/// on the thread that opened it. A start that ends without a window run (options that cannot be used, a list) only
/// ever had a hidden window, which closes.
/// </summary>
public static class WindowThread
{
    private static readonly object Gate = new();
    private static BlockingCollection<Action>? _work;
    private static int _threadId;

    /// <summary>
    /// Runs <paramref name="start"/> on a worker while this thread opens the hidden window described by
    /// <paramref name="window"/>, serves the window runs <paramref name="start"/> hands over, and returns its result.
    /// </summary>
    public static int Serve(DesktopHostOptions window, Func<int> start)
    {
        var work = new BlockingCollection<Action>();
        lock (Gate)
        {
            if (_work != null) throw new InvalidOperationException("A window thread is already serving");
            _work = work;
            _threadId = Environment.CurrentManagedThreadId;
        }
        // A thread of its own rather than the pool's: it waits there for as long as the window runs.
        var running = BackgroundThread.Run("Start", () =>
        {
            try { return start(); }
            finally { work.CompleteAdding(); }
        });
        try
        {
            // A window that cannot open early is no failure here: the host opens its own and reports what is wrong.
            StartTimeline.Mark("window opening");
            try { DesktopHost.OpenEarlyWindow(window); }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { }
            StartTimeline.Mark("window open");
            foreach (var action in work.GetConsumingEnumerable()) action();
        }
        finally
        {
            lock (Gate) _work = null;
            DesktopHost.CloseEarlyWindow();
        }
        return running.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Runs <paramref name="run"/> on the serving thread and waits for it when one serves and this is not it;
    /// otherwise here. What it throws is thrown here.
    /// </summary>
    public static T Run<T>(Func<T> run)
    {
        BlockingCollection<Action>? work;
        lock (Gate) work = Environment.CurrentManagedThreadId == _threadId ? null : _work;
        if (work == null) return run();
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        try
        {
            work.Add(() =>
            {
                try { result = run(); }
                catch (Exception ex) { failure = ExceptionDispatchInfo.Capture(ex); }
                finally { done.Set(); }
            });
        }
        catch (InvalidOperationException)
        {
            // The serving ended meanwhile: nothing waits on the other side.
            return run();
        }
        done.Wait();
        failure?.Throw();
        return result;
    }
}
