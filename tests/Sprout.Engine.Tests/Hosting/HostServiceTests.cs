using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Hosting;

public sealed class HostServiceTests
{
    // Installs "a", "b", "c" in that order, then ends the listed installations; the service left in use.
    [Theory]
    [InlineData("c", "b")]
    [InlineData("b", "c")]      // ending an earlier one leaves the latest in use
    [InlineData("c,b", "a")]
    [InlineData("b,c", "a")]    // out of order: the earlier one comes back, not the one already ended
    [InlineData("a,b,c", null)]
    [InlineData("c,c,c", "b")]  // ending one twice ends it once
    public void The_latest_installation_still_in_place_is_current(string ended, string? expected)
    {
        var service = new HostService<string>();
        var handles = new Dictionary<string, IDisposable>
        {
            ["a"] = service.Install("a"), ["b"] = service.Install("b"), ["c"] = service.Install("c"),
        };
        foreach (var name in ended.Split(',')) handles[name].Dispose();

        Assert.Equal(expected, service.Current);
        Assert.Equal(expected != null, service.IsInstalled);
    }

    [Fact]
    public void Changed_is_raised_only_when_the_service_in_use_changes()
    {
        var service = new HostService<string>();
        int changes = 0;
        service.Changed += () => changes++;
        var a = service.Install("a");
        var b = service.Install("b");
        a.Dispose();           // "b" stays in use
        Assert.Equal(2, changes);
        b.Dispose();
        b.Dispose();
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_host_uninstalls_everything_it_installed_last_first_even_when_one_uninstall_fails()
    {
        var order = new List<string>();
        var services = new HostServices();
        services.Add(new Undo(() => order.Add("store")));
        services.Add(null);
        services.Add(new Undo(() => throw new InvalidOperationException("device gone")));
        services.Add(new Undo(() => order.Add("measurer")));
        using (new LogCapture()) services.Dispose();
        services.Dispose();

        Assert.Equal(new[] { "measurer", "store" }, order);
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
