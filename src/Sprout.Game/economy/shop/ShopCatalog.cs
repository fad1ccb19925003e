namespace Sprout.Game.Economy.Shop;

/// <summary>
/// Everything the shop sells, shelf by shelf, cheapest first. Every shelf doubles its price from item to item, and
/// each starts an even step (a seventh of a doubling) above the one before, so the seven ladders interleave: across
/// the whole shop each next price is about a tenth above the last. Something new comes within reach every few levels
/// on the first day and still every day or so in the fourth week, and the dearest items outlast a month of play.
/// </summary>
public static class ShopCatalog
{
    /// <summary>The price of the cheapest item of all.</summary>
    public const double FirstPrice = 4_000;

    /// <summary>Each item of a shelf costs this many times the one before it.</summary>
    public const double Factor = 2.0;

    /// <summary>The first price of the shelf at <paramref name="shelf"/>: that many sevenths of a factor above the first shelf's.</summary>
    private static double Step(int shelf) => Math.Round(FirstPrice * Math.Pow(Factor, shelf / 7.0));

    public static IReadOnlyList<ShopShelf> Shelves { get; } =
    [
        new(ShopGroup.Dress, "DRESS", FirstPrice, Factor),
        new(ShopGroup.Hairdo, "HAIRDO", Step(1), Factor),
        new(ShopGroup.Cradle, "CRADLE", Step(2), Factor),
        new(ShopGroup.Toy, "TOY", Step(3), Factor),
        new(ShopGroup.HairColour, "HAIR", Step(4), Factor),
        new(ShopGroup.Shirt, "SHIRT", Step(5), Factor),
        new(ShopGroup.Backdrop, "WALL", Step(6), Factor),
    ];

    /// <summary>Dress, belly panel, trim, shoes.</summary>
    private static readonly (string Name, string[] Colours)[] Dresses =
    [
        ("Mint", ["#7FD8B8", "#A6E8CF", "#FFFFFF", "#3FA58A"]),
        ("Lemon", ["#FFE066", "#FFF0A0", "#FF9F43", "#FF9F43"]),
        ("Sky", ["#6EC6FF", "#A8DEFF", "#FFFFFF", "#2F7FD0"]),
        ("Coral", ["#FF8A65", "#FFB499", "#FFF3E0", "#B8452A"]),
        ("Plum", ["#8E5BB8", "#B48AD6", "#FFD6F0", "#4A2A6A"]),
        ("Polka", ["#FF6F91", "#FFFFFF", "#FFFFFF", "#C0395E"]),
        ("Forest", ["#3E8E5A", "#6CBF84", "#F2E3B3", "#6B4A2A"]),
        ("Navy", ["#2E3F7F", "#5468B0", "#FFD34E", "#FFD34E"]),
        ("Ruby", ["#C0203F", "#E04A66", "#FFD700", "#2B1A20"]),
        ("Starlight", ["#1E1B3A", "#3B3570", "#E8E4FF", "#C9B8FF"]),
        ("Gold gala", ["#FFD34E", "#FFE9A0", "#FFFFFF", "#D99A00"]),
        ("Rainbow", ["#FF6F91", "#FFE066", "#7FD8B8", "#6EC6FF"]),
    ];

    /// <summary>Hair, accent; the style is the mother's bun (0), curls (1) or long hair (2).</summary>
    private static readonly (string Name, string[] Colours, int Style)[] Hairdos =
    [
        ("Honey bun", ["#D9A441", "#FF7FA8"], 0),
        ("Cocoa curls", ["#5A3A22", "#FFC93C"], 1),
        ("Ginger waves", ["#C8552B", "#7FD8B8"], 2),
        ("Raven bun", ["#1C1A22", "#FF5C6C"], 0),
        ("Platinum curls", ["#EDE6D6", "#9B6BFF"], 1),
        ("Chestnut waves", ["#7A4A2E", "#FFFFFF"], 2),
        ("Rose bun", ["#F291B5", "#FFFFFF"], 0),
        ("Lilac curls", ["#B9A0F0", "#FFE27A"], 1),
        ("Ocean waves", ["#3AA0D8", "#FFE27A"], 2),
        ("Mint bun", ["#8FE0C0", "#FF7FA8"], 0),
        ("Golden curls", ["#F2C94C", "#FF5C6C"], 1),
        ("Midnight waves", ["#2E3F7F", "#FFD34E"], 2),
    ];

