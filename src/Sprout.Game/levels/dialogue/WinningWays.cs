namespace Sprout.Game.Levels.Dialogue;

/// <summary>Which answers of a conversation can still win the level: a scripted player follows them to the end.</summary>
public static class WinningWays
{
    /// <summary>
    /// The first answer (0 or 1) of message <paramref name="index"/> from which the talk can still be won, or -1 when
    /// none can (or the message offers no answers).
    /// </summary>
    public static int WinningAnswer(IReadOnlyList<Message> messages, int index)
    {
        ArgumentNullException.ThrowIfNull(messages);
        if (index < 0 || index >= messages.Count) return -1;
        var answers = messages[index].Answers;
        for (int i = 0; i < answers.Count; i++)
            if (CanWin(messages, answers[i], messages.Count)) return i;
        return -1;
    }

    /// <summary>Whether <paramref name="answer"/> wins, or talks on to a message with an answer that can.</summary>
    public static bool CanWin(IReadOnlyList<Message> messages, Answer answer, int stepsLeft)
    {
        ArgumentNullException.ThrowIfNull(messages);
        ArgumentNullException.ThrowIfNull(answer);
        switch (answer.Type)
        {
            case Answer.AnswerType.Win: return true;
            case Answer.AnswerType.Lose: return false;
        }
        // A way that comes back to a message it passed never ends: the step budget cuts it off.
        if (stepsLeft <= 0 || answer.NextMessageId < 0 || answer.NextMessageId >= messages.Count) return false;
        foreach (var next in messages[answer.NextMessageId].Answers)
            if (CanWin(messages, next, stepsLeft - 1)) return true;
        return false;
    }
}
