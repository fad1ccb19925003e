using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using Sprout.Game.Economy.Shop;
using static Sprout.Game.Content.UiKit;

namespace Sprout.Game.Content;

/// <summary>
/// The shop panel: a card with the title, the money held, a row of group tabs and a grid of item cards (two
/// columns, as many as the longest shelf has items) that the panel fills with the open group's items.
/// </summary>
internal static class ShopPanelBuilder
{
    public const string PanelName = "ShopPanel";
    public const string OpenButtonName = "ShopOpenButton";
    /// <summary>Item cards on the panel: enough for the longest shelf.</summary>
    public static int CardSlots => Enum.GetValues<ShopGroup>().Max(g => ShopCatalog.Of(g).Count);

    private const float RowHeight = 184;

    /// <summary>The card's width: narrow enough that its close button, hanging over the corner, stays inside the canvas.</summary>
    private const float CardWidth = 980;

    /// <summary>Width of the tab row and the grid inside the card.</summary>
    private const float InnerWidth = CardWidth - 40;

    /// <summary>Width of one item card; two fit side by side in the grid.</summary>
    private const float ItemWidth = (InnerWidth - 14) / 2;
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// The start screen's side-column entry that opens the shop: the round button over its caption, every part of
    /// the entry taking its taps.
    /// </summary>
    public static void OpenEntry(Transform entry)
    {
        var button = IconButton(OpenButtonName, entry, Center, new Vector2(0, 20), 160, UiPalette.Coral, UiIcons.Heart);
        Label("ShopOpenText", entry, new Vector2(0.5f, 0f), new Vector2(0, 38), new Vector2(200, 50), "SHOP", 34, UiPalette.White);
        PressArea.Of(entry.SceneObject, button).TakeTapsOnEveryPart();
    }

    /// <summary>The shop button built by <see cref="OpenEntry"/> wherever it sits under <paramref name="root"/>, or null.</summary>
    public static Button? FindOpenButton(Transform root)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == OpenButtonName) return child.SceneObject.GetComponent<Button>();
            if (FindOpenButton(child) is { } found) return found;
        }
        return null;
    }

    public static ShopPanel Build(Transform canvas, Button? openButton)
    {
        var root = AnimatedPanel(PanelName, canvas, out var content);
        Picture(Fill("ShopShade", content.Transform), UiShapes.Solid, UiPalette.Shade, raycast: true);
        var card = Card("ShopCard", content.Transform, Center, new Vector2(0, 0), new Vector2(CardWidth, 1560), UiPalette.CardRim).Transform;
        Box("ShopRibbon", card, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(700, 140), UiPalette.Coral);
        Label("ShopTitle", card, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(680, 130), "SHOP", 84, UiPalette.White);
        var close = IconButton("ShopCloseButton", card, new Vector2(1f, 1f), new Vector2(-20, -20), 110, UiPalette.Red, UiIcons.Cross);

        var purse = Box("ShopMoneyPill", card, new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(360, 76), UiPalette.Pill);
        Icon("ShopMoneyCoin", purse.Transform, new Vector2(0f, 0.5f), new Vector2(40, 0), 60, UiIcons.Coin, UiPalette.White);
        var money = Label("ShopMoneyText", purse.Transform, Center, new Vector2(25, 0), new Vector2(280, 70), "0", 44, UiPalette.White);

        var panel = root.AddComponent<ShopPanel>();
        panel.PanelAnimator = root.GetComponent<Animator>();
        panel.OpenButton = openButton;
        panel.CloseButton = close;
        panel.MoneyText = money;

        var tabs = Node("ShopTabs", card, new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(InnerWidth, 100)).Transform;
        float tabStep = InnerWidth / ShopCatalog.Shelves.Count;
        for (int i = 0; i < ShopCatalog.Shelves.Count; i++)
        {
            var tab = CaptionButton("ShopTab" + i, tabs, new Vector2(0f, 0.5f), new Vector2(tabStep * (i + 0.5f), 0), new Vector2(tabStep - 9, 90),
                UiPalette.Violet, UiPalette.VioletDark, ShopCatalog.Shelves[i].Caption, 26);
            panel.Tabs.Add(tab);
            panel.TabFaces.Add((Image)tab.TargetGraphic!);
        }

        int slots = CardSlots, rows = (slots + 1) / 2;
        var grid = Node("ShopGrid", card, new Vector2(0.5f, 0f), new Vector2(0, 40 + rows * RowHeight / 2), new Vector2(InnerWidth, rows * RowHeight)).Transform;
        for (int i = 0; i < slots; i++)
        {
            int column = i % 2, row = i / 2;
            panel.Cards.Add(ItemCard(grid, i, new Vector2((column - 0.5f) * (ItemWidth + 14), (rows - 1) * RowHeight / 2 - RowHeight * row)));
        }
        return panel;
    }

    /// <summary>One item card: a two-colour swatch on the left, the name on top and the price (with a coin) or the state below.</summary>
    private static ShopCard ItemCard(Transform grid, int slot, Vector2 position)
    {
        string name = "ShopItem" + slot;
        var button = CaptionButton(name, grid, Center, position, new Vector2(ItemWidth, 168), UiPalette.Gold, UiPalette.Ink.WithAlpha(0.4f), "", 10);
        var b = button.Transform;
        var well = Icon(name + "SwatchWell", b, new Vector2(0f, 0.5f), new Vector2(84, 4), 136, UiIcons.Circle, UiPalette.White);
        var swatch = Icon(name + "Swatch", well.Transform, Center, new Vector2(-12, 9), 94, UiIcons.Circle, UiPalette.White);
        var second = Icon(name + "SwatchSecond", well.Transform, Center, new Vector2(32, -32), 56, UiIcons.Circle, UiPalette.White);
        var label = Label(name + "Name", b, new Vector2(0f, 0.5f), new Vector2(305, 38), new Vector2(280, 64), "", 34, UiPalette.White);
        var pill = Box(name + "StatusPill", b, new Vector2(0f, 0.5f), new Vector2(305, -36), new Vector2(260, 66), UiPalette.Pill);
        var coin = Icon(name + "Coin", pill.Transform, new Vector2(0f, 0.5f), new Vector2(36, 0), 52, UiIcons.Coin, UiPalette.White);
        var status = Label(name + "Status", pill.Transform, Center, new Vector2(18, 0), new Vector2(220, 64), "", 34, UiPalette.White);
        return new ShopCard
        {
            Button = button,
            Face = (Image)button.TargetGraphic!,
            Swatch = swatch,
            SwatchSecond = second,
            Name = label,
            Status = status,
            Coin = coin,
        };
    }
}
