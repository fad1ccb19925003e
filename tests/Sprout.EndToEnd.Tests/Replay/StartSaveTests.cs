/*
 * Covers putting a recorded start save back, once into a real folder that is reopened from disk
 * and once into a memory store with an entry that must be refused.
 */
using Sprout.Engine.Storage;
using Sprout.Replay;

namespace Sprout.EndToEnd.Tests.Replay;

[Collection("World")]
public sealed class StartSaveTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_start_save_lands_in_the_folder_value_for_value()
    {
        var entries = new[]
        {
            new SavedEntry("boostactiveTime", "float", "0.1"),
            new SavedEntry("currentLevel", "int", "-7"),
            new SavedEntry("empty", "string", ""),
            new SavedEntry("money", "string", "1E+300"),
        };
        // Nothing here creates this subfolder, so the write has to.
        var folder = Path.Combine(_dir.Path, "fresh");

        StartSave.Write(folder, entries);

        using var store = SqliteKeyValueStore.Open(folder);
        Assert.Equal(entries, store.Entries());
    }

    [Theory]
    [InlineData("int", "1.5")]
    [InlineData("int", "99999999999")]
    [InlineData("float", "lots")]
    [InlineData("bool", "1")]
    public void An_entry_that_is_not_of_its_type_is_refused_before_anything_is_set(string type, string value)
    {
        var store = new MemoryKeyValueStore();
        // The good entry comes first on purpose: a restore that set entries while still checking
        // them would leave "a" behind, and the empty store below would fail.
        var entries = new[] { new SavedEntry("a", "int", "1"), new SavedEntry("b", type, value) };

        var ex = Assert.Throws<RecordingException>(() => StartSave.Restore(store, entries));

        Assert.Contains("'b'", ex.Message);
        Assert.Empty(store.Entries());
    }
}
