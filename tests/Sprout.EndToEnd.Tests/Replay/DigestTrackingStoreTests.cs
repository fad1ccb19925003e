/*
 * Compares the digest that DigestTrackingStore keeps with one computed afresh by GameDigest.Of.
 * Each case wraps a filled memory store, sends one write through the wrapper, then checks the
 * digest and how many writes were counted as touching it.
 */
using Sprout.Engine.Storage;
using Sprout.Replay;

namespace Sprout.EndToEnd.Tests.Replay;

/// <summary>The digest a recorder or replay takes from its own copy is the digest of the whole save, write after write.</summary>
[Collection("World")]
public sealed class DigestTrackingStoreTests
{
    /// <summary>
    /// A write is spelled key=type:value with type i, f or s; a leading "-" deletes the key and "*"
    /// deletes everything. The flag says whether the write counts towards DigestWrites.
    /// </summary>
    public static TheoryData<string, bool> Writes() => new()
    {
        { "money=s:1460", true },
        { "currentLevel=i:3", true },
        { "boostBonus_activeTime=f:12.5", true },
        { "boostBonus_activeTime=f:0.1", true },   // floats as the store lists them
        { "vipisActive=i:1", true },
        { "lastExitTime=s:5", false },              // not shown: no look needed
        { "-freeSpinsCount", true },
        { "-lastExitTime", false },
        { "*", true },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void After_each_write_the_kept_digest_is_the_digest_of_the_save(string write, bool shown)
    {
        var inner = new MemoryKeyValueStore();
        inner.SetString("money", "200");
        inner.SetInt("freeSpinsCount", 2);
        inner.SetInt("lastExitTime", 1);
        inner.SetFloat("boostBonus_activeTime", 3f);
        for (int i = 0; i < 50; i++) inner.SetString($"other{i}", "x");
        // Wrapping comes after the filling, so the store must take up values already present, and
        // the setup writes stay out of DigestWrites.
        var store = new DigestTrackingStore(inner);

        Apply(store, write);

        Assert.Equal(GameDigest.Of(inner).ToString(), store.Digest().ToString());
        // Clearing the whole store counts as one write, however many keys it removes.
        Assert.Equal(shown ? 1 : 0, store.DigestWrites);
    }

    private static void Apply(IKeyValueStore store, string write)
    {
        if (write == "*") { store.DeleteAll(); return; }
        if (write.StartsWith('-')) { store.DeleteKey(write[1..]); return; }
        // "boostBonus_activeTime=f:12.5" gives the key and "f:12.5", from which typed[0] is 'f'
        // and typed[2..] is "12.5". A value containing "=" would be cut short.
        var (key, typed) = (write.Split('=')[0], write.Split('=')[1]);
        var value = typed[2..];
        switch (typed[0])
        {
            case 'i': store.SetInt(key, int.Parse(value)); break;
            // The invariant culture keeps "12.5" readable on a machine whose decimal sign is a
            // comma.
            case 'f': store.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            default: store.SetString(key, value); break;
        }
    }
}
