using System.Globalization;
using Sprout.Game.Economy.Shop;

namespace Sprout.Simulation;

/// <summary>
/// What a simulation says about the balance, per strategy, read from its rows: where it ended, when the first
/// upgrade came and when each cap was reached, when the first and the last shop item were bought, the share of
/// the coins earned that was spent, the longest wait between two purchases and what is still on sale.
/// </summary>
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
            var firstItem = list.FirstOrDefault(r => r.ItemsOwned > 0);
            yield return "  first shop item: " + (firstItem == null ? "none" : When(firstItem.Minutes));
            if (last.ItemsOwned > 0)
            {
                var lastItem = list.First(r => r.ItemsOwned == last.ItemsOwned);
                yield return string.Create(CultureInfo.InvariantCulture,
                    $"  last shop item: {When(lastItem.Minutes)}, {last.ItemsOwned} of {ShopCatalog.Items.Count} owned");
            }
            double earned = last.EarnedTotal;
            yield return string.Create(CultureInfo.InvariantCulture,
                $"  spent: {last.Spent:0} of {earned:0} coins earned ({(earned > 0 ? last.Spent / earned : 0):P1})");
            var waits = PurchaseWaits.Of(list);
            if (waits.Count > 0)
            {
                var longest = waits.MaxBy(w => w.WaitedMinutes);
                yield return string.Create(CultureInfo.InvariantCulture,
                    $"  longest wait between purchases: {longest.WaitedMinutes / 60:0.#} h, until {When(longest.Minutes)}");
            }
            yield return "  cheapest on sale at the end: " + (last.CheapestPrice is { } price
                ? price.ToString("0", CultureInfo.InvariantCulture) + " coins"
                : "nothing left");
        }
    }

    /// <summary>A time since the start as "day D, HH:MM" (day 1 is the first).</summary>
    public static string When(double minutes)
    {
        var t = TimeSpan.FromMinutes(minutes) + EconomySimulation.Start.TimeOfDay;
        return string.Create(CultureInfo.InvariantCulture, $"day {t.Days + 1}, {t.Hours:00}:{t.Minutes:00} ({minutes / 60:0.#} h in)");
    }
}
