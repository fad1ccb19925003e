/*
 * Checks everything a recorded run or a replay needs before the game starts, then hands over to
 * Launcher.Run with a Recorder or a Replayer and returns its exit code. Problems found here go
 * through Fail, which prints one line on the error output and gives the bad input code. A replay
 * reads the recording, checks that its options can be played, fills a data folder with the start
 * save and runs for the recorded number of frames.
 */
using Sprout.Autoplay;
using Sprout.Engine.Storage;
using Sprout.Game.Content.Showcases;

namespace Sprout.Replay;

/// <summary>Starts a recorded run (<c>--record</c>) or the replay of one (<c>--replay</c>) from the command line.</summary>
public static class ReplayLaunch
{
    public const int BadInputExitCode = 2;

    /// <summary>Plays the game as <paramref name="options"/> say and records it into <paramref name="file"/>.</summary>
    public static int Record(string file, Options options)
    {
        // The seed is settled here, before the recorder and the game are set up, so that both get
        // the same number.
        options = options with { Seed = options.Seed ?? Random.Shared.Next() };
        string path;
        try
        {
            path = Path.GetFullPath(file);
            if (Directory.Exists(path)) return Fail($"--record {path} is a folder; give a file name such as game.jsonl");
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Append mode creates a missing file and proves an existing one writable without
            // cutting its content; the handle is closed at once.
            using (File.Open(path, FileMode.Append, FileAccess.Write)) { }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"--record {file} cannot be written ({ex.Message})");
        }
        var recorder = new Recorder(path, options.Seed!.Value, RecordedOptions.Of(options), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        return Launcher.Run(options, recorder);
    }

    /// <summary>
    /// Replays <paramref name="file"/> on a fresh copy of its start save: in <paramref name="dataDir"/> when given
    /// (a new or empty folder, kept afterwards), otherwise in a temporary folder removed at the end.
    /// </summary>
    public static int Replay(string file, bool headless, string? dataDir, string? screenshot)
    {
        Recording recording;
        try { recording = RecordingReader.Read(file); }
        catch (RecordingException ex) { return Fail(ex.Message); }
        if (recording.FrameCount == 0) return Fail($"{file} holds no frames to replay");
        AutoplayPlan? plan = null;
        // The plan is parsed only when the recording names one; a null result then means bad text,
        // while a recording without autoplay keeps the null plan and goes on.
        if (recording.Options.Autoplay is { } planText && (plan = AutoplayPlan.Parse(planText, out var planError)) == null)
            return Fail($"{file}: {planError}");
        if (recording.Options.Ads is { } ads && ads != "test") return Fail($"{file} plays with the advertising network '{ads}', which this build does not have");
        if (recording.Options.Showcase is { } name && ShowcaseCatalog.Find(name) == null)
            return Fail($"{file} plays the showcase '{name}', which this build does not have");

        bool temporary = dataDir == null;
        // The GUID gives each temporary replay its own folder, so two running at once do not share
        // a save.
        string folder = temporary ? Path.Combine(Path.GetTempPath(), "sprout-replay-" + Guid.NewGuid().ToString("N")) : Path.GetFullPath(dataDir!);
        // A named folder that does not exist passes, because StartSave.Write creates it.
        if (!temporary && Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            return Fail($"--data-dir {folder} is not empty; a replay plays on a fresh save, so give a new or empty folder");
        // The outer try begins before the save is written, so a temporary folder is removed even
        // when the start save is refused and the inner catch returns.
        try
        {
            try { StartSave.Write(folder, recording.Save); }
            catch (RecordingException ex) { return Fail($"{file}: {ex.Message}"); }
            // Seed, size, level and the other game settings come from the recording; the caller
            // decides only the folder, headless mode and the screenshot.
            var o = recording.Options;
            var options = new Options(folder, headless, recording.FrameCount, null, screenshot, recording.Seed, null,
                o.Width, o.Height, o.Field, o.Demo, plan, o.Level, o.Showcase, Ads: o.Ads);
            return Launcher.Run(options, new Replayer(recording, applyScreen: headless));
        }
        finally
        {
            if (temporary) TryDelete(folder);
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return BadInputExitCode;
    }

    private static void TryDelete(string folder)
    {
        // Called from a finally block, where an exception would replace the exit code being
        // returned, so a folder that cannot be deleted is left behind.
        try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
