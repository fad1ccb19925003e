using Sprout.Engine.Hosting;
using Sprout.Engine.Storage;
using Sprout.Game.Core;

namespace Sprout.Game.Tests.Support;

/// <summary>Gives each test a fresh world over an empty store, and puts the culture back afterwards.</summary>
public abstract class FreshStore : IDisposable
{
    private readonly System.Globalization.CultureInfo _culture = System.Globalization.CultureInfo.CurrentCulture;
    private readonly IDisposable _installed;

    protected FreshStore()
    {
        HeadlessHost.ResetWorld();
        Store = new CountingStore();
        _installed = SaveStore.Install(Store);
    }

    protected CountingStore Store { get; }

    /// <summary>Starts a new run of the game over the same saved values.</summary>
    protected static void Restart() => CacheUtil.ResetCache();

    /// <summary>Undoes what a test class installed beyond the store.</summary>
    protected virtual void CleanUp() { }

    public void Dispose()
    {
        CleanUp();
        System.Globalization.CultureInfo.CurrentCulture = _culture;
        _installed.Dispose();
        HeadlessHost.ResetWorld();
        GC.SuppressFinalize(this);
    }
}
