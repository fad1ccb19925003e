/*
 * Builds the status panel: Build creates the root, lays down the damage flash and then calls one
 * helper for each area of the bar. The money, not-saved and settings helpers attach a component
 * and hand it direct references to the objects it drives. Health and progress attach none, so
 * their text and fill are left to be found by name. Areas are anchored to the screen's top corners
 * or top centre, so they keep their distance from the edges at other screen sizes.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using Sprout.Game.UI;
using static Sprout.Game.Content.UiKit;

namespace Sprout.Game.Content;

/// <summary>The status bar along the top: money, settings with the vibration switch, health and level progress.</summary>
internal static class StatusPanelBuilder
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static void Build(Transform canvas)
    {
        AnimatedPanel("PlayerStatusPanel", canvas, out var content);

        // Created first, so the red flash is drawn beneath the areas of the bar, which stay
        // readable during it.
        var damage = Fill("PlayerDamageImage", content.transform);
        Picture(damage, UiShapes.Solid, UiPalette.Red.WithAlpha(0.55f));
        // The group's alpha multiplies the picture's own 0.55: at 0 the flash is invisible, and at
        // 1 it shows at 0.55, never fully opaque. The animator on the same object drives it from
        // there.
        damage.AddComponent<CanvasGroup>().alpha = 0f;
        damage.AddComponent<Animator>().runtimeAnimatorController = UiControllers.DamageFlash();

        BuildMoney(content.transform);
        // Takes the canvas as well, because the component that switches the mark is placed there.
        BuildNotSavedMark(canvas, content.transform);
        BuildSettings(content.transform);
        BuildHealth(content.transform);
        BuildProgress(content.transform);
    }

    private static void BuildMoney(Transform parent)
    {
        // Anchored to the top left corner. Measured from centres, the area starts 230 - 380 / 2 =
        // 40 units from the left edge.
        var area = Node("MoneyArea", parent, new Vector2(0f, 1f), new Vector2(230, -110), new Vector2(380, 110));
        Box("MoneyPill", area.transform, Center, Vector2.Zero, new Vector2(380, 100), UiPalette.Pill);
        Icon("MoneyIcon", area.transform, new Vector2(0f, 0.5f), new Vector2(55, 0), 110, UiIcons.Coin, UiPalette.White);
        var money = Label("MoneyText", area.transform, Center, new Vector2(40, 0), new Vector2(260, 90), "0", 60, UiPalette.White);
        // The counter is told which stored value to show by its key and which label to write to,
        // so nothing else here has to update the "0".
        var counter = money.sceneObject.AddComponent<SetValueWithAnim>();
        counter.valueName = Core.PersistentKeys.Money;
        counter.valueText = money;
        counter.animSpeed = 6f;

    }

    /// <summary>A small tag under the coins while progress cannot be saved; its switch lives on the always-active canvas.</summary>
    private static void BuildNotSavedMark(Transform canvas, Transform parent)
    {
        var notSaved = Node("NotSavedMark", parent, new Vector2(0f, 1f), new Vector2(140, -192), new Vector2(220, 48));
        Picture(notSaved, UiIcons.Rounded, UiPalette.RedDark.WithAlpha(0.9f), sliced: true).raycastTarget = false;
        Label("NotSavedText", notSaved.transform, Center, Vector2.Zero, new Vector2(210, 44), "not saved", 30, UiPalette.White).raycastTarget = false;
        notSaved.SetActive(false);
        // A component on an inactive object gets no updates, so on the mark itself it could never
        // switch the mark on again.
        canvas.sceneObject.AddComponent<UnsavedMark>().mark = notSaved;
    }

    private static void BuildSettings(Transform parent)
    {
        var area = Node("SettingsArea", parent, new Vector2(1f, 1f), new Vector2(-100, -110), new Vector2(130, 130));
        var settings = IconButton("SettingsButton", area.transform, Center, Vector2.Zero, 120, UiPalette.Violet, UiIcons.Gear);

        var dropDown = Node("SettingsAnimation", area.transform, new Vector2(0.5f, 0f), new Vector2(0, -110), new Vector2(130, 170));
        var dropFace = Picture(dropDown, UiIcons.Rounded, UiPalette.Card, sliced: true);
        var dropButton = dropDown.AddComponent<Button>();
        dropButton.targetGraphic = dropFace;
        var animator = dropDown.AddComponent<Animator>();
        animator.runtimeAnimatorController = UiControllers.DropDown();

        var vibration = Node("VibrationParent", dropDown.transform, Center, new Vector2(0, -10), new Vector2(110, 110));
        // Both buttons share one spot and only one is active at a time. The green check is shown
        // first and the gray cross starts hidden, until VibrationButton takes over.
        var on = IconButton("VibrationOnButton", vibration.transform, Center, Vector2.Zero, 100, UiPalette.Gray, UiIcons.Cross);
        var off = IconButton("VibrationOffButton", vibration.transform, Center, Vector2.Zero, 100, UiPalette.Green, UiIcons.Check);
        on.sceneObject.SetActive(false);

        // The component sits on the area, which stays active, and gets the gear, both switches and
        // the drop-down's animator directly; a reference left out here is not looked up by name in
        // this code.
        var vibrationButton = area.AddComponent<VibrationButton>();
        vibrationButton.button = settings;
        vibrationButton.buttonOn = on;
        vibrationButton.buttonOff = off;
        vibrationButton.animator = animator;
    }

    private static void BuildHealth(Transform parent)
    {
        var area = Node("HealthArea", parent, new Vector2(0f, 1f), new Vector2(200, -240), new Vector2(320, 100));
        Box("HealthPill", area.transform, Center, Vector2.Zero, new Vector2(320, 90), UiPalette.Pill);
        Icon("HealthIcon", area.transform, new Vector2(0f, 0.5f), new Vector2(50, 0), 90, UiIcons.Heart, UiPalette.Red);
        Label("HealthText", area.transform, Center, new Vector2(30, 0), new Vector2(220, 80), "100", 52, UiPalette.White);
    }

    private static void BuildProgress(Transform parent)
    {
        var area = Node("ProgressArea", parent, Top, new Vector2(0, -300), new Vector2(760, 120));
        // The bar ends where the goal circle begins, so its last stretch is not hidden under the circle and a bar
        // that looks full is full.
        var barCentre = new Vector2(-30, 0);
        // The outline is 24 wider and 22 taller than the background, which leaves a white frame of
        // 12 units at the sides and 11 above and below.
        Box("ProgressOutline", area.transform, Center, barCentre, new Vector2(700, 78), UiPalette.White);
        Box("ProgressBg", area.transform, Center, barCentre, new Vector2(676, 56), UiPalette.PinkDark.WithAlpha(0.55f));
        // Has the background's exact place and size, so the two must be changed together. The
        // filled type reveals it from the left by fillAmount: 0 shows nothing, 0.5 shows 338 of
        // the 676 units.
        var fill = Box("ProgressFill", area.transform, Center, barCentre, new Vector2(676, 56), UiPalette.Gold);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;

        // Centred 10 units past the area's right edge, at 380 + 10 = 390, so its left side is at
        // 325. The outline ends at -30 + 350 = 320, which keeps 5 units between them; widening the
        // bar or the circle uses up that gap.
        var circle = Node("ProgressCircle", area.transform, new Vector2(1f, 0.5f), new Vector2(10, 0), new Vector2(130, 130));
        Icon("ProgressCircleOutline", circle.transform, Center, Vector2.Zero, 130, UiIcons.Circle, UiPalette.White);
        Icon("ProgressCircleGoal", circle.transform, Center, Vector2.Zero, 84, UiIcons.Heart, UiPalette.Pink);
    }
}
