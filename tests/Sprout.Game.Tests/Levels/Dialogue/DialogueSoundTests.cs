using Sprout.Engine.Audio;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Tests.Support;
using static Sprout.Game.Tests.Levels.Dialogue.DialogueWorld;

namespace Sprout.Game.Tests.Levels.Dialogue;

/// <summary>What an answer sounds like: yes for a right one, uh-oh for a wrong one the talk goes on after, and the lose panel's fall alone when it ends the talk.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DialogueSoundTests : IDisposable
{
    private readonly DialogueWorld _world = new();
    private readonly List<string> _heard = new();

    public DialogueSoundTests() => SoundSystem.Mixer.Started += OnStarted;

    public void Dispose() => SoundSystem.Mixer.Started -= OnStarted;

    private void OnStarted(SoundClip clip) => _heard.Add(clip.Name);

    /// <summary>The button pressed, whether the wrong answer has a message after it, and what is heard and what is not.</summary>
    public static TheoryData<int, bool, string[], string[]> Answers => new()
    {
        { 1, false, ["AnswerRight"], ["AnswerWrong", "Lose"] },
        { 2, false, ["Lose"], ["AnswerWrong", "AnswerRight"] },
        { 2, true, ["AnswerWrong", "Lose"], ["AnswerRight"] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_is_heard_once_as_what_it_leads_to(int button, bool followUp, string[] heard, string[] notHeard)
    {
        var dialogue = _world.Make(
            new Message(0, "question", 1f, Win("yes"), followUp ? Lose("no", 1) : Lose("no")),
            new Message(1, "goodbye", 1f, Win("x"), Win("y")));
        dialogue.StartDialogue();
        _world.Level.Seconds(1.1f);
        _heard.Clear();
        _world.Press(button);
        _world.Level.Seconds(1.5f);

        var answers = _heard.Where(n => n is "AnswerRight" or "AnswerWrong" or "Lose").ToList();
        Assert.Equal(heard, answers);
        Assert.All(notHeard, n => Assert.DoesNotContain(n, _heard));
    }
}
