/*
 * Tests CacheUtil, a typed cache in front of the persistent store, together with its uncached bool
 * access. Store.Raw looks at the store directly and Store.Reads counts the reads, so an unchanged
 * count proves that a value came from the cache. Restart empties the cache but keeps the store,
 * which forces the next Get to read again. The rest covers how doubles are written as text and
 * read back under different cultures.
 */
using Sprout.Game.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

[Collection(GlobalStateCollection.Name)]
public sealed class CacheUtilTests : FreshStore
{
    /// <summary>One read per type: (name, read with a default, write a value, the value written).</summary>
    public static TheoryData<string, Func<object>, Action, object> Types => new()
    {
        { "string", () => CacheUtil.Get("k", "dflt"), () => CacheUtil.Set("k", "new"), "new" },
        { "int", () => CacheUtil.Get("k", 7), () => CacheUtil.Set("k", 42), 42 },
        { "double", () => CacheUtil.Get("k", 200.0), () => CacheUtil.Set("k", 1.5), 1.5 },
        { "float", () => CacheUtil.Get("k", 0.25f), () => CacheUtil.Set("k", 2.5f), 2.5f },
        { "bool", () => CacheUtil.Get("k", true), () => CacheUtil.Set("k", false), false },
    };

    public static TheoryData<string, Func<object>, object> Defaults => new()
    {
        { "string", () => CacheUtil.Get("k", "dflt"), "dflt" },
        { "int", () => CacheUtil.Get("k", 7), 7 },
        { "double", () => CacheUtil.Get("k", 200.0), 200.0 },
        { "float", () => CacheUtil.Get("k", 0.25f), 0.25f },
        { "bool", () => CacheUtil.Get("k", true), true },
    };

