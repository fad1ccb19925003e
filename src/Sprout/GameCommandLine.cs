/*
 * Declares the options, parses the arguments and turns them into either an early answer or one
 * Options record for the launcher. Parsing comes first and stops at a syntax error; Invoke then
 * runs the root action, which checks the values in order and starts a replay, a recording or a
 * plain run. A request refused here writes its reason to standard error and returns 2. The order
 * of the checks matters, because replay and the showcase list return before the later ones are
 * reached.
 */
using System.CommandLine;
using Sprout.Autoplay;

namespace Sprout;

/// <summary>The game's command line: its options, their checks, and the run they choose.</summary>
public static class GameCommandLine
{
    /// <summary>Reads the command line and runs what it asks for; returns the exit code.</summary>
    public static int Run(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for save data (default: SPROUT_DATA_DIR, then $XDG_DATA_HOME/sprout, then ~/.local/share/sprout)" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window at a fixed step (never opens a display)" };
        // Nullable, so that a missing option can be told from a number: Launcher then uses its own
        // default when headless and passes null on to the window host.
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames (headless default: 600)" };
        var fixedStep = new Option<float?>("--fixed-step") { Description = "Seconds per frame instead of the real frame time" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file before quitting" };
        var seed = new Option<int?>("--seed") { Description = "Seed for the random numbers" };
        var timeUrl = new Option<string?>("--time-url") { Description = "Address the time service asks for the current time" };
        var size = new Option<string?>("--size") { Description = "Window size as WxH (default 540x960)" };
        // A value above 0 is enough to select the demo scene in Launcher, even without --demo,
        // unless a showcase is named.
        var field = new Option<int>("--field") { Description = "Add N small primitives to the demo scene (benchmark load)" };
        var demo = new Option<bool>("--demo") { Description = "Show the engine demo scene instead of the game" };
        var autoplay = new Option<string?>("--autoplay") { Description = "Scripted player: start, taps:N, reward, x3 (reward, then CLAIM x3), hair:P (percent of the winning hair), upgrades, spin or gift" };
        var showcase = new Option<string?>("--showcase") { Description = "Start a side feature's scene instead of the game; 'list' lists them" };
        var level = new Option<int?>("--level") { Description = "Play level N (position in the level list, wrapping) instead of the saved one; a scripted player then presses tap-to-start, and N is saved as the current level" };
        // The default has to come from the factory: a plain int option that is not given would
        // read as 0, which here means uncapped.
        var fps = new Option<int>("--fps") { Description = "Frame cap of the window (default 60; 0 = uncapped, for benchmarks)", DefaultValueFactory = _ => 60 };
        var frameLog = new Option<string?>("--frame-log") { Description = "Write every window frame's time (swap to swap) to FILE as CSV (frame,ms)" };
        var ads = new Option<string?>("--ads") { Description = "Advertising network: 'test' shows a stand-in rewarded ad (default: SPROUT_ADS, else none)" };

        var audioOut = new Option<string?>("--audio-out") { Description = "Write the game's sound into a WAV file (16-bit mono, 44.1 kHz), also with --headless" };

        var record = new Option<string?>("--record") { Description = "Record the game played into FILE (JSON lines: seed, options, start save, input, frame times, digest)" };
        var replay = new Option<string?>("--replay") { Description = "Replay a recording on a fresh copy of its start save; exit 1 when the outcome differs" };

        var root = new RootCommand("Sprout: grow an embryo by tapping, grow hair by sweeping, answer in dialogues, build up coins.")
        {
            dataDir, headless, frames, fixedStep, screenshot, seed, timeUrl, size, field, demo, autoplay, level, showcase, fps, ads, frameLog, audioOut, record, replay,
        };

        // The subcommand brings its own action; the one set below runs only when no subcommand is
        // named.
        root.Subcommands.Add(Sprout.Simulation.SimulateCommand.Create());

        root.SetAction(parse =>
        {
            // Runs even without --size, because w and h are needed by the checks and the options
            // below.
            if (!WindowArgs.TryParseSize(parse.GetValue(size), out int w, out int h))
            {
                Console.Error.WriteLine("--size must look like 540x960");
                return 2;
            }
            if (OptionChecks.Problem(parse.GetValue(frames), parse.GetValue(fixedStep), parse.GetValue(level), w, h,
                    parse.GetValue(screenshot), parse.GetValue(dataDir), parse.GetValue(field), parse.GetValue(timeUrl), parse.GetValue(frameLog),
                    parse.GetValue(audioOut)) is { } problem)
            {
                Console.Error.WriteLine(problem);
                return 2;
            }
            // Before the save is opened: without a display the window library would crash after the save and its lock exist.
            if (!parse.GetValue(headless) && parse.GetValue(showcase) != "list" && Sprout.Desktop.DisplayCheck.Problem() is { } noDisplay)
            {
                Console.Error.WriteLine(noDisplay);
                return 2;
            }
            // A replay takes only the headless flag, data folder and screenshot path from this
            // command line. It returns before the showcase, frame cap, advertising and autoplay
            // values are looked at, so those neither affect it nor get checked.
            if (parse.GetValue(replay) is { } replayFile)
            {
                if (parse.GetValue(record) != null) { Console.Error.WriteLine("--record and --replay cannot be used together"); return 2; }
                return Sprout.Replay.ReplayLaunch.Replay(replayFile, parse.GetValue(headless), parse.GetValue(dataDir), parse.GetValue(screenshot));
            }
            if (parse.GetValue(showcase) is { } showcaseName)
            {
                // Listing only prints, which is why it is also exempt from the display check
                // above.
                if (showcaseName == "list")
                {
                    foreach (var entry in Sprout.Game.Content.Showcases.ShowcaseCatalog.All) Console.WriteLine($"{entry.Name,-12} {entry.Description}");
                    return 0;
                }
                // Only the name is checked here. Launcher looks it up again when it builds the
                // scene and would otherwise fall through to the demo or the main scene.
                if (Sprout.Game.Content.Showcases.ShowcaseCatalog.Find(showcaseName) == null)
                {
                    Console.Error.WriteLine($"No showcase named '{showcaseName}'; --showcase list lists them");
                    return 2;
                }
            }
            if (parse.GetValue(fps) < 0)
            {
                Console.Error.WriteLine("--fps must be 0 (uncapped) or more");
                return 2;
            }
            // The option wins over the environment variable, which is read only when --ads is
            // absent. So --ads none turns the test network off for one run even where SPROUT_ADS
            // is set to test.
            var adNetwork = parse.GetValue(ads) ?? Environment.GetEnvironmentVariable("SPROUT_ADS");
            if (!string.IsNullOrEmpty(adNetwork) && adNetwork != "test" && adNetwork != "none")
            {
                Console.Error.WriteLine($"Unknown advertising network '{adNetwork}': use 'test' or 'none'");
                return 2;
            }
            AutoplayPlan? plan = null;
            // Parse is called only when --autoplay was given; without it plan stays null, which is
            // not an error. A null result from Parse is, and planError then holds the message.
            if (parse.GetValue(autoplay) is { } planText && (plan = AutoplayPlan.Parse(planText, out var planError)) == null)
            {
                Console.Error.WriteLine(planError);
                return 2;
            }
            // Values are brought to the form Launcher expects: a negative field count becomes 0,
            // and a missing level becomes -1, which keeps the saved level. Any accepted network
            // name except test becomes null, meaning no advertisements. The sound file's path is
            // made absolute against the current folder.
            var options = new Options(parse.GetValue(dataDir), parse.GetValue(headless), parse.GetValue(frames), parse.GetValue(fixedStep),
                parse.GetValue(screenshot), parse.GetValue(seed), parse.GetValue(timeUrl), w, h, Math.Max(0, parse.GetValue(field)), parse.GetValue(demo),
                plan, Math.Max(-1, parse.GetValue(level) ?? -1), parse.GetValue(showcase), parse.GetValue(fps), adNetwork == "test" ? "test" : null,
                parse.GetValue(frameLog), parse.GetValue(audioOut) is { } wav ? Path.GetFullPath(wav) : null);
            return parse.GetValue(record) is { } recordFile ? Sprout.Replay.ReplayLaunch.Record(recordFile, options) : Launcher.Run(options);
        });

        // Parsing runs no action yet, so a mistyped option is reported before anything is started.
        var parsed = root.Parse(args);
        Sprout.Desktop.StartTimeline.Mark("options read");
        if (parsed.Errors.Count > 0)
        {
            // Just the first error is shown, even if the parser found several.
            Console.Error.WriteLine(ParseProblems.Line(parsed.Errors[0]));
            return 2;
        }
        // Hands back the exit code of whichever action the arguments selected.
        return parsed.Invoke();
    }
}
