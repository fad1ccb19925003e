using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Storage;
using Sprout.Game.Content.Levels;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Core;

namespace Sprout.EndToEnd.Tests;

/// <summary>The whole road of the first level on the real main scene: start, play, reward, next level, restart the game.</summary>
[Collection("World")]
public sealed class EmbryoLevelRoadTests : IDisposable
{
    private static readonly Vector2 Middle = new(270f, 520f);
    /// <summary>The earning events of one whole embryo level without upgrades: twenty of 30 coins.</summary>
    private const double FullLevelEarnings = 20 * 30d;
    private const int FramesPerMinute = 60 * 30;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>From a fresh save: tap to start, tap the embryo through all its stages and wait for the reward panel.</summary>
    private static void PlayFirstLevelToReward(GameRun run)
    {
        Assert.True(GameRun.IsShown(run.UI.TapToStartPanel.Current), "the tap-to-start panel opens the game");
        Assert.Equal(EmbryoGrowthLevelBuilder.TemplateName + "(Clone)", LevelManager.Instance!.CurrentLevel!.Name);
        Assert.Equal(MainData.GameState.TapToStartWindow, run.Data.CurrentGameState);

        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        Assert.Equal(MainData.GameState.PlayingAnimation, run.Data.CurrentGameState);
        Assert.False(GameRun.IsShown(run.UI.TapToStartPanel.Current));

        int taps = 0;
        while (!GameRun.IsShown(run.UI.LevelRewardPanel.Current))
        {
            run.Tap(Middle);
            run.Host.Step(4);
            Assert.True(++taps < 400, "the reward panel never opened");
        }
        // Every twentieth of the growth paid an earning event of 30 coins on the way.
        Assert.Equal(0, run.Data.Money.CompareTo(200d + FullLevelEarnings));
    }

    [Fact]
    public void Taking_the_plain_reward_credits_it_advances_the_level_and_survives_a_restart()
    {
        using (var run = new GameRun(_dir.Path))
        {
            PlayFirstLevelToReward(run);
            var plain = run.UI.LevelRewardPanel.LevelRewardButton!;
            run.Host.RunUntil(() => plain.SceneObject.ActiveInHierarchy, FramesPerMinute, "plain reward button shown");
            run.Press(plain);
            run.Host.Step(30 * 3);

            Assert.Equal(800d + FullLevelEarnings, run.Data.Money);
            Assert.Equal(1, run.Data.CurrentLevel);
            Assert.Equal(1, SaveStore.Current.GetInt(PersistentKeys.CurrentLevel, -1));
            Assert.Equal("1.40k", MoneyLabel());
            Assert.True(Level.Instance.IsAlive(), "the next level waits in the scene");
            Assert.Equal(HairLevelTemplate.TemplateName + "(Clone)", Level.Instance.Name);
            Assert.True(GameRun.IsShown(run.UI.TapToStartPanel.Current));
            Assert.False(GameRun.IsShown(run.UI.LevelRewardPanel.Current));
        }

        using (var again = new GameRun(_dir.Path))
        {
            Assert.Equal(800d + FullLevelEarnings, again.Data.Money);
            // Level 1 is odd, so the game goes on from level 0.
            Assert.Equal(0, again.Data.CurrentLevel);
            Assert.True(again.Data.IsVibration);
            Assert.True(GameRun.IsShown(again.UI.TapToStartPanel.Current));
            Assert.NotEqual(0, SaveStore.Current.GetInt(PersistentKeys.CloseTime, 0));
        }
    }

    /// <summary>
    /// With no advertisement to show, CLAIM x3 could only lose the reward: it is greyed out and takes no press, the
    /// panel stays, and the plain button pays one reward.
    /// </summary>
    [Fact]
    public void The_x3_reward_without_an_advertisement_takes_no_press_and_the_plain_button_pays_one_reward()
    {
        using var run = new GameRun(_dir.Path);
        PlayFirstLevelToReward(run);
        var plain = run.UI.LevelRewardPanel.LevelRewardButton!;
        run.Host.RunUntil(() => plain.SceneObject.ActiveInHierarchy, FramesPerMinute, "plain reward button shown");
        run.Host.Step(15);
        var x3 = run.UI.LevelRewardPanel.LevelRewardX3Button!;
        Assert.False(x3.IsInteractable());
        Assert.True(((Sprout.Engine.UI.Image)x3.TargetGraphic!).StateTint.R < 1f, "the x3 button shows its unavailable look");
        Assert.True(x3.GetComponent<Sprout.Engine.UI.CanvasGroup>()!.Alpha < 0.6f, "the whole button fades, rim and caption too");

        run.Press(x3);
        run.Host.Step(30);
        Assert.Equal(200d + FullLevelEarnings, run.Data.Money);
        Assert.Equal(0, run.Data.CurrentLevel);
        Assert.True(GameRun.IsShown(run.UI.LevelRewardPanel.Current), "the reward is still there to take");

        run.Press(plain);
        run.Host.Step(30);
        Assert.Equal(800d + FullLevelEarnings, run.Data.Money);
        Assert.Equal(1, run.Data.CurrentLevel);
        Assert.Equal(HairLevelTemplate.TemplateName + "(Clone)", Level.Instance!.Name);
        Assert.True(GameRun.IsShown(run.UI.TapToStartPanel.Current));
    }

    private static string MoneyLabel()
    {
        foreach (var label in World.FindAll<Sprout.Game.UI.SetValueWithAnim>())
            if (label.ValueText != null) return label.ValueText.Content;
        return "";
    }
}
