namespace Sprout.Engine.Storage;

/// <summary>Where the running game keeps its saved values. The host installs the real store at start-up.</summary>
public static class SaveStore
{
    private static IKeyValueStore? _current;

    /// <summary>The store in use; an in-memory store until a host installs one.</summary>
    public static IKeyValueStore Current
    {
        get => _current ??= new MemoryKeyValueStore();
        set => _current = value;
    }

    /// <summary>End of a frame: the store gets its one retry of writes the disk refused.</summary>
    public static void EndFrame() => _current?.RetryPending();
}
