namespace Sprout.Game.Levels.Dialogue;

/// <summary>One line of a conversation, read for a while before its answers are offered.</summary>
[Serializable]
public sealed class Message
{
    /// <summary>The designer's own identifier; navigation goes by list position, never by this value.</summary>
    internal int _id;
    internal string _text = "";
    internal float _timeToRead = 5f;
    internal List<Answer> _answers = new();

    public Message() { }

    public Message(int id, string text, float timeToRead, params Answer[] answers)
    {
        _id = id;
        _text = text;
        _timeToRead = timeToRead;
        _answers.AddRange(answers);
    }

    public int Id => _id;
    public string Text => _text;
    public float TimeToRead => _timeToRead;

    /// <summary>Either empty or exactly two answers.</summary>
    public List<Answer> Answers => _answers;
}
