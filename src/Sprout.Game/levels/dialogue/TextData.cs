using Sprout.Engine;

namespace Sprout.Game.Levels.Dialogue;

/// <summary>A data asset of conversation texts, kept in the level database's list.</summary>
public sealed class TextData : IAsset
{
    public int firstTextCount;
    public int answerCount;
    public List<string> preQuestionPerson = new();
    public List<string> preQuestionText = new();
    public List<AnswerData> answers = new();

    /// <summary>One answer of the asset and the lines spoken after it.</summary>
    [Serializable]
    public sealed class AnswerData
    {
        public int relationShipEffect;
        public string answerText = "";
        public int resultCount;
        public List<string> afterQuestionPerson = new();
        public List<string> afterQuestionText = new();
    }
}
