namespace Sprout.Game.Economy.Shop;

/// <summary>
/// How a group is priced: its first item costs <see cref="FirstPrice"/>, and each next one <see cref="Factor"/> times
/// the one before, rounded to whole coins.
/// </summary>
public sealed record ShopShelf(ShopGroup Group, string Caption, double FirstPrice, double Factor)
{
    /// <summary>The price of the item at <paramref name="index"/> on this shelf.</summary>
    public double PriceAt(int index) => Math.Round(FirstPrice * Math.Pow(Factor, index));
}
