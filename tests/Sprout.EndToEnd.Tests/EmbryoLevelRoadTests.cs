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
        Assert.True(GameRun.IsShown(run.UI.tapToStartPanel.current), "the tap-to-start panel opens the game");
        Assert.Equal(EmbrionGrowthLevelBuilder.TemplateName + "(Clone)", LevelManager.Instance!.currentLevel!.name);
        Assert.Equal(MainData.GameState.TapToStartWindow, run.Data.gameState);

        run.Press(run.UI.tapToStartPanel.tapToPlayButton);
        Assert.Equal(MainData.GameState.PlayingAnimation, run.Data.gameState);
        Assert.False(GameRun.IsShown(run.UI.tapToStartPanel.current));

        int taps = 0;
        while (!GameRun.IsShown(run.UI.levelRewardPanel.current))
        {
            run.Tap(Middle);
            run.Host.Step(4);
            Assert.True(++taps < 400, "the reward panel never opened");
        }
        // Every twentieth of the growth paid an earning event of 30 coins on the way.
        Assert.Equal(0, run.Data.money.CompareTo(200d + FullLevelEarnings));
    }

    [Fact]
    public void Taking_the_plain_reward_credits_it_advances_the_level_and_survives_a_restart()
    {
        using (var run = new GameRun(_dir.Path))
        {
            PlayFirstLevelToReward(run);
            var plain = run.UI.levelRewardPanel.levelRewardButton!;
            run.Host.RunUntil(() => plain.sceneObject.activeInHierarchy, FramesPerMinute, "plain reward button shown");
            run.Press(plain);
            run.Host.Step(30 * 3);

            Assert.Equal(800d + FullLevelEarnings, run.Data.money);
            Assert.Equal(1, run.Data.currentLevel);
            Assert.Equal(1, SaveStore.Current.GetInt(PersistentKeys.CurrentLevel, -1));
            Assert.Equal("1.40k", MoneyLabel());
            Assert.True(Level.Instance.IsAlive(), "the next level waits in the scene");
            Assert.Equal(HairLevelTemplate.TemplateName + "(Clone)", Level.Instance.name);
            Assert.True(GameRun.IsShown(run.UI.tapToStartPanel.current));
            Assert.False(GameRun.IsShown(run.UI.levelRewardPanel.current));
        }

        using (var again = new GameRun(_dir.Path))
        {
            Assert.Equal(800d + FullLevelEarnings, again.Data.money);
            // Level 1 is odd, so the game goes on from level 0.
            Assert.Equal(0, again.Data.currentLevel);
            Assert.True(again.Data.isVibration);
            Assert.True(GameRun.IsShown(again.UI.tapToStartPanel.current));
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
        var plain = run.UI.levelRewardPanel.levelRewardButton!;
        run.Host.RunUntil(() => plain.sceneObject.activeInHierarchy, FramesPerMinute, "plain reward button shown");
        run.Host.Step(15);
        var x3 = run.UI.levelRewardPanel.levelRewardX3Button!;
        Assert.False(x3.IsInteractable());
        Assert.True(((Sprout.Engine.UI.Image)x3.targetGraphic!).stateTint.r < 1f, "the x3 button shows its unavailable look");
        Assert.True(x3.GetComponent<Sprout.Engine.UI.CanvasGroup>()!.alpha < 0.6f, "the whole button fades, rim and caption too");

        run.Press(x3);
        run.Host.Step(30);
        Assert.Equal(200d + FullLevelEarnings, run.Data.money);
        Assert.Equal(0, run.Data.currentLevel);
        Assert.True(GameRun.IsShown(run.UI.levelRewardPanel.current), "the reward is still there to take");

        run.Press(plain);
        run.Host.Step(30);
        Assert.Equal(800d + FullLevelEarnings, run.Data.money);
        Assert.Equal(1, run.Data.currentLevel);
        Assert.Equal(HairLevelTemplate.TemplateName + "(Clone)", Level.Instance!.name);
        Assert.True(GameRun.IsShown(run.UI.tapToStartPanel.current));
    }

    private static string MoneyLabel()
    {
        foreach (var label in World.FindAll<Sprout.Game.UI.SetValueWithAnim>())
            if (label.valueText != null) return label.valueText.text;
        return "";
    }
}
