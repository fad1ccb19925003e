/*
 * Plays each conversation in the level list through each sequence of answers and compares the
 * result with what the dialogue data predicts. Ways lists the answer sequences with their expected
 * outcome, and Play carries one out in the running game and reports a win or a loss. One GameRun
 * serves all of them, so Play has to bring the game back to a fresh start of the level each time.
 */
using Sprout.Game.Core;
using Sprout.Game.Levels.Dialogue;
using static Sprout.EndToEnd.Tests.LevelPlayer;

namespace Sprout.EndToEnd.Tests;

/// <summary>Every conversation of the level list, played every way a player can answer it, in the real game.</summary>
[Collection("World")]
public sealed class ConversationWaysTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Every_way_through_every_conversation_ends_in_a_win_or_a_loss()
    {
        using var run = new GameRun(_dir.Path);
        var levels = EditorDatabase.Instance!.levelDatas;
        int conversations = 0, wins = 0, losses = 0;
        for (int slot = 0; slot < levels.Count; slot++)
        {
            // The search includes inactive children; levels without a dialogue are skipped.
            var dialogue = levels[slot]!.GetComponentInChildren<Dialogue>(true);
            if (dialogue == null) continue;
            conversations++;
            var ways = Ways(dialogue.Messages);
            Assert.Contains(ways, w => w.wins);
            Assert.Contains(ways, w => !w.wins);
            foreach (var (presses, winsByData) in ways)
            {
                bool won = Play(run, slot, presses);
                Assert.True(won == winsByData, $"{levels[slot]!.name}: answering {string.Join(",", presses)} should {(winsByData ? "win" : "lose")}");
                if (won) wins++; else losses++;
            }
        }
        Assert.True(conversations >= 15, $"only {conversations} conversations in the list");
        // Follows from the two Contains checks above: each conversation has at least one winning
        // and one losing way, and each way played is counted once.
        Assert.True(wins >= conversations && losses >= conversations);
    }

    /// <summary>Starts the level at <paramref name="slot"/> afresh, presses the answers in turn; true for a win, false for a loss.</summary>
    private static bool Play(GameRun run, int slot, int[] presses)
    {
        // A way lost just before leaves its lose panel open. It has to be closed first, or the
        // wait below would take it for the result of this talk.
        if (GameRun.IsShown(run.UI.levelLosePanel.current)) run.UI.levelLosePanel.SetPanelActive(false, true);
        run.Data.currentLevel = slot;
        LevelManager.Instance!.CreateCurrentLevel();
        run.UI.tapToStartPanel.SetPanelActive(true, true);
        run.Host.Step(5);
        run.Press(run.UI.tapToStartPanel.tapToPlayButton);
        foreach (int press in presses) Answer(run, press);
        // A win shows as the current level moving on, for example from slot 3 to 4, and a loss as
        // the lose panel while the level stays.
        run.Host.RunUntil(() => run.Data.currentLevel != slot || GameRun.IsShown(run.UI.levelLosePanel.current), FramesPerMinute,
            "the talk ends in a win or a loss");
        bool won = run.Data.currentLevel == slot + 1;
        if (!won)
        {
            // A tap where the answers were does not win the lost talk after all.
            run.Host.Step(30);
            var button = run.UI.answerPanel.button1!;
            run.Tap(button.sceneObject.GetComponentInParent<Sprout.Engine.UI.Canvas>()!.WorldToScreenPoint(button.transform.position));
            run.Host.Step(30);
            Assert.Equal(slot, run.Data.currentLevel);
            Assert.True(GameRun.IsShown(run.UI.levelLosePanel.current));
        }
        return won;
    }
}
