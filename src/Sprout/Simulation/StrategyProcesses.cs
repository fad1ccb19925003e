using System.Diagnostics;
using System.Reflection;

namespace Sprout.Simulation;

/// <summary>
/// Runs each strategy of a simulation in a process of its own, side by side (the game is one world per process), and
/// gathers their rows in the strategies' order. Each process writes its table into a folder of its own under the
/// output folder, which goes again once it has been read.
/// </summary>
public static class StrategyProcesses
{
    /// <summary>The hidden option that makes a process write only its table, for the process that started it.</summary>
    public const string PartOption = "--part";

    /// <summary>How this program is started again: the host and the arguments before its own, or null when it cannot be (a test host).</summary>
    public static (string Host, string[] Leading)? Self()
    {
        var entry = Assembly.GetEntryAssembly();
        if (entry?.GetName().Name != "Sprout" || Environment.ProcessPath is not { } host) return null;
        return Path.GetFileNameWithoutExtension(host) == "dotnet" ? (host, new[] { entry.Location }) : (host, Array.Empty<string>());
    }

    /// <summary>The rows of every strategy, and the lines each process wrote to its error output.</summary>
    public static (List<EconomySample> Rows, List<string> Errors) Run((string Host, string[] Leading) self, IReadOnlyList<IPlayerStrategy> strategies,
        int days, int seed, string folder, TerminalProgress progress)
    {
        var runs = new List<(IPlayerStrategy Strategy, Process Process, string Folder, List<string> Errors)>();
        try
        {
            foreach (var strategy in strategies)
            {
                var part = Path.Combine(folder, $".part-{strategy.Name}-{Guid.NewGuid():N}");
                var info = new ProcessStartInfo(self.Host) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (var a in self.Leading) info.ArgumentList.Add(a);
                foreach (var a in new[] { "simulate", "--days", days.ToString(System.Globalization.CultureInfo.InvariantCulture), "--strategy", strategy.Name,
                    "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--out", part, PartOption })
                    info.ArgumentList.Add(a);
                var errors = new List<string>();
                var process = new Process { StartInfo = info };
                process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
                process.OutputDataReceived += (_, _) => { };
                process.Start();
                process.BeginErrorReadLine();
                process.BeginOutputReadLine();
                runs.Add((strategy, process, part, errors));
            }
            var rows = new List<EconomySample>();
            var allErrors = new List<string>();
            foreach (var (strategy, process, part, errors) in runs)
            {
                process.WaitForExit();
                lock (errors) allErrors.AddRange(errors);
                if (process.ExitCode != 0)
                    throw new InvalidOperationException($"the {strategy.Name} simulation ended with exit code {process.ExitCode}: {string.Join(" / ", errors)}");
                using (var reader = new StreamReader(Path.Combine(part, EconomyCsv.FileName))) rows.AddRange(EconomyCsv.Read(reader));
                progress.Reset();
                progress.Show(strategy.Name, 1, 1);
            }
            return (rows, allErrors);
        }
        finally
        {
            foreach (var (_, process, part, _) in runs)
            {
                if (!process.HasExited) process.Kill(entireProcessTree: true);
                process.Dispose();
                try { if (Directory.Exists(part)) Directory.Delete(part, recursive: true); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
        }
    }
}
