using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Sprout.Engine;
using Sprout.Game.Core;

namespace Sprout.Game.UI;

/// <summary>
/// Number formatting and small numeric and time helpers. Every text meant for the player uses the
/// invariant (en-US) number conventions, whatever the desktop's culture.
/// </summary>
public static partial class Utility
{
    public static Color EnabledColor = new(1f, 1f, 1f, 1f);
    public static Color DisabledColor = new(1f, 1f, 1f, 0.5f);
    public static Color ExploredAlpha = new(1f, 1f, 1f, 0.75f);
    public static Color ZeroAlpha = new(1f, 1f, 1f, 0f);

    /// <summary>The en-US conventions (the invariant culture where en-US data is not installed).</summary>
    public static CultureInfo Ci = EnUs();

    /// <summary>An alternative suffix set, kept for reference.</summary>
    public static string[] CategorySuffixes =
        { "", "K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "D", "U", "Du", "Tr", "Qu" };

    /// <summary>The suffixes of <see cref="FormatK"/>, index = number of divisions by 1000.</summary>
    public static string[] ShortNotation = Suffixes;

    /// <summary>Whole seconds since the last exit, written by <see cref="DateTimeSinceLastExit"/>.</summary>
    public static int BonusTimeInSeconds;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private static string[] Suffixes => new[]
    {
        "", "k", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "Dc",
        "U", "D", "a", "j", "aa", "jj", "!", "!!", "ss", "dd", "nn",
    };

    private static readonly string[] FormatSuffixes = Suffixes;

    private static readonly Regex Digits = new(@"\d+", RegexOptions.ECMAScript | RegexOptions.CultureInvariant);

    /// <summary>
    /// Short notation of an amount: from <paramref name="maxValue"/> upwards it is divided by 1000 until its
    /// rounded value is below <paramref name="minValue"/> and gets the suffix of that many divisions
    /// (1.23k, 45.6M, 789B ...). Null when the amount is beyond the last suffix.
    /// </summary>
    public static string? FormatK(double target, string lowDecimalFormat, int maxValue, int minValue,
        bool isIgnoreLowDecWhenLessThanMinValue, bool auto)
    {
        string format;
        string suffix;
        if (target >= maxValue)
        {
            target /= 1000;
            var i = 1;
            // Bounded by the table: past its end the answer is null anyway, and an infinite amount or a
            // minValue of zero or less would otherwise never leave the loop.
            while (i < FormatSuffixes.Length && MathF.Round((float)target, MidpointRounding.ToEven) >= minValue)
            {
                target /= 1000;
                i++;
            }
            if (i >= FormatSuffixes.Length) return null;
            format = auto ? FormatForIntegerDigits(target) : lowDecimalFormat;
            suffix = FormatSuffixes[i];
        }
        else
        {
            suffix = "";
            var small = (-(double)minValue < target && target < 0) || (0 < target && target < minValue);
            format = isIgnoreLowDecWhenLessThanMinValue && small ? "N0" : lowDecimalFormat;
        }
        return FormatNumber(target, format) + suffix;
    }

    /// <summary>
    /// A number of coins as every panel shows it: whole up to 999, then short (1.20k, 45.6M ...), so the same amount
    /// reads the same everywhere.
    /// </summary>
    public static string FormatCoins(double coins)
    {
        var shortText = FormatK(coins, "N0", 1000, 1000, false, true) ?? "";
        // An amount that is paid or charged is shown as it is: the short form only where it loses nothing
        // (2.16k for 2,160), the whole number where it would round (31,720 rather than 31.7k).
        return ShortFormIsExact(coins, shortText) ? shortText : coins.ToString("N0", Numbers);
    }

    private static bool ShortFormIsExact(double coins, string shortText)
    {
        if (shortText.Length == 0 || Math.Abs(coins) >= 1e15) return shortText.Length > 0;
        var suffixAt = shortText.Length;
        while (suffixAt > 0 && !char.IsDigit(shortText[suffixAt - 1])) suffixAt--;
        var suffix = shortText[suffixAt..];
        var index = Array.IndexOf(FormatSuffixes, suffix);
        if (index < 0 || !double.TryParse(shortText[..suffixAt], NumberStyles.Number, Numbers, out var shown)) return false;
        return Math.Abs(shown * Math.Pow(1000, index) - Math.Round(coins)) < 0.5;
    }

    /// <summary>"1 spin", "2 spins": a count with its noun, singular for one.</summary>
    public static string Count(long count, string one, string many) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", count, count == 1 ? one : many);

    /// <summary>Countdown text "mm:ss", with a "h:" prefix beyond one hour, of <paramref name="seconds"/> + 1.</summary>
    public static string ConvertToTime(double seconds)
    {
        var total = seconds + 1;
        if (double.IsNaN(total)) total = 0;
        total = Math.Clamp(total, -MaxSpanSeconds, MaxSpanSeconds);
        var t = TimeSpan.FromSeconds(total);
        var prefix = t.TotalHours > 1 ? ((long)t.TotalHours).ToString(Numbers) + ":" : "";
        return prefix + string.Format(Numbers, "{0:D2}:{1:D2}", t.Minutes, t.Seconds);
    }

    private const double MaxSpanSeconds = 900_000_000_000d;

    /// <summary>Maps <paramref name="value"/> from [from1, to1] onto [from2, to2], without clamping.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) * (to2 - from2) / (to1 - from1) + from2;

    /// <summary>Now, in milliseconds since 1970-01-01 UTC.</summary>
    public static double DateToTimeUnix() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Seconds from 1900-01-01 00:00 to the local wall-clock time.</summary>
    public static double LocalTime() =>
        (DateTime.Now - new DateTime(1900, 1, 1)).TotalSeconds;

    /// <summary>The saved exit time ("lastExitTime"), 0 when none or unreadable.</summary>
    public static double LastExitTime
    {
        get => StoredNumber.Parse(PrefsGateway.GetString(PersistentKeys.LastExitTime, "0"), 0);
        set => PrefsGateway.SetString(PersistentKeys.LastExitTime, StoredNumber.Format(value));
    }

    /// <summary>
    /// "1 days, 2 hours, 5 seconds"-style text of the time since the last exit, null when none is saved;
    /// also sets <see cref="BonusTimeInSeconds"/>.
    /// </summary>
    public static string? DateTimeSinceLastExit()
    {
        var e = LastExitTime;
        if (e == 0) return null;
        BonusTimeInSeconds = (int)(LocalTime() - e);
        var d = TimeSpan.FromSeconds(BonusTimeInSeconds);
        var days = d.Days;
        var text = new StringBuilder();
        Append(text, days / 365, " years, ");
        Append(text, days % 365 / 30, " months, ");
        Append(text, days % 365 % 30, " days, ");
        Append(text, d.Hours, " hours, ");
        Append(text, d.Minutes, " minutes, ");
        return text.Append(d.Seconds.ToString(Numbers)).Append(" seconds").ToString();
    }

    /// <summary>Cuts <paramref name="value"/> toward zero to <paramref name="digits"/> decimals, in single precision.</summary>
    public static double Truncate2(double value, int digits)
    {
        var p = Math.Pow(10, digits);
        return (float)(Math.Truncate(value * p) / p);
    }

    /// <summary>Rounds to <paramref name="digits"/> significant integer digits (ties to even): 12345, 2 → 12000.</summary>
    public static double RoundToX(double num, int digits)
    {
        if (!double.IsFinite(num) || num <= 0) return num;
        var n = Math.Floor(Math.Log10(num) + 1);
        if (digits >= n) return num;
        double c = MathF.Pow(10f, (float)(n - digits));
        return Math.Round(num / c, MidpointRounding.ToEven) * c;
    }

    /// <summary>Rounds to <paramref name="digits"/> decimals (negative: to tens, hundreds ...), ties to even.</summary>
    public static double RoundToXFromEnd(double num, int digits)
    {
        if (digits >= 0)
        {
            var scale = Math.Pow(10, digits);
            return Math.Round(num * scale, MidpointRounding.ToEven) / scale;
        }
        var p = Math.Pow(10, -digits);
        return Math.Round(num / p, MidpointRounding.ToEven) * p;
    }

    /// <summary>Rounds to tens, hundreds, thousands or ten-thousands depending on the size of the number.</summary>
    public static double RoundToXFromEnd(double num)
    {
        var digits = num > 1e10 ? 4 : num > 1e7 ? 3 : num > 1e4 ? 2 : 1;
        return RoundToXFromEnd(num, -digits);
    }

    /// <summary>The n-th Fibonacci number, Fib(1) = Fib(2) = 1; 0 for n ≤ 0.</summary>
    public static long Fib(int n)
    {
        long a = 0, b = 1;
        for (var i = 0; i < n; i++) (a, b) = (b, a + b);
        return a;
    }

    /// <summary>x!, with 0! = 1; 1 for negative x.</summary>
    public static long Fac(int x)
    {
        long result = 1;
        for (var i = 2; i <= x; i++) result *= i;
        return result;
    }

    /// <summary><paramref name="id"/> wrapped into [0, length) and rounded; 0 when the length is 0.</summary>
    public static int Repeat(double id, int length)
    {
        if (length == 0) return 0;
        var wrapped = id - Math.Floor(id / length) * length;
        var index = (int)Math.Round(wrapped, MidpointRounding.ToEven);
        // Rounding just below the length reaches the length itself, which wraps to 0.
        return index == length ? 0 : index;
    }

    /// <summary>Shuffles the array in place (Fisher–Yates) and returns it.</summary>
    public static T[] ShuffleArray<T>(T[] a)
    {
        var random = new Random();
        for (var k = a.Length; k > 1; k--)
        {
            var j = random.Next(k);
            (a[k - 1], a[j]) = (a[j], a[k - 1]);
        }
        return a;
    }

    /// <summary>The first run of digits in the text as a number; 0 when there is none or it does not fit an int.</summary>
    public static int GetNumberFromString(string? str)
    {
        if (str is null) return 0;
        var match = Digits.Match(str);
        return match.Success && int.TryParse(match.Value, NumberStyles.None, Numbers, out var value) ? value : 0;
    }

    /// <summary>"N0"/"N1"/"N2" by the number of integer digits, so that about three significant digits show.</summary>
    private static string FormatForIntegerDigits(double value)
    {
        var text = value.ToString("G15", Numbers);
        var dot = text.IndexOf('.');
        var integerPart = dot < 0 ? text : text[..dot];
        if (double.TryParse(integerPart, NumberStyles.Float, Numbers, out var parsed))
            integerPart = parsed.ToString("G15", Numbers);
        return integerPart.Length switch
        {
            3 => "N0",
            2 => "N1",
            4 or 5 => "N0",
            _ => "N2",
        };
    }

    /// <summary>
    /// Writes the number in the invariant culture; fixed-point formats round half away from zero on the
    /// number's 15-significant-digit form (so 1.005 shows as 1.01 with "N2").
    /// </summary>
    private static string FormatNumber(double value, string format)
    {
        if (IsFixedPoint(format) && double.IsFinite(value) && Math.Abs(value) < 1e27
            && decimal.TryParse(value.ToString("E14", Numbers), NumberStyles.Float, Numbers, out var digits))
            return digits.ToString(format, Numbers);
        return value.ToString(format, Numbers);
    }

    private static bool IsFixedPoint(string format) =>
        format.Length is >= 1 and <= 3 && "NnFf".Contains(format[0]) && format.Skip(1).All(char.IsAsciiDigit);

    private static void Append(StringBuilder text, int amount, string unit)
    {
        if (amount > 0) text.Append(amount.ToString(Numbers)).Append(unit);
    }

    private static CultureInfo EnUs()
    {
        try
        {
            return CultureInfo.GetCultureInfo("en-US");
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
