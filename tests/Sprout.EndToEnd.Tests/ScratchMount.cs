using System.Diagnostics;

namespace Sprout.EndToEnd.Tests;

/// <summary>A small tmpfs mounted for one test (needs root); unmounted and removed afterwards.</summary>
internal sealed class ScratchMount : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sprout-mount-" + Guid.NewGuid().ToString("N"));

    /// <param name="options">tmpfs options such as "size=64k" or "ro,size=64k".</param>
    public ScratchMount(string options)
    {
        Directory.CreateDirectory(Path);
        if (Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", Path) != 0)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException($"tmpfs could not be mounted on {Path}");
        }
    }

    /// <summary>Fills the disk so that no more than <paramref name="freeBytes"/> stay free.</summary>
    public void Fill(long freeBytes = 0)
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (new DriveInfo(Path).AvailableFreeSpace > freeBytes) filler.Write(block);
            filler.Flush();
        }
        catch (IOException) { }
    }

    /// <summary>True when this process may mount a tmpfs (root with the right to mount, and a mount command).</summary>
    public static readonly Lazy<bool> Permitted = new(() =>
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return false;
        try { new ScratchMount("size=16k").Dispose(); return true; }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception) { return false; }
    });

    public void Dispose()
    {
        Run("umount", Path);
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }

    private static int Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
