using Sprout.Engine.Storage;
using Sprout.Game.Economy;
using Sprout.Game.Economy.Shop;
using Sprout.Replay;
using Sprout.Simulation;

namespace Sprout.EndToEnd.Tests.Simulation;

/// <summary>The simulator plays the real game: a seed gives one outcome, money never goes below zero, offline income follows the README.</summary>
[Collection("World")]
public sealed class SimulationTests
{
    [Fact]
    public void A_day_of_the_greedy_player_comes_out_the_same_for_a_seed()
    {
        var greedy = Strategies.Find("greedy")!;

        string first = Csv(EconomySimulation.Run(greedy, 1, seed: 7));
        string second = Csv(EconomySimulation.Run(greedy, 1, seed: 7));

        Assert.Equal(first, second);
        Assert.Contains("greedy,1440,", second);  // a row for the last minute of the day
    }

    [Theory]
    [InlineData("casual")]
    [InlineData("greedy")]
    [InlineData("ads")]
    [InlineData("idle")]
    public void Money_never_goes_below_zero_in_a_day_of_play(string strategy)
    {
        var rows = EconomySimulation.Run(Strategies.Find(strategy)!, 1, seed: 3, observe: game => Assert.True(game.LowestMoney >= 0, $"money fell to {game.LowestMoney}"));

        Assert.All(rows, r => Assert.True(r.Money >= 0, $"{r.Minutes} min: {r.Money}"));
        Assert.True(rows[^1].EarnedBySource.Sum() > 0);
        if (strategy is "greedy" or "ads") Assert.True(rows[^1].NetLevel + rows[^1].SpeedLevel + rows[^1].EarningLevel > 0, "the greedy player bought nothing");
    }

    [Fact]
    public void In_a_seeded_day_the_greedy_player_buys_from_the_shop_and_each_purchase_pays_exactly_its_price()
    {
        IReadOnlyList<Purchase> purchases = [];
        var owned = new List<string>();
        var rows = EconomySimulation.Run(Strategies.Find("greedy")!, 1, seed: 1, observe: game =>
        {
            purchases = game.Purchases.ToList();
            owned = ShopCatalog.Items.Where(Shop.IsOwned).Select(i => i.Name + " (" + i.Group + ")").ToList();
        });

        var items = purchases.Where(p => !p.What.EndsWith(" upgrade", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(items);
        Assert.Equal(owned.Order(), items.Select(p => p.What).Order());
        Assert.All(purchases, p => Assert.Equal(p.Price, p.Paid));
        Assert.All(items, p => Assert.Equal(ShopCatalog.Items.Single(i => i.Name + " (" + i.Group + ")" == p.What).Price, p.Price));
        // Prices only rise (an upgrade's next level costs more, a bought item leaves the shop): buying the cheapest
        // thing each time means each purchase costs at least the one before.
        for (int i = 1; i < purchases.Count; i++)
            Assert.True(purchases[i].Price >= purchases[i - 1].Price, $"{purchases[i].What} for {purchases[i].Price} after {purchases[i - 1].What} for {purchases[i - 1].Price}");
        Assert.Equal(purchases.Sum(p => p.Paid), rows[^1].Spent, 6);
        Assert.Equal(items.Count, rows[^1].ItemsOwned);
        Assert.True(rows[^1].CheapestPrice > 0);
    }

    [Fact]
    public void A_player_who_watches_every_advertisement_earns_more_in_a_day_than_one_who_watches_none()
    {
        var greedy = EconomySimulation.Run(Strategies.Find("greedy")!, 1, seed: 2)[^1];
        var ads = EconomySimulation.Run(Strategies.Find("ads")!, 1, seed: 2)[^1];
        Assert.True(ads.EarnedTotal > 1.5 * greedy.EarnedTotal, $"ads {ads.EarnedTotal}, greedy {greedy.EarnedTotal}");
        // x3 on every level with a reward panel; a talk pays its reward by itself, once.
        Assert.True(ads.Earned(RewardSource.Levels) > 1.5 * greedy.Earned(RewardSource.Levels), $"ads {ads.Earned(RewardSource.Levels)}, greedy {greedy.Earned(RewardSource.Levels)}");
    }

    [Theory]
    [InlineData(2.0, 0)]
    [InlineData(7.0, 0)]    // more than five hours away pays five
    [InlineData(1.5, 1)]    // with one COINS upgrade
    [InlineData(0.03, 0)]   // under two minutes away pays nothing
    public void Offline_income_in_the_simulation_is_the_README_formula(double hoursAway, int coinsUpgrades)
    {
        using var clock = GameClock.Install(EconomySimulation.Start.ToUnixTimeMilliseconds());
        using var game = new SimulatedGame(new MemoryKeyValueStore());
        game.Open();
        game.PlayLevel();
        for (int i = 0; i < coinsUpgrades; i++) Assert.True(UpgradeSystem.Instance!.TryBuyUpgrade(UpgradeType.Earning));
        game.Close();
        game.StayAway(TimeSpan.FromHours(hoursAway));
        game.Open();
        game.TakeFreeRewards();

        // coins = ips × min(seconds away, 18000),  ips = (level reward + 20 × earning amount) / 3600
        int level = game.Data.CurrentLevel, earning = game.Data.EarningUpgradeLevel;
        double levelReward = 600 + 60 * level, earningAmount = (earning + 1) * 30;
        double ips = (levelReward + 20 * earningAmount) / 3600;
        double seconds = hoursAway * 3600;
        double expected = seconds > 120 ? ips * Math.Min(seconds, 18000) : 0;
        Assert.Equal(coinsUpgrades, earning);
        Assert.InRange(game.Earned[(int)RewardSource.Offline], expected - ips, expected + ips);  // the game counts whole seconds
    }

    private static string Csv(IReadOnlyList<EconomySample> rows)
    {
        var writer = new StringWriter();
        EconomyCsv.Write(writer, rows);
        return writer.ToString();
    }
}
