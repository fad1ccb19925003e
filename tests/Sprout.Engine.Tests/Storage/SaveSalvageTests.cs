/*
 * Damages a closed save at byte level, opens it again through the store and checks which values
 * come back. SQL asked before the damage tells where a page lies, so a test can wipe just the
 * index, the first page or the table's root. The salvaged rows must turn up in a fresh save under
 * the old name, with one log line that gives their count. The last test drops the exact counts and
 * tries forty random cuts and overwrites.
 */
using Sprout.Engine.Storage;
using static Sprout.Engine.Tests.Storage.SaveFileFixtures;

namespace Sprout.Engine.Tests.Storage;

/// <summary>A damaged save gives up every row that can still be read before it is moved aside.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SaveSalvageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => Path.Combine(_folder.Path, "save.db");

    [Fact]
    public void A_save_with_only_a_damaged_index_keeps_all_its_values_in_the_fresh_save()
    {
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            store.SetString("money", "4321");
            store.SetInt("currentLevel", 12);
            store.SetFloat("Boostactive Time", 2.5f);
            // Together with the three values above this makes the 303 that the log line must
            // report.
            for (var i = 0; i < 300; i++) store.SetString("key" + i, "value " + i);
        }
        long pageSize = (long)Scalar(SavePath, "PRAGMA page_size")!;
        long indexPage = (long)Scalar(SavePath, "SELECT rootpage FROM sqlite_master WHERE type = 'index'")!;
        var damaged = File.ReadAllBytes(SavePath);
        Array.Fill(damaged, (byte)0xAB, (int)((indexPage - 1) * pageSize), (int)pageSize);
        File.WriteAllBytes(SavePath, damaged);

        using var log = new LogCapture();
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            Assert.Equal(SavePath, store.FilePath);
            Assert.Equal("4321", store.GetString("money"));
            Assert.Equal(12, store.GetInt("currentLevel"));
            Assert.Equal(2.5f, store.GetFloat("Boostactive Time"));
            Assert.Equal("value 299", store.GetString("key299"));
            var line = Assert.Single(log.Errors);
            Assert.Contains("kept 303 of its values", line);
            Assert.Contains("save.db.corrupt-", line);
        }
        var moved = Assert.Single(Directory.GetFiles(_folder.Path, "save.db.corrupt-*"));
        // The file moved aside must be the damaged one byte for byte, so nothing may be written to
        // it during the salvage.
        Assert.Equal(damaged, File.ReadAllBytes(moved));
        Assert.Equal("ok", Scalar(SavePath, "PRAGMA integrity_check"));
    }

    public static TheoryData<string> Cuts() => new() { "cut to 8 KB", "first page wiped", "table's inner page wiped" };

    /// <summary>SQLite refuses these files, yet their table's leaf pages still hold the rows.</summary>
    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_save_sqlite_refuses_still_gives_up_the_rows_its_pages_hold(string cut)
    {
        // 400 rows are enough to make the table's root an inner page that points to leaf pages.
        // The other cuts use 12 rows, few enough for their pages to survive the damage.
        int count = cut == "table's inner page wiped" ? 400 : 12;
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            store.SetString("money", "4321");
            store.SetFloat("Boostactive Time", 2.5f);
            // Counting starts at 2 because money and the float are the first two rows: for 12 that
            // gives level2 to level11, ten more.
            for (var i = 2; i < count; i++) store.SetInt("level" + i, i);
        }
        long pageSize = (long)Scalar(SavePath, "PRAGMA page_size")!;
        long tableRoot = (long)Scalar(SavePath, "SELECT rootpage FROM sqlite_master WHERE name = 'entries'")!;
        var bytes = File.ReadAllBytes(SavePath);
        switch (cut)
        {
            case "cut to 8 KB":
                bytes = bytes[..8192];
                break;
            case "first page wiped":
                // The first page holds SQLite's file header and schema, so without it the rows
                // must be found with no table definition to go by.
                Array.Clear(bytes, 0, (int)pageSize);
                break;
            default:
                // On every page but the first, the page's type is its first byte, so the offset
                // needs no header added.
                Assert.Equal(5, bytes[(int)((tableRoot - 1) * pageSize)]); // the table's root is an inner page
                Array.Fill(bytes, (byte)0xAB, (int)((tableRoot - 1) * pageSize), (int)pageSize);
                break;
        }
        File.WriteAllBytes(SavePath, bytes);

        using var log = new LogCapture();
        using var reopened = SqliteKeyValueStore.Open(_folder.Path);
        var line = Assert.Single(log.Errors);
        Assert.Contains($"kept {count} of its values", line);
        Assert.Equal("4321", reopened.GetString("money"));
        Assert.Equal(2.5f, reopened.GetFloat("Boostactive Time"));
        for (var i = 2; i < count; i++) Assert.Equal(i, reopened.GetInt("level" + i));
    }

    [Fact]
    public void A_save_cut_anywhere_keeps_only_values_as_saved_and_a_scrambled_one_still_opens_with_one_line()
    {
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            // Lengths run from 1 to 4996, so long values can spill over several pages. Key 135
            // gives 4995 + 1, and key 136 wraps round to 32 + 1.
            for (var i = 0; i < 200; i++) store.SetString("key" + i, new string((char)('a' + i % 26), 1 + i * 37 % 5000));
        }
        var good = File.ReadAllBytes(SavePath);
        // The fixed seed makes the round number in a failure message enough to get the same bytes
        // again.
        var random = new Random(11);
        for (var round = 0; round < 40; round++)
        {
            bool cut = round % 2 == 0;
            var bytes = cut ? good[..random.Next(1, good.Length)] : (byte[])good.Clone();
            for (var flips = cut ? 0 : random.Next(1, 40); flips > 0; flips--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // Copies moved aside and side files of the last round must go too, or they could feed
            // this round's repair.
            foreach (var file in Directory.GetFiles(_folder.Path)) File.Delete(file);
            File.WriteAllBytes(SavePath, bytes);

            using var log = new LogCapture();
            using var store = SqliteKeyValueStore.Open(_folder.Path);
            Assert.True(log.Errors.Count <= 1, $"round {round}: {string.Join(" | ", log.Errors)}");
            for (var i = 0; i < 200; i++)
            {
                var value = store.GetString("key" + i, "gone");
                // A cut file may lose a value but not change it. After random overwrites a changed
                // value is let through, and only the open and the log count are checked.
                Assert.True(value == "gone" || value == new string((char)('a' + i % 26), 1 + i * 37 % 5000) || !cut,
                    $"round {round}: key{i} came back changed from a cut file");
            }
        }
    }
}
