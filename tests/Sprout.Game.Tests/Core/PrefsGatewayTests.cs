/*
 * Reads and writes of saved preferences go through PrefsGateway, and these tests check what it
 * logs and which store it reaches. Logging depends on the static switch IsShowPlayerPrefs, which a
 * test turns on before the operation it watches. The memory sink installed in the constructor
 * collects the lines, and CleanUp removes it.
 */
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

[Collection(GlobalStateCollection.Name)]
public sealed class PrefsGatewayTests : FreshStore
{
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;

    public PrefsGatewayTests() => _logged = Log.Install(_log);

    protected override void CleanUp() => _logged?.Dispose();

    /// <summary>
    /// The expected text shows the arguments as given: a read without a default logs only its key,
    /// and DeleteKey logs no key at all.
    /// </summary>
    public static TheoryData<Action, string> Operations => new()
    {
        { () => PrefsGateway.SetFloat("f", 0.5f), "PP.SetFloat(f,0.5)" },
        { () => PrefsGateway.SetInt("i", 3), "PP.SetInt(i,3)" },
        { () => PrefsGateway.SetString("s", "v"), "PP.SetString(s,v)" },
        { () => PrefsGateway.HasKey("h"), "PP.HasKey(h)" },
        { () => PrefsGateway.GetInt("i", 9), "PP.GetInt(i,9)" },
        { () => PrefsGateway.GetInt("i"), "PP.GetInt(i)" },
        { () => PrefsGateway.GetString("s", "d"), "PP.GetString(s,d)" },
        { () => PrefsGateway.GetString("s"), "PP.GetString(s)" },
        { () => PrefsGateway.GetFloat("f", 1.5f), "PP.GetFloat(f,1.5)" },
        { () => PrefsGateway.GetFloat("f"), "PP.GetFloat(f)" },
        { () => PrefsGateway.Save(), "PP.Save()" },
        { () => PrefsGateway.DeleteKey("gone"), "PP.DeleteKey()" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Logged_operations_write_a_red_line_naming_the_calling_class(Action operation, string message)
    {
        // German writes 0.5 as "0,5", so the rows with fractions fail if the message is formatted
        // in the current culture.
        Cultures.Use("de-DE");
        PrefsGateway.IsShowPlayerPrefs = true;

        operation();

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Equal("<color=#FF0000>PrefsGatewayTests: " + message + "</color>", line.Message);
    }

    [Fact]
    public void Cache_writes_through_the_gateway_name_the_cache_as_caller()
    {
        PrefsGateway.IsShowPlayerPrefs = true;

        // The class named is the direct caller of the gateway, not the test behind it. The double
        // is stored through SetString, as the text 1.5.
        CacheUtil.Set("money", 1.5);

        Assert.Equal("<color=#FF0000>CacheUtil: PP.SetString(money,1.5)</color>", Assert.Single(_log.Lines).Message);
    }

    [Fact]
    public void Nothing_is_logged_while_switched_off()
    {
        // The switch is not touched here, so the test relies on it being off at the start.
        foreach (var operation in Operations.Select(row => (Action)row[0]))
            operation();

        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void One_argument_reads_of_an_absent_key_give_the_platform_defaults()
    {
        Assert.Equal(0, PrefsGateway.GetInt("none"));
        Assert.Equal(0f, PrefsGateway.GetFloat("none"));
        Assert.Equal("", PrefsGateway.GetString("none"));
        Assert.False(PrefsGateway.HasKey("none"));
    }

    [Fact]
    public void Operations_reach_the_store_installed_now()
    {
        PrefsGateway.SetInt("i", 5);
        Assert.Equal(5, Store.Raw.GetInt("i"));

        var next = new Sprout.Engine.Storage.MemoryKeyValueStore();
        // The gateway must look the store up on each call; one kept from the first write would
        // send "s" to the old store. Disposing the installation ends the replacement.
        using var installed = Sprout.Engine.Storage.SaveStore.Install(next);
        PrefsGateway.SetString("s", "x");

        Assert.Equal("x", next.GetString("s"));
        Assert.False(Store.Raw.HasKey("s"));
    }
}
