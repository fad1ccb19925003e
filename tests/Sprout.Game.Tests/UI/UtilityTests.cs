/*
 * Pins down the numeric, text and time helpers of Utility through tables of inputs and expected
 * results. The tests share no state and need no world or host. Many rows sit on an edge, such as
 * halves, negative numbers, zero lengths and values too large for the result type, so a changed
 * rounding or overflow rule shows up as a failing row.
 */
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

public sealed class UtilityTests
{
    /// <summary>
    /// The text runs one second ahead of the input, so 59 gives "01:00". Hours are not folded into
    /// days: 90,000 s is 25 hours.
    /// </summary>
    [Theory]
    [InlineData(0, "00:01")]
    [InlineData(59, "01:00")]
    [InlineData(3598, "59:59")]
    [InlineData(3599, "00:00")]
    [InlineData(3600, "1:00:01")]
    [InlineData(90_000, "25:00:01")]
    [InlineData(double.NaN, "00:00")]
    public void ConvertToTime_countdowns(double seconds, string text)
    {
        Assert.Equal(text, Utility.ConvertToTime(seconds));
    }

    [Theory]
    [InlineData(double.MaxValue)]
    [InlineData(double.PositiveInfinity)]
    public void ConvertToTime_of_huge_values_still_gives_a_countdown(double seconds)
    {
        // The pattern allows no minus sign or exponent, so an overflowing conversion would fail
        // here.
        Assert.Matches(@"^\d+:\d\d:\d\d$", Utility.ConvertToTime(seconds));
    }

    /// <summary>
    /// 15 lies outside 0 to 10 and still maps to 150. A reversed source range works too: (2 − 10) /
    /// (0 − 10) = 0.8.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(15f, 0f, 10f, 0f, 100f, 150f)]
    [InlineData(2f, 10f, 0f, 0f, 1f, 0.8f)]
    public void Remap_is_linear_and_unclamped(float value, float from1, float to1, float from2, float to2, float expected)
    {
        Assert.Equal(expected, Utility.Remap(value, from1, to1, from2, to2), 5);
    }

    [Theory]
    [InlineData(1.239, 2, 1.23f)]
    [InlineData(-1.239, 2, -1.23f)]
    [InlineData(7.9, 0, 7f)]
    public void Truncate2_cuts_toward_zero_in_single_precision(double value, int digits, float expected)
    {
        // The expected float is widened to double, so the match is with 1.23f exactly, not with
        // the double 1.23.
        Assert.Equal((double)expected, Utility.Truncate2(value, digits));
    }

    /// <summary>
    /// Halves go to the even neighbour: 12.5 thousands become 12, 13.5 become 14. Asking for more
    /// digits than the number has leaves it unchanged.
    /// </summary>
    [Theory]
    [InlineData(12345, 2, 12000)]
    [InlineData(12500, 2, 12000)]
    [InlineData(13500, 2, 14000)]
    [InlineData(12345, 5, 12345)]
    [InlineData(12345, 9, 12345)]
    [InlineData(987.6, 1, 1000)]
    [InlineData(0, 2, 0)]
    [InlineData(-500, 1, -500)]
    public void RoundToX_keeps_significant_integer_digits(double num, int digits, double expected)
    {
        Assert.Equal(expected, Utility.RoundToX(num, digits));
    }

    /// <summary>
    /// The rounding step grows with the number: 10 for 45, 100 for 12345, 1000 for 123,456,789.
    /// Halves go to even, so 45 gives 40 and 55 gives 60.
    /// </summary>
    [Theory]
    [InlineData(12345, 12300)]
    [InlineData(45, 40)]
    [InlineData(55, 60)]
    [InlineData(9999, 10000)]
    [InlineData(123_456_789, 123_457_000)]
    [InlineData(12_345_678_901, 12_345_680_000)]
    public void RoundToXFromEnd_by_magnitude(double num, double expected)
    {
        Assert.Equal(expected, Utility.RoundToXFromEnd(num));
    }

