using System.Diagnostics;

namespace Sprout.Engine.Tests.Storage;

/// <summary>Runs mount and umount for the tests that need a real full or read-only disk.</summary>
internal static class MountCommand
{
    /// <summary>True when <paramref name="program"/> ran and exited with 0 within ten seconds.</summary>
    public static bool Run(string program, params string[] arguments)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in arguments) info.ArgumentList.Add(a);
            using var process = Process.Start(info);
            if (process == null) return false;
            process.WaitForExit(10_000);
            return process.HasExited && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
