using Sprout.Game.Core;

namespace Sprout.Game.Economy.Shop;

/// <summary>
/// What the player owns and wears from the shop, read and written through the cached store, and the purchase: the
/// money, the item and what is worn are saved in one commit, so a purchase is never half made.
/// </summary>
public static class Shop
{
    // A fresh world has no level on show to tell.
    static Shop() => Sprout.Engine.World.Resetting += () => WornChanged = null;

    public enum ItemState { TooExpensive, ForSale, Owned, Equipped }

    /// <summary>Raised after what is worn changed (a purchase, putting an item on, taking one off).</summary>
    public static event Action? WornChanged;

    public static bool IsOwned(ShopItem item) => CacheUtil.Get(ShopKeys.Owned(item), 0) == 1;

    /// <summary>The item worn from <paramref name="group"/>, or null when the levels show their own look.</summary>
    public static ShopItem? Equipped(ShopGroup group)
    {
        var item = ShopCatalog.Find(CacheUtil.Get(ShopKeys.Equipped(group), ""));
        // An id saved for another group, or for an item not owned, is worn by nobody.
        return item != null && item.Group == group && IsOwned(item) ? item : null;
    }

    public static bool IsEquipped(ShopItem item) => Equipped(item.Group) == item;

    public static ItemState StateOf(ShopItem item, double money) =>
        IsEquipped(item) ? ItemState.Equipped
        : IsOwned(item) ? ItemState.Owned
        : item.Price <= money ? ItemState.ForSale
        : ItemState.TooExpensive;

    /// <summary>Buys and puts on the item when it is not owned yet and the money is there; false (and nothing changed) otherwise.</summary>
    public static bool TryBuy(MainData data, ShopItem item)
    {
        if (IsOwned(item) || item.Price > data.Money) return false;
        PrefsGateway.Batch(() =>
        {
            data.AddMoney(-item.Price);
            CacheUtil.Set(ShopKeys.Owned(item), 1);
            CacheUtil.Set(ShopKeys.Equipped(item.Group), item.Id);
        });
        WornChanged?.Invoke();
        return true;
    }

    /// <summary>Puts on an owned item; false when it is not owned.</summary>
    public static bool Equip(ShopItem item)
    {
        if (!IsOwned(item)) return false;
        CacheUtil.Set(ShopKeys.Equipped(item.Group), item.Id);
        WornChanged?.Invoke();
        return true;
    }

    /// <summary>Takes off what is worn from the group, so its levels show their own look again.</summary>
    public static void TakeOff(ShopGroup group)
    {
        CacheUtil.Set(ShopKeys.Equipped(group), "");
        WornChanged?.Invoke();
    }

    /// <summary>The cheapest item not owned yet, or null when everything is bought.</summary>
    public static ShopItem? CheapestForSale()
    {
        ShopItem? cheapest = null;
        foreach (var item in ShopCatalog.Items)
            if (!IsOwned(item) && (cheapest == null || item.Price < cheapest.Price)) cheapest = item;
        return cheapest;
    }
}
