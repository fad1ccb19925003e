/*
 * Checks that Entries() gives the same answer as single reads would, in the SQLite store and in
 * the memory store. Fill puts four starting values in, then a test changes or deletes some, with
 * FaultHook deciding whether those later changes reach the file or stay waiting. The resulting
 * list must not depend on which of the two happened.
 */
using Sprout.Engine.Storage;

namespace Sprout.Engine.Tests.Storage;

/// <summary>A store lists what a read would answer: the file's rows with the writes still waiting laid over them.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SavedEntriesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static void Fill(IKeyValueStore store)
    {
        store.SetString("money", "1200.5");
        store.SetInt("currentLevel", -3);
        store.SetFloat("boostactiveTime", 0.1f);
        store.SetInt("gone", 1);
    }

    /// <summary>
    /// Sorted by key. The int is 4 because the tests overwrite the -3 from Fill, and "gone" is
    /// absent because they delete it.
    /// </summary>
    private static readonly SavedEntry[] Expected =
    {
        new("boostactiveTime", "float", "0.1"),
        new("currentLevel", "int", "4"),
        new("money", "string", "1200.5"),
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sqlite_store_lists_its_values_sorted_with_waiting_writes_included(bool diskRefusesTheLastWrites)
    {
        using var log = new LogCapture();
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        Fill(store);
        // Set after Fill, so the starting rows are in the file and only the two changes below can
        // be left waiting.
        store.FaultHook = _ => diskRefusesTheLastWrites ? 13 : 0;
        store.SetInt("currentLevel", 4);
        store.DeleteKey("gone");

        Assert.Equal(diskRefusesTheLastWrites, store.HasUnsavedChanges);
        Assert.Equal(Expected, store.Entries());
    }

    [Fact]
    public void Everything_deleted_but_not_yet_written_lists_nothing_but_what_came_after()
    {
        using var log = new LogCapture();
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        Fill(store);
        // The four rows from Fill stay in the file, so the waiting DeleteAll has to hide them
        // without hiding the key set after it.
        store.FaultHook = _ => 13;
        store.DeleteAll();
        store.SetInt("currentLevel", 4);

        Assert.Equal(new[] { new SavedEntry("currentLevel", "int", "4") }, store.Entries());
    }

    [Fact]
    public void The_memory_store_lists_the_same_way()
    {
        var store = new MemoryKeyValueStore();
        Fill(store);
        store.SetInt("currentLevel", 4);
        store.DeleteKey("gone");

        Assert.Equal(Expected, store.Entries());
    }
}
