using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Levels.Dialogue;

/// <summary>
/// The conversation of a dialogue level: shows a message for its reading time, then offers its two answers on the
/// answer panel; an answer leads to another message, wins the level at once or loses it.
/// </summary>
public sealed class Dialogue : Component
{
    public const int NumberOfAnswers = 2;

    internal Speaker? _speaker;
    internal List<Message> _messages = new();

    [NotCopied] private Text? _answer1;
    [NotCopied] private Text? _answer2;
    [NotCopied] private Button? _button1;
    [NotCopied] private Button? _button2;
    [NotCopied] private Action? _onAnswer1;
    [NotCopied] private Action? _onAnswer2;
    [NotCopied] private Routine? _readingRoutine;
    /// <summary>
    /// Set by EndDialogue and cleared by ShowMessage; while it is true SelectAnswer ignores clicks,
    /// so a finished dialogue cannot be ended again through the buttons.
    /// </summary>
    [NotCopied] private bool _isOver;

    internal int _messageIndex;

    public Speaker? Speaker => _speaker;
    public IReadOnlyList<Message> Messages => _messages;

    /// <summary>Position of the message on screen.</summary>
    public int MessageIndex => _messageIndex;

    /// <summary>The answer (0 or 1) of the message on screen that can still win the level, or -1.</summary>
    public int WinningAnswer => WinningWays.WinningAnswer(_messages, _messageIndex);

    protected override void OnCreate()
    {
        var panel = UIManager.Instance.AnswerPanel;
        _button1 = panel?.Button1;
        _button2 = panel?.Button2;
        _answer1 = _button1?.SceneObject.GetComponentInChildren<Text>(true);
        _answer2 = _button2?.SceneObject.GetComponentInChildren<Text>(true);
    }

    protected override void OnEnable()
    {
        _messageIndex = 0;
        _onAnswer1 ??= SelectAnswer1;
        _onAnswer2 ??= SelectAnswer2;
        _button1?.OnClick.AddListener(_onAnswer1);
        _button2?.OnClick.AddListener(_onAnswer2);
    }

    protected override void OnDisable()
    {
        // Only this dialogue's own listeners go: a level rebuilt in the same frame has already added its own.
        if (_onAnswer1 != null) _button1?.OnClick.RemoveListener(_onAnswer1);
        if (_onAnswer2 != null) _button2?.OnClick.RemoveListener(_onAnswer2);
        _readingRoutine?.Stop();
        _readingRoutine = null;
    }

    public void StartDialogue() => ShowMessage(0, false);

    public void LetSpeakerIn() => _speaker?.WalkToSpeechPosition();

    public void ShowMessage(int index, bool loseAfterMessage)
    {
        if (index < 0 || index >= _messages.Count)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "No message at position {0} in {1}", index, Name));
            return;
        }
        var message = _messages[index];
        UIManager.TryGet(out var ui);
        ui?.SetMessage(message.Text, 1f);

        var answers = message.Answers;
        if (answers.Count != 0 && answers.Count != NumberOfAnswers) Log.Error("Wrong number of answers!");
        if (answers.Count > 0 && _answer1 != null) _answer1.Content = answers[0].Text.ToUpperInvariant();
        if (answers.Count > 1 && _answer2 != null) _answer2.Content = answers[1].Text.ToUpperInvariant();

        ui?.SwitchToMessagePanel();
        _isOver = false;
        _readingRoutine?.Stop();
        _readingRoutine = CoroutineActions.ExecuteAction(this, message.TimeToRead, () => OnReadingTimeOver(loseAfterMessage));
        _messageIndex = index;
    }

    private void OnReadingTimeOver(bool loseAfterMessage)
    {
        _readingRoutine = null;
        if (loseAfterMessage) EndDialogue(false);
        else if (UIManager.TryGet(out var ui)) ui.SwitchToAnswerPanel();
    }

    public void SelectAnswer1() => SelectAnswer(0);

    public void SelectAnswer2() => SelectAnswer(1);

    public void SelectAnswer(int index)
    {
        if (_isOver || _messageIndex < 0 || _messageIndex >= _messages.Count) return;
        var answers = _messages[_messageIndex].Answers;
        if (index < 0 || index >= answers.Count)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Message {0} has no answer {1}", _messageIndex, index));
            return;
        }
        var answer = answers[index];
        switch (answer.Type)
        {
            case Answer.AnswerType.Win:
                EndDialogue(true);
                break;
            case Answer.AnswerType.Lose:
                OnLoseChoice(answer);
                break;
            default:
                // NoNextMessageId (-1) fails the range check in ShowMessage, so it is logged and
                // the dialogue stays where it is.
                ShowMessage(answer.NextMessageId, false);
                break;
        }
    }

    public void OnLoseChoice(Answer answer)
    {
        // A losing answer may have a last line: with a next position of 4, message 4 is read for
        // its time and then the level is lost; with -1 the loss comes at once.
        if (answer.NextMessageId == Answer.NoNextMessageId) EndDialogue(false);
        else ShowMessage(answer.NextMessageId, true);
    }

    /// <summary>A win collects the plain level reward and moves on; a loss opens the lose panel.</summary>
    public void EndDialogue(bool successful)
    {
        _isOver = true;
        if (successful) { if (GameManager.TryGet(out var game)) game.OnClick_LevelTakeReward(false); }
        else if (UIManager.TryGet(out var ui)) ui.ShowGameOverPanel();
    }
}
