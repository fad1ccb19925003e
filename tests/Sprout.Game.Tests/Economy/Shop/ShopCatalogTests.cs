/*
 * Checks the catalogue the shop sells from as plain data, with no scene loaded. Prices are held
 * against each shelf's own FirstPrice and Factor, and ShopShelf.RoundFigure is tested apart
 * because its rounding sets the tolerance those prices need. The remaining tests guard ids, colour
 * counts, style numbers and save keys.
 */
using Sprout.Game.Core;
using Sprout.Game.Economy.Shop;

namespace Sprout.Game.Tests.Economy.Shop;

/// <summary>What the shop sells: enough items on enough shelves, each shelf a constant factor dearer from item to item, under keys of its own.</summary>
public sealed class ShopCatalogTests
{
    [Fact]
    public void At_least_forty_items_on_four_or_more_shelves_each_with_its_own_id()
    {
        Assert.True(ShopCatalog.Items.Count >= 40, $"{ShopCatalog.Items.Count} items");
        Assert.True(ShopCatalog.Items.Select(i => i.Group).Distinct().Count() >= 4);
        Assert.Equal(ShopCatalog.Items.Count, ShopCatalog.Items.Select(i => i.Id).Distinct().Count());
        Assert.All(ShopCatalog.Items, i => Assert.Same(i, ShopCatalog.Find(i.Id)));
    }

    public static TheoryData<ShopGroup> Groups() => new(Enum.GetValues<ShopGroup>());

    [Theory]
    [MemberData(nameof(Groups))]
    public void Along_a_shelf_each_price_is_the_factor_times_the_one_before_in_round_figures(ShopGroup group)
    {
        var items = ShopCatalog.Of(group);
        var shelf = ShopCatalog.ShelfOf(group);
        Assert.True(items.Count >= 2);
        for (int i = 0; i < items.Count; i++)
        {
            Assert.Equal(i, items[i].Index);
            double exact = shelf.FirstPrice * Math.Pow(shelf.Factor, i);
            // Three significant figures move a price by at most half a percent: 1,005 may become
            // 1,000 or 1,010, about 0.5 % off.
            Assert.InRange(items[i].Price, exact * 0.995, exact * 1.005);
            // Both prices are rounded, so their errors can add up to about one percent.
            if (i > 0) Assert.InRange(items[i].Price / items[i - 1].Price, shelf.Factor * 0.99, shelf.Factor * 1.01);
        }
    }

    /// <summary>
    /// 14,837,760 is rounded in steps of 100,000 to 14,800,000; 999.4 is below a thousand and only
    /// loses its fraction.
    /// </summary>
    [Theory]
    [InlineData(999.4, 999)]
    [InlineData(4416.4, 4420)]
    [InlineData(1_024_000, 1_020_000)]
    [InlineData(14_837_760, 14_800_000)]
    [InlineData(8_192_000, 8_190_000)]
    public void A_price_keeps_three_significant_figures_from_a_thousand_up(double exact, double price) =>
        Assert.Equal(price, ShopShelf.RoundFigure(exact));

    [Fact]
    public void Every_item_has_the_colours_its_group_lays_on_the_levels()
    {
        // A group missing here makes the lookup below throw, so a new ShopGroup needs its count
        // added.
        var needed = new Dictionary<ShopGroup, int>
        {
            [ShopGroup.Dress] = 4, [ShopGroup.Hairdo] = 2, [ShopGroup.Cradle] = 4, [ShopGroup.Toy] = 2,
            [ShopGroup.HairColour] = 2, [ShopGroup.Shirt] = 2, [ShopGroup.Backdrop] = 2,
        };
        foreach (var item in ShopCatalog.Items)
        {
            Assert.Equal(needed[item.Group], item.Colours.Count);
            Assert.All(item.Colours, c => Assert.Matches("^#[0-9A-F]{6}$", c));
        }
        // Length - 1 is the highest style only while the enum counts from zero without gaps.
        Assert.All(ShopCatalog.Of(ShopGroup.Hairdo), h => Assert.InRange(h.Style, 0, Enum.GetValues<Sprout.Game.Content.Levels.MotherHair>().Length - 1));
        Assert.All(ShopCatalog.Of(ShopGroup.Toy), t => Assert.InRange(t.Style, 0, Enum.GetValues<Sprout.Game.Content.Levels.ToyBuilder.ToyStyle>().Length - 1));
    }

    [Fact]
    public void The_shop_saves_under_keys_no_other_part_of_the_game_uses()
    {
        // The cast demands that every public constant of PersistentKeys is a string.
        var others = typeof(PersistentKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        var own = ShopCatalog.Items.Select(ShopKeys.Owned).Concat(Enum.GetValues<ShopGroup>().Select(ShopKeys.Equipped)).ToList();
        Assert.Equal(own.Count, own.Distinct().Count());
        foreach (var key in own)
            Assert.DoesNotContain(others, o => key == o || key.StartsWith(o, StringComparison.Ordinal) || key.EndsWith(o, StringComparison.Ordinal));
    }
}
