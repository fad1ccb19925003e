using System.Globalization;
using Sprout.Engine.Logging;
using Sprout.Engine.Storage;
using Sprout.Game.Core;
using Sprout.Game.Economy;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// A time server that once answered ten years ahead, then the right time again: on the real scene and save, the
/// free spins and the gifts run on by their own waits and are not held back for ten years.
/// </summary>
[Collection("World")]
public sealed class WrongTimeServerTests : IDisposable
{
    private static readonly TimeSpan TenYears = TimeSpan.FromDays(3652);
    private static readonly TimeSpan SpinPeriod = new(2, 0, 5);
    private static readonly TimeSpan FirstGiftWait = TimeSpan.FromMinutes(5);

    private readonly TempDir _dir = new();
    private readonly LocalTimeServer _time = new();
    private readonly MemoryLogSink _log = new();
    private readonly IDisposable _logged;
    // Server and device clocks stand at 08:00 of today (UTC), so the day of the gifts cannot end during the test.
    private readonly TimeSpan _shift = DateTime.UtcNow.Date.AddHours(8) - DateTime.UtcNow;
    private IDisposable? _localClock;

    public WrongTimeServerTests() => _logged = Log.Install(_log);

    public void Dispose()
    {
        _localClock?.Dispose();
        _logged.Dispose();
        _time.Dispose();
        _dir.Dispose();
    }

    /// <summary>The server's clock runs <paramref name="serverAhead"/> past 08:00, the device's <paramref name="deviceAhead"/>.</summary>
    private GameRun Start(TimeSpan serverAhead, TimeSpan deviceAhead)
    {
        _time.Offset = _shift + serverAhead;
        _localClock?.Dispose();
        var device = _shift + deviceAhead;
        _localClock = TimeManager.UseLocalClock(() => DateTimeOffset.UtcNow + device);
        var run = new GameRun(_dir.Path, timeUrl: _time.Url);
        run.Host.RunUntil(() => { Thread.Sleep(1); return TimeManager.IsTimeReady(); }, 3000, "internet time");
        run.Host.Step(40);
        return run;
    }

    private static DateTimeOffset Net => TimeManager.Instance!.InternetTime!.Value;

    private static DateTimeOffset Point(string key) =>
        DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(SaveStore.Current.GetString(key, "0"), CultureInfo.InvariantCulture));

    private static void AssertAhead(string key, TimeSpan expected)
    {
        var ahead = Point(key) - Net;
        Assert.True(Math.Abs((ahead - expected).TotalSeconds) < 5, $"{key} lies {ahead} ahead, expected {expected}");
    }

    [Fact]
    public void After_one_answer_ten_years_ahead_the_spins_and_the_gift_come_back_after_their_own_waits()
    {
        using (var wrong = Start(TenYears, TimeSpan.Zero))
        {
            // The wrong clock writes its points a wait after its own time, ten years ahead of the right one.
            AssertAhead(PersistentKeys.FreeSpin, SpinPeriod);
            AssertAhead(PersistentKeys.NextTimeGiftKey, FirstGiftWait);
            Assert.Equal(1, RouletteGame.Instance!.FreeSpin.FreeSpins);
        }
        Assert.False(_log.Contains("Time point"), "nothing was out of reach on the clock that set it");

        using (var right = Start(TimeSpan.Zero, TimeSpan.Zero))
        {
            AssertAhead(PersistentKeys.FreeSpin, SpinPeriod);
            AssertAhead(PersistentKeys.NextTimeGiftKey, FirstGiftWait);
            Assert.Matches(@"^00:0[45]:\d\d$", right.UI.SideBoostButtonPanel.GiftCounterMainUIText!.Content);
            var lines = _log.Lines.Where(l => l.Message.StartsWith("Time point", StringComparison.Ordinal)).ToList();
            Assert.Equal(2, lines.Count);
            Assert.Contains(lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Time point FreeSpin lay 3652 d", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Message.StartsWith("Time point nextTimeGiftKey lay 3652 d", StringComparison.Ordinal));
        }

        // A spin period later (and the device too) a spin has come back and the first gift is ready.
        var later = SpinPeriod + TimeSpan.FromMinutes(1);
        using var after = Start(later, later);
        Assert.Equal(2, RouletteGame.Instance!.FreeSpin.FreeSpins);
        Assert.Equal(2, SaveStore.Current.GetInt(PersistentKeys.FreeSpinsCount, -1));
        Assert.Equal("READY", after.UI.SideBoostButtonPanel.GiftCounterMainUIText!.Content);
        Assert.Equal(0, TimeGiftPanel.CurrentGiftId);
        Assert.Equal(2, _log.Lines.Count(l => l.Message.StartsWith("Time point", StringComparison.Ordinal)));
    }
}
