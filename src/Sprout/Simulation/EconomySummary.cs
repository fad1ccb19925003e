using System.Globalization;

namespace Sprout.Simulation;

/// <summary>What a simulation says about the balance, per strategy: where it ended, when the first upgrade came and when each cap was reached.</summary>
public static class EconomySummary
{
    public static IEnumerable<string> Lines(IReadOnlyList<EconomySample> rows, int maxUpgradeLevel = Sprout.Game.Content.MainScene.UpgradeCap - 1)
    {
        foreach (var group in rows.GroupBy(r => r.Strategy))
        {
            var list = group.ToList();
            var last = list[^1];
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{group.Key}: {last.Money:0} coins, level {last.Level}, upgrades net {last.NetLevel} / speed {last.SpeedLevel} / earning {last.EarningLevel}");
            var first = list.FirstOrDefault(r => r.NetLevel + r.SpeedLevel + r.EarningLevel > 0);
            yield return "  first upgrade: " + (first == null ? "none" : When(first.Minutes));
            foreach (var (name, level) in new (string, Func<EconomySample, int>)[] { ("net", r => r.NetLevel), ("speed", r => r.SpeedLevel), ("earning", r => r.EarningLevel) })
            {
                var capped = list.FirstOrDefault(r => level(r) >= maxUpgradeLevel);
                yield return $"  {name} at its cap: " + (capped == null ? "not reached" : When(capped.Minutes));
            }
        }
    }

    /// <summary>A time since the start as "day D, HH:MM" (day 1 is the first).</summary>
    public static string When(double minutes)
    {
        var t = TimeSpan.FromMinutes(minutes) + EconomySimulation.Start.TimeOfDay;
        return string.Create(CultureInfo.InvariantCulture, $"day {t.Days + 1}, {t.Hours:00}:{t.Minutes:00} ({minutes / 60:0.#} h in)");
    }
}
