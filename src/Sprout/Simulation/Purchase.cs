namespace Sprout.Simulation;

/// <summary>One purchase the simulated player made: when, what (an upgrade's or an item's name), the price shown and the money before and after.</summary>
public sealed record Purchase(DateTimeOffset At, string What, double Price, double MoneyBefore, double MoneyAfter)
{
    /// <summary>What the purchase took from the money.</summary>
    public double Paid => MoneyBefore - MoneyAfter;
}
