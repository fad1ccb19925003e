using Sprout.Engine.UI;

namespace Sprout.Game.Economy.Shop;

/// <summary>The widgets of one item card: the button with its face, the swatch, the name and the price or state line.</summary>
public sealed class ShopCard
{
    public Button? Button;
    public Image? Face;
    public Image? Swatch;
    public Image? SwatchSecond;
    public Text? Name;
    public Text? Status;
    public Image? Coin;

    /// <summary>The item the card shows now, or null when it is hidden.</summary>
    public ShopItem? Item;
}
