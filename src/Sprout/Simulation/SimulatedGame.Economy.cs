namespace Sprout.Simulation;

public sealed partial class SimulatedGame
{
    /// <summary>Makes the game clock the time service's clock.</summary>
    public static void UseGameClock() { }

    /// <summary>Takes every reward offered for free.</summary>
    public void TakeFreeRewards() { }

    /// <summary>Buys the cheapest upgrade as long as the money is there.</summary>
    public void BuyCheapestUpgrades() { }
}
