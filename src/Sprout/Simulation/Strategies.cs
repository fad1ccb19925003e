/*
 * Holds one shared instance of each strategy the simulation offers, looked up by exact,
 * case-sensitive name; an unknown name gives null, not an exception.
 */
namespace Sprout.Simulation;

/// <summary>The shipped strategies, by name.</summary>
public static class Strategies
{
    public static readonly IReadOnlyList<IPlayerStrategy> All = new IPlayerStrategy[]
    {
        new SessionStrategy("casual", buys: false),
        new SessionStrategy("greedy", buys: true),
        new SessionStrategy("ads", buys: true, watchesAds: true),
        new IdleStrategy(),
    };

    public static IPlayerStrategy? Find(string name) => All.FirstOrDefault(s => s.Name == name);
}
