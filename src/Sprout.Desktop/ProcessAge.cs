using System.Globalization;
using System.Runtime.InteropServices;

namespace Sprout.Desktop;

/// <summary>
/// How long ago this process was started. On Linux: the boot clock now (nanoseconds) against the start the kernel
/// keeps for the process in its clock ticks (usually 10 ms, so the figure may read up to one tick long); elsewhere
/// the runtime's process start time against the wall clock.
/// </summary>
public static partial class ProcessAge
{
    private const int ClockBoottime = 7;
    private const int ClockTicksName = 2; // _SC_CLK_TCK

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec now);

    [LibraryImport("libc", EntryPoint = "sysconf")]
    private static partial long SysConf(int name);

    public static TimeSpan Now()
    {
        if (OperatingSystem.IsLinux() && TryLinux(out var age)) return age;
        return DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
    }

    private static bool TryLinux(out TimeSpan age)
    {
        age = default;
        try
        {
            if (ClockGetTime(ClockBoottime, out var now) != 0) return false;
            long ticksPerSecond = SysConf(ClockTicksName);
            if (ticksPerSecond <= 0) return false;
            // The command name (field 2) may hold spaces and parentheses: the fields after it start at the last ')'.
            var stat = File.ReadAllText("/proc/self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            if (fields.Length < 20 || !long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out long startTicks)) return false;
            double seconds = now.Seconds + now.Nanoseconds * 1e-9 - (double)startTicks / ticksPerSecond;
            age = TimeSpan.FromSeconds(Math.Max(0, seconds));
            return true;
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
