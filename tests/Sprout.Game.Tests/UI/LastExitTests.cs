/*
 * Checks how the time since the last exit is stored, read back and put into words, under cultures
 * with different decimal separators.
 */
using Sprout.Game.Core;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

[Collection(GlobalStateCollection.Name)]
public sealed class LastExitTests : FreshStore
{
    private const double Day = 86_400;

    /// <summary>
    /// Years count 365 days and months 30, so 400 days split into 365 + 30 + 5. Parts that are zero
    /// are left out, except the seconds, which are named even at zero.
    /// </summary>
    [Theory]
    [InlineData(400 * Day + 3 * 3600 + 4 * 60 + 5, "1 years, 1 months, 5 days, 3 hours, 4 minutes, 5 seconds")]
    [InlineData(65, "1 minutes, 5 seconds")]
    [InlineData(2 * Day, "2 days, 0 seconds")]
    [InlineData(0, "0 seconds")]
    public void Time_since_last_exit_names_the_non_zero_parts(double secondsAgo, string text)
    {
        Cultures.Use("de-DE");
        // Half a second of slack keeps the whole seconds stable while the test runs.
        Utility.LastExitTime = Utility.LocalTime() - secondsAgo - 0.5;

        Assert.Equal(text, Utility.DateTimeSinceLastExit());
        Assert.Equal((int)secondsAgo, Utility.BonusTimeInSeconds);
    }

    [Fact]
    public void No_saved_exit_gives_null()
    {
        // Nothing is stored in a fresh store, and zero stands for no exit.
        Assert.Equal(0, Utility.LastExitTime);
        Assert.Null(Utility.DateTimeSinceLastExit());
    }

    [Theory]
    [InlineData("en-US", "3912345678.5", 3912345678.5)]
    [InlineData("de-DE", "3912345678,5", 3912345678.5)]
    [InlineData("de-DE", "not a time", 0)]
    public void Saved_exit_time_reads_invariant_or_desktop_text(string culture, string stored, double expected)
    {
        // The comma is read by the German culture, the point by the invariant one, and unreadable
        // text falls back to 0.
        Cultures.Use(culture);
        Store.Raw.SetString(PersistentKeys.LastExitTime, stored);

        Assert.Equal(expected, Utility.LastExitTime);
    }

    [Fact]
    public void Saved_exit_time_is_written_invariantly()
    {
        Cultures.Use("fr-FR");
        Utility.LastExitTime = 1234.5;

        Assert.Equal("1234.5", Store.Raw.GetString(PersistentKeys.LastExitTime));
    }
}
