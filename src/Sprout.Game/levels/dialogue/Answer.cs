namespace Sprout.Game.Levels.Dialogue;

/// <summary>One of the two choices a message offers, and where it leads.</summary>
[Serializable]
public sealed class Answer
{
    /// <summary>The follow-up position meaning that no message follows.</summary>
    public const int NoNextMessageId = -1;

    public enum AnswerType
    {
        /// <summary>Continue with the next message.</summary>
        Default = 0,
        Win = 1,
        Lose = 2,
    }

    internal string _text = "";
    internal int _nextMessageId = NoNextMessageId;
    internal AnswerType _type;

    public Answer() { }

    public Answer(string text, AnswerType type, int nextMessageId = NoNextMessageId)
    {
        _text = text;
        _type = type;
        _nextMessageId = nextMessageId;
    }

    /// <summary>The caption; shown upper-cased on the button.</summary>
    public string Text => _text;

    /// <summary>Position in the dialogue's message list of the message that follows.</summary>
    public int NextMessageId => _nextMessageId;

    public AnswerType Type => _type;
}
