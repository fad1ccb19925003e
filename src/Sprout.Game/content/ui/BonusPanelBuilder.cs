using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Economy;
using static Sprout.Game.Content.UiKit;

namespace Sprout.Game.Content;

/// <summary>
/// The bonuses of location 0 on the left edge: a Boost and an AutoClick offer that pop up with a ring showing the
/// time the offer stays, and the countdowns of active bonuses under the money counter.
/// </summary>
internal static class BonusPanelBuilder
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Build(Transform canvas)
    {
        var root = Fill("BonusPanel", canvas);
        var controller = root.AddComponent<BonusController>();
        var location = Fill("Location0", root.Transform);
        var house = new LocationBonuses { MainGO = location };
        house.Bonuses.Add(Offer(location.Transform, BonusType.Boost, "Boost", 0, UiPalette.Violet, UiShapes.Boost, 60f));
        house.Bonuses.Add(Offer(location.Transform, BonusType.AutoClick, "AutoClick", 1, UiPalette.Sky, UiShapes.PointingHand, 30f));
        controller.Houses.Add(house);
    }

    private static Bonus Offer(Transform parent, BonusType type, string key, int index, Color color, Sprite icon, float activeSeconds)
    {
        var offer = Node(key + "Offer", parent, LeftMiddle, new Vector2(110, 200 - index * 220), new Vector2(190, 190));
        offer.AddComponent<Animator>().RuntimeAnimatorController = UiControllers.OpenClose();
        var ring = Icon(key + "OfferRing", offer.Transform, Center, Vector2.Zero, 186, UiIcons.Circle, UiPalette.Gold);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        var button = IconButton(key + "OfferButton", offer.Transform, Center, Vector2.Zero, 150, color, icon);
        GateOnRewardedAd(button);
        Label(key + "OfferText", offer.Transform, new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(200, 46),
            type == BonusType.Boost ? "x2 GROWTH" : "AUTO TAP", 30, UiPalette.White);
        // The ring and the caption are part of the offer: a tap on them presses it too.
        PressArea.Of(offer, button).TakeTapsOnEveryPart();

        var time = Node(key + "Time", parent, TopLeft, new Vector2(150, -430 - index * 100), new Vector2(260, 84));
        time.AddComponent<Animator>().RuntimeAnimatorController = UiControllers.OpenClose();
        // The countdown takes its own taps: a tap on it does not start the level under it.
        Box(key + "TimePill", time.Transform, Center, Vector2.Zero, new Vector2(260, 84), color).RaycastTarget = true;
        Icon(key + "TimeIcon", time.Transform, LeftMiddle, new Vector2(44, 0), 64, icon, UiPalette.White);
        var text = Label(key + "TimeText", time.Transform, Center, new Vector2(30, 0), new Vector2(180, 76), "00:00", 46, UiPalette.White);

        return new Bonus
        {
            BonusType = type,
            DefaultActiveTime = activeSeconds,
            ShowAnimator = offer.GetComponent<Animator>(),
            TimeAnimator = time.GetComponent<Animator>(),
            TimeLabel = text,
            Button = button,
            CircleSlider = ring,
            SaveString = key.ToLowerInvariant() + "Bonus_",
            SpaceCorePlacement = "bonus_" + key.ToLowerInvariant(),
        };
    }
}