    /// <summary>Basket, rim and stand, blanket, the baby's cap.</summary>
    private static readonly (string Name, string[] Colours)[] Cradles =
    [
        ("Birch", ["#F5DDB0", "#D9B87A", "#FFB3C7", "#FFFFFF"]),
        ("Cherry", ["#B5523A", "#8A3A28", "#FFE36E", "#FF9AAE"]),
        ("Snow", ["#FFFFFF", "#DDE3EE", "#A8DEFF", "#6EC6FF"]),
        ("Meadow", ["#9ED98C", "#5FA85A", "#FFF3B0", "#FFB636"]),
        ("Bubblegum", ["#FF9DBE", "#E0607E", "#FFFFFF", "#FFE36E"]),
        ("Moon", ["#3B3570", "#24204A", "#FFE27A", "#E8E4FF"]),
        ("Golden", ["#FFD34E", "#D99A00", "#FFFFFF", "#FF7FA8"]),
        ("Rainbow", ["#FF8A65", "#9B6BFF", "#7FD8B8", "#5EC8FF"]),
        ("Lagoon", ["#7FD8C8", "#3FA58A", "#FFFFFF", "#FFC93C"]),
        ("Berry", ["#C0395E", "#8A2040", "#FFD6F0", "#FFFFFF"]),
        ("Starry", ["#1E1B3A", "#3B3570", "#FFD34E", "#FFE27A"]),
        ("Royal", ["#9B6BFF", "#FFD34E", "#FFFFFF", "#FFD34E"]),
    ];

    /// <summary>Main colour, second colour; the style is a ball (0), a teddy (1), a duck (2), blocks (3) or a rattle (4).</summary>
    private static readonly (string Name, string[] Colours, int Style)[] Toys =
    [
        ("Beach ball", ["#FF5C6C", "#FFFFFF"], 0),
        ("Teddy", ["#C8874E", "#F2D3B0"], 1),
        ("Rubber duck", ["#FFD34E", "#FF9F43"], 2),
        ("Blocks", ["#5EC8FF", "#FFC93C"], 3),
        ("Rattle", ["#FF9DBE", "#FFFFFF"], 4),
        ("Mint ball", ["#7FD8B8", "#FFF0A0"], 0),
        ("Panda", ["#FFFFFF", "#2B2A33"], 1),
        ("Pink duck", ["#FF9DBE", "#FFD34E"], 2),
        ("Rainbow blocks", ["#FF8A65", "#9B6BFF"], 3),
        ("Silver rattle", ["#D8DDE8", "#5EC8FF"], 4),
        ("Star ball", ["#3B3570", "#FFD34E"], 0),
        ("Golden teddy", ["#FFC93C", "#FFF3D0"], 1),
    ];

    /// <summary>The hair's main colour and its streaks.</summary>
    private static readonly (string Name, string[] Colours)[] HairColours =
    [
        ("Sandy", ["#C9A26B", "#E6C892"]),
        ("Jet", ["#151317", "#34303C"]),
        ("Copper", ["#B5482E", "#D9774E"]),
        ("Silver", ["#B8BCC8", "#E4E7EE"]),
        ("Cherry", ["#A3203A", "#D94A63"]),
        ("Teal", ["#2A9D8F", "#5CCFC0"]),
        ("Violet", ["#6E43D6", "#A98BEA"]),
        ("Sunset", ["#FF7A3C", "#FFD34E"]),
        ("Bubblegum", ["#FF8FB8", "#FFC2D9"]),
        ("Mint", ["#5CCFA0", "#A6E8CF"]),
        ("Galaxy", ["#2E3F7F", "#9B6BFF"]),
        ("Rose gold", ["#E8A598", "#FFE0C8"]),
    ];

