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
        var levels = EditorDatabase.Instance!.levelDatas;
        Assert.True(levels.Count >= 24);
        double money = 200;
        for (int level = 0; level < levels.Count; level++)
        {
            var template = levels[level]!;
            Assert.Equal(template.name + "(Clone)", Level.Instance!.name);
            Assert.True(GameRun.IsShown(run.UI.tapToStartPanel.current), $"level {level} opens on the tap-to-start panel");
            run.Press(run.UI.tapToStartPanel.tapToPlayButton);

            if (level == 2)
            {
                Assert.Equal("DialogueCake", template.name);
                LoseThenRestart(run, template.name, money);
            }

            switch (Level.Instance)
            {
                case HairLevel: money += EarningCoins * CombToReward(run); TakePlainReward(run); break;
                case ChooserLevel: foreach (int answer in WinningWay(Level.Instance.sceneObject)) Answer(run, answer); break;
                default: TapToReward(run); TakePlainReward(run); money += EarningCoins * EarningSteps.Steps; break;
            }
            run.Host.RunUntil(() => run.Data.currentLevel == level + 1, FramesPerMinute, $"level {level} ({template.name}) won");
            run.Host.Step(10);

            money += 600 * (1 + 0.1 * level);
            Assert.Equal(money, run.Data.money, 0.01);
            Assert.Equal(level + 1, SaveStore.Current.GetInt(PersistentKeys.CurrentLevel, -1));
            Assert.False(GameRun.IsShown(run.UI.levelRewardPanel.current));
            Assert.False(GameRun.IsShown(run.UI.levelLosePanel.current));
        }

        Assert.Equal(levels[0]!.name + "(Clone)", Level.Instance!.name);
        Assert.Equal(levels.Count, LevelManager.Instance!.currentIndex);
        Assert.True(GameRun.IsShown(run.UI.tapToStartPanel.current));
    }

    /// <summary>Picks the losing answer, checks nothing was won, restarts (a second press within a second is ignored).</summary>
    private static void LoseThenRestart(GameRun run, string template, double money)
    {
        Answer(run, 2);
        run.Host.RunUntil(() => GameRun.IsShown(run.UI.levelLosePanel.current), FramesPerMinute, "lose panel");
        run.Host.Step(15);
        Assert.Equal(money, run.Data.money, 0.01);
        Assert.Equal(2, run.Data.currentLevel);
        var lost = Level.Instance;

        run.Press(run.UI.levelLosePanel.levelLoseRestartButton);
        var rebuilt = Level.Instance;
        Assert.NotSame(lost, rebuilt);
        Assert.Equal(template + "(Clone)", rebuilt!.name);
        run.UI.levelLosePanel.levelLoseRestartButton!.onClick.Invoke();
        Assert.Same(rebuilt, Level.Instance);

        Assert.Equal(2, run.Data.currentLevel);
        Assert.False(GameRun.IsShown(run.UI.levelLosePanel.current));
        Assert.True(GameRun.IsShown(run.UI.tapToStartPanel.current), "the rebuilt level waits for a tap");
        run.Host.Step(15);
        run.Press(run.UI.tapToStartPanel.tapToPlayButton);
    }
}
