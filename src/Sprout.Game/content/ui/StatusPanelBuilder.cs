/*
 * Assembles the status bar as a tree of widgets under the given canvas and connects the components
 * that drive it at run time. Build makes the animated panel first and hands its content node to
 * one helper per area, so the areas show and hide with the panel. The helpers return nothing and
 * keep no state: each holds its nodes only long enough to set the components' references. Siblings
 * draw in the order they are created, so moving a call can change what covers what.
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
    /// <summary>
    /// Anchors are fractions of the parent with y up, so (0.5, 1) is the middle of the top edge and
    /// offsets from it need a negative y to come down into view.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static void Build(Transform canvas)
    {
        AnimatedPanel("PlayerStatusPanel", canvas, out var content);

        // Created before the areas, so the red veil draws beneath them. Its group starts at alpha
        // 0, and the flash peaks at 0.7, which with the picture's own 0.55 gives about 0.39
        // opacity. Picture leaves raycasts off, so the full-screen veil takes no taps.
        var damage = Fill("PlayerDamageImage", content.Transform);
        Picture(damage, UiShapes.Solid, UiPalette.Red.WithAlpha(0.55f));
        damage.AddComponent<CanvasGroup>().Alpha = 0f;
        damage.AddComponent<Animator>().RuntimeAnimatorController = UiControllers.DamageFlash();

        BuildMoney(content.Transform);
        BuildNotSavedMark(canvas, content.Transform);
        BuildSettings(content.Transform);
        BuildHealth(content.Transform);
        BuildProgress(content.Transform);
    }

    private static void BuildMoney(Transform parent)
    {
        var area = Node("MoneyArea", parent, new Vector2(0f, 1f), new Vector2(230, -110), new Vector2(380, 110));
        // The money (pill and coin) takes its own taps: on the start screen a tap on it must not start the level under it.
        Box("MoneyPill", area.Transform, Center, Vector2.Zero, new Vector2(380, 100), UiPalette.Pill).RaycastTarget = true;
        Icon("MoneyIcon", area.Transform, new Vector2(0f, 0.5f), new Vector2(55, 0), 110, UiIcons.Coin, UiPalette.White).RaycastTarget = true;
        var money = Label("MoneyText", area.Transform, Center, new Vector2(40, 0), new Vector2(260, 90), "0", 60, UiPalette.White);
        var counter = money.SceneObject.AddComponent<SetValueWithAnim>();
        // The counter gets the key of the value and not an amount, so the "0" above is only the
        // label's starting text.
        counter.ValueName = Core.PersistentKeys.Money;
        counter.ValueText = money;
        counter.AnimSpeed = 6f;

    }

    /// <summary>A small tag under the coins while progress cannot be saved; its switch lives on the always-active canvas.</summary>
    private static void BuildNotSavedMark(Transform canvas, Transform parent)
    {
        // Hangs from the content so that it moves with the panel. Its top edge is at -192 + 24 =
        // -168, just under the money area, which ends at -110 - 55 = -165.
        var notSaved = Node("NotSavedMark", parent, new Vector2(0f, 1f), new Vector2(140, -192), new Vector2(220, 48));
        Picture(notSaved, UiIcons.Rounded, UiPalette.RedDark.WithAlpha(0.9f), sliced: true).RaycastTarget = false;
        Label("NotSavedText", notSaved.Transform, Center, Vector2.Zero, new Vector2(210, 44), "not saved", 30, UiPalette.White).RaycastTarget = false;
        notSaved.SetActive(false);
        canvas.SceneObject.AddComponent<UnsavedMark>().Mark = notSaved;
    }

    private static void BuildSettings(Transform parent)
    {
        var area = Node("SettingsArea", parent, new Vector2(1f, 1f), new Vector2(-100, -110), new Vector2(130, 130));
        var settings = IconButton("SettingsButton", area.Transform, Center, Vector2.Zero, 120, UiPalette.Violet, UiIcons.Gear);

        var dropDown = Node("SettingsAnimation", area.Transform, new Vector2(0.5f, 0f), new Vector2(0, -110), new Vector2(130, 170));
        var dropFace = Picture(dropDown, UiIcons.Rounded, UiPalette.Card, sliced: true);
        var dropButton = dropDown.AddComponent<Button>();
        dropButton.TargetGraphic = dropFace;
        var animator = dropDown.AddComponent<Animator>();
        // The controller starts in "Hide" at scale 0, so the list is folded from the start while
        // its object stays active and its animator can still play "Show".
        animator.RuntimeAnimatorController = UiControllers.DropDown();

        var vibration = Node("VibrationParent", dropDown.Transform, Center, new Vector2(0, -10), new Vector2(110, 110));
        var on = IconButton("VibrationOnButton", vibration.Transform, Center, Vector2.Zero, 100, UiPalette.Gray, UiIcons.Cross);
        var off = IconButton("VibrationOffButton", vibration.Transform, Center, Vector2.Zero, 100, UiPalette.Green, UiIcons.Check);
        // Both buttons share one spot and size, so just one may be active at a time; the green
        // check is the one shown first.
        on.SceneObject.SetActive(false);

        // The references are set after AddComponent returns, so VibrationButton cannot count on
        // them while it is being added.
        var vibrationButton = area.AddComponent<VibrationButton>();
        vibrationButton.Button = settings;
        vibrationButton.ButtonOn = on;
        vibrationButton.ButtonOff = off;
        vibrationButton.Animator = animator;
    }

    private static void BuildHealth(Transform parent)
    {
        var area = Node("HealthArea", parent, new Vector2(0f, 1f), new Vector2(200, -240), new Vector2(320, 100));
        Box("HealthPill", area.Transform, Center, Vector2.Zero, new Vector2(320, 90), UiPalette.Pill);
        Icon("HealthIcon", area.Transform, new Vector2(0f, 0.5f), new Vector2(50, 0), 90, UiIcons.Heart, UiPalette.Red);
        // Empty until a level with a health (the action arena) shows the area and writes its player's hit points.
        Label("HealthText", area.Transform, Center, new Vector2(30, 0), new Vector2(220, 80), "", 52, UiPalette.White);
    }

    private static void BuildProgress(Transform parent)
    {
        var area = Node("ProgressArea", parent, Top, new Vector2(0, -300), new Vector2(760, 120));
        // The bar ends where the goal circle begins, so its last stretch is not hidden under the circle and a bar
        // that looks full is full.
        var barCentre = new Vector2(-30, 0);
        // The outline is 24 wider and 22 taller than the two boxes drawn over it, which leaves a
        // white border of 12 at the sides and 11 above and below.
        Box("ProgressOutline", area.Transform, Center, barCentre, new Vector2(700, 78), UiPalette.White);
        Box("ProgressBg", area.Transform, Center, barCentre, new Vector2(676, 56), UiPalette.PinkDark.WithAlpha(0.55f));
        var fill = Box("ProgressFill", area.Transform, Center, barCentre, new Vector2(676, 56), UiPalette.Gold);
        // Box has made the picture sliced, so the type is changed after it. Progress then goes
        // into FillAmount while the size stays fixed: 0.5 shows 338 of the 676 units.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;

        // Measured from the area's left edge, the circle is centred at 760 + 10 = 770 and begins
        // at 705, while the outline ends at 700. Changing either size or barCentre means checking
        // this gap again.
        var circle = Node("ProgressCircle", area.Transform, new Vector2(1f, 0.5f), new Vector2(10, 0), new Vector2(130, 130));
        Icon("ProgressCircleOutline", circle.Transform, Center, Vector2.Zero, 130, UiIcons.Circle, UiPalette.White);
        Icon("ProgressCircleGoal", circle.Transform, Center, Vector2.Zero, 84, UiIcons.Heart, UiPalette.Pink);
    }
}
