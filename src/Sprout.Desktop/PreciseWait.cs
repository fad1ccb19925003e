using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sprout.Desktop;

/// <summary>
/// Blocks the thread until a point on the stopwatch's clock, to within the kernel timer's slack (tens of
/// microseconds) instead of the whole milliseconds a plain sleep takes, so a frame's last stretch is slept rather
/// than spun. On Linux the stopwatch is the monotonic clock in nanoseconds and the kernel is asked to wake the
/// thread at that very point; elsewhere the thread sleeps whole milliseconds and yields out the rest.
/// </summary>
internal static partial class PreciseWait
{
    private const int ClockMonotonic = 1;
    private const int TimerAbsolute = 1;
    private const int Interrupted = 4;

    private static readonly bool Absolute = OperatingSystem.IsLinux() && Stopwatch.Frequency == 1_000_000_000;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec until, nint remaining);

    /// <summary>Seconds on the clock <see cref="Until"/> waits for (the stopwatch's timestamp).</summary>
    public static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Returns once <see cref="Now"/> reaches <paramref name="seconds"/> (at once when it has).</summary>
    public static void Until(double seconds)
    {
        if (Absolute)
        {
            long ns = (long)(seconds * 1e9);
            var until = new TimeSpec { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
            try
            {
                // A signal may wake it early; it then sleeps on to the same point.
                while (ClockNanosleep(ClockMonotonic, TimerAbsolute, until, 0) == Interrupted) { }
                return;
            }
            catch (DllNotFoundException) { }
            catch (EntryPointNotFoundException) { }
        }
        double left = seconds - Now();
        if (left > 0.0015) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (Now() < seconds) Thread.Sleep(0);
    }
}
