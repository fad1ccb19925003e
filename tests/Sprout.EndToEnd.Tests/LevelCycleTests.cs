using Sprout.Engine.Storage;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Levels.Hair;
using static Sprout.EndToEnd.Tests.LevelPlayer;

namespace Sprout.EndToEnd.Tests;

/// <summary>One full turn of the level list on the real main scene, played with a scripted finger.</summary>
[Collection("World")]
public sealed class LevelCycleTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Coins of one earning event without upgrades.</summary>
    private const double EarningCoins = 30d;

    /// <summary>
    /// Every slot of the list in play order: the embryo levels tapped, the hair levels combed and the dialogues
    /// answered the winning way; the money after each reward (200 to start, then 600 growing by a tenth of 600 per
    /// level), plus the coins of the earning events: 30 for each twentieth of a mini-game's progress. The cake talk
    /// (level 2) is lost and restarted first.
    /// </summary>
    [Fact]
    public void Every_level_of_the_list_plays_to_its_reward_a_lost_dialogue_restarts_and_the_list_wraps_around()
    {
        using var run = new GameRun(_dir.Path);
        var levels = EditorDatabase.Instance!.LevelDatas;
        Assert.True(levels.Count >= 24);
        double money = 200;
        for (int level = 0; level < levels.Count; level++)
        {
            var template = levels[level]!;
            Assert.Equal(template.Name + "(Clone)", Level.Instance!.Name);
            Assert.True(GameRun.IsShown(run.UI.TapToStartPanel.Current), $"level {level} opens on the tap-to-start panel");
            // Every start screen has the settings (over the start button, taking their own taps) and no health:
            // nothing in the main game has one.
            Assert.True(run.UI.PlayerStatusPanel.SettingsArea!.ActiveInHierarchy, $"level {level}: the settings on the start screen");
            Assert.False(run.UI.PlayerStatusPanel.HealthArea!.ActiveInHierarchy, $"level {level}: a health pill on the start screen");
            run.Press(run.UI.TapToStartPanel.TapToPlayButton);
            run.Host.Step(5);
            Assert.False(run.UI.PlayerStatusPanel.HealthArea!.ActiveInHierarchy, $"level {level}: a health pill in play");

            if (level == 2)
            {
                Assert.Equal("DialogueCake", template.Name);
                LoseThenRestart(run, template.Name, money);
            }

            switch (Level.Instance)
            {
                case HairLevel: money += EarningCoins * CombToReward(run); TakePlainReward(run); break;
                case ChooserLevel: foreach (int answer in WinningWay(Level.Instance.SceneObject)) Answer(run, answer); break;
                default: TapToReward(run); TakePlainReward(run); money += EarningCoins * EarningSteps.Steps; break;
            }
            run.Host.RunUntil(() => run.Data.CurrentLevel == level + 1, FramesPerMinute, $"level {level} ({template.Name}) won");
            run.Host.Step(10);

            money += 600 * (1 + 0.1 * level);
            Assert.Equal(money, run.Data.Money, 0.01);
            Assert.Equal(level + 1, SaveStore.Current.GetInt(PersistentKeys.CurrentLevel, -1));
            Assert.False(GameRun.IsShown(run.UI.LevelRewardPanel.Current));
            Assert.False(GameRun.IsShown(run.UI.LevelLosePanel.Current));
        }

        Assert.Equal(levels[0]!.Name + "(Clone)", Level.Instance!.Name);
        Assert.Equal(levels.Count, LevelManager.Instance!.CurrentIndex);
        Assert.True(GameRun.IsShown(run.UI.TapToStartPanel.Current));
    }

    /// <summary>Picks the losing answer, checks nothing was won, restarts (a second press within a second is ignored).</summary>
    private static void LoseThenRestart(GameRun run, string template, double money)
    {
        Answer(run, LosingFirstAnswer(Level.Instance!.SceneObject));
        run.Host.RunUntil(() => GameRun.IsShown(run.UI.LevelLosePanel.Current), FramesPerMinute, "lose panel");
        run.Host.Step(15);
        Assert.Equal(money, run.Data.Money, 0.01);
        Assert.Equal(2, run.Data.CurrentLevel);
        var lost = Level.Instance;

        run.Press(run.UI.LevelLosePanel.LevelLoseRestartButton);
        var rebuilt = Level.Instance;
        Assert.NotSame(lost, rebuilt);
        Assert.Equal(template + "(Clone)", rebuilt!.Name);
        run.UI.LevelLosePanel.LevelLoseRestartButton!.OnClick.Invoke();
        Assert.Same(rebuilt, Level.Instance);

        Assert.Equal(2, run.Data.CurrentLevel);
        Assert.False(GameRun.IsShown(run.UI.LevelLosePanel.Current));
        Assert.True(GameRun.IsShown(run.UI.TapToStartPanel.Current), "the rebuilt level waits for a tap");
        run.Host.Step(15);
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
    }
}
