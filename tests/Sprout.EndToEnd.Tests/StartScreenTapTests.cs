/*
 * Checks where taps land on the start screen, by geometry and by play. The theory lays a grid over
 * four window sizes and compares, at each point, the topmost graphic found by its own walk of the
 * draw order with the one the raycaster hits: both must lead to the same control, or to the start
 * button where nothing is seen over it. The other two tests press widgets in a running game and
 * read whether the level began, a panel opened or the settings folded.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Content;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The tap-to-start screen: the whole screen starts the level, but for the widgets shown over it (the money, the
/// settings, the side buttons with their captions and timers, the bonus offers and countdowns, the clock note),
/// each of which takes its own taps.
/// </summary>
[Collection("World")]
public sealed class StartScreenTapTests : IDisposable
{
    private const int Spacing = 12;

    private readonly TempDir _dir = new();
    private readonly LocalTimeServer _time = new();
    // A rewarded advertisement is always ready, so the bonus offers can show on the start screen.
    private readonly IDisposable _ads = ShowAds.Install(TestAdOverlayBuilder.CreateNetwork());

    public void Dispose()
    {
        // Each test disposes its own run as it ends, so the advertisements, time server and save
        // folder go only after the game that used them.
        _ads.Dispose();
        _time.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(432, 936)]
    [InlineData(338, 600)]
    [InlineData(360, 840)]
    public void Each_tap_starts_the_level_or_reaches_the_one_widget_seen_under_it(int width, int height)
    {
        using var run = new GameRun(_dir.Path);
        // The size is set before ShowEverything steps any frames, so the canvas is settled at the
        // size the grid covers.
        Screen.SetSize(width, height);
        ShowEverything(run);

        var start = run.UI.TapToStartPanel.Current!.Transform;
        var button = run.UI.TapToStartPanel.TapToPlayButton!.Transform;
        var canvas = run.UI.Canvas!.GetComponent<Canvas>()!;
        var faults = new List<string>();
        int starting = 0, onWidgets = 0;
        var widgetsHit = new HashSet<string>();
        foreach (var point in Grid(width, height))
        {
            // Two independent answers for one point: what the player sees, and what the raycaster
            // would give the tap to. Nothing is pressed in this loop, so every point is judged on
            // the same screen.
            var seen = TopSeen(canvas, point, start);
            var hit = GraphicRaycaster.RaycastTop(point);
            if (seen == null)
            {
                if (hit == null || !hit.Transform.IsChildOf(button)) faults.Add($"{point}: nothing seen over the start button, the tap goes to {hit?.Name ?? "nothing"}");
                else starting++;
                continue;
            }
            // Something is seen here, so the tap must neither miss nor fall through to the start
            // button, and must reach the same control. Two graphics without a handler compare
            // equal as null; such a hit passes and is recorded under its own name.
            if (hit == null || hit.Transform.IsChildOf(button)) faults.Add($"{point}: {seen.Name} is seen there, the tap starts the level");
            else if (!SameControl(Handler(hit), Handler(seen))) faults.Add($"{point}: {seen.Name} is seen there, the tap goes to {hit.Name}");
            else
            {
                onWidgets++;
                widgetsHit.Add(Handler(hit)?.Name ?? hit.Name);
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} taps go wrong, e.g. {string.Join("; ", faults.Take(8))}");
        // An empty or covered screen could pass without faults, so both outcomes must be common.
        // At 338x600 the grid has 28 x 50 = 1400 points, of which over 500 must start the level
        // and over 100 reach widgets.
        Assert.True(starting > 500 && onWidgets > 100, $"{starting} taps start, {onWidgets} reach widgets");
        foreach (var widget in new[] { "SettingsButton", "GeneralUpButton", "GiftOpenButton", "RouletteOpenButton", "BoostOfferButton", "AutoClickOfferButton" })
            Assert.True(widgetsHit.Contains(widget), $"no tap reached {widget}, only {string.Join(", ", widgetsHit)}");
    }

    [Fact]
    public void The_gear_opens_the_settings_the_money_and_the_side_captions_keep_the_level_waiting_a_tap_elsewhere_starts()
    {
        using var run = new GameRun(_dir.Path, timeUrl: _time.Url);
        // The reply comes from the local server in real time, so each check sleeps a millisecond;
        // otherwise the frames could run out before it arrives.
        run.Host.RunUntil(() => { Thread.Sleep(1); return TimeManager.IsTimeReady(); }, 3000, "internet time");
        run.Host.Step(30);
        var ui = run.UI;
        var settings = ui.PlayerStatusPanel.SettingsArea!.GetComponent<VibrationButton>()!;
        var canvas = ui.Canvas!.GetComponent<Canvas>()!;
        // Takes the first object of that name under the canvas and turns its position into screen
        // pixels.
        Vector2 At(string name) => canvas.WorldToScreenPoint(Below(ui.Canvas.Transform, name)!.Position);
        // The drop is in canvas units: at a scale factor of 0.5, a drop of 20 moves the point 10
        // pixels.
        Vector2 Under(string name, float drop) => At(name) - new Vector2(0, drop * canvas.ScaleFactor);

        run.Press(ui.PlayerStatusPanel.SettingsButton);
        Assert.True(settings.IsOpenedSettings, "the gear opens the settings");
        // Frames pass before the check so that a level started with a delay would be noticed too.
        run.Host.Step(15);
        Assert.False(run.Data.IsPlaying, "the gear started the level");
        run.Press(ui.PlayerStatusPanel.SettingsButton);
        Assert.False(settings.IsOpenedSettings);

        run.Tap(At("MoneyPill"));
        run.Host.Step(15);
        Assert.False(run.Data.IsPlaying, "a tap on the money started the level");

        // The caption under the upgrade button and the timer under the gift button press their buttons.
        run.Tap(At("GeneralUpText"));
        run.Host.Step(15);
        Assert.True(GameRun.IsShown(ui.UpgradesPanel.Current), "the caption opens the upgrades");
        Assert.False(run.Data.IsPlaying);
        run.Press(ui.UpgradesPanel.UpgradesCloseButton);
        // The closed panel gets time to leave the screen, or it could take the next tap.
        run.Host.Step(30);
        run.Tap(Under("GiftCounterMainUIText", 0));
        run.Host.Step(15);
        Assert.True(GameRun.IsShown(ui.TimeGiftPanel.Current), "the gift timer opens the gifts");
        Assert.False(run.Data.IsPlaying);
        run.Press(ui.TimeGiftPanel.CloseButton);
        run.Host.Step(30);

        run.Tap(new Vector2(Screen.Width * 0.4f, Screen.Height * 0.5f));
        Assert.True(run.Data.IsPlaying, "a tap on the open screen starts the level");
        Assert.False(settings.IsOpenedSettings);
    }

    [Fact]
    public void The_open_settings_fold_at_a_press_elsewhere_which_still_reaches_its_widget()
    {
        using var run = new GameRun(_dir.Path);
        run.Host.Step(30);
        var ui = run.UI;
        var settings = ui.PlayerStatusPanel.SettingsArea!.GetComponent<VibrationButton>()!;

        run.Press(ui.PlayerStatusPanel.SettingsButton);
        run.Host.Step(15);
        // This press lands on the card itself, so it must flip the switch without folding the
        // card.
        run.Press(settings.Switches[0].ButtonOff);
        Assert.True(settings.IsOpenedSettings, "a press on a switch keeps the card open");
        Assert.False(settings.Switches[0].IsOn);

        // One press has two effects, both read after the same 15 frames: the upgrades open and the
        // card folds.
        run.Press(ui.SideBoostButtonPanel.GeneralUpButton);
        run.Host.Step(15);
        Assert.True(GameRun.IsShown(ui.UpgradesPanel.Current), "the press opens the upgrades");
        Assert.False(settings.IsOpenedSettings, "the card stays open over the upgrades");
        Assert.False(run.Data.IsPlaying);
    }

    /// <summary>The start screen with everything that can show on it: offers, a running bonus, the settings.</summary>
    private static void ShowEverything(GameRun run)
    {
        run.Host.Step(5);
        // The first bonus is activated before all of them are shown, so the grid meets a running
        // bonus beside the offers. The frames after that let the widgets appear before anything is
        // measured.
        BonusController.Instance.Houses[0].Bonuses[0].Activate(0f);
        foreach (var bonus in BonusController.Instance.Houses[0].Bonuses) bonus.Show();
        run.Host.Step(45);
    }

    private static Transform? Below(Transform root, string name)
    {
        // Depth first: a child is tested before its descendants, and its whole subtree before the
        // next sibling. With duplicate names the first in that order wins; the root itself is not
        // tested.
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name) return child;
            if (Below(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>One control: the same, or a button inside the group that presses it.</summary>
    private static bool SameControl(SceneObject? a, SceneObject? b) =>
        a == b || (a != null && b != null && (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform)));

    private static IEnumerable<Vector2> Grid(int width, int height)
    {
        // Points start half a step in, so none lies on the window's edge: a width of 540 gives x =
        // 6, 18 ... 534, which is 45 columns.
        for (int y = Spacing / 2; y < height; y += Spacing)
            for (int x = Spacing / 2; x < width; x += Spacing)
                yield return new Vector2(x, y);
    }

    /// <summary>The last graphic drawn at the point that the player sees, the start screen's own left out.</summary>
    private static Graphic? TopSeen(Canvas canvas, Vector2 point, Transform startPanel)
    {
        var world = canvas.ScreenToWorldPoint(point);
        Graphic? top = null;
        // Later graphics are painted over earlier ones, so the search runs to the end and keeps
        // the last match instead of stopping at the first.
        foreach (var g in DrawOrder(canvas.Transform))
            if (!g.Transform.IsChildOf(startPanel) && Seen(g) && ((RectTransform)g.Transform).ContainsWorldPoint(world)) top = g;
        return top;
    }

    private static IEnumerable<Graphic> DrawOrder(Transform t)
    {
        // An object's own graphics come before its children's, and children follow in sibling
        // order, which is the order of painting that TopSeen relies on.
        foreach (var g in t.SceneObject.GetComponents<Graphic>()) yield return g;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var g in DrawOrder(t.GetChild(i))) yield return g;
    }

    /// <summary>
    /// Fading by a group and by the graphic's own colour are tested apart: an opaque graphic in a
    /// group at 0.04 is unseen. A text with no characters paints nothing, so it must not count as
    /// covering what lies below.
    /// </summary>
    private static bool Seen(Graphic g) =>
        g.IsShown && !g.Transform.IsCollapsed() && CanvasGroup.AlphaAt(g.Transform) > 0.05f && g.DrawColor.A > 0.05f
        && g is not Text { Content.Length: 0 };

    /// <summary>The control that takes a press on the widget (a button, or a group that presses its button), if any.</summary>
    private static SceneObject? Handler(Graphic g)
    {
        // The nearest enabled handler wins, so a caption without one resolves to the button above
        // it. A disabled handler is passed over and the climb goes on.
        for (var t = g.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<IPointerClickHandler>() is Component { Enabled: true }) return t.SceneObject;
        return null;
    }
}
