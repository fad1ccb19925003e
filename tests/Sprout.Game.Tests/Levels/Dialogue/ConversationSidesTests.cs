using Sprout.Game.Content.Levels;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels.Dialogue;

/// <summary>
/// The shipped conversations do not teach the player a side: the answer that can still win sits on the left about as
/// often as on the right, and a player who always taps one side loses nearly every talk.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class ConversationSidesTests
{
    private readonly DialogueWorld _world = new();

    private static List<(string Name, IReadOnlyList<Message> Messages)> Conversations() =>
        DialogueLevelTemplates.BuildAll()
            .Select(t => (t.Name, (IReadOnlyList<Message>)t.GetComponentInChildren<Sprout.Game.Levels.Dialogue.Dialogue>(true)!.Messages))
            .ToList();

    [Fact]
    public void The_winning_answer_is_on_each_side_about_equally_often()
    {
        int left = 0, right = 0;
        foreach (var (_, messages) in Conversations())
            foreach (var message in messages)
            {
                if (message.Answers.Count != 2) continue;
                bool first = WinningWays.CanWin(messages, message.Answers[0], messages.Count);
                bool second = WinningWays.CanWin(messages, message.Answers[1], messages.Count);
                if (first == second) continue; // both go on (or neither can win): no side to learn
                if (first) left++; else right++;
            }
        Assert.True(left + right >= 30, $"{left + right} choices");
        Assert.True(Math.Abs(left - right) <= 2, $"the winning answer is on the left {left} times and on the right {right} times");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Always_tapping_one_side_wins_at_most_a_fifth_of_the_talks(int side)
    {
        var talks = Conversations();
        var won = talks.Where(t => Wins(t.Messages, side)).Select(t => t.Name).ToList();
        Assert.True(won.Count * 5 <= talks.Count, $"always answer {side + 1} wins {won.Count} of {talks.Count}: {string.Join(", ", won)}");
    }

    /// <summary>Whether answering <paramref name="side"/> at every message wins the talk.</summary>
    private static bool Wins(IReadOnlyList<Message> messages, int side)
    {
        int index = 0;
        for (int step = 0; step <= messages.Count; step++)
        {
            var answer = messages[index].Answers[side];
            switch (answer.Type)
            {
                case Answer.AnswerType.Win: return true;
                case Answer.AnswerType.Lose: return false;
                default: index = answer.NextMessageId; break;
            }
        }
        return false;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_winning_answer_is_the_one_that_wins_or_talks_on_to_a_win(int winAt, int expected)
    {
        // Message 0: answer 0 talks on to message 1; answer 1 loses. Message 1: its win sits at winAt.
        var win = new Answer("yes", Answer.AnswerType.Win);
        var lose = new Answer("no", Answer.AnswerType.Lose);
        var messages = new List<Message>
        {
            new(1, "first", 1f, new Answer("on", Answer.AnswerType.Default, 1), new Answer("off", Answer.AnswerType.Lose)),
            new(2, "second", 1f, winAt == 0 ? win : lose, winAt == 0 ? lose : win),
        };
        Assert.Equal(0, WinningWays.WinningAnswer(messages, 0));
        Assert.Equal(1 - expected, WinningWays.WinningAnswer(messages, 1));
        // A talk that loops back without a win has no winning answer, and the search ends.
        var loop = new List<Message> { new(1, "again", 1f, new Answer("on", Answer.AnswerType.Default, 0), new Answer("off", Answer.AnswerType.Lose)) };
        Assert.Equal(-1, WinningWays.WinningAnswer(loop, 0));
    }
}
