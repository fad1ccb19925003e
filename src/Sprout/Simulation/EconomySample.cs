namespace Sprout.Simulation;

/// <summary>
/// One row of the simulated time series: the player's state at a moment, the money earned so far by source, the
/// coins spent so far, the price of the cheapest thing still on sale (null when nothing is left) and the shop items owned.
/// </summary>
public sealed record EconomySample(
    string Strategy,
    double Minutes,
    double Money,
    int Level,
    int NetLevel,
    int SpeedLevel,
    int EarningLevel,
    double IncomePerMinute,
    IReadOnlyList<double> EarnedBySource,
    double Spent = 0,
    double? CheapestPrice = null,
    int ItemsOwned = 0)
{
    /// <summary>All coins earned so far, from every source.</summary>
    public double EarnedTotal => EarnedBySource.Sum();

    public double Earned(RewardSource source) => EarnedBySource[(int)source];
}
