/*
 * Pins the short and exact texts for amounts of money. The tables are crossed with the desktop
 * cultures, and each test switches culture before formatting, because separators must not follow
 * the player's system. FormatK is tried with the game's and the roulette's limits, with explicit
 * formats and with amounts that run out of suffixes; FormatCoins is tried on prices, where
 * rounding is not allowed. The shared collection keeps these tests from running in parallel with
 * others that change global state.
 */
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

[Collection(GlobalStateCollection.Name)]
public sealed class FormatKTests : FreshStore
{
    /// <summary>Money figures with the game's parameters (1000, 1000, auto).</summary>
    private static readonly (double Target, string Text)[] GameCases =
    {
        (0, "0"),
        (999, "999"),
        (999.6, "1,000"),
        (1_234, "1.23k"),
        (12_345, "12.3k"),
        (123_456, "123k"),
        (999_499, "999k"),
        (999_500, "1.00M"),
        (999_999, "1.00M"),
        (1_000_000, "1.00M"),
        (1_500_000_000, "1.50B"),
        (-5_000, "-5,000"),
        (1_005, "1.01k"),
        (1e66, "1.00nn"),
    };

    /// <summary>Roulette prize labels (1000000, 100000, auto).</summary>
    private static readonly (double Target, string Text)[] RouletteCases =
    {
        (999_999, "999,999"),
        (1_500_000, "1,500k"),
        (250_000_000, "250M"),
    };

    public static TheoryData<string, double, string> Game => Cross(GameCases);
    public static TheoryData<string, double, string> Roulette => Cross(RouletteCases);

    /// <summary>
    /// With automatic decimals a shortened amount shows three digits: 12,345 gives 12.3k. 999,500
    /// would round to 1000k, so it moves up to 1.00M, while 999,499 stays 999k. Negative amounts
    /// are not shortened, and 999.6 lies below the limit, so it is only rounded to 1,000.
    /// </summary>
    [Theory]
    [MemberData(nameof(Game))]
    public void Game_amounts(string culture, double target, string text)
    {
        Cultures.Use(culture);
        Assert.Equal(text, Utility.FormatK(target, "N0", 1000, 1000, false, true));
    }

    [Theory]
    [MemberData(nameof(Roulette))]
    public void Roulette_prizes(string culture, double target, string text)
    {
        Cultures.Use(culture);
        // Shortening starts at the first limit and goes on while the value is not below the
        // second. 1,500,000 becomes 1,500k and stops under 100,000; 250,000,000 is still 250,000
        // after one division, so a second gives 250M.
        Assert.Equal(text, Utility.FormatK(target, "N0", 1000000, 100000, false, true));
    }

    /// <summary>
    /// Prices and rewards: what is shown is what is paid, so the short form only where it is exact. The upgrade step
    /// costing 31,720 used to read "31.7k".
    /// </summary>
    [Theory]
    [InlineData(600, "600")]
    [InlineData(2_160, "2.16k")]
    [InlineData(3_300, "3.30k")]
    [InlineData(31_720, "31,720")]
    [InlineData(128_620, "128,620")]
    [InlineData(1_005, "1,005")]
    [InlineData(7_420_000, "7.42M")]
    [InlineData(45_612_345, "45,612,345")]
    public void Paid_amounts_are_shown_exactly(double coins, string text)
    {
        foreach (var culture in Cultures.Desktop)
        {
            Cultures.Use(culture);
            // 2,160 is exactly 2.16k, but 31,720 would need a fourth digit and 1,005 likewise, so
            // those are written out.
            Assert.Equal(text, Utility.FormatCoins(coins));
        }
    }

    /// <summary>
    /// The automatic flag overrides the format once an amount is shortened: 1234.5 with N1 gives
    /// 1.23k, not 1.2k. The small-value rule drops decimals, so 12.345 gives 12, yet an exact zero
    /// keeps the format's 0.00. A negative that rounds to zero loses its minus sign.
    /// </summary>
    [Theory]
    [InlineData(1234, "N0", false, false, "1k")]
    [InlineData(1234, "N1", false, false, "1.2k")]
    [InlineData(0.4, "N2", true, true, "0")]
    [InlineData(-0.4, "N2", true, true, "0")]
    [InlineData(0, "N2", true, true, "0.00")]
    [InlineData(12.345, "N2", true, true, "12")]
    [InlineData(12.345, "N2", false, true, "12.35")]
    [InlineData(1234.5, "N1", false, true, "1.23k")]
    [InlineData(-0.0, "N2", false, true, "0.00")]
    [InlineData(-0.001, "N2", false, true, "0.00")]
    public void Given_format_and_small_value_rule(double target, string format, bool ignoreLowDec, bool auto, string text)
    {
        foreach (var culture in Cultures.Desktop)
        {
            Cultures.Use(culture);
            Assert.Equal(text, Utility.FormatK(target, format, 1000, 1000, ignoreLowDec, auto));
        }
    }

    /// <summary>
    /// 1e66 still has a suffix in the table above; 1e69 is one step of a thousand further and has
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1e69)]
    [InlineData(double.MaxValue)]
    [InlineData(double.PositiveInfinity)]
    public void Amounts_beyond_the_last_suffix_give_null(double target)
    {
        Assert.Null(Utility.FormatK(target, "N0", 1000, 1000, false, true));
    }

    [Fact]
    public void Minimum_of_zero_runs_out_of_suffixes_instead_of_hanging()
    {
        // Dividing 5000 by 1000 again and again never brings it below zero, so only the end of the
        // suffix list can stop the loop.
        Assert.Null(Utility.FormatK(5000, "N0", 1000, 0, false, true));
    }

    /// <summary>
    /// Gives one row for each pair of culture and case, so a failing row names the culture it
    /// failed in.
    /// </summary>
    private static TheoryData<string, double, string> Cross((double Target, string Text)[] cases)
    {
        var data = new TheoryData<string, double, string>();
        foreach (var culture in Cultures.Desktop)
            foreach (var (target, text) in cases)
                data.Add(culture, target, text);
        return data;
    }
}
