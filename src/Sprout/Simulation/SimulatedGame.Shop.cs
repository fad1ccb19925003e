using Sprout.Engine.UI;
using Sprout.Game.Economy;
using Sprout.Game.Economy.Shop;
using Sprout.Replay;

namespace Sprout.Simulation;

public sealed partial class SimulatedGame
{
    private readonly List<Purchase> _purchases = new();

    /// <summary>Every purchase so far, in order.</summary>
    public IReadOnlyList<Purchase> Purchases => _purchases;

    /// <summary>All coins spent so far.</summary>
    public double Spent { get; private set; }

    /// <summary>One thing on sale: an upgrade's next level or a shop item, with its price now.</summary>
    private readonly record struct OnSale(UpgradeType? Upgrade, ShopItem? Item, double Price)
    {
        public string What => Upgrade is { } u ? u + " upgrade" : Item!.Name + " (" + Item.Group + ")";
    }

    /// <summary>The price of the cheapest thing still on sale (an upgrade below its cap or an item not owned), or null when nothing is left.</summary>
    public double? CheapestPrice() => Cheapest() is { } next ? next.Price : null;

    /// <summary>Items bought from the shop so far.</summary>
    public int ItemsOwned() => ShopCatalog.Items.Count(Shop.IsOwned);

    private OnSale? Cheapest()
    {
        var upgrades = UpgradeSystem.Instance ?? throw new InvalidOperationException("no upgrade system");
        OnSale? best = null;
        foreach (var type in UpgradeTypes)
        {
            if (upgrades.IsMaxLevel(type)) continue;
            double price = upgrades.GetUpgradeCost(type);
            if (best == null || price < best.Value.Price) best = new OnSale(type, null, price);
        }
        if (Shop.CheapestForSale() is { } item && (best == null || item.Price < best.Value.Price)) best = new OnSale(null, item, item.Price);
        return best;
    }

    /// <summary>
    /// Buys the cheapest thing on sale, upgrade or shop item, through their panels' buttons, again and again while the
    /// money is there; a dearer thing is never bought before a cheaper one. Closes the panel it used.
    /// </summary>
    public void BuyCheapest()
    {
        SidePanel open = SidePanel.None;
        while (Cheapest() is { } next && next.Price <= Data.Money)
        {
            double before = Data.Money;
            if (next.Upgrade is { } type)
            {
                open = OpenPanel(open, SidePanel.Upgrades);
                var upgrades = UpgradeSystem.Instance!;
                int level = upgrades.GetLevel(type);
                var panel = UI.UpgradesPanel;
                Press(type switch
                {
                    UpgradeType.Net => panel.AmountUpgradeButton,
                    UpgradeType.Speed => panel.MoveUpgradeButton,
                    _ => panel.EarningsUpgradeButton,
                });
                if (upgrades.GetLevel(type) != level + 1) throw new InvalidOperationException($"pressing the {type} upgrade bought nothing");
            }
            else
            {
                var item = next.Item!;
                open = OpenPanel(open, SidePanel.Shop);
                var shop = ShopPanelOf();
                if (shop.Group != item.Group) PressWhenReady(shop.Tabs[(int)item.Group], item.Group + " tab");
                PressWhenReady(shop.CardOf(item)?.Button, item.Name + " card");
                if (!Shop.IsOwned(item)) throw new InvalidOperationException($"pressing {item.Name} bought nothing");
            }
            double after = Data.Money;
            Spent += before - after;
            _purchases.Add(new Purchase(GameClock.Now, next.What, next.Price, before, after));
        }
        OpenPanel(open, SidePanel.None);
    }

    private enum SidePanel { None, Upgrades, Shop }

    /// <summary>Closes the panel <paramref name="open"/> when another is wanted, and opens <paramref name="wanted"/> from its side button.</summary>
    private SidePanel OpenPanel(SidePanel open, SidePanel wanted)
    {
        if (open == wanted) return open;
        switch (open)
        {
            case SidePanel.Upgrades:
                PressWhenReady(UI.UpgradesPanel.UpgradesCloseButton, "upgrade close button");
                WaitForClosed(UI.UpgradesPanel.Current, "upgrade panel");
                break;
            case SidePanel.Shop:
                PressWhenReady(ShopPanelOf().CloseButton, "shop close button");
                WaitForClosed(ShopPanelOf().SceneObject, "shop");
                break;
        }
        switch (wanted)
        {
            case SidePanel.Upgrades:
                PressWhenReady(UI.SideBoostButtonPanel.GeneralUpButton, "upgrade button");
                WaitForPanel(UI.UpgradesPanel.Current, "upgrade panel");
                break;
            case SidePanel.Shop:
                PressWhenReady(ShopPanelOf().OpenButton, "shop button");
                WaitForPanel(ShopPanelOf().SceneObject, "shop");
                break;
        }
        return wanted;
    }

    private ShopPanel ShopPanelOf() =>
        UI.Canvas?.GetComponentInChildren<ShopPanel>(true) ?? throw new InvalidOperationException("no shop panel on the canvas");
}
