using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.UI;

namespace Sprout.Game.Economy.Shop;

/// <summary>
/// The shop, opened from its side button on the start screen: one tab per group and a card per item, each card
/// showing the item's price (greyed while the money is short), OWNED (a press puts it on) or EQUIPPED (a press takes
/// it off). A press on an item for sale buys it and puts it on; the levels built afterwards wear it.
/// </summary>
public sealed class ShopPanel : Component
{
    public const string OwnedText = "OWNED";
    public const string EquippedText = "EQUIPPED";

    public Animator? PanelAnimator;
    public Button? OpenButton;
    public Button? CloseButton;
    public Text? MoneyText;
    public List<Button> Tabs = new();
    public List<Image> TabFaces = new();
    public List<ShopCard> Cards = new();

    public Color ForSaleColor = Color.FromHex("#FFC93C");
    public Color TooExpensiveColor = Color.FromHex("#A79BB0");
    public Color OwnedColor = Color.FromHex("#5EC8FF");
    public Color EquippedColor = Color.FromHex("#5FD068");
    public Color TabColor = Color.FromHex("#9B6BFF");
    public Color SelectedTabColor = Color.FromHex("#FF7FAE");

    public bool IsOpen { get; private set; }
    public ShopGroup Group { get; private set; }

    /// <summary>Money the cards were last drawn for; they are drawn again when it changes.</summary>
    private double _shownMoney = double.NaN;

    protected override void OnCreate()
    {
        OpenButton?.OnClick.AddListener(Show);
        CloseButton?.OnClick.AddListener(Hide);
        for (int i = 0; i < Tabs.Count; i++)
        {
            var group = (ShopGroup)i;
            Tabs[i].OnClick.AddListener(() => SelectTab(group));
        }
        for (int i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            card.Button?.OnClick.AddListener(() => Press(card));
        }
    }

    public void Show()
    {
        IsOpen = true;
        Refresh();
        PanelLink.Show(SceneObject, PanelAnimator, true, false);
    }

    public void Hide()
    {
        IsOpen = false;
        PanelLink.Show(SceneObject, PanelAnimator, false, false);
    }

    public void SelectTab(ShopGroup group)
    {
        Group = group;
        Refresh();
    }

    /// <summary>The card showing <paramref name="item"/>, or null when its tab is not the one open.</summary>
    public ShopCard? CardOf(ShopItem item) => Cards.FirstOrDefault(c => c.Item == item);

    protected override void OnUpdate()
    {
        if (IsOpen && MainData.TryGet(out var data) && data.Money != _shownMoney) Refresh();
    }

    private void Press(ShopCard card)
    {
        if (card.Item is not { } item || !MainData.TryGet(out var data)) return;
        switch (Shop.StateOf(item, data.Money))
        {
            case Shop.ItemState.ForSale:
                if (Shop.TryBuy(data, item)) Sound.GameSound.Play(Sound.SoundEffect.UpgradeBought);
                break;
            case Shop.ItemState.Owned: Shop.Equip(item); break;
            case Shop.ItemState.Equipped: Shop.TakeOff(item.Group); break;
        }
        Refresh();
    }

    /// <summary>Draws the tabs and the cards of the open group for the money held now.</summary>
    public void Refresh()
    {
        double money = MainData.TryGet(out var data) ? data.Money : 0d;
        _shownMoney = money;
        if (MoneyText != null) MoneyText.Content = Utility.FormatK(money, "N0", 1000, 1000, false, true) ?? "";
        for (int i = 0; i < Tabs.Count; i++)
        {
            bool selected = i == (int)Group;
            // The open tab takes no press: pressing it would change nothing.
            Tabs[i].Interactable = !selected;
            if (i < TabFaces.Count) TabFaces[i].Color = selected ? SelectedTabColor : TabColor;
        }
        var items = ShopCatalog.Of(Group);
        for (int i = 0; i < Cards.Count; i++) Draw(Cards[i], i < items.Count ? items[i] : null, money);
    }

    private void Draw(ShopCard card, ShopItem? item, double money)
    {
        card.Item = item;
        card.Button?.SceneObject.SetActive(item != null);
        if (item == null) return;
        var state = Shop.StateOf(item, money);
        if (card.Name != null) card.Name.Content = item.Name;
        if (card.Swatch != null) card.Swatch.Color = Color.FromHex(item.Main);
        if (card.SwatchSecond != null) card.SwatchSecond.Color = Color.FromHex(item.Second);
        if (card.Face != null)
            card.Face.Color = state switch
            {
                Shop.ItemState.Equipped => EquippedColor,
                Shop.ItemState.Owned => OwnedColor,
                Shop.ItemState.ForSale => ForSaleColor,
                _ => TooExpensiveColor,
            };
        if (card.Status != null)
            card.Status.Content = state switch
            {
                Shop.ItemState.Equipped => EquippedText,
                Shop.ItemState.Owned => OwnedText,
                _ => Utility.FormatCoins(item.Price),
            };
        card.Coin?.SceneObject.SetActive(state is Shop.ItemState.ForSale or Shop.ItemState.TooExpensive);
        if (card.Button != null) card.Button.Interactable = state != Shop.ItemState.TooExpensive;
    }
}
