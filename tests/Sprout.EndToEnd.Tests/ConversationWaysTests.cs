/*
 * Walks the level list in one game run and picks out the levels that hold a dialogue. For each of
 * those, `Ways` turns the messages into answer sequences paired with the outcome the data
 * promises, and `Play` performs each sequence on the live interface. The observed outcome must
 * match the promised one. Since the run is shared, `Play` has to clear away what the previous way
 * left on screen before it starts.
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
        var levels = EditorDatabase.Instance!.LevelDatas;
        int conversations = 0, wins = 0, losses = 0;
        for (int slot = 0; slot < levels.Count; slot++)
        {
            var dialogue = levels[slot]!.GetComponentInChildren<Dialogue>(true);
            if (dialogue == null) continue;
            conversations++;
            var ways = Ways(dialogue.Messages);
            // Both outcomes must exist in the data itself, so a conversation that can only be won
            // or only be lost fails before it is played.
            Assert.Contains(ways, w => w.wins);
            Assert.Contains(ways, w => !w.wins);
            foreach (var (presses, winsByData) in ways)
            {
                bool won = Play(run, slot, presses);
                Assert.True(won == winsByData, $"{levels[slot]!.Name}: answering {string.Join(",", presses)} should {(winsByData ? "win" : "lose")}");
                if (won) wins++; else losses++;
            }
        }
        Assert.True(conversations >= 15, $"only {conversations} conversations in the list");
        Assert.True(wins >= conversations && losses >= conversations);
    }

    /// <summary>Starts the level at <paramref name="slot"/> afresh, presses the answers in turn; true for a win, false for a loss.</summary>
    private static bool Play(GameRun run, int slot, int[] presses)
    {
        // A way that was lost leaves this panel up, and the wait below takes a shown lose panel as
        // the end of the talk, so it must be hidden first.
        if (GameRun.IsShown(run.UI.LevelLosePanel.Current)) run.UI.LevelLosePanel.SetPanelActive(false, true);
        run.Data.CurrentLevel = slot;
        LevelManager.Instance!.CreateCurrentLevel();
        run.UI.TapToStartPanel.SetPanelActive(true, true);
        run.Host.Step(5);
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        foreach (int press in presses) Answer(run, press);
        run.Host.RunUntil(() => run.Data.CurrentLevel != slot || GameRun.IsShown(run.UI.LevelLosePanel.Current), FramesPerMinute,
            "the talk ends in a win or a loss");
        // Winning moves the game on by exactly one level; a loss keeps `CurrentLevel` at the slot,
        // which the checks below confirm.
        bool won = run.Data.CurrentLevel == slot + 1;
        if (!won)
        {
            // A tap where the answers were does not win the lost talk after all.
            run.Host.Step(30);
            var button = run.UI.AnswerPanel.Button1!;
            run.Tap(button.SceneObject.GetComponentInParent<Sprout.Engine.UI.Canvas>()!.WorldToScreenPoint(button.Transform.Position));
            run.Host.Step(30);
            Assert.Equal(slot, run.Data.CurrentLevel);
            Assert.True(GameRun.IsShown(run.UI.LevelLosePanel.Current));
        }
        return won;
    }
}
