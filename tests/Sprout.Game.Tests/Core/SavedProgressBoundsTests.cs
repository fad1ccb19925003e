/*
 * Broken money and level values are put into the store before Load, or pushed to their limits
 * afterwards, and the tests check the value used, the value saved and the number of errors logged.
 * Unusable values fall back to the defaults, 200 coins and level 0.
 */
using Sprout.Game.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

/// <summary>Saved money and levels that cannot be right are reported and replaced, and play never makes them.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SavedProgressBoundsTests : CoreWorld
{
    private int ErrorsAbout(string key) => LogLines.Lines.Count(l => l.Level == Sprout.Engine.Logging.LogLevel.Error && l.Message.Contains($"'{key}'"));

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("lots")]
    [InlineData("")]
    public void Saved_money_that_is_no_finite_number_starts_from_the_default_with_one_line(string stored)
    {
        Store.Raw.SetString(PersistentKeys.Money, stored);
        var data = Load();
        Assert.Equal(200d, data.Money);
        Assert.Equal(1, ErrorsAbout(PersistentKeys.Money));
        // The next change overwrites the broken text, so the save is sound again: 200 + 50 = 250.
        data.AddMoney(50);
        Assert.Equal("250", Store.Raw.GetString(PersistentKeys.Money));
    }

    [Fact]
    public void Saved_money_of_another_type_starts_from_the_default_with_one_line()
    {
        // Money is kept as text, so a number saved as int is not taken over, even though 5000
        // would be a valid amount.
        Store.Raw.SetInt(PersistentKeys.Money, 5000);
        var data = Load();
        Assert.Equal(200d, data.Money);
        Assert.Equal(1, ErrorsAbout(PersistentKeys.Money));
    }

    [Theory]
    [InlineData(double.NaN, 200d)]
    [InlineData(double.PositiveInfinity, double.MaxValue)]
    [InlineData(double.MaxValue, double.MaxValue)]
    [InlineData(double.NegativeInfinity, double.MinValue)]
    public void Money_stays_a_finite_number_whatever_is_added(double added, double balance)
    {
        var data = Load();
        data.AddMoney(added);
        // The second addition is what overflows for double.MaxValue: the sum would be infinite and
        // is held at the largest double. NaN is ignored, which leaves 200.
        data.AddMoney(added);
        Assert.Equal(balance, data.Money);
        Assert.True(double.IsFinite(CacheUtil.Get(PersistentKeys.Money, 0d)));
    }

    [Theory]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_level_number_stops_at_the_last_int_instead_of_wrapping(int stored, int afterTwoLevels)
    {
        var data = Load();
        // Set after loading, because Load would round the odd int.MaxValue down to an even level.
        data.CurrentLevel = stored;
        CacheUtil.Set(PersistentKeys.CurrentLevel, stored);
        data.IncreaseLevel();
        data.IncreaseLevel();
        Assert.Equal(afterTwoLevels, data.CurrentLevel);
        Assert.Equal(afterTwoLevels, Store.Raw.GetInt(PersistentKeys.CurrentLevel));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_negative_saved_level_starts_from_the_first_with_one_line(int stored)
    {
        Store.Raw.SetInt(PersistentKeys.CurrentLevel, stored);
        var data = Load();
        Assert.Equal(0, data.CurrentLevel);
        // The default of -5 tells a 0 really written to the store from a missing key.
        Assert.Equal(0, Store.Raw.GetInt(PersistentKeys.CurrentLevel, -5));
        Assert.Equal(1, ErrorsAbout(PersistentKeys.CurrentLevel));
    }
}
