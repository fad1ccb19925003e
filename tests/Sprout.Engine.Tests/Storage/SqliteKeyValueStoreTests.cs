/*
 * Checks the plain contract of SqliteKeyValueStore: values keep their exact content and type
 * across a close and reopen, and reads that find nothing suitable give the caller's default. Most
 * round trips go through Reopened, which writes with one store and reads with a fresh one on the
 * same folder. The last test keeps two stores open at once to show that a setter's value is in the
 * file by the time it returns.
 */
using Sprout.Engine.Storage;

namespace Sprout.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The writing store is closed before the second opens, so the result can only come from the
    /// file. The folder lasts for the whole test, so a second call also sees what the first one
    /// left.
    /// </summary>
    private T Reopened<T>(Action<SqliteKeyValueStore> write, Func<SqliteKeyValueStore, T> read)
    {
        using (var store = SqliteKeyValueStore.Open(_folder.Path)) write(store);
        using var again = SqliteKeyValueStore.Open(_folder.Path);
        return read(again);
    }

    [Fact]
    public void Open_CreatesFolderAndSaveFile()
    {
        var dir = Path.Combine(_folder.Path, "nested", "data");
        using var store = SqliteKeyValueStore.Open(dir);
        store.SetInt("currentLevel", 1);
        Assert.True(File.Exists(Path.Combine(dir, "save.db")));
        Assert.Equal(Path.Combine(dir, "save.db"), store.FilePath);
    }

    /// <summary>
    /// The default of -7 is none of the tested values, so a lost row cannot pass as a success.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Int_SurvivesReopen(int value) =>
        Assert.Equal(value, Reopened(s => s.SetInt("k", value), s => s.GetInt("k", -7)));

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-123456.789f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-0f)]
    public void Float_SurvivesReopenBitForBit(float value)
    {
        var read = Reopened(s => s.SetFloat("k", value), s => s.GetFloat("k", 99f));
        // Compares bits because float equality is too loose: -0f equals 0f although their bits are
        // 0x80000000 and 0.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    /// <summary>
    /// An empty text must not be taken for a missing key, quotes would break SQL built by joining
    /// strings, and a NUL would cut the text short if it were handled as a C string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1234567890123")]
    [InlineData("Grüße, 世界 🌱")]
    [InlineData("it's \"quoted\"; DROP TABLE entries; --")]
    [InlineData("line1\nline2\0after-nul")]
    public void String_SurvivesReopen(string value) =>
        Assert.Equal(value, Reopened(s => s.SetString("k", value), s => s.GetString("k", "default")));

    [Fact]
    public void MissingKey_GivesDefaults()
    {
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        Assert.False(store.HasKey("nope"));
        Assert.Equal(5, store.GetInt("nope", 5));
        Assert.Equal(2.5f, store.GetFloat("nope", 2.5f));
        Assert.Equal("fallback", store.GetString("nope", "fallback"));
        Assert.Equal(0, store.GetInt("nope"));
        Assert.Equal("", store.GetString("nope"));
    }

    [Fact]
    public void OtherType_GivesDefault()
    {
        using var store = SqliteKeyValueStore.Open(_folder.Path);
        store.SetInt("i", 3);
        store.SetFloat("f", 3.5f);
        store.SetString("s", "7");

        // Nothing is converted between types: the int 3 is not read as 3f, nor the text "7" as an
        // int. HasKey ignores the type and only asks whether the key exists.
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.True(store.HasKey("s"));
    }

    [Fact]
    public void Overwrite_WithAnotherType_ReplacesValueAndType()
    {
        // Covers replacing a value with the same type and then with another; the int must be gone,
        // not kept beside the text.
        var (asInt, asString) = Reopened(
            s => { s.SetInt("k", 1); s.SetInt("k", 2); s.SetString("k", "text"); },
            s => (s.GetInt("k", -1), s.GetString("k")));
        Assert.Equal(-1, asInt);
        Assert.Equal("text", asString);
    }

    [Fact]
    public void DeleteKeyAndDeleteAll_SurviveReopen()
    {
        // Deleting a key that was never set must neither throw nor create it.
        var (a, b, c) = Reopened(
            s => { s.SetInt("a", 1); s.SetInt("b", 2); s.DeleteKey("a"); s.DeleteKey("never-set"); },
            s => (s.HasKey("a"), s.GetInt("b"), s.HasKey("never-set")));
        Assert.False(a);
        Assert.Equal(2, b);
        Assert.False(c);

        // "b" is left from the first call, so DeleteAll is shown to clear rows of an earlier
        // session as well as the "x" just written.
        var anyLeft = Reopened(s => { s.SetString("x", "y"); s.DeleteAll(); }, s => s.HasKey("b") || s.HasKey("x"));
        Assert.False(anyLeft);
    }

    [Fact]
    public void Set_IsVisibleToSecondConnection_WithoutDisposeOrSave()
    {
        // The first store is never disposed or saved, as when the game is killed.
        var first = SqliteKeyValueStore.Open(_folder.Path);
        first.SetInt("money", 500);
        first.SetFloat("speed", 1.25f);
        first.SetString("CloseTime", "1766436301000");

        using var second = SqliteKeyValueStore.Open(_folder.Path);
        Assert.Equal(500, second.GetInt("money"));
        Assert.Equal(1.25f, second.GetFloat("speed"));
        Assert.Equal("1766436301000", second.GetString("CloseTime"));

        // The first store must answer 600, so it may not keep serving the 500 it wrote itself.
        second.SetInt("money", 600);
        Assert.Equal(600, first.GetInt("money"));
        first.Dispose();
    }
}