    /// <summary>
    /// Positive digits count decimals, negative ones count integer places to clear: 1250 with −2 is
    /// 12.5 hundreds, which rounds to the even 12.
    /// </summary>
    [Theory]
    [InlineData(1.2345, 2, 1.23)]
    [InlineData(0.125, 2, 0.12)]
    [InlineData(1234.5, -2, 1200)]
    [InlineData(1250, -2, 1200)]
    public void RoundToXFromEnd_by_digits(double num, int digits, double expected)
    {
        Assert.Equal(expected, Utility.RoundToXFromEnd(num, digits));
    }

    /// <summary>
    /// Negative positions give 0. The value at 50 no longer fits an int, so the sum has to be done
    /// in long.
    /// </summary>
    [Theory]
    [InlineData(-3, 0L)]
    [InlineData(0, 0L)]
    [InlineData(1, 1L)]
    [InlineData(2, 1L)]
    [InlineData(10, 55L)]
    [InlineData(50, 12_586_269_025L)]
    public void Fib_numbers(int n, long expected)
    {
        Assert.Equal(expected, Utility.Fib(n));
    }

    /// <summary>
    /// 20! is the largest factorial a long can hold. Inputs below 1 give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1L)]
    [InlineData(1, 1L)]
    [InlineData(5, 120L)]
    [InlineData(20, 2_432_902_008_176_640_000L)]
    [InlineData(-3, 1L)]
    public void Fac_numbers(int x, long expected)
    {
        Assert.Equal(expected, Utility.Fac(x));
    }

    /// <summary>
    /// The value is rounded before it wraps: 4.6 becomes 5 and then 0. Negatives count back from
    /// the end, so −6 in a length of 5 is 4, and a length of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 2)]
    [InlineData(-1, 5, 4)]
    [InlineData(-6, 5, 4)]
    [InlineData(5, 5, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(2.4, 5, 2)]
    [InlineData(4.6, 5, 0)]
    [InlineData(-0.0000001, 5, 0)]
    public void Repeat_wraps_into_the_range(double id, int length, int expected)
    {
        Assert.Equal(expected, Utility.Repeat(id, length));
    }

    /// <summary>
    /// Only the digits 0 to 9 count, so the Arabic-Indic digits are passed over and 5 is found. A
    /// run too large for an int gives 0, as does null.
    /// </summary>
    [Theory]
    [InlineData("Level12", 12)]
    [InlineData("a1b22", 1)]
    [InlineData("007", 7)]
    [InlineData("\u0663\u0664 and 5", 5)]
    [InlineData("no digits", 0)]
    [InlineData("99999999999", 0)]
    [InlineData(null, 0)]
    public void GetNumberFromString_takes_the_first_run_of_digits(string? text, int expected)
    {
        Assert.Equal(expected, Utility.GetNumberFromString(text));
    }

    [Fact]
    public void ShuffleArray_permutes_in_place_and_reaches_every_order()
    {
        var seen = new HashSet<string>();
        // Three items have six orders. With a fair shuffle, 600 rounds make missing one of them
        // practically impossible.
        for (var round = 0; round < 600; round++)
        {
            var items = new[] { 1, 2, 3 };
            var result = Utility.ShuffleArray(items);
            Assert.Same(items, result);
            Assert.Equal(new[] { 1, 2, 3 }, result.Order());
            seen.Add(string.Join("", result));
        }
        Assert.Equal(6, seen.Count);
        Assert.Empty(Utility.ShuffleArray(Array.Empty<int>()));
    }

    [Fact]
    public void Unix_time_is_milliseconds_since_1970()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var now = Utility.DateToTimeUnix();
        var after = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        // One millisecond of slack on each side allows for rounding in the conversion.
        Assert.InRange(now, before - 1, after + 1);
    }
}
