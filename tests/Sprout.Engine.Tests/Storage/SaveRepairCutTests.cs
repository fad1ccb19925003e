/*
 * Checks that a damaged save can be repaired on open even when an earlier repair stopped halfway.
 * One test uses the store's static step hook to copy the save folder after each repair step, then
 * opens every copy as if the program had been killed there. The others build the leftovers of a
 * repair by hand with SaveSalvage and open the store on them. ValuesKept both triggers the repair,
 * by opening the store, and counts what came through, so a full result is Notes + 2, that is 102.
 */
using Sprout.Engine.Storage;
using static Sprout.Engine.Tests.Storage.SaveFileFixtures;

namespace Sprout.Engine.Tests.Storage;

/// <summary>A repair of a damaged save that is cut short (killed, power lost) loses none of the values it was saving.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SaveRepairCutTests : IDisposable
{
    private const int Notes = 100;
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The hook is static and would outlive a failed test, so it is cleared here as well as in the
    /// test that sets it.
    /// </summary>
    public void Dispose()
    {
        SqliteKeyValueStore.RepairStepHook = null;
        _folder.Dispose();
    }

    private string Saves => Path.Combine(_folder.Path, "saves");
    private static string SaveIn(string folder) => Path.Combine(folder, "save.db");

    /// <summary>A save whose index page is wiped: SQLite calls it damaged, yet every value can still be read out.</summary>
    private static void WriteDamagedSave(string folder)
    {
        WriteGoodSave(folder, "4321");
        var path = SaveIn(folder);
        long pageSize = (long)Scalar(path, "PRAGMA page_size")!;
        // SQLite numbers pages from 1, so page n starts at (n - 1) * pageSize: with 4096-byte
        // pages, page 3 starts at byte 8192. Only the index is overwritten, and the table's rows
        // stay whole.
        long indexPage = (long)Scalar(path, "SELECT rootpage FROM sqlite_master WHERE type = 'index'")!;
        var bytes = File.ReadAllBytes(path);
        Array.Fill(bytes, (byte)0xAB, (int)((indexPage - 1) * pageSize), (int)pageSize);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// These values must match the ones ValuesKept compares with; money alone varies, so that a
    /// test can tell two saves apart.
    /// </summary>
    private static void WriteGoodSave(string folder, string money)
    {
        using var store = SqliteKeyValueStore.Open(folder);
        store.SetString("money", money);
        store.SetInt("currentLevel", 12);
        for (var i = 0; i < Notes; i++) store.SetString("note" + i, "value " + i);
    }

    /// <summary>How many of the damaged save's values a start on <paramref name="folder"/> gives back.</summary>
    private static int ValuesKept(string folder)
    {
        using var store = SqliteKeyValueStore.Open(folder);
        // A store that fell back to memory would have another path, so this proves that the values
        // come from a save on disk.
        Assert.Equal(SaveIn(folder), store.FilePath);
        int kept = (store.GetString("money") == "4321" ? 1 : 0) + (store.GetInt("currentLevel") == 12 ? 1 : 0);
        for (var i = 0; i < Notes; i++) kept += store.GetString("note" + i) == "value " + i ? 1 : 0;
        return kept;
    }

    private static string[] CopiesAside(string folder) => Directory.GetFiles(folder, "save.db.corrupt-*")
        .Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-journal", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_cut_after_any_step_of_the_repair_leaves_a_save_on_disk_and_the_next_start_keeps_every_value()
    {
        WriteDamagedSave(Saves);
        var damaged = File.ReadAllBytes(SaveIn(Saves));
        var cuts = new List<(string Step, string Folder)>();
        SqliteKeyValueStore.RepairStepHook = step =>
        {
            // What a kill right now leaves on disk: every file of the folder as it stands.
            Assert.True(File.Exists(SaveIn(Saves)), $"no save on disk after '{step}'");
            // The copies go beside the saves folder, not into it, so a later step does not copy an
            // earlier cut.
            var copy = Path.Combine(_folder.Path, "cut" + cuts.Count);
            Directory.CreateDirectory(copy);
            foreach (var file in Directory.GetFiles(Saves)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            cuts.Add((step, copy));
        };
        Assert.Equal(Notes + 2, ValuesKept(Saves));
        // The hook must be off before the copies are opened: their repairs would call it too and
        // add to the list while the loop below walks it.
        SqliteKeyValueStore.RepairStepHook = null;
        Assert.Equal(
            new[] { SqliteKeyValueStore.RepairWrittenStep, SqliteKeyValueStore.RepairKeptAsideStep, SqliteKeyValueStore.RepairInPlaceStep },
            cuts.Select(c => c.Step));

        foreach (var (step, folder) in cuts)
        {
            using (var log = new LogCapture())
            {
                Assert.True(ValuesKept(folder) == Notes + 2, $"values lost after a cut at '{step}': {string.Join(" | ", log.Errors)}");
                Assert.True(log.Errors.Count <= 1, $"after '{step}': {string.Join(" | ", log.Errors)}");
            }
            Assert.False(File.Exists(SaveIn(folder) + SaveSalvage.RepairSuffix), step);
            var aside = Assert.Single(CopiesAside(folder));
            Assert.Equal(damaged, File.ReadAllBytes(aside));
            // The second open shows that the values were written to the new save and not just held
            // by the store that repaired it.
            Assert.Equal(Notes + 2, ValuesKept(folder));
        }
    }

    public static TheoryData<string> LeftBehind() => new()
    {
        "the damaged save already moved away",
        "the damaged save still in place",
        "the repaired file only half written",
    };

    [Theory]
    [MemberData(nameof(LeftBehind))]
    public void A_start_that_finds_a_repair_left_behind_finishes_it(string state)
    {
        var salvage = SaveIn(Saves) + SaveSalvage.RepairSuffix;
        WriteDamagedSave(Saves);
        var damaged = File.ReadAllBytes(SaveIn(Saves));
        var rows = SaveSalvage.ReadRows(SaveIn(Saves), out _);
        Assert.Equal(Notes + 2, rows.Count);
        SaveSalvage.WriteFresh(salvage, rows);
        // The state with the damaged save still in place needs no change here: the finished repair
        // file already lies beside it.
        switch (state)
        {
            case "the damaged save already moved away":
                File.Move(SaveIn(Saves), SaveIn(Saves) + ".corrupt-20240101-000000");
                break;
            case "the repaired file only half written":
                // With only 1500 bytes of the repair file left, the 102 values have to come from
                // the damaged save again.
                File.WriteAllBytes(salvage, File.ReadAllBytes(salvage)[..1500]);
                break;
        }

        using (var log = new LogCapture())
        {
            Assert.Equal(Notes + 2, ValuesKept(Saves));
            Assert.Single(log.Errors);
        }
        Assert.False(File.Exists(salvage));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(CopiesAside(Saves))));
        Assert.Equal("ok", Scalar(SaveIn(Saves), "PRAGMA integrity_check"));
    }

    [Fact]
    public void A_repaired_file_beside_a_save_that_opens_is_kept_aside_and_the_save_played_on()
    {
        WriteGoodSave(Saves, "99");
        var salvage = SaveIn(Saves) + SaveSalvage.RepairSuffix;
        // The two files disagree on money, 4321 against 99, so the value read shows which of them
        // the store chose.
        SaveSalvage.WriteFresh(salvage, [new SaveSalvage.Row("money", SavedEntry.StringType, "4321")]);

        using var log = new LogCapture();
        using (var store = SqliteKeyValueStore.Open(Saves)) Assert.Equal("99", store.GetString("money"));
        Assert.Contains(log.Sink.Lines, l => l.Level == Sprout.Engine.Logging.LogLevel.Warning && l.Message.Contains("repaired copy", StringComparison.Ordinal));
        Assert.False(File.Exists(salvage));
        var kept = Assert.Single(Directory.GetFiles(Saves, "save.db.salvage-*"));
        Assert.Equal("4321", Scalar(kept, "SELECT value FROM entries WHERE key = 'money'"));
    }
}
