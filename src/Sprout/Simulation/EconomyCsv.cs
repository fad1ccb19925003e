/*
 * Turns economy samples into a comma-separated table and reads such a table back. Header, Write
 * and Read share one column order: eight leading columns, one per reward source in enum order,
 * then three closing ones, so a change to one needs the same change in the others. Numbers are
 * rounded to three decimals on the way out, so samples read back can differ slightly from those
 * written.
 */
using System.Globalization;
using System.Text;

namespace Sprout.Simulation;

/// <summary>Writes the time series as CSV: one header line, then one line per sample, numbers in the invariant culture.</summary>
public static class EconomyCsv
{
    public const string FileName = "economy.csv";

    /// <summary>
    /// Built from the enum, so adding or renaming a reward source makes Read refuse tables that
    /// carry the earlier header.
    /// </summary>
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
            // Fields are joined without quoting, so a strategy name must hold no comma or line
            // break.
            line.Append(s.Strategy).Append(',').Append(Number(s.Minutes)).Append(',').Append(Number(s.Money)).Append(',')
                .Append(s.Level.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(s.NetLevel.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(s.SpeedLevel.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(s.EarningLevel.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(Number(s.IncomePerMinute));
            foreach (var source in Enum.GetValues<RewardSource>()) line.Append(',').Append(Number(s.Earned(source)));
            line.Append(',').Append(Number(s.Spent)).Append(',');
            // An absent price leaves the field empty, and Read turns the empty field back into
            // null.
            if (s.CheapestPrice is { } cheapest) line.Append(Number(cheapest));
            line.Append(',').Append(s.ItemsOwned.ToString(CultureInfo.InvariantCulture));
            writer.WriteLine(line);
        }
    }

    /// <summary>Reads the rows <see cref="Write"/> wrote; a file that is not such a table throws <see cref="FormatException"/>.</summary>
    public static List<EconomySample> Read(TextReader reader)
    {
        // Empty input gives null here and is refused as well; a header alone gives an empty list.
        if (reader.ReadLine() != Header) throw new FormatException("not an economy table: the header differs");
        var sources = Enum.GetValues<RewardSource>().Length;
        var rows = new List<EconomySample>();
        for (string? line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            if (line.Length == 0) continue;
            var f = line.Split(',');
            // With five sources, for example, a row has 8 + 5 + 3 = 16 fields: earnings at 8 to
            // 12, spent at 13, cheapest price at 14 and items owned at 15.
            if (f.Length != 8 + sources + 3) throw new FormatException($"line {rows.Count + 2} has {f.Length} fields");
            var earned = new double[sources];
            for (int i = 0; i < sources; i++) earned[i] = Parse(f[8 + i]);
            rows.Add(new EconomySample(f[0], Parse(f[1]), Parse(f[2]), (int)Parse(f[3]), (int)Parse(f[4]), (int)Parse(f[5]), (int)Parse(f[6]),
                Parse(f[7]), earned, Parse(f[8 + sources]), f[9 + sources].Length == 0 ? null : Parse(f[9 + sources]), (int)Parse(f[10 + sources])));
        }
        return rows;
    }

    private static double Parse(string field) => double.Parse(field, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
