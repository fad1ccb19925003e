using System.Globalization;

namespace Sprout.Game.Core;

/// <summary>
/// How a double is kept as text in the store: written round-trip in the invariant culture, read in the
/// invariant culture first and, for saves written by older builds, in the desktop's own culture.
/// </summary>
internal static class StoredNumber
{
    public static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out double value)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            || double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value);
    }

    public static double Parse(string? text, double fallback) => TryParse(text, out var value) ? value : fallback;
}
