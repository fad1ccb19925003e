/*
 * Builds the UI for two timed bonuses and registers them with a BonusController. Build creates a
 * full-size root holding the controller and a Location0 child, then calls Offer once per bonus.
 * Offer creates two separate nodes, the pop-up offer and the running countdown, and returns a
 * Bonus that points at their animators, text, button and ring. Both nodes hang under Location0,
 * which is also the mainGO of the LocationBonuses entry, so the group can be handled as one
 * object.
 */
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
        var location = Fill("Location0", root.transform);
        var house = new LocationBonuses { mainGO = location };
        // The last argument is the bonus's default active time, 60 for Boost and 30 for AutoClick;
        // the index before it only picks the vertical slot.
        house.bonuses.Add(Offer(location.transform, BonusType.Boost, "Boost", 0, UiPalette.Violet, UiShapes.Boost, 60f));
        house.bonuses.Add(Offer(location.transform, BonusType.AutoClick, "AutoClick", 1, UiPalette.Sky, UiShapes.PointingHand, 30f));
        controller.houses.Add(house);
    }

    /// <summary>
    /// The key names the scene objects and also forms the save and placement strings, so renaming
    /// it changes more than labels. The index must differ between bonuses or their nodes land on
    /// top of each other.
    /// </summary>
    private static Bonus Offer(Transform parent, BonusType type, string key, int index, Color color, Sprite icon, float activeSeconds)
    {
        // Slots step down by 220 for a node 190 high, leaving a gap of 30: index 0 sits at y 200,
        // index 1 at -20.
        var offer = Node(key + "Offer", parent, LeftMiddle, new Vector2(110, 200 - index * 220), new Vector2(190, 190));
        offer.AddComponent<Animator>().runtimeAnimatorController = UiControllers.OpenClose();
        // The ring is 186 wide and made before the button of 150, leaving a rim of 18 around it.
        // Radial fill lets that rim show a fraction; the Image itself is handed over as
        // circleSlider.
        var ring = Icon(key + "OfferRing", offer.transform, Center, Vector2.Zero, 186, UiIcons.Circle, UiPalette.Gold);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        var button = IconButton(key + "OfferButton", offer.transform, Center, Vector2.Zero, 150, color, icon);
        GateOnRewardedAd(button);
        // Any type other than Boost gets the AUTO TAP caption, so a third bonus type needs its own
        // case here.
        Label(key + "OfferText", offer.transform, new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(200, 46),
            type == BonusType.Boost ? "x2 GROWTH" : "AUTO TAP", 30, UiPalette.White);

        // Countdowns are anchored to the top left and step by 100 for a height of 84, so index 0
        // is at y -430 and index 1 at -530. They have their own animator because offer and
        // countdown open and close independently.
        var time = Node(key + "Time", parent, TopLeft, new Vector2(150, -430 - index * 100), new Vector2(260, 84));
        time.AddComponent<Animator>().runtimeAnimatorController = UiControllers.OpenClose();
        Box(key + "TimePill", time.transform, Center, Vector2.Zero, new Vector2(260, 84), color);
        Icon(key + "TimeIcon", time.transform, LeftMiddle, new Vector2(44, 0), 64, icon, UiPalette.White);
        var text = Label(key + "TimeText", time.transform, Center, new Vector2(30, 0), new Vector2(180, 76), "00:00", 46, UiPalette.White);

        // With key AutoClick the strings become autoclickBonus_ and bonus_autoclick. Changing the
        // key or this pattern would change the prefix under which the bonus is saved.
        return new Bonus
        {
            bonusType = type,
            defaultActiveTime = activeSeconds,
            showAnimator = offer.GetComponent<Animator>(),
            timeAnimator = time.GetComponent<Animator>(),
            timeText = text,
            button = button,
            circleSlider = ring,
            saveString = key.ToLowerInvariant() + "Bonus_",
            spaceCorePlacement = "bonus_" + key.ToLowerInvariant(),
        };
    }
}
