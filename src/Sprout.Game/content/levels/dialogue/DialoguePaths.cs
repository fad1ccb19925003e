using Sprout.Game.Levels.Dialogue;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// Walks every way through a conversation from its first message, as the player can take it: each message the
/// player reaches by talking on must offer two answers, every answer must end the level sooner or later, and the
/// conversation must be winnable and losable. Expects a conversation whose messages and answers are each valid.
/// </summary>
internal static class DialoguePaths
{
    /// <summary>The first way the conversation can go wrong for the player, or null.</summary>
    public static string? Check(IReadOnlyList<DialogueMessageData> messages)
    {
        var state = new int[messages.Count]; // 0 not seen, 1 on the current way, 2 done
        var reached = new bool[messages.Count];
        bool win = false, lose = false;
        string? problem = Walk(0);
        if (problem != null) return problem;
        for (int i = 0; i < messages.Count; i++)
            if (!reached[i]) return DialogueFileLoader.At(i, "cannot be reached from the first message");
        if (!win) return "no answer wins";
        if (!lose) return "no answer loses";
        return null;

        string? Walk(int index)
        {
            reached[index] = true;
            if (state[index] == 1) return DialogueFileLoader.At(index, "is reached again on its own way, so the talk never ends");
            if (state[index] == 2) return null;
            var answers = messages[index].Answers ?? new List<DialogueAnswerData>();
            if (answers.Count == 0) return DialogueFileLoader.At(index, "offers no answers, but the player talks on to it");
            state[index] = 1;
            foreach (var answer in answers)
            {
                DialogueFileLoader.TryParseType(answer.Type, out var type);
                switch (type)
                {
                    case Answer.AnswerType.Win: win = true; break;
                    case Answer.AnswerType.Lose:
                        lose = true;
                        if (answer.Next != Answer.NoNextMessageId) reached[answer.Next] = true;
                        break;
                    default:
                        if (Walk(answer.Next) is { } problem) return problem;
                        break;
                }
            }
            state[index] = 2;
            return null;
        }
    }
}