    /// <summary>Shirt, collar.</summary>
    private static readonly (string Name, string[] Colours)[] Shirts =
    [
        ("Tomato", ["#E8553F", "#FFF4E8"]),
        ("Leaf", ["#5FD068", "#FFFFFF"]),
        ("Sunshine", ["#FFC93C", "#3B2A4A"]),
        ("Grape", ["#7D4AC7", "#FFE27A"]),
        ("Ice", ["#BDE8FF", "#2F7FD0"]),
        ("Charcoal", ["#3A3A48", "#FF7FA8"]),
        ("Bubble", ["#FF9DBE", "#FFFFFF"]),
        ("Tuxedo", ["#151317", "#FFFFFF"]),
        ("Sailor", ["#FFFFFF", "#2E3F7F"]),
        ("Mango", ["#FF9F43", "#FFF0A0"]),
        ("Royal", ["#6E43D6", "#FFD34E"]),
        ("Rainbow", ["#FF8A65", "#5EC8FF"]),
    ];

    /// <summary>Wall at the floor, wall at the top.</summary>
    private static readonly (string Name, string[] Colours)[] Backdrops =
    [
        ("Peach", ["#FFF0E0", "#FFC7A0"]),
        ("Lagoon", ["#E0FFF8", "#7FD8C8"]),
        ("Lavender", ["#F5EEFF", "#B9A0F0"]),
        ("Lemonade", ["#FFFBE0", "#FFE066"]),
        ("Sunrise", ["#FFE3D0", "#FF8A9A"]),
        ("Dusk", ["#C8C0F0", "#5A4A9A"]),
        ("Forest", ["#E6F5DA", "#6CBF84"]),
        ("Night", ["#4A4A7A", "#141430"]),
        ("Candy", ["#FFF0F6", "#FF9DBE"]),
        ("Ocean", ["#E0F4FF", "#3AA0D8"]),
        ("Aurora", ["#D0FFE8", "#9B6BFF"]),
        ("Starfield", ["#3B3570", "#0A0820"]),
    ];

    public static IReadOnlyList<ShopItem> Items { get; } = Build();

    /// <summary>The items of one group, cheapest first.</summary>
    public static IReadOnlyList<ShopItem> Of(ShopGroup group) => ByGroup[(int)group];

    private static readonly IReadOnlyList<ShopItem>[] ByGroup =
        Enum.GetValues<ShopGroup>().Select(g => (IReadOnlyList<ShopItem>)Items.Where(i => i.Group == g).ToList()).ToArray();

    /// <summary>The item saved under <paramref name="id"/>, or null.</summary>
    public static ShopItem? Find(string? id) => id == null ? null : Items.FirstOrDefault(i => i.Id == id);

    public static ShopShelf ShelfOf(ShopGroup group) => Shelves[(int)group];

    private static List<ShopItem> Build()
    {
        var items = new List<ShopItem>();
        Add(items, ShopGroup.Dress, Dresses.Select(d => (d.Name, d.Colours, 0)));
        Add(items, ShopGroup.Hairdo, Hairdos.Select(h => (h.Name, h.Colours, h.Style)));
        Add(items, ShopGroup.Cradle, Cradles.Select(c => (c.Name, c.Colours, 0)));
        Add(items, ShopGroup.Toy, Toys.Select(t => (t.Name, t.Colours, t.Style)));
        Add(items, ShopGroup.HairColour, HairColours.Select(c => (c.Name, c.Colours, 0)));
        Add(items, ShopGroup.Shirt, Shirts.Select(c => (c.Name, c.Colours, 0)));
        Add(items, ShopGroup.Backdrop, Backdrops.Select(c => (c.Name, c.Colours, 0)));
        return items;
    }

    private static void Add(List<ShopItem> items, ShopGroup group, IEnumerable<(string Name, string[] Colours, int Style)> looks)
    {
        var shelf = ShelfOf(group);
        int index = 0;
        foreach (var (name, colours, style) in looks)
        {
            string id = group.ToString().ToLowerInvariant() + "-" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            items.Add(new ShopItem(id, group, index, name, shelf.PriceAt(index), colours, style));
            index++;
        }
    }
}
