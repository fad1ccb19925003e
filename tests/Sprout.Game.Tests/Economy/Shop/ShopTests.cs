/*
 * Drives the shop in the loaded main scene, through the panel's buttons or by calling Shop
 * directly, and reads the outcome from the money, the saved keys, the cards and the renderers of
 * the level. Tests of the panel begin with OpenShop; tests of the level's look begin with
 * LevelWearing, which loads the scene, buys the item if there is one and then makes the level.
 * Both load the scene, so money is set and the panel used only after them, while saves the game
 * should find are written to Store before. The scene, the cache and the store are shared state,
 * which is why the class sits in the global state collection.
 */
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Game.Content.Levels;
using Sprout.Game.Core;
using Sprout.Game.Economy.Shop;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy.Shop;

/// <summary>Buying, wearing and taking off items on the real shop panel of the main scene, and the levels wearing them.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShopTests : EconomyWorld
{
    /// <summary>
    /// Looked up on each use, inactive objects included, so it follows the scene now loaded and
    /// finds the panel while it is closed.
    /// </summary>
    private ShopPanel Panel => Ui.Canvas!.GetComponentInChildren<ShopPanel>(true)!;

    private static ShopItem Item(ShopGroup group, int index) => ShopCatalog.Of(group)[index];

    private void OpenShop()
    {
        LoadMain();
        Panel.OpenButton!.OnClick.Invoke();
        Host.Step();
    }

    [Theory]
    [InlineData(0, false)]   // a coin short
    [InlineData(1, true)]    // exactly the price
    [InlineData(500, true)]
    public void A_purchase_needs_the_whole_price_and_takes_exactly_it(double extra, bool buys)
    {
        var mint = Item(ShopGroup.Dress, 0);
        OpenShop();
        // An extra of 0 leaves the player one coin short, 1 gives exactly the price, and 500
        // leaves 499 after the purchase.
        Data.Money = mint.Price - 1 + extra;
        double before = Data.Money;
        // Brings the cards in line with the money just set, before Interactable is read.
        Panel.Refresh();

        Assert.Equal(buys, Panel.CardOf(mint)!.Button!.Interactable);
        // The refused case calls TryBuy directly, so the purchase itself must turn the player down
        // and not just the greyed button.
        if (buys) Panel.CardOf(mint)!.Button!.OnClick.Invoke();
        else Assert.False(Sprout.Game.Economy.Shop.Shop.TryBuy(Data, mint));

        Assert.Equal(buys ? before - mint.Price : before, Data.Money);
        Assert.Equal(buys, Sprout.Game.Economy.Shop.Shop.IsOwned(mint));
        // Reading the key after a restart shows that ownership was saved; a key never written
        // reads as 0.
        Restart();
        Assert.Equal(buys ? 1 : 0, Store.Raw.GetInt(ShopKeys.Owned(mint), 0));
    }

    [Fact]
    public void An_owned_item_is_never_paid_for_twice()
    {
        var mint = Item(ShopGroup.Dress, 0);
        OpenShop();
        // Money for three purchases, so a refusal can only come from the item being owned. One
        // payment leaves twice the price.
        Data.Money = mint.Price * 3;
        Assert.True(Sprout.Game.Economy.Shop.Shop.TryBuy(Data, mint));
        Assert.False(Sprout.Game.Economy.Shop.Shop.TryBuy(Data, mint));
        Panel.CardOf(mint)!.Button!.OnClick.Invoke();  // takes it off instead
        Assert.Equal(mint.Price * 2, Data.Money);
    }

    [Fact]
    public void The_money_the_item_and_what_is_worn_are_saved_in_one_commit()
    {
        var store = new BatchRecordingStore();
        using var installed = SaveStore.Install(store);
        // The recording store is installed and the cache reset before OpenShop loads the scene, so
        // the game comes up on that store.
        CacheUtil.ResetCache();
        var lemon = Item(ShopGroup.Dress, 1);
        OpenShop();
        Data.Money = lemon.Price;
        Panel.SelectTab(ShopGroup.Dress);
        // Drops the writes made while loading and choosing the tab, so that those left belong to
        // the press below.
        store.Writes.Clear();

        Panel.CardOf(lemon)!.Button!.OnClick.Invoke();

        var keys = new[] { PersistentKeys.Money, ShopKeys.Owned(lemon), ShopKeys.Equipped(ShopGroup.Dress) };
        var writes = store.Writes.Where(w => keys.Contains(w.Key)).ToList();
        // Comparing sorted lists demands each key exactly once: a second write of the money would
        // make the lists differ in length.
        Assert.Equal(keys.Order(), writes.Select(w => w.Key).Order());
        Assert.Single(writes.Select(w => w.Batch).Distinct());
        // Sharing a batch number is not enough: three writes all marked 0 would pass the line
        // above, so 0 is refused here.
        Assert.NotEqual(0, writes[0].Batch);
    }

    [Fact]
    public void Each_card_shows_its_price_owned_or_equipped_and_a_press_buys_puts_on_or_takes_off()
    {
        var (first, second, dear) = (Item(ShopGroup.Hairdo, 0), Item(ShopGroup.Hairdo, 1), Item(ShopGroup.Hairdo, 5));
        OpenShop();
        // Pays for exactly the first two hairdos. The sixth stays out of reach, and the closing
        // check for 0 shows that putting on and taking off cost nothing.
        Data.Money = first.Price + second.Price;
        Panel.Tabs[(int)ShopGroup.Hairdo].OnClick.Invoke();
        Host.Step();
        ShopCard Card(ShopItem item) => Panel.CardOf(item)!;

        Assert.False(Panel.Tabs[(int)ShopGroup.Hairdo].Interactable);  // the open tab: a press would change nothing
        Assert.True(Panel.Tabs[(int)ShopGroup.Dress].Interactable);
        Assert.Equal(ShopCatalog.Of(ShopGroup.Hairdo).Count, Panel.Cards.Count(c => c.Button!.SceneObject.ActiveSelf));
        Assert.Equal(first.Name, Card(first).Name!.Content);
        // 4,000 times the seventh root of two is about 4,416.4, which the price rounding turns
        // into 4,420.
        Assert.Equal("4.42k", Card(first).Status!.Content);  // a seventh of a doubling over 4,000
        Assert.False(Card(dear).Button!.Interactable);        // too dear: no press

        Card(first).Button!.OnClick.Invoke();
        Assert.Equal(ShopPanel.EquippedText, Card(first).Status!.Content);
        // Buying also puts the item on, and a group wears one item at a time, so the first hairdo
        // falls back to merely owned.
        Card(second).Button!.OnClick.Invoke();
        Assert.Equal(ShopPanel.OwnedText, Card(first).Status!.Content);
        Assert.Equal(ShopPanel.EquippedText, Card(second).Status!.Content);
        Assert.Same(second, Sprout.Game.Economy.Shop.Shop.Equipped(ShopGroup.Hairdo));

        Card(first).Button!.OnClick.Invoke();   // owned: put on again
        Assert.Same(first, Sprout.Game.Economy.Shop.Shop.Equipped(ShopGroup.Hairdo));
        Card(first).Button!.OnClick.Invoke();   // worn: taken off
        Assert.Null(Sprout.Game.Economy.Shop.Shop.Equipped(ShopGroup.Hairdo));
        Assert.Equal(0d, Data.Money);
    }

    [Theory]
    [InlineData("hairdo-0", true)]    // an item of another shelf
    [InlineData("dress-1", false)]    // an item not owned
    [InlineData("dress-99", true)]    // no item at all
    public void A_saved_worn_id_that_names_no_owned_item_of_the_shelf_is_worn_by_nobody(string id, bool owned)
    {
        // Every row owns a real hairdo, so the first row fails to dress anybody only because the
        // id belongs to another shelf, not because it is unowned.
        Store.Raw.SetInt(ShopKeys.OwnedPrefix + "hairdo-0", 1);
        if (owned) Store.Raw.SetInt(ShopKeys.OwnedPrefix + id, 1);
        Store.Raw.SetString(ShopKeys.Equipped(ShopGroup.Dress), id);
        // The saves above are written before this loads the scene; with a null item nothing is
        // bought that would replace the worn id.
        var level = LevelWearing(null, 0);
        Assert.Null(Sprout.Game.Economy.Shop.Shop.Equipped(ShopGroup.Dress));
        Assert.All(level.GetComponentsInChildren<Renderer>(true).Where(r => r.SharedMaterial?.Name == "Dress"),
            r => Assert.Equal(Color.FromHex(MotherLooks.Rose.Outfit.Dress), r.SharedMaterial!.Color));
    }

    public static TheoryData<ShopGroup> Groups() => new(Enum.GetValues<ShopGroup>());

    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_item_of_a_shelf_has_its_card_when_its_tab_is_open(ShopGroup group)
    {
        OpenShop();
        Panel.SelectTab(group);
        foreach (var item in ShopCatalog.Of(group))
        {
            var card = Panel.CardOf(item);
            Assert.True(card?.Button?.SceneObject.ActiveInHierarchy, $"{item.Name} has no card");
            Assert.Equal(item.Name, card!.Name!.Content);
            // Works only while nothing on the shelf is owned, since an owned card shows a word
            // that cannot be parsed as a number.
            Assert.Equal(item.Price, ShownPrice(card.Status!.Content));  // the card shows the very price it takes
        }
        // There may be more cards than the shelf has items; the spare ones hold no item and must
        // be switched off.
        Assert.All(Panel.Cards.Where(c => c.Item == null), c => Assert.False(c.Button!.SceneObject.ActiveSelf));
    }

    /// <summary>Reads a short amount back ("4.42k" is 4,420, "1.02M" 1,020,000).</summary>
    private static double ShownPrice(string text)
    {
        // Text without a known suffix is taken as the plain number. Multiplying a decimal fraction
        // by the scale can miss the whole number by a hair, so the result is rounded before it is
        // compared.
        double scale = text[^1] switch { 'k' => 1e3, 'M' => 1e6, 'B' => 1e9, _ => 1 };
        var digits = scale == 1 ? text : text[..^1];
        return Math.Round(double.Parse(digits, System.Globalization.CultureInfo.InvariantCulture) * scale);
    }

    [Fact]
    public void The_shop_covers_the_screen_and_closes_from_its_button()
    {
        OpenShop();
        Assert.True(Panel.IsOpen);
        // The panel's own flag and the animator's parameter are checked together, as one could
        // change without the other.
        Assert.True(Panel.SceneObject.GetComponent<Sprout.Engine.Animation.Animator>()!.GetBool(Sprout.Game.UI.PanelAnimations.IsShowParameter));
        Panel.CloseButton!.OnClick.Invoke();
        Assert.False(Panel.IsOpen);
        Assert.False(Panel.SceneObject.GetComponent<Sprout.Engine.Animation.Animator>()!.GetBool(Sprout.Game.UI.PanelAnimations.IsShowParameter));
    }

    /// <summary>Buys and wears <paramref name="item"/>, makes the level at <paramref name="slot"/> of the list, and returns it.</summary>
    private SceneObject LevelWearing(ShopItem? item, int slot)
    {
        LoadMain();
        if (item != null)
        {
            // Exactly the price, so the purchase succeeds and leaves no money. TryBuy also puts
            // the item on, and the level is made only after that.
            Data.Money = item.Price;
            Assert.True(Sprout.Game.Economy.Shop.Shop.TryBuy(Data, item));
        }
        LevelManager.Instance.CreateLevel(slot, false);
        Host.Step();
        return Level.Instance!.SceneObject;
    }

    /// <summary>
    /// The last number is an index into the item's Colours. A dress, for example, puts colour 0 on
    /// the material "Dress" and colour 3 on "Shoes".
    /// </summary>
    public static TheoryData<ShopGroup, int, int, string, int> WornParts() => new()
    {
        // group, item, level slot (0 growth, 1 hair, 2 talk), material of the part, colour of the item it takes
        { ShopGroup.Dress, 3, 0, "Dress", 0 },
        { ShopGroup.Dress, 3, 0, "Shoes", 3 },
        { ShopGroup.Cradle, 2, 0, "Blanket", 2 },
        { ShopGroup.Toy, 1, 0, "Toy", 0 },
        { ShopGroup.Toy, 1, 0, "ToyTrim", 1 },
        { ShopGroup.Hairdo, 4, 0, "Hair", 0 },
        { ShopGroup.HairColour, 1, 1, "ShopHair", 0 },
        { ShopGroup.Shirt, 5, 1, "ShopShirt", 0 },
    };

    [Theory]
    [MemberData(nameof(WornParts))]
    public void A_level_made_after_the_purchase_wears_the_item(ShopGroup group, int index, int slot, string material, int colour)
    {
        var item = Item(group, index);
        var level = LevelWearing(item, slot);
        // A bought hairdo and the mother's own both use the material name "Hair". The old parts
        // stay in the level, switched off and in their old colour, so they must be left out of the
        // colour check.
        var parts = level.GetComponentsInChildren<Renderer>(true).Where(r => r.SharedMaterial?.Name == material && !HiddenBySwap(r)).ToList();
        // Needed because Assert.All passes on an empty list: a renamed material would otherwise go
        // unnoticed.
        Assert.NotEmpty(parts);
        Assert.All(parts, r => Assert.Equal(Color.FromHex(item.Colours[colour]), r.SharedMaterial!.Color));
    }

    /// <summary>Parts the shop switched off (the mother's own hairdo under a new one).</summary>
    private static bool HiddenBySwap(Renderer r) => !r.SceneObject.ActiveSelf;

    [Fact]
    public void A_level_without_anything_worn_keeps_its_own_look_and_a_new_hairdo_hides_the_old_one()
    {
        var plain = LevelWearing(null, 0).GetComponentsInChildren<Renderer>(true);
        Assert.All(plain.Where(r => r.SharedMaterial?.Name == "Dress"), r => Assert.Equal(Color.FromHex(MotherLooks.Rose.Outfit.Dress), r.SharedMaterial!.Color));
        // Counted before the reset, as the number of own hair parts that must be found switched
        // off under the curls.
        int hairParts = plain.Count(r => r.SharedMaterial?.Name == "Hair");
        // Gives the second level the same empty start as the first, within one test.
        HeadlessHost_Reset();

        var curls = Item(ShopGroup.Hairdo, 1);  // curls over the first mother's bun
        var dressed = LevelWearing(curls, 0).GetComponentsInChildren<Renderer>(true);
        var hair = dressed.Where(r => r.SharedMaterial?.Name == "Hair").ToList();
        Assert.Equal(hairParts, hair.Count(r => !r.SceneObject.ActiveSelf));
        Assert.Contains(hair, r => r.SceneObject.ActiveSelf && r.Name.StartsWith("Curl", StringComparison.Ordinal));
    }

    [Fact]
    public void The_level_on_show_changes_at_once_with_what_is_worn_and_gets_its_own_look_back()
    {
        var level = LevelWearing(null, 0);
        // Both helpers search the level again on each call, so they see replaced materials and
        // added or hidden parts.
        Color Dress() => level.GetComponentsInChildren<Renderer>(true).First(r => r.SharedMaterial?.Name == "Dress").SharedMaterial!.Color;
        int ShownHair() => level.GetComponentsInChildren<Renderer>(true).Count(r => r.SceneObject.ActiveInHierarchy && r.SharedMaterial?.Name == "Hair");
        int ownHair = ShownHair();
        var (coral, curls) = (Item(ShopGroup.Dress, 3), Item(ShopGroup.Hairdo, 1));
        Data.Money = coral.Price + curls.Price;

        Assert.True(Sprout.Game.Economy.Shop.Shop.TryBuy(Data, coral));
        Assert.True(Sprout.Game.Economy.Shop.Shop.TryBuy(Data, curls));
        Assert.Equal(Color.FromHex(coral.Main), Dress());
        // Tells the hairdos apart by their number of visible parts, so it needs two hairdos that
        // differ in that number.
        Assert.NotEqual(ownHair, ShownHair());

        // The purchases above are checked with no frame in between; after taking off, one frame
        // runs before the level's own look is read.
        Sprout.Game.Economy.Shop.Shop.TakeOff(ShopGroup.Dress);
        Sprout.Game.Economy.Shop.Shop.TakeOff(ShopGroup.Hairdo);
        Host.Step();
        Assert.Equal(Color.FromHex(MotherLooks.Rose.Outfit.Dress), Dress());
        Assert.Equal(ownHair, ShownHair());
    }

    [Fact]
    public void A_talk_made_after_the_purchase_stands_before_the_wall_bought()
    {
        var wall = Item(ShopGroup.Backdrop, 2);
        var level = LevelWearing(wall, 2);
        var filter = level.Transform.Find("Stage/Wall")!.SceneObject.GetComponent<MeshFilter>()!;
        // Compares by reference, so Gradient has to hand out one shared mesh for the same pair of
        // colours.
        Assert.Same(DialoguePalette.Gradient(wall.Colours[0], wall.Colours[1]), filter.SharedMesh);
    }

    /// <summary>
    /// Clears the world, the cache and the saves together; leaving the saves would carry money and
    /// worn items into the next level.
    /// </summary>
    private void HeadlessHost_Reset()
    {
        Sprout.Engine.Hosting.HeadlessHost.ResetWorld();
        CacheUtil.ResetCache();
        Store.Raw.DeleteAll();
    }
}
