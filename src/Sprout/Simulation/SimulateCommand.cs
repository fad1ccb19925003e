/*
 * Turns the command line into one simulation run and its output files. Create declares the options
 * and hands their parsed values to Run, whose return value is the exit code: 0 when the files are
 * written, 2 through Fail. Run checks its input and the output folder first, then gathers the rows
 * of every chosen strategy, either from one child process per strategy or by playing them in turn
 * in this process. Both ways fill the same row list, from which the table, the plots and the
 * printed summary are made.
 */
using System.CommandLine;
using Sprout.Engine.Platform;

namespace Sprout.Simulation;

/// <summary>The <c>simulate</c> subcommand: plays the economy for some days with scripted players and writes the CSV and plots.</summary>
public static class SimulateCommand
{
    public const int MaxDays = 365;

    public static Command Create()
    {
        var days = new Option<int>("--days") { Description = "Simulated days", DefaultValueFactory = _ => 7 };
        var strategy = new Option<string>("--strategy") { Description = "casual, greedy, ads, idle or all", DefaultValueFactory = _ => "all" };
        var output = new Option<string>("--out") { Description = "Folder for economy.csv and the plots", DefaultValueFactory = _ => "simulation" };
        var seed = new Option<int>("--seed") { Description = "Seed for the random numbers", DefaultValueFactory = _ => 1 };
        // Hidden from the help because it is meant for the child processes, not for a person at
        // the terminal.
        var part = new Option<bool>(StrategyProcesses.PartOption) { Description = "Write only economy.csv (one strategy of a run)", Hidden = true };
        var command = new Command("simulate", "Play the economy headless for some days with a scripted player; write economy.csv and PNG plots")
        {
            days, strategy, output, seed, part,
        };
        command.SetAction(parse => Run(parse.GetValue(days), parse.GetValue(strategy)!, parse.GetValue(output)!, parse.GetValue(seed), parse.GetValue(part)));
        return command;
    }

    /// <param name="part">Writes only the table, for the run that started this one with several strategies.</param>
    public static int Run(int days, string strategyName, string outDir, int seed, bool part = false)
    {
        // Both ends are allowed: 1 and 365 pass, 0 and 366 fail before any folder is made.
        if (days < 1 || days > MaxDays) return Fail($"--days must be between 1 and {MaxDays} (got {days})");
        // Null means the name matched nothing; a single match still becomes a list, so the code
        // below handles one strategy and several alike.
        var strategies = strategyName == "all" ? Strategies.All.ToList() : Strategies.Find(strategyName) is { } one ? new List<IPlayerStrategy> { one } : null;
        if (strategies == null) return Fail($"--strategy is one of {string.Join(", ", Strategies.All.Select(s => s.Name))} or all (got '{strategyName}')");
        string folder;
        try
        {
            folder = Path.GetFullPath(outDir);
            // Tested before CreateDirectory, which would throw on an existing file with a less
            // clear message.
            if (File.Exists(folder)) return Fail($"--out {folder} is a file, not a folder");
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"--out {outDir} cannot be made ({ex.Message})");
        }
        // Tried before the simulation, so an unwritable folder is reported at once and not after
        // the whole run, when the table is first written.
        if (WriteProblem(folder) is { } unwritable) return Fail($"--out {folder} cannot be written ({unwritable})");

        var progress = part ? new TerminalProgress(TextWriter.Null, false) : TerminalProgress.ForConsole();
        var rows = new List<EconomySample>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A part run never starts processes of its own. With a single strategy, or when Self gives
        // null, the strategies play here one after another.
        if (!part && strategies.Count > 1 && StrategyProcesses.Self() is { } self)
        {
            // The strategies play side by side, one process each.
            try
            {
                var (all, errors) = StrategyProcesses.Run(self, strategies, days, seed, folder, progress);
                rows.AddRange(all);
                foreach (var line in errors) Console.Error.WriteLine(line);
            }
            catch (Exception ex) when (ex is InvalidOperationException or IOException or UnauthorizedAccessException or FormatException
                or System.ComponentModel.Win32Exception)
            {
                return Fail(ex.Message);
            }
        }
        else
        {
            var held = HeldLog.Install(out var restoreLog);
            using (restoreLog)
            {
                // Each call seeds the random numbers again and starts a new game on an empty
                // store, so a strategy does not inherit the state of the one before.
                foreach (var strategy in strategies) rows.AddRange(EconomySimulation.Run(strategy, days, seed, progress));
            }
            // Printed after the using block has put the console log back. Count covers all
            // warnings and errors but Lines stops at HeldLog.Kept: 25 logged gives "25" in the
            // heading and 10 lines below it.
            if (held.Count > 0)
            {
                Console.Error.WriteLine($"The game logged {held.Count} warning(s) or error(s) during the {string.Join(", ", strategies.Select(s => s.Name))} simulation; the first:");
                foreach (var line in held.Lines) Console.Error.WriteLine("  " + line);
            }
        }
        var csv = Path.Combine(folder, EconomyCsv.FileName);
        IReadOnlyList<string> plots;
        try
        {
            var text = new StringWriter();
            EconomyCsv.Write(text, rows);
            ReplacingFile.WriteAllText(csv, text.ToString());
            // A part run ends here, without plots, summary or console lines.
            if (part) return 0;
            plots = EconomyPlots.Write(folder, rows);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Fail($"--out {folder} cannot be written ({ex.Message})");
        }
        Console.WriteLine($"Simulated {days} day(s) for {string.Join(", ", strategies.Select(s => s.Name))} in {clock.Elapsed.TotalSeconds:0.0} s");
        foreach (var line in EconomySummary.Lines(rows)) Console.WriteLine(line);
        Console.WriteLine($"Wrote {csv}");
        foreach (var plot in plots) Console.WriteLine($"Wrote {plot}");
        return 0;
    }

    /// <summary>Writes and removes a small file in <paramref name="folder"/>; why that failed, or null when it worked.</summary>
    private static string? WriteProblem(string folder)
    {
        var probe = Path.Combine(folder, $".write-check-{Guid.NewGuid():N}");
        try
        {
            // CreateNew refuses to overwrite an existing file, and DeleteOnClose removes the probe
            // when the stream is disposed.
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A second failure is swallowed so that the message of the first one is returned.
            try { File.Delete(probe); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return ex.Message;
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
