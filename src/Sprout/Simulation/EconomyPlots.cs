/*
 * Groups the samples by strategy once and hands the same groups to the chart builders, each of
 * which fills a plot and lets Save render it and return its path. A strategy's position among the
 * groups picks its colour, so it looks the same in the money, level and pacing charts. Samples
 * must be in time order within a strategy, since lines join them in that order and the income
 * chart walks them forward once.
 */
using ScottPlot;
using Sprout.Engine.Platform;

namespace Sprout.Simulation;

/// <summary>
/// Draws the simulated time series as PNG files: money and level over time (one line per strategy), and for each
/// strategy the money earned per day (per hour in a one-day run), stacked by source.
/// </summary>
public static class EconomyPlots
{
    public const int PlotWidth = 900, PlotHeight = 500;

    private static readonly Color[] StrategyColors = { Colors.DodgerBlue, Colors.OrangeRed, Colors.SeaGreen, Colors.MediumPurple };
    /// <summary>
    /// Indexed by the enum value without wrapping, unlike the strategy colours, so a reward source
    /// with a value above 4 needs another colour here.
    /// </summary>
    private static readonly Color[] SourceColors = { Colors.Gold, Colors.SeaGreen, Colors.HotPink, Colors.MediumPurple, Colors.SteelBlue };

    /// <summary>Writes every plot into <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string folder, IReadOnlyList<EconomySample> samples)
    {
        var byStrategy = samples.GroupBy(s => s.Strategy).ToList();
        var files = new List<string>
        {
            Lines(folder, "money.png", "Money", "coins", byStrategy, s => s.Money),
            Lines(folder, "level.png", "Level reached", "level", byStrategy, s => s.Level),
            Pacing(folder, byStrategy),
        };
        foreach (var group in byStrategy) files.Add(IncomeBySource(folder, group.Key, group.ToList()));
        return files;
    }

    /// <summary>
    /// Minutes become days, so 2160 is drawn at 1.5. Line widths run 5, 3.5, 2 and then stay at
    /// 1.5.
    /// </summary>
    private static string Lines(string folder, string file, string title, string unit,
        List<IGrouping<string, EconomySample>> byStrategy, Func<EconomySample, double> value)
    {
        var plot = new Plot();
        int i = 0;
        foreach (var group in byStrategy)
        {
            var xs = group.Select(s => s.Minutes / 1440.0).ToArray();
            var ys = group.Select(value).ToArray();
            var line = plot.Add.ScatterLine(xs, ys, StrategyColors[i % StrategyColors.Length]);
            // Wide to narrow and every other one dashed, so lines that run together stay visible.
            line.LineWidth = Math.Max(1.5f, 5f - 1.5f * i);
            if (i % 2 == 1) line.LinePattern = LinePattern.Dashed;
            i++;
            line.LegendText = group.Key;
        }
        plot.Title(title);
        plot.XLabel("day");
        plot.YLabel(unit);
        plot.ShowLegend(Alignment.UpperLeft);
        return Save(plot, folder, file);
    }

    /// <summary>One dot per purchase: the day it was made and the hours waited since the purchase before, per strategy.</summary>
    private static string Pacing(string folder, List<IGrouping<string, EconomySample>> byStrategy)
    {
        var plot = new Plot();
        int i = 0;
        foreach (var group in byStrategy)
        {
            var waits = PurchaseWaits.Of(group.ToList());
            // The index advances before the skip below, so a strategy without waits still uses up
            // its colour and the later ones keep theirs.
            var color = StrategyColors[i++ % StrategyColors.Length];
            if (waits.Count == 0) continue;
            var dots = plot.Add.ScatterPoints(waits.Select(w => w.Minutes / 1440.0).ToArray(), waits.Select(w => w.WaitedMinutes / 60.0).ToArray(), color);
            dots.MarkerSize = 6;
            dots.LegendText = group.Key;
        }
        plot.Title("Wait between purchases");
        plot.XLabel("day");
        plot.YLabel("hours since the purchase before");
        plot.ShowLegend(Alignment.UpperLeft);
        return Save(plot, folder, "pacing.png");
    }

    /// <summary>
    /// Earned amounts are running totals, so a bucket's income is the total at its last sample
    /// minus the total at the last sample before the bucket. Totals of 100 after day one and 160
    /// after day two give bars of 100 and 60.
    /// </summary>
    private static string IncomeBySource(string folder, string strategy, List<EconomySample> samples)
    {
        double totalMinutes = samples.Count == 0 ? 0 : samples[^1].Minutes;
        // Runs of up to 1440 minutes get hourly buckets, longer ones daily: 1440 gives 24 buckets,
        // 1500 gives 2.
        double bucket = totalMinutes <= 1440 ? 60 : 1440;
        int buckets = Math.Max(1, (int)Math.Ceiling(totalMinutes / bucket));
        var sources = Enum.GetValues<RewardSource>();
        var perBucket = new double[buckets, sources.Length];
        double[] before = new double[sources.Length];
        int next = 0;
        for (int b = 0; b < buckets; b++)
        {
            double end = (b + 1) * bucket;
            // The small tolerance in the loop keeps a sample on the boundary in this bucket when
            // rounding puts its time just past the end.
            EconomySample? last = null;
            while (next < samples.Count && samples[next].Minutes <= end + 1e-9) last = samples[next++];
            // A bucket without samples stays at zero and leaves the totals alone, so its income
            // shows up in the next bucket that has one.
            if (last == null) continue;
            foreach (var source in sources)
            {
                double earned = last.Earned(source);
                perBucket[b, (int)source] = Math.Max(0, earned - before[(int)source]);
                before[(int)source] = earned;
            }
        }
        var plot = new Plot();
        var bars = new List<Bar>();
        for (int b = 0; b < buckets; b++)
        {
            double stacked = 0;
            foreach (var source in sources)
            {
                double v = perBucket[b, (int)source];
                if (v <= 0) continue;
                // Each bar starts where the one below it ended: 30 and then 20 fill 0 to 30 and 30
                // to 50.
                bars.Add(new Bar { Position = b + 1, ValueBase = stacked, Value = stacked + v, FillColor = SourceColors[(int)source] });
                stacked += v;
            }
        }
        plot.Add.Bars(bars);
        // The bars are given no legend text, so the entries are added by hand, one per source even
        // if it earned nothing.
        foreach (var source in sources)
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = source.ToString().ToLowerInvariant(), FillColor = SourceColors[(int)source] });
        plot.ShowLegend(Alignment.UpperLeft);
        plot.Title($"Income by source, {strategy}");
        plot.XLabel(bucket == 60 ? "hour since the start (08:00)" : "day");
        // Bars are centred on 1 up to the number of buckets, so seven days span 0.4 to 7.6.
        plot.Axes.SetLimitsX(0.4, buckets + 0.6);
        plot.YLabel("coins earned");
        plot.Axes.Margins(bottom: 0);
        return Save(plot, folder, $"income-{strategy}.png");
    }

    private static string Save(Plot plot, string folder, string file)
    {
        var path = Path.Combine(folder, file);
        using var image = plot.GetImage(PlotWidth, PlotHeight);
        ReplacingFile.WriteAllBytes(path, image.GetImageBytes(ImageFormat.Png));
        return path;
    }
}
