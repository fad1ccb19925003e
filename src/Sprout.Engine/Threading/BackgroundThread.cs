namespace Sprout.Engine.Threading;

/// <summary>
/// Work run on a background thread of its own rather than the pool's: long work, or work started so early that the
/// pool is still starting up. The task ends with the work's result, or with what it threw.
/// </summary>
public static class BackgroundThread
{
    public static Task<T> Run<T>(string name, Func<T> work, ThreadPriority priority = ThreadPriority.Normal)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception ex) { done.SetException(ex); }
        })
        {
            IsBackground = true,
            Priority = priority,
            Name = name,
        }.Start();
        return done.Task;
    }

    public static Task Run(string name, Action work, ThreadPriority priority = ThreadPriority.Normal) =>
        Run(name, () => { work(); return true; }, priority);
}
