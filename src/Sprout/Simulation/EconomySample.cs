namespace Sprout.Simulation;

/// <summary>One row of the simulated time series: the player's state at a moment and the money earned so far by source.</summary>
public sealed record EconomySample(
    string Strategy,
    double Minutes,
    double Money,
    int Level,
    int NetLevel,
    int SpeedLevel,
    int EarningLevel,
    double IncomePerMinute,
    IReadOnlyList<double> EarnedBySource)
{
    public double Earned(RewardSource source) => EarnedBySource[(int)source];
}
