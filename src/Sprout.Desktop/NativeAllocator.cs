using System.Runtime.InteropServices;

namespace Sprout.Desktop;

/// <summary>
/// Tunes the C allocator on Linux before the window opens. With glibc's defaults the software GL driver's per-frame
/// vertex buffers are handed back to the system at the end of each frame and faulted in again on the next; a high
/// trim threshold and a fixed large mmap threshold keep that memory in the heap for reuse.
/// </summary>
public static class NativeAllocator
{
    // glibc's mallopt parameters.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Bytes of free memory at the top of the heap kept rather than given back.</summary>
    public const int KeptTop = 256 << 20;
    /// <summary>Allocations below this size come from the heap (glibc's upper limit for the setting on 64-bit).</summary>
    public const int HeapUpTo = 32 << 20;

    /// <summary>Whether <see cref="Tune"/> changed the allocator in this process.</summary>
    public static bool IsTuned { get; private set; }

    /// <summary>Sets both thresholds; does nothing off Linux, or where the C library has no mallopt. True when set.</summary>
    public static bool Tune()
    {
        if (IsTuned) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            IsTuned = mallopt(TrimThreshold, KeptTop) == 1 & mallopt(MmapThreshold, HeapUpTo) == 1;
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
        return IsTuned;
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
