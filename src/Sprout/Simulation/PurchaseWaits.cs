namespace Sprout.Simulation;

/// <summary>
/// The waits between purchases as the time series shows them: a purchase happened in a step where the coins spent
/// grew, and its wait is the time since the step of the purchase before (so waits are whole sample steps).
/// </summary>
public static class PurchaseWaits
{
    /// <summary>One wait: the minute (since the start) the purchase was seen, and the minutes since the purchase before.</summary>
    public readonly record struct Wait(double Minutes, double WaitedMinutes);

    /// <summary>The waits of one strategy's rows, in time order (the first purchase has none).</summary>
    public static List<Wait> Of(IReadOnlyList<EconomySample> rows)
    {
        var waits = new List<Wait>();
        double? last = null;
        for (int i = 1; i < rows.Count; i++)
        {
            if (rows[i].Spent <= rows[i - 1].Spent) continue;
            if (last is { } before) waits.Add(new Wait(rows[i].Minutes, rows[i].Minutes - before));
            last = rows[i].Minutes;
        }
        return waits;
    }
}
