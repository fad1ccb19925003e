using Sprout.Game.Levels.Dialogue;

namespace Sprout.Simulation;

/// <summary>The answers (1 or 2, in order) that win a talk.</summary>
public static class TalkWays
{
    /// <summary>The first way through <paramref name="messages"/> whose last answer wins; empty when none does.</summary>
    public static IReadOnlyList<int> Winning(IReadOnlyList<Message> messages)
    {
        var way = new List<int>();
        return messages.Count > 0 && Walk(messages, 0, way, new HashSet<int>()) ? way : Array.Empty<int>();
    }

    private static bool Walk(IReadOnlyList<Message> messages, int index, List<int> way, HashSet<int> seen)
    {
        if (index < 0 || index >= messages.Count || !seen.Add(index)) return false;
        var answers = messages[index].Answers;
        for (int i = 0; i < answers.Count; i++)
        {
            way.Add(i + 1);
            var type = answers[i].Type;
            if (type == Answer.AnswerType.Win) return true;
            if (type == Answer.AnswerType.Default && Walk(messages, answers[i].NextMessageId, way, seen)) return true;
            way.RemoveAt(way.Count - 1);
        }
        seen.Remove(index);
        return false;
    }
}
