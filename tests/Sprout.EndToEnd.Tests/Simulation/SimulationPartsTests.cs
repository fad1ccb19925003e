/*
 * Checks the parts of the economy simulator: the choice of the next sitting, the CSV in both
 * directions, the waits between purchases, the plots and the simulate command. The parts are
 * called directly, mostly with rows built by Row, while the command runs through GameProcess and
 * is judged by exit code, messages and the files in its output folder. xUnit creates the class
 * anew for each case, so each has its own _dir.
 */
using Sprout.Simulation;

namespace Sprout.EndToEnd.Tests.Simulation;

[Collection("World")]
public sealed class SimulationPartsTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("2027-01-04T08:00:00Z", "2027-01-04T13:00:00Z")]  // a sitting that just started: the next one
    [InlineData("2027-01-04T07:59:59Z", "2027-01-04T08:00:00Z")]
    [InlineData("2027-01-04T13:30:00Z", "2027-01-04T20:00:00Z")]
    [InlineData("2027-01-04T20:30:00Z", "2027-01-05T08:00:00Z")]  // after the last one of the day: tomorrow morning
    [InlineData("2027-01-31T23:59:00Z", "2027-02-01T08:00:00Z")]
    public void The_next_sitting_is_the_first_daily_start_after_now(string now, string expected)
    {
        // A start counts only when it is later than now: 07:59:59 gives 08:00:00, but 08:00:00
        // itself gives 13:00:00. After 20:00 the search moves to the next day, also across the end
        // of a month.
        var next = SessionStrategy.NextSitting(DateTimeOffset.Parse(now), SessionStrategy.SittingStarts);
        Assert.Equal(DateTimeOffset.Parse(expected), next);
    }

    /// <summary>
    /// The fixed 0, 1, 2 are the net, speed and earning levels, different so that swapped columns
    /// show up, and the 0 after them is the income per minute. The array follows the reward columns
    /// of the CSV: levels, earnings, gifts, roulette, offline. Spent, CheapestPrice and ItemsOwned
    /// are set by the caller using "with".
    /// </summary>
    private static EconomySample Row(string strategy, double minutes, double money, int level, double levels, double offline) =>
        new(strategy, minutes, money, level, 0, 1, 2, 0, new[] { levels, 0, 0, 0, offline });

    [Fact]
    public void The_csv_has_one_header_and_one_invariant_line_per_sample()
    {
        var writer = new StringWriter();
        EconomyCsv.Write(writer, new[] { Row("casual", 0, 200, 0, 0, 0), Row("idle", 1450.5, 1234567.891, 7, 4200.25, 2400) with { IncomePerMinute = 12.3456, Spent = 1500.5, CheapestPrice = 4000, ItemsOwned = 3 } });

        // Trimming removes a carriage return, so the check holds for either line ending.
        var lines = writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        // An income of 12.3456 is written as 12.346, and a row without a cheapest price leaves
        // that field empty, hence the two commas before the last 0.
        Assert.Equal(new[]
        {
            "strategy,minutes,money,level,net_level,speed_level,earning_level,income_per_minute,reward_levels,reward_earnings,reward_gifts,reward_roulette,reward_offline,coins_spent,cheapest_price,items_owned",
            "casual,0,200,0,0,1,2,0,0,0,0,0,0,0,,0",
            "idle,1450.5,1234567.891,7,0,1,2,12.346,4200.25,0,0,0,2400,1500.5,4000,3",
        }, lines);
    }

    [Fact]
    public void The_csv_reads_back_into_the_rows_it_was_written_from()
    {
        var rows = new[] { Row("greedy", 0, 200, 0, 0, 0), Row("ads", 10, 1234.5, 3, 600, 7.25) with { Spent = 99.5, CheapestPrice = 4000, ItemsOwned = 2 } };
        var first = new StringWriter();
        EconomyCsv.Write(first, rows);

        var read = EconomyCsv.Read(new StringReader(first.ToString()));
        var second = new StringWriter();
        EconomyCsv.Write(second, read);

        // Comparing the two texts covers all columns, including the rewards by source, since
        // arrays do not compare by content.
        Assert.Equal(first.ToString(), second.ToString());
        // An empty field comes back as null, not as a price of 0.
        Assert.Null(read[0].CheapestPrice);
        Assert.Equal(4000, read[1].CheapestPrice);
        Assert.Throws<FormatException>(() => EconomyCsv.Read(new StringReader("strategy,minutes\ncasual,0\n")));
    }

    [Fact]
    public void Purchase_waits_are_the_steps_between_rows_where_the_coins_spent_grew()
    {
        // Rows are ten minutes apart, and the spent coins grow at minutes 20, 50 and 60. The
        // purchase at 20 has none before it and gives no wait; the one at 50 waited 30 minutes and
        // the one at 60 waited 10.
        var rows = new[] { 0d, 0, 100, 100, 100, 250, 300 }.Select((spent, i) => Row("greedy", i * 10, 0, 0, 0, 0) with { Spent = spent }).ToList();
        Assert.Equal(new[] { new PurchaseWaits.Wait(50, 30), new PurchaseWaits.Wait(60, 10) }, PurchaseWaits.Of(rows));
    }

    [Fact]
    public void The_plots_are_png_files_one_pair_for_all_and_one_income_plot_per_strategy()
    {
        var rows = new List<EconomySample>();
        foreach (var s in new[] { "casual", "idle" })
            for (int i = 0; i <= 288; i++) rows.Add(Row(s, i * 10, 200 + i * 50, i / 10, i * 40, s == "idle" ? i * 10 : 0));

        var files = EconomyPlots.Write(_dir.Path, rows);

        // Three plots are shared by all strategies, then comes one income plot for each; the order
        // of the returned paths is checked too.
        Assert.Equal(new[] { "money.png", "level.png", "pacing.png", "income-casual.png", "income-idle.png" }, files.Select(Path.GetFileName));
        foreach (var file in files)
        {
            var head = File.ReadAllBytes(file).Take(8).ToArray();
            // These eight bytes are the signature that opens a PNG file.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, head);
        }
    }

    [Fact]
    public void The_simulator_replaces_links_planted_under_its_file_names_and_never_writes_through_them()
    {
        var outside = Path.Combine(_dir.Path, "outside.txt");
        File.WriteAllText(outside, "keep me");
        var folder = Path.Combine(_dir.Path, "out");
        Directory.CreateDirectory(folder);
        var names = new[] { "economy.csv", "money.png", "level.png", "pacing.png", "income-idle.png" };
        // All the links lead to the same outside file, so a write through any of them would change
        // its text.
        foreach (var name in names) File.CreateSymbolicLink(Path.Combine(folder, name), outside);

        var (code, output, errors) = GameProcess.Run("simulate", "--days", "1", "--strategy", "idle", "--out", folder);

        Assert.True(code == 0, output + errors);
        Assert.Equal("keep me", File.ReadAllText(outside));
        foreach (var name in names)
        {
            var file = new FileInfo(Path.Combine(folder, name));
            Assert.Null(file.LinkTarget);
            // The outside text has only 7 bytes, so a length over 100 means that real output took
            // the link's place.
            Assert.True(file.Length > 100, name);
        }
        Assert.StartsWith(EconomyCsv.Header, File.ReadAllText(Path.Combine(folder, "economy.csv")));
        Assert.Equal(names.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());  // no temporary file left
    }

    [Fact]
    public void All_strategies_side_by_side_give_each_the_rows_it_gives_alone_and_leave_no_part_behind()
    {
        var all = Path.Combine(_dir.Path, "all");
        var alone = Path.Combine(_dir.Path, "alone");

        var (code, output, errors) = GameProcess.Run("simulate", "--days", "1", "--strategy", "all", "--out", all);
        Assert.True(code == 0, output + errors);
        foreach (var s in Strategies.All) Assert.Contains(s.Name + ": ", output);
        (code, _, errors) = GameProcess.Run("simulate", "--days", "1", "--strategy", "greedy", "--out", alone);
        Assert.True(code == 0, errors);

        var rows = EconomyCsv.Read(new StringReader(File.ReadAllText(Path.Combine(all, EconomyCsv.FileName))));
        // Distinct keeps the order of first appearance, so the strategies must also come in the
        // order of Strategies.All.
        Assert.Equal(Strategies.All.Select(s => s.Name), rows.Select(r => r.Strategy).Distinct());
        var greedyLines = File.ReadAllLines(Path.Combine(all, EconomyCsv.FileName)).Where(l => l.StartsWith("greedy,", StringComparison.Ordinal));
        // Skip(1) drops the header of the lone run; the filter above has already dropped the
        // other. Equal lines show that running beside other strategies does not change a
        // strategy's result.
        Assert.Equal(File.ReadAllLines(Path.Combine(alone, EconomyCsv.FileName)).Skip(1), greedyLines);
        // A subfolder left in the output would be an unmerged part of the work.
        Assert.Empty(Directory.GetDirectories(all));
    }

    [Theory]
    [InlineData(new[] { "--days", "0" }, "--days")]
    [InlineData(new[] { "--days", "366" }, "--days")]
    [InlineData(new[] { "--strategy", "lazy" }, "--strategy")]
    [InlineData(new[] { "--out", "FILE" }, "--out")]
    [InlineData(new[] { "--days", "many" }, "--days")]
    public void Values_the_simulator_cannot_use_give_one_line_and_exit_code_2(string[] options, string named)
    {
        var file = Path.Combine(_dir.Path, "a-file");
        File.WriteAllText(file, "not a folder");
        // Attribute arguments must be constants, so FILE stands in the case until the path of a
        // real file is known here.
        var args = new[] { "simulate" }.Concat(options.Select(o => o.Replace("FILE", file))).ToArray();
        // A usable output folder is added unless the case brings its own, so the option under test
        // is the only bad one.
        if (!args.Contains("--out")) args = args.Concat(new[] { "--out", Path.Combine(_dir.Path, "out") }).ToArray();

        var (code, _, errors) = GameProcess.Run(args);

        Assert.Equal(2, code);
        // Assert.Single fails unless there is exactly one line and then returns it, so the count
        // and the named option are checked together.
        Assert.StartsWith(named, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)));
    }
}
