/*
 * Lays out the timed gift panel, the roulette wheel and the roulette prize panel under the canvas.
 * The gift and wheel builders also add a component to the panel's root and hand it the objects it
 * drives, through GiftCard for each gift and WheelSlot for each wedge; the remaining nodes are
 * reachable by name, so names matter as much as layout. Lists are filled in index order, and that
 * order ties a card, wedge or picture to its data. Buttons that pay for watching an advertisement
 * go through GateOnRewardedAd, while plain claims and the ordinary spin do not.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Economy;
using static Sprout.Game.Content.UiKit;

namespace Sprout.Game.Content;

/// <summary>The timed gift offer, the roulette wheel and the roulette prize.</summary>
internal static class PrizePanelsBuilder
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 TopEdge = new(0.5f, 1f);
    private static readonly Vector2 BottomEdge = new(0.5f, 0f);

    public static void BuildTimeGift(Transform canvas)
    {
        var root = AnimatedPanel("TimeGiftPanel", canvas, out var content);
        Picture(Fill("TimeGiftShade", content.Transform), UiShapes.Solid, UiPalette.Shade, raycast: true);
        var card = Card("TimeGiftCard", content.Transform, Center, new Vector2(0, 40), new Vector2(960, 1100), UiPalette.CardRim).Transform;
        Box("GiftTitleBG", card, TopEdge, new Vector2(0, -10), new Vector2(740, 160), UiPalette.Pink);
        Label("GiftTitle", card, TopEdge, new Vector2(0, -6), new Vector2(720, 140), "GIFTS", 84, UiPalette.White);
        IconButton("CloseButton", card, new Vector2(1f, 1f), new Vector2(-20, -20), 110, UiPalette.Red, UiIcons.Cross);

        var gifts = root.AddComponent<TimeGiftPanel>();
        // The pictures carry no keys, so position alone tells them apart; inserting one in the
        // middle shifts the index of those after it.
        gifts.Icons.AddRange([UiShapes.PointingHand, UiIcons.Coin, UiShapes.Wheel, UiShapes.Boost]);
        var row = Node("GiftRow", card, Center, new Vector2(0, 300), new Vector2(920, 220)).Transform;
        var list = TimeGifts.All();
        // GiftCard fills in the reward it is given and returns that same object, so Rewards keeps
        // the order of the gift list and each entry already holds its own widgets.
        for (int i = 0; i < list.Count; i++) gifts.Rewards.Add(GiftCard(row, i, list[i]));

        var top = Node("RewardTop", card, Center, new Vector2(0, 90), new Vector2(700, 200)).Transform;
        Icon("RewardTopIcon", top, Center, Vector2.Zero, 180, UiIcons.Gift, UiPalette.Pink);
        var down = Node("RewardDown", card, Center, new Vector2(0, -50), new Vector2(860, 90)).Transform;
        Label("GiftTooltipText", down, Center, Vector2.Zero, new Vector2(860, 80), "", 46, UiPalette.Ink);

        // The caption belongs to the countdown: both show only while the next gift is being waited for.
        var timer = Box("TimerPanel", card, Center, new Vector2(0, -170), new Vector2(420, 90), UiPalette.Pill).Transform;
        Label("TimerCaption", timer, Center, new Vector2(0, 60), new Vector2(600, 50), "next gift in", 36, UiPalette.Ink.WithAlpha(0.6f));
        var ring = Icon("TimerImage2", timer, new Vector2(0f, 0.5f), new Vector2(50, 0), 70, UiIcons.Circle, UiPalette.Gold);
        // A filled image can be drawn in part through its fill amount, which lets the ring follow
        // the countdown; a plain image would show whole.
        ring.Type = ImageType.Filled;
        Label("TimerText", timer, Center, new Vector2(30, 0), new Vector2(300, 80), "00:00:00", 50, UiPalette.White);

        var none = Label("NoMoreGiftsText", card, Center, new Vector2(0, -330), new Vector2(860, 100), "Come back tomorrow!", 56, UiPalette.PinkDark);
        none.SceneObject.SetActive(false);
        // Handed over by reference while hidden, so the panel can show the message without
        // searching for an inactive object.
        gifts.NoMoreGiftsGO = none.SceneObject;

        GateOnRewardedAd(CaptionButton("ClaimX2Button", card, BottomEdge, new Vector2(0, 250), new Vector2(600, 150), UiPalette.Green, UiPalette.GreenDark, "CLAIM x2", 64, "ClaimX2Text"));
        CaptionButton("ClaimButton", card, BottomEdge, new Vector2(0, 90), new Vector2(480, 120), UiPalette.Gray, UiPalette.GrayDark, "CLAIM", 54, "ClaimText");
    }

    /// <summary>A small card of one gift: highlight while current, picture, amount, wait, and a check once taken.</summary>
    private static TimeGiftReward GiftCard(Transform row, int index, TimeGiftReward reward)
    {
        // Index 2 is the middle of the row: indices 0, 2 and 4 land at -360, 0 and 360. Five cards
        // of 170 fill the 920-wide row to within 15 units of each end; a sixth would be centred at
        // 540, outside it.
        var card = Node("Gift" + index, row, Center, new Vector2((index - 2) * 180, 0), new Vector2(170, 210)).Transform;
        // Drawn before the face and 20 units larger each way, so while active it shows as a gold
        // frame 10 units wide.
        var active = Box("Gift" + index + "Active", card, Center, Vector2.Zero, new Vector2(176, 216), UiPalette.Gold);
        Box("Gift" + index + "Face", card, Center, Vector2.Zero, new Vector2(156, 196), UiPalette.Pink.WithAlpha(0.85f));
        reward.ActiveGO = active.SceneObject;
        reward.Icon = Icon("Gift" + index + "Icon", card, Center, new Vector2(0, 40), 90, UiIcons.Gift, UiPalette.White);
        reward.EffectLabel = Label("Gift" + index + "Effect", card, Center, new Vector2(0, -30), new Vector2(160, 50), "", 34, UiPalette.White);
        reward.Timer = Label("Gift" + index + "Timer", card, Center, new Vector2(0, -75), new Vector2(160, 44), "", 30, UiPalette.Ink);
        // Created last so that the check draws over the picture and the amount, and hidden until
        // the gift has been taken.
        var taken = Icon("Gift" + index + "Taken", card, Center, new Vector2(0, 10), 150, UiIcons.Check, UiPalette.Green);
        taken.SceneObject.SetActive(false);
        reward.TakenGO = taken.SceneObject;
        return reward;
    }

    public static void BuildRouletteGame(Transform canvas)
    {
        var root = AnimatedPanel("RouletteGamePanel", canvas, out var content);
        Picture(Fill("RouletteShade", content.Transform), UiShapes.Solid, UiPalette.Shade, raycast: true);
        var go = Node("RouletteGO", content.Transform, Center, new Vector2(0, 60), new Vector2(900, 1400)).Transform;
        var title = Box("RouletteTextPanel", go, TopEdge, new Vector2(0, -10), new Vector2(760, 150), UiPalette.Violet).Transform;
        Label("RouletteText", title, Center, Vector2.Zero, new Vector2(740, 140), "LUCKY SPIN", 80, UiPalette.White);
        IconButton("RouletteCloseButton", go, new Vector2(1f, 1f), new Vector2(-10, -20), 110, UiPalette.Red, UiIcons.Cross);

        // Wheel and arrow are siblings in this holder: turning the spinner carries the wedges and
        // the hub along while the arrow stays still.
        var holder = Node("SpinHolder", go, Center, new Vector2(0, 120), new Vector2(760, 760)).Transform;
        var spinner = Node("RouletteSpinner", holder, Center, Vector2.Zero, new Vector2(740, 740)).Transform;
        // The disc is 760 across and the wedges 720, which leaves a gold rim 20 units wide around
        // them. It must come before the wedges or it would cover them.
        Picture(Node("SpinnerModel", spinner, Center, Vector2.Zero, new Vector2(760, 760)), UiIcons.Circle, UiPalette.Gold);
        var game = root.AddComponent<RouletteGame>();
        // The game gets the transform that carries the wedges, so rotating this one node turns the
        // whole wheel.
        game.SpinnerTr = spinner;
        game.Bonuses.AddRange(RoulettePrizes.All());
        // A slot's index in the list is also its place on the wheel, as WheelSlot derives the
        // angle from it; adding the slots in another order would break that match.
        for (int i = 0; i < RouletteGame.SectorCount; i++) game.Slots.Add(WheelSlot(spinner, i));
        // Added after the wedges so that it covers the point where their tips meet.
        Icon("SpinnerHub", spinner, Center, Vector2.Zero, 160, UiIcons.Star, UiPalette.White);
        // Centred 40 units above the holder's top edge, which is also the top of the gold disc;
        // the 150-wide backing therefore reaches 35 units down over the wheel.
        var arrow = Node("SpinnerArrow", holder, TopEdge, new Vector2(0, 40), new Vector2(140, 160)).Transform;
        Icon("ArrowBG", arrow, Center, Vector2.Zero, 150, UiIcons.Circle, UiPalette.Pink);
        var pointer = Icon("ArrowBGImage", arrow, Center, Vector2.Zero, 100, UiIcons.Arrow, UiPalette.White);
        // A quarter turn aims the arrow picture at the wheel; only the picture is turned, so its
        // backing and the parent node keep their layout.
        pointer.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        Box("RouletteInfo", go, Center, new Vector2(0, -322), new Vector2(640, 90), UiPalette.Pill);
        Label("RouletteInfoText", go, Center, new Vector2(0, -322), new Vector2(620, 80), "One free spin every 2 hours", 40, UiPalette.White);

        // Shares its exact place and size with the "NO SPINS" button built below, so just one of
        // the two should be active at a time. The advertisement spin has its own place underneath,
        // 20 to 140 above the bottom edge against 165 to 315 here.
        CaptionButton("RouletteSpinButton", go, BottomEdge, new Vector2(0, 240), new Vector2(600, 150), UiPalette.Green, UiPalette.GreenDark, "SPIN", 64, "SpinText");
        var adSpin = CaptionButton("RouletteAdsFreeSpinButton", go, BottomEdge, new Vector2(0, 80), new Vector2(520, 120), UiPalette.Violet, UiPalette.VioletDark, "SPIN FOR AN AD", 46, "AdsFreeSpinText");
        GateOnRewardedAd(adSpin);
        // Stands in the spin button's place as a notice: it cannot be pressed, and being created
        // later it would cover the spin button if both were active.
        CaptionButton("RouletteNoSpinsButton", go, BottomEdge, new Vector2(0, 240), new Vector2(600, 150), UiPalette.Gray, UiPalette.GrayDark, "NO SPINS", 48, "NoSpinsText")
            .Interactable = false;
        // Found by name because the chained call above assigns Interactable and leaves no
        // variable. The two names must match: a failed lookup ends in a null reference and stops
        // the build.
        go.Find("RouletteNoSpinsButton")!.SceneObject.SetActive(false);
    }

    /// <summary>
    /// One wedge of the wheel, turned 60 degrees further for each sector, with a picture and a caption for each kind
    /// of prize (the slot shows the one its prize has).
    /// </summary>
    private static RouletteFreeSlot WheelSlot(Transform spinner, int index)
    {
        // The node is as large as the whole wheel and centred on it, although its picture shows
        // one sector; that is why a plain rotation puts the wedge in place.
        var wedge = Node("Slot" + index, spinner, Center, Vector2.Zero, new Vector2(720, 720));
        // At 60 degrees a sector, index 0 stays unturned, index 2 is turned by 120 and index 5 by
        // 300.
        wedge.Transform.LocalEulerAngles = new Vector3(0, 0, index * RouletteGame.SectorDegrees);
        // The remainder lets a palette shorter than the wheel repeat: with three colours, index 4
        // would take colour 1.
        Picture(wedge, UiIcons.WheelSector(RouletteGame.SectorCount), UiPalette.WheelSectors[index % UiPalette.WheelSectors.Length]);
        var slot = wedge.AddComponent<RouletteFreeSlot>();
        foreach (var (kind, sprite, color) in SlotKinds)
        {
            // The offset is in the wedge's own axes, so it turns with the wedge and always points
            // outward. The group spans 90 to 340 units from the wheel's centre, inside the wedge's
            // radius of 360.
            var group = Node("Kind" + kind, wedge.Transform, Center, new Vector2(0, 215), new Vector2(200, 250));
            Icon(kind + "Icon", group.Transform, Center, new Vector2(0, 45), 110, sprite, color);
            var label = Label(kind + "Text", group.Transform, Center, new Vector2(0, -50), new Vector2(200, 70), "", 50, UiPalette.White);
            // All kinds share one spot, so each starts hidden; the slot then has to show just the
            // one that fits its prize.
            group.SetActive(false);
            // Both lists grow in the same pass, so one index gives the group and its caption, and
            // that index is the kind's position in SlotKinds. Reordering SlotKinds changes which
            // picture a prize gets.
            slot.BonusGOs.Add(group);
            slot.DescriptionText.Add(label);
        }
        return slot;
    }

    /// <summary>In the slot's index order: money, auto-click, boost, free spin, VIP.</summary>
    private static (string kind, Sprite sprite, Color color)[] SlotKinds =>
    [
        ("Money", UiIcons.Coin, UiPalette.White),
        ("AutoClick", UiShapes.PointingHand, UiPalette.White),
        ("Boost", UiShapes.Boost, UiPalette.Gold),
        ("FreeSpin", UiShapes.Wheel, UiPalette.White),
        ("Vip", UiIcons.Star, UiPalette.Gold),
    ];

    public static void BuildRouletteWin(Transform canvas)
    {
        AnimatedPanel("RouletteWinPanel", canvas, out var content);
        Picture(Fill("RouletteBG", content.Transform), UiShapes.Solid, UiPalette.Shade, raycast: true);
        var win = Node("RouletteWin", content.Transform, Center, new Vector2(0, 60), new Vector2(860, 1100)).Transform;
        // Shorter than its parent and lowered by 40, so the card's top is at 460 while the
        // parent's is at 550. That leaves room for the banner, whose lower edge is at 465.
        Card("RouletteWinCard", win, Center, new Vector2(0, -40), new Vector2(860, 1000), UiPalette.CardRim);
        var congrats = Box("CongratulationsTextPanel", win, TopEdge, new Vector2(0, -10), new Vector2(760, 150), UiPalette.Pink).Transform;
        Label("CongratulationsText", congrats, Center, Vector2.Zero, new Vector2(740, 140), "YOU WIN!", 80, UiPalette.White);

        var reward = Node("RewardImage", win, Center, new Vector2(0, 160), new Vector2(420, 420)).Transform;
        Icon("RewardBGImage", reward, Center, Vector2.Zero, 420, UiIcons.Star, UiPalette.Gold.WithAlpha(0.6f));
        var images = Node("RewardImagesPanel", reward, Center, Vector2.Zero, new Vector2(260, 260)).Transform;
        // The five prize pictures lie on the same spot and only the coin starts active; showing
        // another prize means hiding the coin too, or the two are drawn over each other.
        Icon("RouletteWinRewardMoney", images, Center, Vector2.Zero, 240, UiIcons.Coin, UiPalette.White);
        Icon("RouletteWinRewardAutoclick", images, Center, Vector2.Zero, 240, UiShapes.PointingHand, UiPalette.Sky).SceneObject.SetActive(false);
        Icon("RouletteWinRewardBoost", images, Center, Vector2.Zero, 240, UiShapes.Boost, UiPalette.Violet).SceneObject.SetActive(false);
        Icon("RouletteWinRewardFreeSpin", images, Center, Vector2.Zero, 240, UiShapes.Wheel, UiPalette.White).SceneObject.SetActive(false);
        Icon("RouletteWinRewardVip", images, Center, Vector2.Zero, 240, UiIcons.Star, UiPalette.Gold).SceneObject.SetActive(false);

        var texts = Node("RewardTextsPanel", win, Center, new Vector2(0, -110), new Vector2(700, 120)).Transform;
        // Amount and unit are separate labels, so a prize in seconds or spins can change the word
        // without touching the number's size or colour.
        Label("RouletteRewardValueText", texts, Center, new Vector2(-90, 0), new Vector2(400, 110), "0", 84, UiPalette.Ink);
        Label("RouletteRewardUnitText", texts, Center, new Vector2(200, 0), new Vector2(240, 110), "COINS", 56, UiPalette.Ink);
        // Says what a prize of seconds or spins is: the picture and "30 sec" alone do not.
        Label("RouletteWinDescriptionText", win, Center, new Vector2(0, -205), new Vector2(760, 56), "", 40, UiPalette.Ink.WithAlpha(0.75f));

        GateOnRewardedAd(CaptionButton("RouletteTakeX2RewardButton", win, BottomEdge, new Vector2(0, 240), new Vector2(600, 150), UiPalette.Green, UiPalette.GreenDark, "CLAIM x2", 64, "ClaimText"));
        // Anchored to the parent node, whose bottom is 10 units below the card's: 90 here is 80
        // above the card's edge.
        CaptionButton("RouletteTakeRewardButton", win, BottomEdge, new Vector2(0, 90), new Vector2(480, 120), UiPalette.Gray, UiPalette.GrayDark, "CLAIM", 54, "RouletteTakeRewardText");
    }
}
