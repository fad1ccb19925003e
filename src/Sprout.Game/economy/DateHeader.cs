using System.Globalization;

namespace Sprout.Game.Economy;

/// <summary>Reads the fixed-length HTTP date of a response's Date header ("Tue, 15 Nov 1994 08:12:31 GMT").</summary>
public static class DateHeader
{
    public const string Pattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    /// <summary>The instant the header names; false for a missing, empty or malformed header.</summary>
    public static bool TryParse(string? header, out DateTimeOffset time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(header)) return false;
        if (!DateTime.TryParseExact(header.Trim(), Pattern, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc)) return false;
        time = new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
        return true;
    }
}
