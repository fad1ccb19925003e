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
            var display = XNative.XOpenDisplay(null);
            if (display == 0) return Advice($"the display '{name}' cannot be reached");
            XNative.XCloseDisplay(display);
        }
        catch (DllNotFoundException) { /* no Xlib of our own to ask: the window library says for itself */ }
        catch (EntryPointNotFoundException) { }
        return null;
    }

    private static string Advice(string why) =>
        $"Sprout needs a display: {why}; start it under xvfb-run (xvfb-run -a ...), or add --headless to run without a window";
}
