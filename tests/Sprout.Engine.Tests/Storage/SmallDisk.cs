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

    private static readonly Lazy<string?> Unavailable = new(Probe);

    /// <summary>Why no small disk can be mounted here, or null when one can.</summary>
    public static string? WhyNot() => Unavailable.Value;

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "needs Linux to mount a small tmpfs";
        if (Environment.UserName != "root") return "needs root to mount a small tmpfs";
        using var folder = new TempFolder();
        using var disk = TryMount(folder.Path);
        return disk == null ? "mounting a small tmpfs is not permitted here" : null;
    }

    /// <summary>Writes <paramref name="file"/> until the disk refuses another byte.</summary>
    public void Fill(string file) => Fill(file, 0);

    /// <summary>Writes <paramref name="file"/> until the disk is full, then gives back <paramref name="spareBytes"/> of it.</summary>
    public void Fill(string file, long spareBytes)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, 1);
        var block = new byte[4096];
        try { while (true) { stream.Write(block); stream.Flush(); } }
        catch (IOException) { }
        stream.SetLength(Math.Max(0, stream.Length - spareBytes));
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
