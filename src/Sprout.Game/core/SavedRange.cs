using System.Globalization;

namespace Sprout.Game.Core;

/// <summary>
/// Holds a saved number to the range its rule allows. A value outside is reported once (the store keeps the original
/// row aside), replaced by the nearest allowed value, and that value is saved in its place.
/// </summary>
internal static class SavedRange
{
    public static int Clamp(string key, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        int used = Math.Clamp(value, min, max);
        PrefsGateway.ReportOutOfRange(key, Describe(min, max), used.ToString(CultureInfo.InvariantCulture));
        CacheUtil.Set(key, used);
        return used;
    }

    /// <summary>As for ints; a value that is no number becomes <paramref name="min"/>.</summary>
    public static float Clamp(string key, float value, float min, float max)
    {
        if (value >= min && value <= max) return value;
        float used = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        PrefsGateway.ReportOutOfRange(key, Describe(min, max), used.ToString("R", CultureInfo.InvariantCulture));
        CacheUtil.Set(key, used);
        return used;
    }

    private static string Describe(double min, double max) =>
        string.Format(CultureInfo.InvariantCulture, "between {0} and {1}", min, max);
}
