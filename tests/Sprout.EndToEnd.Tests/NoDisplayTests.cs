/*
 * Starts the built game as a separate process, because exit code, console output and display
 * variables belong to a whole process. Run sets up the environment and collects the results; the
 * tests judge them together with the save folder. The headless case is the counterpart that shows
 * the same command line succeeding and writing a save when no window is wanted.
 */
using System.Diagnostics;

namespace Sprout.EndToEnd.Tests;

/// <summary>A window run on a machine without a display says what to do and leaves the save folder untouched.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(null)]      // DISPLAY not set at all
    [InlineData(":9731")]   // set, but no server behind it
    public void A_window_run_without_a_display_exits_2_with_one_line_and_creates_no_save(string? display)
    {
        // A subfolder that the test does not create, so anything found there later was put there
        // by the game.
        var data = Path.Combine(_dir.Path, "data");
        var (code, output, errors) = Run(display, "--data-dir", data, "--frames", "3");

        Assert.Equal(2, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains("xvfb-run", line);
        Assert.Contains("--headless", line);
        Assert.DoesNotContain("Saves live in", output);
        // Either no folder or an empty one passes.
        Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any(), "the save folder stays empty");
    }

    [Fact]
    public void A_headless_run_needs_no_display()
    {
        var data = Path.Combine(_dir.Path, "data");
        var (code, _, errors) = Run(null, "--headless", "--data-dir", data, "--frames", "3");
        // The captured error text becomes the failure message, so a failed start explains itself.
        Assert.True(code == 0, errors);
        Assert.True(File.Exists(Path.Combine(data, "save.db")));
    }

    private static (int Code, string Output, string Errors) Run(string? display, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sprout.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        // Removed in every run, or a Wayland session on the test machine could still offer the
        // child a display.
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        // Both streams are read while the child runs; if it filled an unread pipe it would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60))) { process.Kill(); throw new TimeoutException("the game did not end"); }
        // The process has ended by now, so waiting for the two reads only collects the remaining
        // text.
        return (process.ExitCode, output.Result, errors.Result);
    }
}
