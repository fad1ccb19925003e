using Sprout.Engine;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Core;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.Economy;

/// <summary>The real main scene over a fresh save, with a clock the test sets (the time request is refused).</summary>
public abstract class EconomyWorld : CoreWorld
{
    protected static readonly DateTimeOffset Noon = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    protected UIManager Ui => UIManager.Instance!;
    protected TimeManager Time => TimeManager.Instance!;
    protected MainData Data => MainData.Instance!;

    protected void LoadMain()
    {
        MainScene.Load();
        Host.Step();
        WaitForFetch();
    }

    /// <summary>Lets the refused time request come back, so it cannot clear a clock the test sets afterwards.</summary>
    protected void WaitForFetch()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Time.IsFetching && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(2);
            Host.Step();
        }
        Assert.False(Time.IsFetching, "the refused time request never came back");
    }

    /// <summary>Connects an advertising network the test drives; it is disconnected when the test ends.</summary>
    protected FakeAdNetwork InstallAds(bool ready = true)
    {
        var ads = new FakeAdNetwork { Ready = ready };
        _ads = ShowAds.Install(ads);
        return ads;
    }

    private IDisposable? _ads;
    private IDisposable? _localClock;

    /// <summary>A second start of the game over the same saved values (the first one quit).</summary>
    protected void RestartGame()
    {
        World.Quit();
        CleanUp();
        Attach();
    }

    protected override void CleanUp()
    {
        _ads?.Dispose();
        _ads = null;
        _localClock?.Dispose();
        _localClock = null;
        base.CleanUp();
    }

    /// <summary>Internet time and the device clock both at <paramref name="now"/> (the device may run ahead).</summary>
    protected void SetClock(DateTimeOffset now, TimeSpan? deviceAhead = null)
    {
        var local = now + (deviceAhead ?? TimeSpan.Zero);
        _localClock?.Dispose();
        _localClock = TimeManager.UseLocalClock(() => local);
        Time.SetInternetTime(now);
    }
}
