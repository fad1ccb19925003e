namespace Sprout.Game.Economy.Shop;

/// <summary>
/// One thing for sale: its shelf, its place on the shelf (prices rise along it), the name shown, the price, and the
/// colours (hex texts, their meaning set by the group) and style it lays on the levels.
/// </summary>
public sealed record ShopItem(string Id, ShopGroup Group, int Index, string Name, double Price, IReadOnlyList<string> Colours, int Style = 0)
{
    /// <summary>The first colour, shown on the item's swatch.</summary>
    public string Main => Colours[0];

    /// <summary>The second colour, shown beside the first (the first again when there is one only).</summary>
    public string Second => Colours.Count > 1 ? Colours[1] : Colours[0];
}