    /// <summary>
    /// The count is taken after the first Get, so the second one shows that even a default is
    /// cached. A default must not reach the store, or an absent key would look as if it had been
    /// saved.
    /// </summary>
    [Theory]
    [MemberData(nameof(Defaults))]
    public void Absent_key_gives_the_default_caches_it_and_writes_nothing(string type, Func<object> get, object expected)
    {
        Assert.Equal(expected, get());
        var reads = Store.Reads;

        Assert.Equal(expected, get());
        Assert.Equal(reads, Store.Reads);
        Assert.False(Store.Raw.HasKey("k"), type);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Stored_value_is_read_once_and_later_store_changes_are_not_seen(string type, Func<object> get, Action set, object written)
    {
        set();
        // Set has filled the cache too, so without the restart the next Get would never touch the
        // store.
        Restart();

        Assert.Equal(written, get());
        var reads = Store.Reads;
        // Emptying the store behind the cache shows that the second Get does not look there.
        Store.Raw.DeleteAll();

        Assert.Equal(written, get());
        Assert.Equal(reads, Store.Reads);
        Assert.True(reads > 0, type);
    }

    /// <summary>
    /// The first Get caches the default, so the write has to replace an existing entry and not
    /// merely add one. The restart then proves that the store received the value as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Types))]
    public void Write_updates_cache_and_store(string type, Func<object> get, Action set, object written)
    {
        get();
        set();
        var reads = Store.Reads;

        Assert.Equal(written, get());
        Assert.Equal(reads, Store.Reads);
        Restart();
        Assert.Equal(written, get());
        Assert.True(Store.Reads > reads, type);
    }

    /// <summary>
    /// All five reads come after all five writes to one key, so a cache shared between types would
    /// lose the earlier values.
    /// </summary>
    [Fact]
    public void Each_type_keeps_its_own_value_for_the_same_key()
    {
        CacheUtil.Set("k", 7);
        CacheUtil.Set("k", 2.5);
        CacheUtil.Set("k", "text");
        CacheUtil.Set("k", 0.5f);
        CacheUtil.Set("k", true);

        Assert.Equal(7, CacheUtil.Get("k", 0));
        Assert.Equal(2.5, CacheUtil.Get("k", 0.0));
        Assert.Equal("text", CacheUtil.Get("k", ""));
        Assert.Equal(0.5f, CacheUtil.Get("k", 0f));
        Assert.True(CacheUtil.Get("k", false));
    }

    [Fact]
    public void Money_default_is_cached_but_not_stored_until_set()
    {
        Assert.Equal(200.0, CacheUtil.Get(PersistentKeys.Money, 200.0));
        Assert.False(Store.Raw.HasKey(PersistentKeys.Money));

        CacheUtil.Set(PersistentKeys.Money, 350.0);
        // Doubles are kept in the store as text, hence the string read.
        Assert.Equal("350", Store.Raw.GetString(PersistentKeys.Money));
    }

    [Fact]
    public void Vibration_off_is_stored_as_zero_and_survives_a_restart()
    {
        CacheUtil.Set(PersistentKeys.IsVibration, false);
        // The -1 default tells a stored 0 apart from a missing key.
        Assert.Equal(0, Store.Raw.GetInt(PersistentKeys.IsVibration, -1));

        Restart();
        Assert.False(CacheUtil.Get(PersistentKeys.IsVibration, true));
    }

    [Fact]
    public void Deleting_a_cached_key_in_the_store_leaves_the_cached_value()
    {
        Store.Raw.SetInt(PersistentKeys.CurrentLevel, 4);
        Assert.Equal(4, CacheUtil.Get(PersistentKeys.CurrentLevel, 0));

        // This goes straight to the store and leaves the cache alone, so code that deletes a key
        // this way still gets the old value from CacheUtil until a restart.
        PrefsGateway.DeleteKey(PersistentKeys.CurrentLevel);

        Assert.Equal(4, CacheUtil.Get(PersistentKeys.CurrentLevel, 0));
        Assert.False(Store.Raw.HasKey(PersistentKeys.CurrentLevel));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void Uncached_bool_reads_any_non_zero_int_as_true(int stored, bool expected)
    {
        PrefsGateway.SetInt("flag", stored);

        Assert.Equal(expected, CacheUtil.GetBool("flag"));
        // Asking with the opposite default shows that a stored value wins over it.
        Assert.Equal(expected, CacheUtil.GetBool("flag", !expected));
    }

    [Fact]
    public void Uncached_bool_of_an_absent_key()
    {
        Assert.False(CacheUtil.GetBool("none"));
        Assert.True(CacheUtil.GetBool("none", true));

        CacheUtil.SetBool("none", true);
        Assert.Equal(1, Store.Raw.GetInt("none"));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Doubles_are_written_culture_invariantly_and_round_trip(string culture)
    {
        Cultures.Use(culture);
        // In binary this sum is not exactly 0.3. It takes 17 significant digits to read back as
        // the same double, so shorter formatting would lose the last bit.
        var value = 0.1 + 0.2;

        CacheUtil.Set("d", value);
        CacheUtil.Set("big", 1.25e20);
        Restart();

        Assert.Equal("0.30000000000000004", Store.Raw.GetString("d"));
        Assert.Equal(value, CacheUtil.Get("d", 0.0));
        Assert.Equal(1.25e20, CacheUtil.Get("big", 0.0));
    }

    /// <summary>
    /// Text with a decimal comma must read by the current culture, yet text with a dot must read
    /// the same in each. In de-DE the dot separates groups, so a parse that accepted groups would
    /// turn "1234.5" into 12345; the expected result is 1234.5.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "1234,5", 1234.5)]
    [InlineData("fr-FR", "1234,5", 1234.5)]
    [InlineData("de-DE", "-0,25", -0.25)]
    [InlineData("de-DE", "8000", 8000.0)]
    [InlineData("en-US", "1234.5", 1234.5)]
    [InlineData("de-DE", "1234.5", 1234.5)]
    public void Doubles_saved_in_the_desktop_culture_still_read(string culture, string stored, double expected)
    {
        Cultures.Use(culture);
        Store.Raw.SetString("money", stored);

        Assert.Equal(expected, CacheUtil.Get("money", 200.0));
    }

    /// <summary>
    /// The whole text has to be a number: "12abc" must not be read as 12, and empty text counts as
    /// unreadable, not as zero.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("12abc")]
    [InlineData("1.2.3")]
    public void Unreadable_double_gives_the_default(string stored)
    {
        Store.Raw.SetString("money", stored);

        Assert.Equal(200.0, CacheUtil.Get("money", 200.0));
    }

    /// <summary>
    /// The key exists but holds an int, which is not converted: the result is the default 200, not
    /// 5.
    /// </summary>
    [Fact]
    public void Double_under_a_key_of_another_store_type_gives_the_default()
    {
        Store.Raw.SetInt("money", 5);

        Assert.Equal(200.0, CacheUtil.Get("money", 200.0));
    }
}
