namespace Sprout.Desktop.Tests;

/// <summary>A theory that sends synthetic X input; skipped like <see cref="XdotoolFactAttribute"/>.</summary>
public sealed class XdotoolTheoryAttribute : TheoryAttribute
{
    public XdotoolTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display: set DISPLAY (e.g. run under xvfb-run)";
        else if (!XdotoolFactAttribute.OnPath("xdotool"))
            Skip = "xdotool is not on PATH";
    }
}
