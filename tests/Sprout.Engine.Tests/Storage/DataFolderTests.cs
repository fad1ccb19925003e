/*
 * Checks which source DataFolder.Resolve takes the save folder from. The cases set real
 * environment variables, which the whole process shares, so their old values are recorded before
 * each test and put back by Dispose.
 */
using Sprout.Engine.Storage;

namespace Sprout.Engine.Tests.Storage;

[Collection(GlobalStateCollection.Name)]
public sealed class DataFolderTests : IDisposable
{
    private static readonly string[] Variables = { "SPROUT_DATA_DIR", "XDG_DATA_HOME", "HOME" };
    private static readonly DataFolderNames Names = new("sprout", "SPROUT_DATA_DIR");
    /// <summary>
    /// Filled when the test object is created, before a test body changes anything. An unset
    /// variable is kept as null, and setting null later removes it again.
    /// </summary>
    private readonly Dictionary<string, string?> _saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        foreach (var (name, value) in _saved) Environment.SetEnvironmentVariable(name, value);
    }

    /// <summary>
    /// The order is argument, SPROUT_DATA_DIR, XDG_DATA_HOME, HOME. Blank values count as not
    /// given, and a relative XDG_DATA_HOME is skipped. The first two are used as they stand, while
    /// the others get the "sprout" folder appended.
    /// </summary>
    [Theory]
    [InlineData("/opt/cli", "/env/sprout", "/xdg", "/home/p", "/opt/cli")]
    [InlineData(null, "/env/sprout", "/xdg", "/home/p", "/env/sprout")]
    [InlineData("", "/env/sprout", "/xdg", "/home/p", "/env/sprout")]
    [InlineData("  ", null, "/xdg", "/home/p", "/xdg/sprout")]
    [InlineData(null, "", "/xdg", "/home/p", "/xdg/sprout")]
    [InlineData(null, null, null, "/home/p", "/home/p/.local/share/sprout")]
    [InlineData(null, null, "", "/home/p", "/home/p/.local/share/sprout")]
    [InlineData(null, null, "relative/xdg", "/home/p", "/home/p/.local/share/sprout")]
    public void Resolve_TakesFirstGivenSource(string? cli, string? sproutEnv, string? xdg, string home, string expected)
    {
        Environment.SetEnvironmentVariable("SPROUT_DATA_DIR", sproutEnv);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        Environment.SetEnvironmentVariable("HOME", home);

        Assert.Equal(expected, DataFolder.Resolve(Names, cli));
    }

    [Fact]
    public void Resolve_MakesRelativeOverrideAbsolute()
    {
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), DataFolder.Resolve(Names, "saves"));
    }
}
