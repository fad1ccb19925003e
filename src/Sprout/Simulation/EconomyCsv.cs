using System.Globalization;
using System.Text;

namespace Sprout.Simulation;

/// <summary>Writes the time series as CSV: one header line, then one line per sample, numbers in the invariant culture.</summary>
public static class EconomyCsv
{
    public const string FileName = "economy.csv";

    public static readonly string Header =
        "strategy,minutes,money,level,net_level,speed_level,earning_level,income_per_minute," +
        string.Join(",", Enum.GetValues<RewardSource>().Select(s => "reward_" + s.ToString().ToLowerInvariant())) +
        ",coins_spent,cheapest_price,items_owned";

    public static void Write(TextWriter writer, IEnumerable<EconomySample> samples)
    {
        writer.WriteLine(Header);
        var line = new StringBuilder();
        foreach (var s in samples)
        {
            line.Clear();
            line.Append(s.Strategy).Append(',').Append(Number(s.Minutes)).Append(',').Append(Number(s.Money)).Append(',')
                .Append(s.Level.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(s.NetLevel.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(s.SpeedLevel.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(s.EarningLevel.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(Number(s.IncomePerMinute));
            foreach (var source in Enum.GetValues<RewardSource>()) line.Append(',').Append(Number(s.Earned(source)));
            line.Append(',').Append(Number(s.Spent)).Append(',');
            if (s.CheapestPrice is { } cheapest) line.Append(Number(cheapest));
            line.Append(',').Append(s.ItemsOwned.ToString(CultureInfo.InvariantCulture));
            writer.WriteLine(line);
        }
    }

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
