namespace Sprout.EndToEnd.Tests;

/// <summary>A fact that opens a game window; skipped with the reason without an X display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display: set DISPLAY (e.g. run under xvfb-run)";
    }
}
