using System.Globalization;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy;

/// <summary>
/// Saved points further ahead of the net time than their rules ever set them (written on a wrong clock) are set
/// again from now by their rules once the clock arrives; points within reach are kept.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TimePointReachTests : EconomyWorld
{
    private const int TenYearsInMinutes = 3652 * 24 * 60;

    private void Save(string key, DateTimeOffset point) =>
        Store.Raw.SetString(key, point.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));

    private static double MinutesAhead(string key) => (TimeManager.DTOLoad(key) - Noon).TotalMinutes;

    private List<(LogLevel Level, string Message)> PointLines() =>
        LogLines.Lines.Where(l => l.Message.StartsWith("Time point ", StringComparison.Ordinal)).ToList();

    /// <summary>The key a "Time point KEY lay ..." line names.</summary>
    private static string KeyOf((LogLevel Level, string Message) line) => line.Message["Time point ".Length..].Split(" lay ")[0];

    public static TheoryData<string, double, double, bool> Points => new()
    {
        // key, stored minutes ahead of the net time, minutes ahead afterwards, set again
        { PersistentKeys.FreeSpin, TenYearsInMinutes, 120 + 5 / 60d, true },
        { PersistentKeys.FreeSpin, 120 + 5 / 60d, 120 + 5 / 60d, false },   // a full period: as the rule sets it
        { PersistentKeys.FreeSpin, 121, 121, false },                       // another server's clock a little ahead
        { PersistentKeys.FreeSpin, 123, 120 + 5 / 60d, true },
        { PersistentKeys.NextTimeGiftKey, TenYearsInMinutes, 5, true },    // the first gift's wait
        { PersistentKeys.NextTimeGiftKey, 120, 120, false },               // the longest wait
        { PersistentKeys.NextTimeGiftKey, 125, 5, true },
        { PersistentKeys.Hours24Key, TenYearsInMinutes, 12 * 60, true },   // the next local midnight
        { PersistentKeys.Hours24Key, 20 * 60, 20 * 60, false },
        { PersistentKeys.Hours24Key, 25 * 60, 12 * 60, true },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_beyond_its_rule_is_set_again_from_now_and_logged_once(string key, double stored, double after, bool setAgain)
    {
        LoadMain();
        // The day runs to midnight and no gift is taken yet, so the day's start leaves the gift's wait alone.
        Save(PersistentKeys.Hours24Key, Noon.AddHours(12));
        Store.Raw.SetInt(PersistentKeys.CurrentGiftId, 0);
        Save(key, Noon.AddMinutes(stored));

        SetClock(Noon);
        Host.Step(3);

        Assert.True(TimeGiftPanel.Instance!.IsSetUp);
        Assert.True(RouletteGame.Instance!.FreeSpin.IsActive);
        Assert.InRange(MinutesAhead(key), after - 0.05, after + 0.05);
        var lines = PointLines();
        if (!setAgain) Assert.Empty(lines);
        else Assert.Equal(key, KeyOf(Assert.Single(lines)));
    }
}
