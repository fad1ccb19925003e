using System.Globalization;

namespace Sprout;

/// <summary>Checks the command-line values a run cannot work with, before anything starts.</summary>
public static class OptionChecks
{
    public const int MinWidth = 180, MinHeight = 320, MaxSide = 8192;
    /// <summary>Most primitives <c>--field</c> adds to the demo scene.</summary>
    public const int MaxField = 100_000;

    /// <summary>The first problem with the given values as one line for the player, or null when they are fine.</summary>
    public static string? Problem(int? frames, float? fixedStep, int? level, int width, int height, string? screenshot, string? dataDir,
        int field = 0, string? timeUrl = null, string? frameLog = null, string? audioOut = null)
    {
        if (frames is < 1) return $"--frames must be 1 or more (got {frames})";
        if (fixedStep is float step && !(float.IsFinite(step) && step > 0))
            return $"--fixed-step must be a positive number of seconds (got {step.ToString(CultureInfo.InvariantCulture)})";
        if (level is < 0) return $"--level must be 0 or more (got {level})";
        if (width < MinWidth || height < MinHeight || width > MaxSide || height > MaxSide)
            return $"--size must be between {MinWidth}x{MinHeight} and {MaxSide}x{MaxSide} (got {width}x{height})";
        if (field > MaxField) return $"--field must be {MaxField} or fewer (got {field})";
        if (dataDir != null && string.IsNullOrWhiteSpace(dataDir))
            return "--data-dir is empty; give a folder, or leave the option out to use the usual save";
        if (dataDir != null && File.Exists(FullPath(dataDir))) return $"--data-dir {FullPath(dataDir)} is a file, not a folder";
        if (timeUrl != null && !IsWebAddress(timeUrl))
            return $"--time-url must be an absolute http or https address such as http://127.0.0.1:8765/ (got '{timeUrl}')";
        if (screenshot != null && OutputFileProblem("--screenshot", screenshot, "shot.png") is { } problem) return problem;
        if (frameLog != null && FrameLogProblem(frameLog) is { } logProblem) return logProblem;
        if (audioOut != null && OutputFileProblem("--audio-out", audioOut, "a.wav") is { } wavProblem) return wavProblem;
        return null;
    }

    /// <summary>Makes an output file's folder now, so a bad path is said at start rather than lost at the end.</summary>
    private static string? OutputFileProblem(string option, string file, string example)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(file)) return $"{option} is empty; give a file name such as {example}";
            var full = Path.GetFullPath(file);
            if (Directory.Exists(full)) return $"{option} {full} is a folder; give a file name such as {example}";
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{option} folder for {file} cannot be made ({ex.Message})";
        }
    }

    /// <summary>Makes the frame log's folder and the (empty) file now, so a path that cannot be written is said at start.</summary>
    private static string? FrameLogProblem(string frameLog)
    {
        try
        {
            var full = Path.GetFullPath(frameLog);
            if (Directory.Exists(full)) return $"--frame-log {full} is a folder; give a file name such as frames.csv";
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (File.Create(full)) { }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--frame-log {frameLog} cannot be written ({ex.Message})";
        }
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    private static string FullPath(string path)
    {
        try { return Path.GetFullPath(path); }
        catch (ArgumentException) { return path; }
    }
}
