namespace Sprout.Game.Economy.Shop;

/// <summary>
/// How a group is priced: its first item costs <see cref="FirstPrice"/>, and each next one <see cref="Factor"/> times
/// the one before, in round figures: three significant ones, which are the figures a card shows ("4.42k", "1.02M"),
/// so the price on the card is the price taken.
/// </summary>
public sealed record ShopShelf(ShopGroup Group, string Caption, double FirstPrice, double Factor)
{
    /// <summary>The price of the item at <paramref name="index"/> on this shelf.</summary>
    public double PriceAt(int index) => RoundFigure(FirstPrice * Math.Pow(Factor, index));

    /// <summary><paramref name="price"/> in whole coins, from 1,000 up to three significant figures.</summary>
    public static double RoundFigure(double price)
    {
        if (price < 1000) return Math.Round(price);
        double unit = Math.Pow(10, Math.Floor(Math.Log10(price)) - 2);
        return Math.Round(price / unit) * unit;
    }
}
