using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Storage;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Levels;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.UI;
using static Sprout.EndToEnd.Tests.LevelPlayer;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// A finger tapping all over the window, every 20 pixels, in each screen of the game: every tap reaches only a
/// widget the player can see there, and none changes a setting (the folded settings drop-down is out of reach).
/// </summary>
[Collection("World")]
public sealed class TapGridTests : IDisposable
{
    private const int Spacing = 20;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public enum GameScreen { TapToStart, GrowthPlaying, HairPlaying, DialogueAnswers, ClickerPlaying, RewardPanel, LosePanel }

    [Theory]
    [InlineData(GameScreen.TapToStart)]
    [InlineData(GameScreen.GrowthPlaying)]
    [InlineData(GameScreen.HairPlaying)]
    [InlineData(GameScreen.DialogueAnswers)]
    [InlineData(GameScreen.ClickerPlaying)]
    [InlineData(GameScreen.RewardPanel)]
    [InlineData(GameScreen.LosePanel)]
    public void Taps_all_over_the_window_reach_only_what_the_player_sees_and_change_no_setting(GameScreen screen)
    {
        using var run = new GameRun(_dir.Path);
        GoTo(run, screen);
        var settings = run.UI.PlayerStatusPanel.SettingsArea!.GetComponent<VibrationButton>()!;
        bool vibration = run.Data.IsVibration;
        bool saved = SaveStore.Current.HasKey(PersistentKeys.IsVibration);

        // Where each tap would land on this screen, before anything is tapped.
        var unseen = new List<string>();
        foreach (var point in Grid())
            if (GraphicRaycaster.RaycastTop(point) is { } hit && !Seen(hit)) unseen.Add($"{hit.Name} at {point}");
        Assert.True(unseen.Count == 0, $"{unseen.Count} taps reach hidden widgets, e.g. {string.Join("; ", unseen.Take(5))}");

        // Then the finger taps everywhere but on the controls the player sees (the gear would open the settings).
        int taps = 0;
        foreach (var point in Grid())
        {
            if (GraphicRaycaster.RaycastTop(point) is { } hit && HasHandler(hit.SceneObject)) continue;
            run.Tap(point);
            taps++;
            Assert.False(settings.IsOpenedSettings, $"tap {taps} at {point} opened the settings");
            Assert.Equal(vibration, run.Data.IsVibration);
        }
        if (screen == GameScreen.TapToStart)
        {
            // The whole screen is the start button there, but for the side buttons of the economy beside it and the
            // status bar's money and settings over it (StartScreenTapTests holds each tap to the widget under it).
            var start = run.UI.TapToStartPanel.TapToPlayButton!.SceneObject;
            var side = run.UI.SideBoostButtonPanel.Current!;
            var status = run.UI.PlayerStatusPanel.Current!;
            Assert.All(Grid(), p =>
            {
                var hit = GraphicRaycaster.RaycastTop(p)!.Transform;
                // A part of the side column either presses its button or is the clock note, which only takes the tap.
                bool sideButton = hit.IsChildOf(side.Transform) && (HasHandler(hit.SceneObject) || hit.Name == "ClockWaitText");
                Assert.True(hit.IsChildOf(start.Transform) || sideButton || hit.IsChildOf(status.Transform),
                    $"{p} misses the start button, the side buttons and the status bar");
            });
            Assert.Contains(Grid(), p => GraphicRaycaster.RaycastTop(p)!.Transform.IsChildOf(side.Transform));
            Assert.Contains(Grid(), p => GraphicRaycaster.RaycastTop(p)!.Transform.IsChildOf(run.UI.PlayerStatusPanel.SettingsButton!.Transform));
        }
        else Assert.True(taps > 100, $"only {taps} taps");
        Assert.Equal(saved, SaveStore.Current.HasKey(PersistentKeys.IsVibration));
        Assert.Equal(vibration, CacheUtil.Get(PersistentKeys.IsVibration, true));
    }

    private static IEnumerable<Vector2> Grid()
    {
        for (int y = Spacing / 2; y < Screen.Height; y += Spacing)
            for (int x = Spacing / 2; x < Screen.Width; x += Spacing)
                yield return new Vector2(x, y);
    }

    /// <summary>The player sees a widget that is drawn (or holds drawn widgets, as the full-screen start button), unfolded and not faded out.</summary>
    private static bool Seen(Graphic g) => Visible(g) && (Drawn(g) || g.GetComponentsInChildren<Graphic>().Any(c => c != g && c.IsShown && Visible(c) && Drawn(c)));

    private static bool Visible(Graphic g) => g.IsShown && !g.Transform.IsCollapsed() && CanvasGroup.AlphaAt(g.Transform) > 0.05f;

    private static bool Drawn(Graphic g) => g.DrawColor.A > 0.05f;

    /// <summary>Whether a press on the widget is handled by a control (a button, a toggle...) on it or above it.</summary>
    private static bool HasHandler(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<IPointerClickHandler>() is Component { Enabled: true }) return true;
        return false;
    }

    private static void GoTo(GameRun run, GameScreen screen)
    {
        int level = screen switch
        {
            GameScreen.HairPlaying => 1,
            GameScreen.DialogueAnswers or GameScreen.LosePanel => 2,
            GameScreen.ClickerPlaying => 3,
            _ => 0,
        };
        if (level != 0)
        {
            LevelManager.Instance!.CreateLevel(level, true);
            run.Host.Step(5);
        }
        run.Host.Step(30);
        if (screen == GameScreen.TapToStart) return;

        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        switch (screen)
        {
            case GameScreen.GrowthPlaying:
                var growth = ((EmbryoLevelNew)Level.Instance!)._clickerEmbryo!;
                run.Host.RunUntil(() => growth.IsGameActive, FramesPerMinute, "tapping starts");
                break;
            case GameScreen.ClickerPlaying:
                var clicker = ((EmbryoLevel)Level.Instance!)._clickerEmbryo!;
                run.Host.RunUntil(() => clicker.IsGameActive, FramesPerMinute, "tapping starts");
                break;
            case GameScreen.DialogueAnswers:
            case GameScreen.LosePanel:
                var answers = run.UI.AnswerPanel;
                run.Host.RunUntil(() => GameRun.IsShown(answers.Current), FramesPerMinute, "answers offered");
                if (screen == GameScreen.LosePanel)
                {
                    run.Host.Step(15);
                    run.Press(LevelPlayer.LosingFirstAnswer(Level.Instance!.SceneObject) == 1 ? answers.Button1 : answers.Button2);
                    run.Host.RunUntil(() => GameRun.IsShown(run.UI.LevelLosePanel.Current), FramesPerMinute, "lose panel");
                }
                break;
            case GameScreen.RewardPanel:
                TapToReward(run);
                var plain = run.UI.LevelRewardPanel.LevelRewardButton!;
                run.Host.RunUntil(() => plain.SceneObject.ActiveInHierarchy, FramesPerMinute, "plain reward button shown");
                break;
        }
        run.Host.Step(30);
    }
}
