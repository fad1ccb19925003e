using Sprout.Replay;

namespace Sprout.Simulation;

/// <summary>
/// Takes a row of the time series at every fixed step of the game clock: the money, level and upgrade levels, the
/// coins earned by source so far, and the income per minute over the step.
/// </summary>
public sealed class Sampler
{
    private readonly string _strategy;
    private readonly DateTimeOffset _start;
    private readonly TimeSpan _every;
    private readonly SimulatedGame _game;
    private readonly List<EconomySample> _rows = new();
    private EconomySample? _state;
    private int _next;

    public Sampler(string strategy, DateTimeOffset start, TimeSpan every, SimulatedGame game)
    {
        _strategy = strategy;
        _start = start;
        _every = every;
        _game = game;
    }

    public IReadOnlyList<EconomySample> Rows => _rows;

    /// <summary>Reads the game's state now (while it is open) and writes the rows of every step reached.</summary>
    public void Look()
    {
        if (_game.IsOpen) _state = Read(_game);
        CatchUp(GameClock.Now);
    }

    /// <summary>Writes the rows up to <paramref name="until"/> from the last state seen (nothing changes while the game is closed).</summary>
    public void CatchUp(DateTimeOffset until)
    {
        if (_state == null) return;
        while (_start + _every * _next <= until)
        {
            double minutes = (_every * _next).TotalMinutes;
            double earnedBefore = _rows.Count == 0 ? 0 : _rows[^1].EarnedBySource.Sum();
            double perMinute = _rows.Count == 0 ? 0 : (_state.EarnedBySource.Sum() - earnedBefore) / _every.TotalMinutes;
            _rows.Add(_state with { Minutes = minutes, IncomePerMinute = perMinute });
            _next++;
        }
    }

    private EconomySample Read(SimulatedGame game)
    {
        var d = game.Data;
        return new EconomySample(_strategy, 0, d.Money, d.CurrentLevel, d.NetUpgradeLevel, d.SpeedUpgradeLevel, d.EarningUpgradeLevel, 0,
            game.Earned.ToArray(), game.Spent, game.CheapestPrice(), game.ItemsOwned());
    }
}
