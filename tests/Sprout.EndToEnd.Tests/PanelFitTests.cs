using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Content;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// Every panel of the game opened in game areas from a tall phone shape to a landscape monitor: each button (and
/// each other control a finger can press) lies wholly inside the game area, with a margin, so none is cut off.
/// </summary>
[Collection("World")]
public sealed class PanelFitTests : IDisposable
{
    /// <summary>Room kept free between a control and the edge of the game area, in canvas units.</summary>
    private const float Margin = 10f;

    private readonly TempDir _dir = new();
    // A rewarded advertisement is always ready, so the offers that need one show, and the stand-in advertisement
    // opens over the game.
    private readonly IDisposable _ads = ShowAds.Install(TestAdOverlayBuilder.CreateNetwork());

    public void Dispose()
    {
        _ads.Dispose();
        _dir.Dispose();
    }

    // The window and the game area the desktop host gives it (a centred 9:16 column in a window wider than that;
    // see GameViewport.Fit and its tests).
    [Theory]
    [InlineData(360, 840, 360, 840)]  // 9:21, the tallest phone shape
    [InlineData(360, 800, 360, 800)]
    [InlineData(400, 900, 400, 900)]
    [InlineData(432, 936, 432, 936)]
    [InlineData(540, 960, 540, 960)]
    [InlineData(800, 600, 338, 600)]
    [InlineData(1920, 1080, 608, 1080)]
    public void Every_control_of_every_panel_lies_inside_the_game_area(int windowWidth, int windowHeight, int width, int height)
    {
        using var run = new GameRun(_dir.Path);
        Screen.SetSize(width, height);
        run.Host.Step(2);
        var ui = run.UI;

        var outside = new List<string>();
        var measured = new List<string>();
        foreach (var (panel, open) in Panels(ui))
        {
            open();
            run.Host.Step(45);
            foreach (var control in Controls(panel, ui))
            {
                // The start button is the screen itself: a tap anywhere not taken by a widget over it starts.
                if (control.RectTransform is { AnchorMin: var from, AnchorMax: var to } && from == Vector2.Zero && to == Vector2.One) continue;
                var (min, max) = ScreenBox(control);
                var canvas = control.SceneObject.GetComponentInParent<Canvas>()!;
                float margin = Margin * canvas.ScaleFactor;
                if (max.X - min.X < 1f || max.Y - min.Y < 1f)
                    outside.Add($"{control.Name} of {panel} was not open to be measured");
                else if (min.X < margin || min.Y < margin || max.X > width - margin || max.Y > height - margin)
                    outside.Add($"{control.Name} of {panel} spans ({min.X:0},{min.Y:0})-({max.X:0},{max.Y:0})");
                measured.Add(control.Name);
            }
        }
        Assert.True(outside.Count == 0,
            $"window {windowWidth}x{windowHeight}, game area {width}x{height}: {string.Join("; ", outside)}");
        Assert.Contains("UpgradesCloseButton", measured);
        Assert.Contains("ShopCloseButton", measured);
        Assert.Contains("ShopTab6", measured);
        Assert.Contains("CloseButton", measured);
        Assert.Contains("TestAdCloseButton", measured);
        Assert.Contains("BoostOfferButton", measured);
        Assert.True(measured.Count >= 25, $"only {measured.Count} controls measured");
    }

    /// <summary>Each panel with what opens it, the way the game does; they are opened one after another.</summary>
    private static IEnumerable<(string Panel, Action Open)> Panels(UIManager ui)
    {
        yield return ("TapToStartPanel", ui.ShowTapToStartPanel);
        yield return ("PlayerStatusPanel", () =>
        {
            ui.SetPlayerStatsPanel(true, true, true, true, true);
            var settings = ui.PlayerStatusPanel.SettingsArea!.GetComponent<VibrationButton>()!;
            if (!settings.IsOpenedSettings) settings.Button!.OnClick.Invoke();
        });
        yield return ("BonusPanel", () =>
        {
            var house = BonusController.Instance.Houses[0];
            house.SetVisible(true);
            foreach (var bonus in house.Bonuses)
            {
                bonus.Show();
                bonus.TimeAnimator?.SetBool(Bonus.IsOpenParameter, true);
            }
        });
        yield return ("LevelRewardPanel", () => ui.ShowLevelRewardPanel(0f));
        yield return ("LevelLosePanel", ui.ShowGameOverPanel);
        yield return ("UpgradesPanel", ui.ShowUpgradePanel);
        yield return ("ShopPanel", () => ui.Canvas!.GetComponentInChildren<Sprout.Game.Economy.Shop.ShopPanel>(true)!.Show());
        yield return ("TimeGiftPanel", () => ui.TimeGiftPanel.SetPanelActive(true, false));
        yield return ("RouletteGamePanel", () => ui.RouletteGamePanel.SetPanelActive(true, false));
        yield return ("RouletteWinPanel", () => ui.RouletteWinPanel.SetPanelActive(true, false));
        yield return ("OfflineBonusPanel", () => ui.OfflineBonusPanel.SetPanelActive(true, false));
        yield return ("AnswerPanel", () =>
        {
            ui.MessagePanel.SetPanelActive(true, true);
            ui.SwitchToAnswerPanel();
        });
        yield return ("HairGameButton", ui.ShowHairButton);
        yield return ("TestAdOverlay", () => ShowAds.ShowRewarded(_ => { }, "fit"));
    }

    /// <summary>The controls of a panel, shown or not (a panel switches some on and off as its state goes).</summary>
    private static IEnumerable<Selectable> Controls(string panel, UIManager ui)
    {
        var root = panel switch
        {
            "AnswerPanel" => ui.AnswerPanel.Current!.Transform,
            "HairGameButton" => ui.HairGameButton!.Transform,
            "TestAdOverlay" => World.FindFirst<TestAdOverlay>()!.Transform,
            _ => ui.Canvas!.Transform.Find(panel)!,
        };
        return root.SceneObject.GetComponentsInChildren<Selectable>(true);
    }

    /// <summary>The control's rectangle on the screen, in pixels.</summary>
    private static (Vector2 Min, Vector2 Max) ScreenBox(Selectable control)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)control.Transform).GetWorldCorners(corners);
        var canvas = control.SceneObject.GetComponentInParent<Canvas>()!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = canvas.WorldToScreenPoint(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }
}
