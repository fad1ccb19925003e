using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.UI;
using static Sprout.Game.Content.UiKit;

namespace Sprout.Game.Content;

/// <summary>The side offer buttons, the three upgrade buttons and the (empty) bone-control panel.</summary>
internal static class EconomyPanelsBuilder
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Height of one entry of the side column, caption or timer included.</summary>
    private const float SideEntryHeight = 215f;
    private static readonly Vector2 SideEntrySize = new(200, SideEntryHeight);

    public static void BuildSideBoost(Transform canvas)
    {
        AnimatedPanel("SideBoostButtonPanel", canvas, out var content);
        // The column starts below the height of the speakers' faces in a talk (the top 31 % of the screen, whatever
        // its aspect), so no side button covers a face.
        var column = Node("SideColumn", content.Transform, new Vector2(1f, 0.69f), new Vector2(-110, 0), new Vector2(200, 900));
        column.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var side = column.Transform;

        // The column is a list from the top down: an entry is added with one more call, in the place it is shown.
        var entries = new List<Action<Transform>> { UpgradeEntry, GiftEntry, RouletteEntry, ShopPanelBuilder.OpenEntry };
        for (int i = 0; i < entries.Count; i++) entries[i](SideEntry(side, i));

        var wait = Label("ClockWaitText", side, new Vector2(0.5f, 1f), new Vector2(0, -(entries.Count * SideEntryHeight) - 50), new Vector2(220, 90),
            "waiting for\nthe clock", 30, UiPalette.White);
        // A note the player sees takes its own taps, so a tap on it does not start the level under it.
        wait.RaycastTarget = true;
        wait.SceneObject.SetActive(false);
        side.SceneObject.AddComponent<Sprout.Game.Economy.ClockWaitLabel>().Label = wait.SceneObject;

        // The merchant world and the daily offer have no scene in this game: their buttons stay off screen.
        var location = Node("OpenLocation", side, new Vector2(0.5f, 1f), new Vector2(0, -740), new Vector2(180, 180));
        IconButton("OpenLocationButton", location.Transform, Center, Vector2.Zero, 150, UiPalette.Sky, UiIcons.Arrow);
        location.SetActive(false);
        var daily = Node("DailyOpenOverAnimator", content.Transform, new Vector2(0f, 0.5f), new Vector2(110, 250), new Vector2(180, 180));
        IconButton("DailyOpenButton", daily.Transform, Center, Vector2.Zero, 150, UiPalette.Coral, UiIcons.Gift);
        daily.SetActive(false);
    }

    /// <summary>
    /// The place of the side column's entry at <paramref name="index"/>: its round button sits in the upper part, its
    /// caption or timer below it. Every part of the entry the player sees (halo, caption and timer too) presses its
    /// button, which <see cref="PressArea.Of"/> names once the entry is built.
    /// </summary>
    private static Transform SideEntry(Transform side, int index) =>
        Node("SideEntry" + index, side, new Vector2(0.5f, 1f), new Vector2(0, -SideEntryHeight * (index + 0.5f)), SideEntrySize).Transform;

    /// <summary>Where an entry's round button sits, above its caption or timer.</summary>
    private static readonly Vector2 SideButtonAt = new(0, 20);

    private static void UpgradeEntry(Transform entry)
    {
        var up = IconButton("GeneralUpButton", entry, Center, SideButtonAt, 160, UiPalette.Green, UiShapes.Boost);
        Icon("GeneralUpArrow", up.Transform, new Vector2(1f, 1f), new Vector2(-20, -20), 60, UiIcons.Coin, UiPalette.White);
        Label("GeneralUpText", entry, new Vector2(0.5f, 0f), new Vector2(0, 38), new Vector2(200, 50), "UPGRADE", 34, UiPalette.White);
        PressArea.Of(entry.SceneObject, up).TakeTapsOnEveryPart();
    }

    private static void GiftEntry(Transform entry)
    {
        var gift = Node("GiftOpenButtonPanel", entry, Center, SideButtonAt, new Vector2(180, 180)).Transform;
        Icon("RaysImage", gift, Center, Vector2.Zero, 180, UiIcons.Star, UiPalette.Gold.WithAlpha(0.5f));
        var giftButton = IconButton("GiftOpenButton", gift, Center, Vector2.Zero, 160, UiPalette.Pink, UiIcons.Gift);
        Icon("GiftImage", giftButton.Transform, Center, Vector2.Zero, 100, UiIcons.Gift, UiPalette.White);
        // The gift button flashes now and then (and when pressed) so the player notices it.
        var flash = giftButton.SceneObject.AddComponent<UIColorInvert>();
        flash.IsSelfAnimated = true;
        flash.IsClickable = true;
        flash.RandomDelay = new Vector2(4f, 7f);
        TimerPill(entry, "TimerPanelImage", "GiftTimerImage", "GiftCounterMainUIText", "0/5", 56);
        PressArea.Of(entry.SceneObject, giftButton).TakeTapsOnEveryPart();
    }

    private static void RouletteEntry(Transform entry)
    {
        var roulette = Node("GiftRouletteOpenButtons", entry, Center, SideButtonAt, new Vector2(180, 180)).Transform;
        Box("RoulettePanelBGImage", roulette, Center, Vector2.Zero, new Vector2(176, 176), UiPalette.Violet.WithAlpha(0.35f));
        var spin = IconButton("RouletteOpenButton", roulette, Center, Vector2.Zero, 160, UiPalette.Violet, UiIcons.Star);
        Icon("RouletteImage", spin.Transform, Center, Vector2.Zero, 110, UiShapes.Wheel, UiPalette.White);
        // Two lines while spins refill: the spins there are and the wait for the next.
        TimerPill(entry, "RouletteTimerPill", "RouletteTimerImage", "RouletteNextFreeSpinText", "FREE", 84);
        PressArea.Of(entry.SceneObject, spin).TakeTapsOnEveryPart();
    }

    /// <summary>The pill at the bottom of an entry with a small filling ring and its text, <paramref name="height"/> tall.</summary>
    private static void TimerPill(Transform entry, string pillName, string ringName, string textName, string text, float height)
    {
        var at = new Vector2(0, 2 + height / 2f);
        Box(pillName, entry, new Vector2(0.5f, 0f), at, new Vector2(170, height), UiPalette.Pill);
        var ring = Icon(ringName, entry, new Vector2(0f, 0f), new Vector2(30, at.Y), 44, UiIcons.Circle, UiPalette.Gold);
        ring.Type = ImageType.Filled;
        Label(textName, entry, new Vector2(0.5f, 0f), at + new Vector2(22, 0), new Vector2(130, height - 6), text, 28, UiPalette.White);
    }

    public static void BuildUpgrades(Transform canvas)
    {
        AnimatedPanel("UpgradesPanel", canvas, out var content);
        Picture(Fill("UpgradesShade", content.Transform), UiShapes.Solid, UiPalette.Shade, raycast: true);
        // 980 wide, so the close button on its corner keeps clear of the screen edge at every aspect.
        var card = Card("UpgradesCard", content.Transform, Center, new Vector2(0, 40), new Vector2(980, 720), UiPalette.CardRim).Transform;
        Box("UpgradesRibbon", card, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(780, 150), UiPalette.Sky);
        Label("UpgradesTitle", card, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(760, 140), "UPGRADES", 84, UiPalette.White);
        IconButton("UpgradesCloseButton", card, new Vector2(1f, 1f), new Vector2(-20, -20), 110, UiPalette.Red, UiIcons.Cross);
        var row = Node("Horizontal", card, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(960, 420)).Transform;
        UpgradeButton(row, "amount", "BRUSH", -325, UiPalette.Sky);
        UpgradeButton(row, "move", "GROWTH", 0, UiPalette.Violet);
        UpgradeButton(row, "earnings", "COINS", 325, UiPalette.Gold);
        Label("UpgradesHint", card, new Vector2(0.5f, 0f), new Vector2(0, 52), new Vector2(940, 60),
            "Upgrades stay for good", 40, UiPalette.Ink.WithAlpha(0.6f));
    }

    /// <summary>
    /// One upgrade card: name on top, level and effect in the middle, price on a coin tag at the bottom; its three
    /// looks are affordable, too expensive (grey, no press) and maxed out (gold, no price).
    /// </summary>
    private static void UpgradeButton(Transform row, string key, string caption, float x, Color color)
    {
        string prefix = char.ToUpperInvariant(key[0]) + key[1..] + "Upgrade";
        var button = CaptionButton(prefix + "Button", row, Center, new Vector2(x, 0), new Vector2(300, 400), color, UiPalette.Ink.WithAlpha(0.5f), "", 10);
        var b = button.Transform;
        Label(prefix + "NameText", b, new Vector2(0.5f, 1f), new Vector2(0, -45), new Vector2(280, 70), caption, 52, UiPalette.White);
        var level = Label(prefix + "LevelText", b, Center, new Vector2(0, 50), new Vector2(280, 70), "LEVEL 1", 44, UiPalette.White);
        // Two lines where an upgrade says what the next step adds (COINS).
        var effect = Label(prefix + "EffectText", b, Center, new Vector2(0, -32), new Vector2(290, 84), "", 32, UiPalette.White);
        var price = Box(prefix + "PricePanel", b, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(250, 80), UiPalette.Pill);
        Icon(prefix + "PriceCoin", price.Transform, new Vector2(0f, 0.5f), new Vector2(40, 0), 60, UiIcons.Coin, UiPalette.White);
        var cost = Label(prefix + "CostText", price.Transform, Center, new Vector2(25, 0), new Vector2(180, 70), "100", 44, UiPalette.White);

        var everything = Descendants(b);
        var withoutPrice = everything.Where(o => o != price.SceneObject && !o.Transform.IsChildOf(price.Transform)).ToList();
        var texts = new List<Text?> { cost, level, effect };
        var outlook = button.SceneObject.AddComponent<ButtonOutlook>();
        outlook.Outlooks.Add(Look(true, color, everything, texts));
        outlook.Outlooks.Add(Look(false, UiPalette.Gray, everything, texts));
        outlook.Outlooks.Add(Look(false, UiPalette.GoldDark, withoutPrice, texts));
    }

    private static ButtonOutlook.Outlook Look(bool interactable, Color color, List<SceneObject> shown, List<Text?> texts) => new()
    {
        IsInteractable = interactable,
        Color = color,
        GosToActivate = shown.Cast<SceneObject?>().ToList(),
        Texts = texts,
    };

    private static List<SceneObject> Descendants(Transform parent)
    {
        var all = new List<SceneObject>();
        foreach (var child in parent.Children)
        {
            all.Add(child.SceneObject);
            all.AddRange(Descendants(child));
        }
        return all;
    }

    public static void BuildControlBones(Transform canvas)
    {
        AnimatedPanel("ControllBonesPanel", canvas, out _);
    }
}
