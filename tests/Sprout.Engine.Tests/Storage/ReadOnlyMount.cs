namespace Sprout.Engine.Tests.Storage;

/// <summary>A folder made read-only in place for real: bound over itself and remounted read-only. Needs root.</summary>
internal sealed class ReadOnlyMount : IDisposable
{
    private static readonly Lazy<string?> Probe = new(ProbeOnce);
    private readonly string _folder;

    private ReadOnlyMount(string folder) { _folder = folder; }

    /// <summary>Why read-only mounts cannot be made here, or null when they can.</summary>
    public static string? Unavailable => Probe.Value;

    /// <summary>Makes <paramref name="folder"/> (and what it holds) read-only until disposed.</summary>
    public static ReadOnlyMount Over(string folder)
    {
        if (!MountCommand.Run("mount", "--bind", folder, folder)) throw new InvalidOperationException($"cannot bind {folder}");
        var mount = new ReadOnlyMount(folder);
        if (MountCommand.Run("mount", "-o", "remount,bind,ro", folder)) return mount;
        mount.Dispose();
        throw new InvalidOperationException($"cannot remount {folder} read-only");
    }

    public void Dispose() => MountCommand.Run("umount", "-l", _folder);

    private static string? ProbeOnce()
    {
        if (!OperatingSystem.IsLinux()) return "read-only mounts are made with Linux mount";
        if (Environment.UserName != "root") return "making a folder read-only with mount needs root";
        var folder = Path.Combine(Path.GetTempPath(), "sprout-ro-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (Over(folder))
            {
                try { File.WriteAllText(Path.Combine(folder, "probe"), "x"); }
                catch (IOException) { return null; }
                return "the remounted folder still takes writes";
            }
        }
        catch (InvalidOperationException ex) { return $"mount is not permitted here ({ex.Message})"; }
        finally { try { Directory.Delete(folder, true); } catch (IOException) { } }
    }
}
