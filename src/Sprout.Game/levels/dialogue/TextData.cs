using Sprout.Engine;

namespace Sprout.Game.Levels.Dialogue;

/// <summary>A data asset of conversation texts, kept in the level database's list.</summary>
public sealed class TextData : IAsset
{
    public int FirstTextCount;
    public int AnswerCount;
    public List<string> PreQuestionPerson = new();
    public List<string> PreQuestionText = new();
    public List<AnswerData> Answers = new();

    /// <summary>One answer of the asset and the lines spoken after it.</summary>
    [Serializable]
    public sealed class AnswerData
    {
        public int RelationShipEffect;
        public string AnswerText = "";
        public int ResultCount;
        public List<string> AfterQuestionPerson = new();
        public List<string> AfterQuestionText = new();
    }
}
