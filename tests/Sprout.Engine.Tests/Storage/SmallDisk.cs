namespace Sprout.Engine.Tests.Storage;

/// <summary>A tiny memory file system mounted over a test folder, to run out of space for real. Needs root.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string _mountPoint;

    private SmallDisk(string mountPoint) { _mountPoint = mountPoint; }

    /// <summary>
    /// Mounts a tmpfs over <paramref name="folder"/> with <paramref name="options"/> ("size=512k", "ro,size=64k"), or
    /// returns null where mounting is not allowed.
    /// </summary>
    public static SmallDisk? TryMount(string folder, string options = "size=512k")
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        return MountCommand.Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder) ? new SmallDisk(folder) : null;
    }

    private static readonly Lazy<string?> Unavailable = new(Probe);

    /// <summary>Why no small disk can be mounted here, or null when one can.</summary>
    public static string? WhyNot() => Unavailable.Value;

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "needs Linux to mount a small tmpfs";
        if (Environment.UserName != "root") return "needs root to mount a small tmpfs";
        var folder = Directory.CreateTempSubdirectory("sprout-disk-probe-");
        try
        {
            using var disk = TryMount(folder.FullName);
            return disk == null ? "mounting a small tmpfs is not permitted here" : null;
        }
        finally { try { folder.Delete(true); } catch (IOException) { } }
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

    public void Dispose() => MountCommand.Run("umount", "-l", _mountPoint);
}
