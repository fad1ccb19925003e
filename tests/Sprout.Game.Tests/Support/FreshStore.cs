using Sprout.Engine.Storage;
using Sprout.Game.Core;

namespace Sprout.Game.Tests.Support;

/// <summary>Gives each test an empty store and an empty cache, and puts the culture back afterwards.</summary>
public abstract class FreshStore : IDisposable
{
    private readonly System.Globalization.CultureInfo _culture = System.Globalization.CultureInfo.CurrentCulture;

    protected FreshStore()
    {
        Store = new CountingStore();
        SaveStore.Current = Store;
        CacheUtil.ResetCache();
        PrefsGateway.IsShowPlayerPrefs = false;
    }

    protected CountingStore Store { get; }

    /// <summary>Starts a new run of the game over the same saved values.</summary>
    protected static void Restart() => CacheUtil.ResetCache();

    /// <summary>Undoes what a test class installed beyond the store.</summary>
    protected virtual void CleanUp() { }

    public void Dispose()
    {
        CleanUp();
        PrefsGateway.IsShowPlayerPrefs = false;
        System.Globalization.CultureInfo.CurrentCulture = _culture;
        SaveStore.Current = new MemoryKeyValueStore();
        CacheUtil.ResetCache();
        GC.SuppressFinalize(this);
    }
}
