using Sprout.Engine;
using Sprout.Engine.Storage;
using Sprout.Game.Economy;
using Sprout.Replay;

namespace Sprout.Simulation;

/// <summary>
/// Plays the real game for a number of days under the game clock with a scripted player: the clock starts at
/// <see cref="Start"/> on a fresh save, the player sits down as the strategy says, and the time between sittings
/// passes with the game closed. Returns the time series, one row every <see cref="SampleEvery"/>.
/// </summary>
public static class EconomySimulation
{
    /// <summary>Monday 4 January 2027, 08:00 UTC: every simulation starts here, so a seed gives one outcome.</summary>
    public static readonly DateTimeOffset Start = new(2027, 1, 4, 8, 0, 0, TimeSpan.Zero);
    public static readonly TimeSpan SampleEvery = TimeSpan.FromMinutes(10);

    /// <param name="observe">Looks at the game once the run is over, before it is closed (tests).</param>
    public static IReadOnlyList<EconomySample> Run(IPlayerStrategy strategy, int days, int seed, TerminalProgress? progress = null,
        Action<SimulatedGame>? observe = null)
    {
        Rng.Seed(seed);
        using var clock = GameClock.Install(Start.ToUnixTimeMilliseconds());
        var end = Start.AddDays(days);
        using var ads = strategy.WatchesAds ? ShowAds.Install(new WatchedAds()) : null;
        using var game = new SimulatedGame(new MemoryKeyValueStore()) { WatchesAds = strategy.WatchesAds };
        var sampler = new Sampler(strategy.Name, Start, SampleEvery, game);
        progress?.Reset();
        while (GameClock.Now < end)
        {
            game.Open();
            sampler.Look();
            var next = strategy.PlaySitting(game, sampler);
            sampler.Look();
            game.Close();
            if (next > end) next = end;
            if (next > GameClock.Now) game.StayAway(next - GameClock.Now);
            sampler.CatchUp(GameClock.Now);
            progress?.Show(strategy.Name, (GameClock.Now - Start).TotalMinutes, (end - Start).TotalMinutes);
        }
        sampler.CatchUp(end);
        observe?.Invoke(game);
        return sampler.Rows;
    }
}
