using Sprout.Replay;

namespace Sprout.Simulation;

/// <summary>Opens the game once a day (20:00 on the game clock), collects what came in while away and plays one level.</summary>
public sealed class IdleStrategy : IPlayerStrategy
{
    public static readonly TimeSpan SittingStart = TimeSpan.FromHours(20);

    public string Name => "idle";

    public bool WatchesAds => false;

    public DateTimeOffset PlaySitting(SimulatedGame game, Sampler sampler)
    {
        game.TakeFreeRewards();
        sampler.Look();
        game.PlayLevel();
        sampler.Look();
        return SessionStrategy.NextSitting(GameClock.Now, new[] { SittingStart });
    }
}
