using System.Numerics;
using Sprout.Autoplay;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Core;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Levels.Hair;

namespace Sprout.EndToEnd.Tests;

/// <summary>A scripted player for the levels of the real game: taps the embryo, combs the hair, picks answers.</summary>
internal static class LevelPlayer
{
    public static readonly Vector2 Middle = new(270f, 520f);
    public const int FramesPerMinute = 60 * 30;

    /// <summary>Taps the middle of the screen until the reward panel opens.</summary>
    public static void TapToReward(GameRun run)
    {
        int taps = 0;
        while (!GameRun.IsShown(run.UI.LevelRewardPanel.Current))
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
    public static int CombToReward(GameRun run)
    {
        var level = Assert.IsType<HairLevel>(Level.Instance);
        var aim = new HairAim(level, Camera.Main!);
        var button = run.UI.HairGameButton!;
        Assert.False(button.SceneObject.ActiveInHierarchy);
        var at = aim.Next()!.Value;
        Input.QueuePointer(PointerEventKind.Down, at);
        run.Host.RunUntil(() =>
        {
            if (button.SceneObject.ActiveInHierarchy) return true;
            if (aim.Next() is { } next) Input.QueuePointer(PointerEventKind.Move, at = next);
            return false;
        }, FramesPerMinute, "hair button");
        Input.QueuePointer(PointerEventKind.Up, at);
        run.Host.Step();
        var raycaster = level._hairGrowthRaycaster!;
        Assert.True(raycaster.CoveredPerMille >= raycaster._minimumHairRequired);

        run.Press(button);
        Assert.False(button.SceneObject.ActiveInHierarchy, "the hair button goes once pressed");
        run.Host.RunUntil(() => GameRun.IsShown(run.UI.LevelRewardPanel.Current), 30, "reward panel");
        return Sprout.Game.Economy.EarningSteps.StepsAt(raycaster.Progress);
    }

    public static void TakePlainReward(GameRun run)
    {
        var plain = run.UI.LevelRewardPanel.LevelRewardButton!;
        run.Host.RunUntil(() => plain.SceneObject.ActiveInHierarchy, FramesPerMinute, "plain reward button shown");
        run.Host.Step(15);
        run.Press(plain);
    }

    /// <summary>Waits for the answers to be offered and taps one (1 or 2) where the player sees it.</summary>
    public static void Answer(GameRun run, int answer)
    {
        Assert.IsType<ChooserLevel>(Level.Instance);
        var panel = run.UI.AnswerPanel;
        run.Host.RunUntil(() => GameRun.IsShown(panel.Current), FramesPerMinute, "answers offered");
        run.Press(answer == 1 ? panel.Button1 : panel.Button2);
        run.Host.Step(2);
    }

    /// <summary>
    /// Every way through a conversation as the buttons pressed (1 or 2) and whether its last answer wins, following
    /// the answers to the messages they lead to. A way longer than the conversation itself goes round in a circle.
    /// </summary>
    public static List<(int[] presses, bool wins)> Ways(IReadOnlyList<Message> messages)
    {
        var ways = new List<(int[], bool)>();
        Walk(0, new List<int>());
        return ways;

        void Walk(int index, List<int> presses)
        {
            Assert.True(presses.Count <= messages.Count, "the talk goes round in a circle: " + string.Join(",", presses));
            var answers = messages[index].Answers;
            Assert.True(answers.Count == 2, $"message {index} is reached but offers {answers.Count} answers");
            for (int i = 0; i < answers.Count; i++)
            {
                var way = new List<int>(presses) { i + 1 };
                if (answers[i].Type == Sprout.Game.Levels.Dialogue.Answer.AnswerType.Default) Walk(answers[i].NextMessageId, way);
                else ways.Add((way.ToArray(), answers[i].Type == Sprout.Game.Levels.Dialogue.Answer.AnswerType.Win));
            }
        }
    }

    /// <summary>The answer (1 or 2) of the first message of <paramref name="level"/>'s conversation that cannot win it.</summary>
    public static int LosingFirstAnswer(SceneObject level)
    {
        var messages = level.GetComponentInChildren<Dialogue>(true)!.Messages;
        return Sprout.Game.Levels.Dialogue.WinningWays.CanWin(messages, messages[0].Answers[0], messages.Count) ? 2 : 1;
    }

    /// <summary>The first way through the conversation of the level now in the scene that wins it.</summary>
    public static int[] WinningWay(SceneObject level) =>
        Ways(level.GetComponentInChildren<Dialogue>(true)!.Messages).First(w => w.wins).presses;
}
