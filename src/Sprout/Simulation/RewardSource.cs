namespace Sprout.Simulation;

/// <summary>Where money came from in a simulation.</summary>
public enum RewardSource { Levels, Earnings, Gifts, Roulette, Offline }
