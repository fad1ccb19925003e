/*
 * Defines the simulate subcommand and the run behind it. Create binds four options to Run, which
 * checks the input, makes the output folder and then simulates the chosen strategies one after
 * another with the same day count and seed, gathering their samples in one list. The CSV, plots
 * and summary are written from that list after the last simulation. Run returns 0 when it gets to
 * the end and 2, through Fail, when an argument is refused.
 */
using System.CommandLine;

namespace Sprout.Simulation;

/// <summary>The <c>simulate</c> subcommand: plays the economy for some days with scripted players and writes the CSV and plots.</summary>
public static class SimulateCommand
{
    public const int MaxDays = 365;

    public static Command Create()
    {
        var days = new Option<int>("--days") { Description = "Simulated days", DefaultValueFactory = _ => 7 };
        var strategy = new Option<string>("--strategy") { Description = "casual, greedy, idle or all", DefaultValueFactory = _ => "all" };
        var output = new Option<string>("--out") { Description = "Folder for economy.csv and the plots", DefaultValueFactory = _ => "simulation" };
        var seed = new Option<int>("--seed") { Description = "Seed for the random numbers", DefaultValueFactory = _ => 1 };
        var command = new Command("simulate", "Play the economy headless for some days with a scripted player; write economy.csv and PNG plots")
        {
            days, strategy, output, seed,
        };
        command.SetAction(parse => Run(parse.GetValue(days), parse.GetValue(strategy)!, parse.GetValue(output)!, parse.GetValue(seed)));
        return command;
    }

    public static int Run(int days, string strategyName, string outDir, int seed)
    {
        if (days < 1 || days > MaxDays) return Fail($"--days must be between 1 and {MaxDays} (got {days})");
        // Find compares names exactly, so "Greedy" yields null here and is refused on the next
        // line.
        var strategies = strategyName == "all" ? Strategies.All.ToList() : Strategies.Find(strategyName) is { } one ? new List<IPlayerStrategy> { one } : null;
        if (strategies == null) return Fail($"--strategy is one of {string.Join(", ", Strategies.All.Select(s => s.Name))} or all (got '{strategyName}')");
        string folder;
        // The folder is made before simulating, so a bad path ends the run at once instead of
        // after a long simulation.
        try
        {
            folder = Path.GetFullPath(outDir);
            if (File.Exists(folder)) return Fail($"--out {folder} is a file, not a folder");
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"--out {outDir} cannot be made ({ex.Message})");
        }

        var progress = TerminalProgress.ForConsole();
        var rows = new List<EconomySample>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var held = HeldLog.Install(out var restoreLog);
        // Leaving this block disposes restoreLog, also when a simulation throws, and does so
        // before the held lines are printed below.
        using (restoreLog)
        {
            foreach (var strategy in strategies) rows.AddRange(EconomySimulation.Run(strategy, days, seed, progress));
        }
        if (held.Count > 0)
        {
            Console.Error.WriteLine($"The game logged {held.Count} warning(s) or error(s) during the simulation; the first:");
            foreach (var line in held.Lines) Console.Error.WriteLine("  " + line);
        }
        var csv = Path.Combine(folder, EconomyCsv.FileName);
        // The using covers just this statement, so the writer is flushed and closed before the
        // plots are made.
        using (var writer = new StreamWriter(csv)) EconomyCsv.Write(writer, rows);
        var plots = EconomyPlots.Write(folder, rows);
        // The stopwatch is read after the CSV and plots are written, so the time shown includes
        // them.
        Console.WriteLine($"Simulated {days} day(s) for {string.Join(", ", strategies.Select(s => s.Name))} in {clock.Elapsed.TotalSeconds:0.0} s");
        foreach (var line in EconomySummary.Lines(rows)) Console.WriteLine(line);
        Console.WriteLine($"Wrote {csv}");
        foreach (var plot in plots) Console.WriteLine($"Wrote {plot}");
        return 0;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
