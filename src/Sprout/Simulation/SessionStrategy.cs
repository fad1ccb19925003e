using Sprout.Replay;

namespace Sprout.Simulation;

/// <summary>
/// Three sittings a day (08:00, 13:00 and 20:00 on the game clock, half an hour each): one level every three
/// minutes with the game left open between them, every free reward taken when it is offered. The greedy player also
/// buys the cheapest thing on sale (upgrade or shop item) whenever the money is there; the ads player is greedy and
/// watches every rewarded advertisement offered.
/// </summary>
public sealed class SessionStrategy : IPlayerStrategy
{
    public static readonly TimeSpan[] SittingStarts = { TimeSpan.FromHours(8), TimeSpan.FromHours(13), TimeSpan.FromHours(20) };
    public static readonly TimeSpan SittingLength = TimeSpan.FromMinutes(30);
    public static readonly TimeSpan BetweenLevels = TimeSpan.FromMinutes(3);

    private readonly bool _buys;

    public SessionStrategy(string name, bool buys, bool watchesAds = false)
    {
        Name = name;
        _buys = buys;
        WatchesAds = watchesAds;
    }

    public string Name { get; }

    public bool WatchesAds { get; }

    public DateTimeOffset PlaySitting(SimulatedGame game, Sampler sampler)
    {
        var end = GameClock.Now + SittingLength;
        while (GameClock.Now < end)
        {
            var next = GameClock.Now + BetweenLevels;
            game.TakeFreeRewards();
            sampler.Look();
            game.PlayLevel();
            sampler.Look();
            if (_buys) game.BuyCheapest();
            sampler.Look();
            if (next > GameClock.Now) game.Wait(next - GameClock.Now);
            sampler.Look();
        }
        return NextSitting(GameClock.Now, SittingStarts);
    }

    /// <summary>The first of the daily <paramref name="starts"/> after <paramref name="now"/>.</summary>
    public static DateTimeOffset NextSitting(DateTimeOffset now, IReadOnlyList<TimeSpan> starts)
    {
        var day = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
        for (int d = 0; d < 2; d++, day = day.AddDays(1))
        {
            foreach (var start in starts)
            {
                if (day + start > now) return day + start;
            }
        }
        return day + starts[0];
    }
}
