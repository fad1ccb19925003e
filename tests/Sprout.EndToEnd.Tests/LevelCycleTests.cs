using System.Numerics;
using Sprout.Autoplay;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Game.Content.Levels;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Levels.Hair;

namespace Sprout.EndToEnd.Tests;

/// <summary>One full turn of the level list on the real main scene, played with a scripted finger.</summary>
[Collection("World")]
public sealed class LevelCycleTests : IDisposable
{
    private static readonly Vector2 Middle = new(270f, 520f);
    private const int FramesPerMinute = 60 * 30;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private enum Play { Embryo, Hair, Dialogue }

    /// <summary>Coins of one earning event without upgrades.</summary>
    private const double EarningCoins = 30d;

    /// <summary>
    /// The list in play order: what the player does, the template, the answers pressed (1 or 2, in order) and the
    /// money from the rewards after taking the level's reward (200 to start, then 600 growing by a tenth of 600 per
    /// level). The coins of the earning events come on top: 30 for each twentieth of a mini-game's progress.
    /// </summary>
    private static readonly (Play play, string template, int[] answers, double money)[] Cycle =
    [
        (Play.Embryo, LevelTemplates.EmbrionGrowthLevelName, [], 800),
        (Play.Hair, HairLevelTemplate.TemplateName, [], 1460),
        (Play.Dialogue, "DialogueCake", [1], 2180),
        (Play.Embryo, LevelTemplates.EmbrionClickerLevelName, [], 2960),
        (Play.Dialogue, "DialogueDate", [1, 1], 3800),
        (Play.Hair, HairLevelTemplate.TemplateName, [], 4700),
        (Play.Dialogue, "DialogueBoss", [2, 1], 5660),
    ];

    [Fact]
    public void Every_level_of_the_list_plays_to_its_reward_a_lost_dialogue_restarts_and_the_list_wraps_around()
    {
        using var run = new GameRun(_dir.Path);
        double earned = 0d;
        for (int level = 0; level < Cycle.Length; level++)
        {
            var (play, template, answers, money) = Cycle[level];
            Assert.Equal(template + "(Clone)", Level.Instance!.name);
            Assert.True(GameRun.IsShown(run.UI.tapToStartPanel.current), $"level {level} opens on the tap-to-start panel");
            run.Press(run.UI.tapToStartPanel.tapToPlayButton);

            if (level == 2) LoseThenRestart(run, template, earned);

            switch (play)
            {
                case Play.Embryo: TapToReward(run); TakePlainReward(run); earned += EarningSteps.Steps * EarningCoins; break;
                case Play.Hair: earned += CombToReward(run) * EarningCoins; TakePlainReward(run); break;
                case Play.Dialogue: foreach (int answer in answers) Answer(run, answer); break;
            }
            run.Host.RunUntil(() => run.Data.currentLevel == level + 1, FramesPerMinute, $"level {level} won");
            run.Host.Step(10);

            Assert.Equal(money + earned, run.Data.money);
            Assert.Equal(level + 1, SaveStore.Current.GetInt(PersistentKeys.CurrentLevel, -1));
            Assert.False(GameRun.IsShown(run.UI.levelRewardPanel.current));
            Assert.False(GameRun.IsShown(run.UI.levelLosePanel.current));
        }

        Assert.Equal(LevelTemplates.EmbrionGrowthLevelName + "(Clone)", Level.Instance!.name);
        Assert.Equal(Cycle.Length, LevelManager.Instance!.currentIndex);
        Assert.True(GameRun.IsShown(run.UI.tapToStartPanel.current));
    }

    /// <summary>Picks the losing answer, checks nothing was won, restarts (a second press within a second is ignored).</summary>
    private static void LoseThenRestart(GameRun run, string template, double earned)
    {
        Answer(run, 2);
        run.Host.RunUntil(() => GameRun.IsShown(run.UI.levelLosePanel.current), FramesPerMinute, "lose panel");
        run.Host.Step(15);
        Assert.Equal(800d + 660d + earned, run.Data.money);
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

    private static void TapToReward(GameRun run)
    {
        int taps = 0;
        while (!GameRun.IsShown(run.UI.levelRewardPanel.current))
        {
            run.Tap(Middle);
            run.Host.Step(4);
            Assert.True(++taps < 400, "the reward panel never opened");
        }
    }

    /// <summary>
    /// Combs the head strand by strand, as the level camera shows them, until the hair button opens the reward;
    /// returns the earning events paid on the way (one per twentieth of the strands shown).
    /// </summary>
    private static int CombToReward(GameRun run)
    {
        var level = Assert.IsType<HairLevel>(Level.Instance);
        var aim = new HairAim(level, Camera.main!);
        var button = run.UI.hairGameButton!;
        Assert.False(button.sceneObject.activeInHierarchy);
        var at = aim.Next()!.Value;
        Input.QueuePointer(PointerEventKind.Down, at);
        run.Host.RunUntil(() =>
        {
            if (button.sceneObject.activeInHierarchy) return true;
            if (aim.Next() is { } next) Input.QueuePointer(PointerEventKind.Move, at = next);
            return false;
        }, FramesPerMinute, "hair button");
        Input.QueuePointer(PointerEventKind.Up, at);
        run.Host.Step();
        Assert.True(level._hairGrowthRaycaster!.ActiveHairCount >= HairLevelTemplate.MinimumHairRequired);

        run.Press(button);
        Assert.False(button.sceneObject.activeInHierarchy, "the hair button goes once pressed");
        run.Host.RunUntil(() => GameRun.IsShown(run.UI.levelRewardPanel.current), 30, "reward panel");
        var grower = level._hairGrowthRaycaster;
        return EarningSteps.StepsAt(grower.ActiveHairCount / (float)grower._totalHairCount);
    }

    private static void TakePlainReward(GameRun run)
    {
        var plain = run.UI.levelRewardPanel.levelRewardButton!;
        run.Host.RunUntil(() => plain.sceneObject.activeInHierarchy, FramesPerMinute, "plain reward button shown");
        run.Host.Step(15);
        run.Press(plain);
    }

    /// <summary>Waits for the answers to be offered and taps one where the player sees it.</summary>
    private static void Answer(GameRun run, int answer)
    {
        Assert.IsType<ChooserLevel>(Level.Instance);
        var panel = run.UI.answerPanel;
        run.Host.RunUntil(() => GameRun.IsShown(panel.current), FramesPerMinute, "answers offered");
        run.Press(answer == 1 ? panel.button1 : panel.button2);
        run.Host.Step(2);
    }
}
