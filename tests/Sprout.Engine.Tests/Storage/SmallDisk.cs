using System.Diagnostics;

namespace Sprout.Engine.Tests.Storage;

/// <summary>A tiny memory file system mounted over a test folder, to run out of space for real. Needs root.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string _mountPoint;

    private SmallDisk(string mountPoint) { _mountPoint = mountPoint; }

    /// <summary>Mounts 512 KiB over <paramref name="folder"/>, or returns null where mounting is not allowed.</summary>
    public static SmallDisk? TryMount(string folder)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        return Run("mount", $"-t tmpfs -o size=512k tmpfs {folder}") ? new SmallDisk(folder) : null;
    }

    /// <summary>Writes <paramref name="file"/> until the disk refuses another byte.</summary>
    public void Fill(string file)
    {
        using var stream = File.OpenWrite(file);
        var block = new byte[4096];
        try { while (true) { stream.Write(block); stream.Flush(); } }
        catch (IOException) { }
    }

    public void Dispose() => Run("umount", "-l " + _mountPoint);

    private static bool Run(string program, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (process == null) return false;
            process.WaitForExit(10_000);
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
