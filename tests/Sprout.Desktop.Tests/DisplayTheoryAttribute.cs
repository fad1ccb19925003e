namespace Sprout.Desktop.Tests;

/// <summary>A theory that needs a display; skipped with the reason when neither X11 nor Wayland is available.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "No display: set DISPLAY (e.g. run under xvfb-run)";
    }
}
