namespace Sprout.EndToEnd.Tests;

/// <summary>A fact that mounts a small tmpfs (a full or read-only disk); skipped with the reason when this process may not mount.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!ScratchMount.Permitted.Value) Skip = "Mounting a tmpfs needs root (and the right to mount); run the tests as root to cover a full or read-only disk";
    }
}
