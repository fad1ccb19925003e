/*
 * Opens save files that are damaged, empty or out of reach and checks that the store still works,
 * logs one error and keeps the bad file under a "save.db.corrupt-" name. Each test plants its file
 * in a temp folder of its own, starts a LogCapture and only then calls Open, so that errors raised
 * while opening are caught. Several tests open the store a second time to show that the
 * replacement save really reached the disk.
 */
using System.Text;
using Sprout.Engine.Storage;

namespace Sprout.Engine.Tests.Storage;

[Collection(GlobalStateCollection.Name)]
public sealed class CorruptSaveRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => Path.Combine(_folder.Path, "save.db");

    private static readonly Dictionary<string, byte[]> BadContents = BuildBadContents();

    private static Dictionary<string, byte[]> BuildBadContents()
    {
        var garbage = new byte[8192];
        // The fixed seed yields the same garbage on each run.
        new Random(7).NextBytes(garbage);
        return new Dictionary<string, byte[]>
        {
            ["random bytes"] = garbage,
            ["text file"] = Encoding.UTF8.GetBytes("money=100\nlevel=3\n"),
            ["sqlite header then garbage"] = Encoding.ASCII.GetBytes("SQLite format 3\0").Concat(garbage).ToArray(),
        };
    }

    /// <summary>
    /// Only the names are handed to the theory; the test looks the bytes up again in BadContents,
    /// which keeps the case names readable.
    /// </summary>
    public static TheoryData<string> BadFiles() => new(BadContents.Keys);

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFile_IsMovedAsideWithOneErrorLine_AndFreshStoreWorks(string kind)
    {
        var content = BadContents[kind];
        File.WriteAllBytes(SavePath, content);
        // A leftover journal of the bad file must not leak into the fresh one.
        File.WriteAllBytes(SavePath + "-wal", new byte[] { 1, 2, 3 });

        // The store is disposed before the log, as usings unwind in reverse, so errors logged
        // while it closes still go to this capture.
        using (var log = new LogCapture())
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            var error = Assert.Single(log.Errors);
            Assert.DoesNotContain('\n', error);
            Assert.Contains(SavePath, error);
            Assert.Contains("save.db.corrupt-", error);

            Assert.False(store.HasKey("money"));
            store.SetInt("money", 10);
            Assert.Equal(10, store.GetInt("money"));
        }

        // The leftover journal may have been moved aside as well, so names ending in "-wal" are
        // not counted.
        var moved = Assert.Single(Directory.GetFiles(_folder.Path, "save.db.corrupt-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
        // The name has to end right after the eight and six digits: with no other bad file around,
        // no further suffix is expected.
        Assert.Matches(@"save\.db\.corrupt-\d{8}-\d{6}$", moved);
        Assert.Equal(content, File.ReadAllBytes(moved));

        using var reopened = SqliteKeyValueStore.Open(_folder.Path);
        Assert.Equal(10, reopened.GetInt("money"));
    }

    [Fact]
    public void SaveDamagedInTheMiddle_IsDetectedOnOpen()
    {
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            // Fifty thousand characters of values spread the table over many pages, so the damage
            // below hits only part of it.
            for (var i = 0; i < 500; i++) store.SetString("key" + i, new string('x', 100));
            store.Save();
        }
        using (var file = File.OpenWrite(SavePath))
        {
            // Overwrites bytes 4096 to 12287. The first 4096 bytes, with the SQLite header, stay
            // as they were, so a look at the header alone would not find the damage.
            file.Position = 4096;
            file.Write(Enumerable.Repeat((byte)0xAB, 8192).ToArray());
        }

        using var log = new LogCapture();
        using var fresh = SqliteKeyValueStore.Open(_folder.Path);
        var error = Assert.Single(log.Errors);
        Assert.DoesNotContain('\n', error);
        // What the intact pages hold is kept as it was saved, and the log counts it.
        var kept = Enumerable.Range(0, 500).Where(i => fresh.HasKey("key" + i)).ToList();
        // The count in the message is compared with the keys that can really be read back, so the
        // log cannot claim more or less than was kept.
        Assert.Contains($"kept {kept.Count} of its values", error);
        Assert.All(kept, i => Assert.Equal(new string('x', 100), fresh.GetString("key" + i)));
        // The wiped pages are the table's inner pages and its index; every leaf, so every row, is intact.
        Assert.Equal(500, kept.Count);
        Assert.Single(Directory.GetFiles(_folder.Path, "save.db.corrupt-*"));
    }

    [Fact]
    public void SecondBadFileInSameSecond_DoesNotOverwriteTheFirst()
    {
        for (var i = 0; i < 2; i++)
        {
            // In the second round this replaces the fresh save that the first round left behind.
            File.WriteAllText(SavePath, $"not a database {i}");
            using var log = new LogCapture();
            using var store = SqliteKeyValueStore.Open(_folder.Path);
            Assert.Single(log.Errors);
        }
        // Directory listings have no promised order, so the contents are sorted. Had the second
        // file taken the first one's name, only one would be left.
        var contents = Directory.GetFiles(_folder.Path, "save.db.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "not a database 0", "not a database 1" }, contents);
    }

    [Fact]
    public void EmptyFile_IsSaidInOneLine_KeptAside_AndAFreshSaveWorks()
    {
        // SQLite accepts a file of zero bytes as a new database, so the store has to report this
        // case itself; no SQLite error would reveal it.
        File.WriteAllBytes(SavePath, Array.Empty<byte>());
        using (var log = new LogCapture())
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            store.SetString("k", "v");
            var line = Assert.Single(log.Errors);
            Assert.Contains("is empty (0 bytes)", line);
            Assert.Contains("save.db.corrupt-", line);
            Assert.Equal(SavePath, store.FilePath);
        }
        var kept = Assert.Single(Directory.GetFiles(_folder.Path, "save.db.corrupt-*"));
        Assert.Equal(0, new FileInfo(kept).Length);
        using var reopened = SqliteKeyValueStore.Open(_folder.Path);
        Assert.Equal("v", reopened.GetString("k"));
    }

    [Fact]
    public void UnusableFolder_FallsBackToMemory_WithOneErrorLine()
    {
        // A file where the folder should be: nothing can be created there.
        var blocked = Path.Combine(_folder.Path, "blocked");
        File.WriteAllText(blocked, "x");
        using var log = new LogCapture();
        using var store = SqliteKeyValueStore.Open(blocked);
        Assert.Single(log.Errors);
        // A null path is how the store shows that it has no file behind it; values still work for
        // as long as it lives.
        Assert.Null(store.FilePath);
        store.SetInt("money", 3);
        Assert.Equal(3, store.GetInt("money"));
    }
}
