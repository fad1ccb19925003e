namespace Sprout.Game.Economy.Shop;

/// <summary>The shop's own keys in the store: one per item bought, one per group for what is worn.</summary>
public static class ShopKeys
{
    /// <summary>Followed by the item's id; int 1 once the item is bought.</summary>
    public const string OwnedPrefix = "shopOwned_";

    /// <summary>Followed by the group's name in lower case; the id of the equipped item, empty for none.</summary>
    public const string EquippedPrefix = "shopEquipped_";

    public static string Owned(ShopItem item) => OwnedPrefix + item.Id;

    public static string Equipped(ShopGroup group) => EquippedPrefix + group.ToString().ToLowerInvariant();
}
