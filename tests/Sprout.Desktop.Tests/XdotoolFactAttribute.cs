namespace Sprout.Desktop.Tests;

/// <summary>A fact that sends synthetic X input; skipped with the reason without an X display or without xdotool on PATH.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display: set DISPLAY (e.g. run under xvfb-run)";
        else if (!OnPath("xdotool"))
            Skip = "xdotool is not on PATH";
    }

    internal static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
