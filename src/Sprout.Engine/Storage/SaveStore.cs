using Sprout.Engine.Hosting;

namespace Sprout.Engine.Storage;

/// <summary>Where the running game keeps its saved values. The host installs the real store at start-up.</summary>
public static class SaveStore
{
    private static readonly HostService<IKeyValueStore> Installed = new();
    private static IKeyValueStore? _fallback;

    static SaveStore() => World.Resetting += () => _fallback = null;

    /// <summary>The store in use; an in-memory store (a fresh one for every new world) while none is installed.</summary>
    public static IKeyValueStore Current => Installed.Current ?? (_fallback ??= new MemoryKeyValueStore());

    /// <summary>Puts <paramref name="store"/> in use until the returned handle is disposed (which does not close it).</summary>
    public static IDisposable Install(IKeyValueStore store) => Installed.Install(store);

    /// <summary>End of a frame: the store gets its one retry of writes the disk refused.</summary>
    public static void EndFrame() => (Installed.Current ?? _fallback)?.RetryPending();
}
