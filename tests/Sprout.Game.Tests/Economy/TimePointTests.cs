/*
 * Checks how the time service keeps named points in time and compares them with internet time and
 * with the device clock. Most tests load the main scene, set the clock to Noon, save a point and
 * then ask the service about it; the test without internet time leaves the clock unset on purpose.
 * A point lives in the store as text and is afterwards answered from memory, so tests that write
 * the store directly must do so before the service first reads that key. The two header theories
 * need no scene, as they only call the date parser.
 */
using System.Globalization;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy;

/// <summary>Points in time kept by the time service, counted on internet time and on the device clock.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TimePointTests : EconomyWorld
{
    private const string Key = "testPoint";

    // Through the game's own door: the time service answers the points it has read from memory.
    private void Save(string key, DateTimeOffset point)
    {
        // Reading the raw store back makes each test that saves also check the format: Unix
        // milliseconds as culture-free decimal digits.
        Time.SaveWithSpecifiedValue(key, point);
        Assert.Equal(point.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture), Store.Raw.GetString(key, ""));
    }

    /// <summary>
    /// The rows cover a plain date, a leap day in its last second, and blanks around the value,
    /// which the parser has to ignore.
    /// </summary>
    [Theory]
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT", "1994-11-06T08:49:37Z")]
    [InlineData("Tue, 29 Feb 2028 23:59:59 GMT", "2028-02-29T23:59:59Z")]
    [InlineData("  Mon, 01 Jan 2024 00:00:00 GMT  ", "2024-01-01T00:00:00Z")]
    public void A_fixed_length_http_date_is_read_as_universal_time(string header, string expected)
    {
        Assert.True(DateHeader.TryParse(header, out var time));
        Assert.Equal(DateTimeOffset.Parse(expected, CultureInfo.InvariantCulture), time);
        Assert.Equal(TimeSpan.Zero, time.Offset);
    }

    /// <summary>
    /// The last three rows are near misses: the older form with hyphens and a two-digit year, a
    /// numeric offset in place of GMT, and a day that February does not have.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("yesterday, probably")]
    [InlineData("Sunday, 06-Nov-94 08:49:37 GMT")]
    [InlineData("Sun, 06 Nov 1994 08:49:37 +0100")]
    [InlineData("Sun, 31 Feb 1994 08:49:37 GMT")]
    public void Anything_but_that_date_is_no_time(string? header) => Assert.False(DateHeader.TryParse(header, out _));

    /// <summary>
    /// A difference of 1500 minutes is one day and one hour, so 60 minutes remain; 2885 minutes
    /// back is two days and five minutes, so 5 remain.
    /// </summary>
    [Theory]
    [InlineData(25 * 60, false, 60)]         // 25 h ahead: the day is dropped
    [InlineData(90, false, 90)]
    [InlineData(-30, true, 30)]
    [InlineData(-(48 * 60 + 5), true, 5)]
    public void The_time_difference_keeps_hours_minutes_and_seconds_only(int pointMinutes, bool currentMore, int expectedMinutes)
    {
        LoadMain();
        SetClock(Noon);
        Save(Key, Noon.AddMinutes(pointMinutes));
        // With currentMore true the point is subtracted from the current time, which turns a point
        // 30 minutes back into +30. Rounding to a tenth of a minute absorbs the moments since the
        // clock was set.
        var d = Time.GetTimeDifference(Key, currentMore);
        Assert.Equal(expectedMinutes, d.TotalMinutes, 1);
    }

    [Fact]
    public void A_point_in_the_past_counts_down_as_zero()
    {
        LoadMain();
        SetClock(Noon);
        Save(Key, Noon.AddMinutes(-5));
        // The plain difference would be about minus five minutes; it is cut off at zero, so an
        // exact comparison holds.
        Assert.Equal(TimeSpan.Zero, Time.GetDifference(Key, false));
        Assert.True(Time.IsNetDateReached(Key));
    }

    [Fact]
    public void A_device_clock_three_minutes_ahead_shows_three_minutes_more_and_reaches_the_point_three_minutes_early()
    {
        LoadMain();
        SetClock(Noon, deviceAhead: TimeSpan.FromMinutes(3));
        Assert.Equal(TimeSpan.FromMinutes(3), Time.CurrentTimeDif);
        Save(Key, Noon.AddMinutes(10));
        // The remaining time is 10 minutes plus the 3 minutes of clock difference, which gives 13.
        Assert.Equal(13, Time.GetDifference(Key, false).TotalMinutes, 1);

        Save(Key, Noon.AddMinutes(2));
        Assert.True(Time.IsLocalDateReached(Key), "the device clock already passed the point");
        Assert.False(Time.IsNetDateReached(Key), "internet time has not");
    }

    [Fact]
    public void A_key_never_written_is_not_reached_and_setting_it_relative_starts_from_now()
    {
        LoadMain();
        SetClock(Noon);
        Assert.False(Time.IsDateExist(Key));
        Assert.False(Time.IsNetDateReached(Key));
        Assert.False(Time.IsLocalDateReached(Key));
        // A missing key loads as the minimum date, which lies before any clock. Both reached
        // queries still answer false, so they must tell a missing point from a past one.
        Assert.Equal(DateTimeOffset.MinValue, TimeManager.DTOLoad(Key));

        Time.SetAvailableIn(Key, TimeSpan.FromHours(2), false);
        // The clock may run on between setting it and saving, so the point may lie up to one
        // second late but never early.
        Assert.InRange(TimeManager.DTOLoad(Key).ToUnixTimeSeconds() - Noon.AddHours(2).ToUnixTimeSeconds(), 0, 1);
    }

    [Fact]
    public void Setting_an_existing_point_relative_moves_it_even_when_long_past()
    {
        LoadMain();
        SetClock(Noon);
        Save(Key, Noon.AddDays(-3));
        Time.SetAvailableIn(Key, TimeSpan.FromHours(2), false);
        // The two hours are added to the stored point and not to now: three days back becomes 70
        // hours back, still in the past.
        Assert.Equal(Noon.AddDays(-3).AddHours(2), TimeManager.DTOLoad(Key));
    }

    [Fact]
    public void Without_internet_time_nothing_is_saved_relative_to_it_and_nothing_is_reached()
    {
        LoadMain();
        Assert.False(Time.HasTime);
        Time.SaveWithCurrentTime(Key, TimeSpan.FromMinutes(5));
        Time.SaveWithCurrentTime(Key);
        Assert.False(Time.IsDateExist(Key));
        Assert.Contains(LogLines.Lines, l => l.Message == "Your value " + Key + " cant be saved until you get net time!");
        // A point given outright needs no internet time to be saved. The epoch is long past, yet
        // only the query on the device clock may say so.
        Save(Key, DateTimeOffset.UnixEpoch);
        Assert.False(Time.IsNetDateReached(Key));
        Assert.True(Time.IsLocalDateReached(Key));
    }

    [Fact]
    public void A_point_is_read_from_the_save_once_and_then_answered_from_memory()
    {
        LoadMain();
        SetClock(Noon);
        Store.Raw.SetString(Key, Noon.AddHours(1).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        Restart(); // a fresh run over the same save
        int reads = Store.Reads;
        for (int i = 0; i < 100; i++) Assert.False(Time.IsNetDateReached(Key));
        // A hundred queries cost two reads in total, so the later ones touch only memory.
        Assert.Equal(2, Store.Reads - reads); // whether it is there, and its text
        // Writing must also renew the remembered point; otherwise the old one, an hour ahead,
        // would still answer false.
        Time.SaveWithSpecifiedValue(Key, Noon.AddHours(-1));
        Assert.True(Time.IsNetDateReached(Key), "a point the game writes is seen at once");
        Assert.Equal(Noon.AddHours(-1), TimeManager.DTOLoad(Key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("99999999999999999999999")]
    public void An_unreadable_stored_point_reads_as_the_minimum_date(string text)
    {
        LoadMain();
        // The text goes in before the service first loads this key in the test, so it is really
        // parsed. The rows are empty text, a word, and a number too large for 64 bits.
        Store.Raw.SetString(Key, text);
        Assert.Equal(DateTimeOffset.MinValue, TimeManager.DTOLoad(Key));
    }
}
