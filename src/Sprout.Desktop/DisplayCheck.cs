using Sprout.Desktop.Input.X11;

namespace Sprout.Desktop;

/// <summary>
/// Says, before anything is opened, whether a window can be shown: the window library of this build reaches the
/// screen through X11 on Linux and crashes when there is none, so a run without one is told what to do instead.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise one line saying why not and what to do.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return Advice("no display to open a window on (DISPLAY is not set)");
        try
        {
            if (Volatile.Read(ref _held) != 0) return null;
            var display = XNative.XOpenDisplay(null);
            if (display == 0) return Advice($"the display '{name}' cannot be reached");
            // Held until the window is open: a display server whose only client leaves resets itself, and the
            // window's own connection then waits for that (20 - 30 ms under a virtual display).
            if (Interlocked.CompareExchange(ref _held, display, 0) != 0) XNative.XCloseDisplay(display);
        }
        catch (DllNotFoundException) { /* no Xlib of our own to ask: the window library says for itself */ }
        catch (EntryPointNotFoundException) { }
        return null;
    }

    private static nint _held;

    /// <summary>Closes the connection the check held open (once the window has its own).</summary>
    public static void Release()
    {
        var display = Interlocked.Exchange(ref _held, 0);
        if (display != 0) XNative.XCloseDisplay(display);
    }

    private static string Advice(string why) =>
        $"Sprout needs a display: {why}; start it under xvfb-run (xvfb-run -a ...), or add --headless to run without a window";
}
