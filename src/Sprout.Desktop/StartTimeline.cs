using System.Globalization;

namespace Sprout.Desktop;

/// <summary>
/// With SPROUT_START_TRACE=1, one error-output line per step of the start (how long after the process started, and
/// on which thread): where the time to the first frame goes. Off, a mark costs a field read.
/// </summary>
public static class StartTimeline
{
    private static readonly bool On = Environment.GetEnvironmentVariable("SPROUT_START_TRACE") == "1";

    public static void Mark(string step)
    {
        if (!On) return;
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "start {0,7:F1} ms  thread {1,2}  {2}",
            ProcessAge.Now().TotalMilliseconds, Environment.CurrentManagedThreadId, step));
    }
}
