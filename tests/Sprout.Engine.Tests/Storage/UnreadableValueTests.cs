/*
 * Plants rows that the store cannot read as the requested type, then checks the three results of
 * reading one: the caller's default, a single error line naming the key, and a copy in the
 * quarantine table. PutRow writes the row directly into save.db while no store is open, and Scalar
 * reads the quarantine back after the store has closed. The copy must outlive an overwrite of the
 * key and must not be doubled by a later run.
 */
using Sprout.Engine.Storage;
using static Sprout.Engine.Tests.Storage.SaveFileFixtures;

namespace Sprout.Engine.Tests.Storage;

/// <summary>A stored value of the wrong type is reported with its key and kept aside before the default replaces it.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class UnreadableValueTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => Path.Combine(_folder.Path, "save.db");

    /// <summary>
    /// Each row gives the type column, the stored value and the type asked for. 1L &lt;&lt; 40 is
    /// 1099511627776, beyond an int. A float row holding the number 1.5 counts as unreadable too,
    /// so the store must keep its floats in another form.
    /// </summary>
    public static TheoryData<string, object?, string> BadRows() => new()
    {
        { "string", null, "string" },
        { "int", 5L, "string" },
        { "string", "abc", "int" },
        { "int", 1L << 40, "int" },
        { "int", null, "int" },
        { "float", "fast", "float" },
        { "float", 1.5d, "float" },
    };

    /// <summary>
    /// The defaults here are repeated in the test's defaultValue, so change both together.
    /// </summary>
    private static object Read(SqliteKeyValueStore store, string asType) => asType switch
    {
        "string" => store.GetString("k", "default"),
        "int" => store.GetInt("k", -9),
        _ => store.GetFloat("k", -9f),
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_value_that_cannot_be_read_as_its_type_gives_the_default_one_line_and_a_quarantined_copy(string type, object? value, string asType)
    {
        // Creates the file and its tables first, so that PutRow has somewhere to insert a row the
        // setters would not produce.
        using (var create = SqliteKeyValueStore.Open(_folder.Path)) create.SetInt("other", 1);
        PutRow(SavePath, "k", type, value);

        using var log = new LogCapture();
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            var defaultValue = asType switch { "string" => (object)"default", "int" => -9, _ => -9f };
            Assert.Equal(defaultValue, Read(store, asType));
            // The second read must give the default again without a second log line or copy.
            Assert.Equal(defaultValue, Read(store, asType));
            var line = Assert.Single(log.Errors);
            Assert.Contains("'k'", line);
            Assert.DoesNotContain('\n', line);
            // Replaces the bad row, so the value found below can only come from quarantine.
            store.SetString("k", "overwritten");
        }
        Assert.Equal(1L, Scalar(SavePath, "SELECT count(*) FROM quarantine WHERE key = 'k'"));
        Assert.Equal(type, Scalar(SavePath, "SELECT type FROM quarantine WHERE key = 'k'"));
        // A stored SQL NULL comes back as DBNull, whereas a plain null would mean that no row was
        // found.
        Assert.Equal(value ?? DBNull.Value, Scalar(SavePath, "SELECT value FROM quarantine WHERE key = 'k'"));

        // The same bad value found again in a later run is not kept twice.
        PutRow(SavePath, "k", type, value);
        using (var again = SqliteKeyValueStore.Open(_folder.Path)) Read(again, asType);
        Assert.Equal(1L, Scalar(SavePath, "SELECT count(*) FROM quarantine WHERE key = 'k'"));
    }

    [Fact]
    public void A_caller_that_finds_a_stored_text_unusable_gets_it_kept_aside_too()
    {
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        store.SetString("money", "NaN");
        using var log = new LogCapture();
        // "NaN" is a valid text to the store, so only the caller can judge it unusable and has to
        // report it.
        store.ReportUnreadable("money", "a finite number");
        Assert.Contains("'money'", Assert.Single(log.Errors));
        Assert.Equal("NaN", Scalar(SavePath, "SELECT value FROM quarantine WHERE key = 'money'"));
    }
}
