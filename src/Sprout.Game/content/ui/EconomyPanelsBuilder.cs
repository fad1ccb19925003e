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

    public static void BuildSideBoost(Transform canvas)
    {
        AnimatedPanel("SideBoostButtonPanel", canvas, out var content);
        var side = Node("SideColumn", content.Transform, new Vector2(1f, 0.5f), new Vector2(-110, 250), new Vector2(200, 900)).Transform;

        var up = IconButton("GeneralUpButton", side, new Vector2(0.5f, 1f), new Vector2(0, -90), 160, UiPalette.Green, UiShapes.Boost);
        Icon("GeneralUpArrow", up.Transform, new Vector2(1f, 1f), new Vector2(-20, -20), 60, UiIcons.Coin, UiPalette.White);
        Label("GeneralUpText", up.Transform, new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(200, 50), "UPGRADE", 34, UiPalette.White);

        var gift = Node("GiftOpenButtonPanel", side, new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(180, 200)).Transform;
        Icon("RaysImage", gift, Center, Vector2.Zero, 220, UiIcons.Star, UiPalette.Gold.WithAlpha(0.5f));
        var giftButton = IconButton("GiftOpenButton", gift, Center, Vector2.Zero, 160, UiPalette.Pink, UiIcons.Gift);
        Icon("GiftImage", giftButton.Transform, Center, Vector2.Zero, 100, UiIcons.Gift, UiPalette.White);
        // The gift button flashes now and then (and when pressed) so the player notices it.
        var flash = giftButton.SceneObject.AddComponent<UIColorInvert>();
        flash.IsSelfAnimated = true;
        flash.IsClickable = true;
        flash.RandomDelay = new Vector2(4f, 7f);
        Box("TimerPanelImage", gift, new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(170, 56), UiPalette.Pill);
        var timer = Icon("GiftTimerImage", gift, new Vector2(0f, 0f), new Vector2(20, 10), 44, UiIcons.Circle, UiPalette.Gold);
        timer.Type = ImageType.Filled;
        Label("GiftCounterMainUIText", gift, new Vector2(0.5f, 0f), new Vector2(22, 10), new Vector2(130, 50), "0/5", 28, UiPalette.White);

        var roulette = Node("GiftRouletteOpenButtons", side, new Vector2(0.5f, 1f), new Vector2(0, -530), new Vector2(180, 200)).Transform;
        Box("RoulettePanelBGImage", roulette, Center, Vector2.Zero, new Vector2(176, 176), UiPalette.Violet.WithAlpha(0.35f));
        var spin = IconButton("RouletteOpenButton", roulette, Center, Vector2.Zero, 160, UiPalette.Violet, UiIcons.Star);
        Icon("RouletteImage", spin.Transform, Center, Vector2.Zero, 110, UiShapes.Wheel, UiPalette.White);
        Box("RouletteTimerPill", roulette, new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(170, 56), UiPalette.Pill);
        var spinTimer = Icon("RouletteTimerImage", roulette, new Vector2(0f, 0f), new Vector2(20, 10), 44, UiIcons.Circle, UiPalette.Gold);
        spinTimer.Type = ImageType.Filled;
        Label("RouletteNextFreeSpinText", roulette, new Vector2(0.5f, 0f), new Vector2(22, 10), new Vector2(130, 50), "FREE", 28, UiPalette.White);

        var wait = Label("ClockWaitText", side, new Vector2(0.5f, 1f), new Vector2(0, -690), new Vector2(220, 90), "waiting for\nthe clock", 30,
            UiPalette.White);
        wait.SceneObject.SetActive(false);
        side.SceneObject.AddComponent<Sprout.Game.Economy.ClockWaitLabel>().Label = wait.SceneObject;

        ShopPanelBuilder.BuildOpenButton(side, new Vector2(0, -810));

        // The merchant world and the daily offer have no scene in this game: their buttons stay off screen.
        var location = Node("OpenLocation", side, new Vector2(0.5f, 1f), new Vector2(0, -740), new Vector2(180, 180));
        IconButton("OpenLocationButton", location.Transform, Center, Vector2.Zero, 150, UiPalette.Sky, UiIcons.Arrow);
        location.SetActive(false);
        var daily = Node("DailyOpenOverAnimator", content.Transform, new Vector2(0f, 0.5f), new Vector2(110, 250), new Vector2(180, 180));
        IconButton("DailyOpenButton", daily.Transform, Center, Vector2.Zero, 150, UiPalette.Coral, UiIcons.Gift);
        daily.SetActive(false);
    }

    public static void BuildUpgrades(Transform canvas)
    {
        AnimatedPanel("UpgradesPanel", canvas, out var content);
        Picture(Fill("UpgradesShade", content.Transform), UiShapes.Solid, UiPalette.Shade, raycast: true);
        var card = Card("UpgradesCard", content.Transform, Center, new Vector2(0, 40), new Vector2(1020, 720), UiPalette.CardRim).Transform;
        Box("UpgradesRibbon", card, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(780, 150), UiPalette.Sky);
        Label("UpgradesTitle", card, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(760, 140), "UPGRADES", 84, UiPalette.White);
        IconButton("UpgradesCloseButton", card, new Vector2(1f, 1f), new Vector2(-20, -20), 110, UiPalette.Red, UiIcons.Cross);
        var row = Node("Horizontal", card, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(1000, 420)).Transform;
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
        var effect = Label(prefix + "EffectText", b, Center, new Vector2(0, -20), new Vector2(290, 60), "", 34, UiPalette.White);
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
