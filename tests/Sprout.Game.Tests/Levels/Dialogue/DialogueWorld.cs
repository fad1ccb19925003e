using Sprout.Game.Tests.Support;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.Levels.Dialogue;

/// <summary>A level world with the main canvas, its UI manager and the game flow controller.</summary>
internal sealed class DialogueWorld
{
    public readonly LevelWorld Level = new();
    public readonly UIManager Ui;

    public DialogueWorld()
    {
        var canvas = MainCanvasBuilder.Build();
        // The collector indexes the scene once, when it is created: it has to come after the canvas, and the UI
        // manager (which binds its panels when it is created) after the collector, as in the main scene.
        // The world has no saved data, level list or camera rig: the interface and the flow do without them.
        var collector = new SceneObject("Collector").AddManager<CollectorScript>();
        Ui = canvas.AddComponent<UIManager>();
        var game = new SceneObject("GameManager").AddComponent<GameManager>();
        Ui.Wire(collector, game, null);
        game.Wire(null, null, Ui, null, null, null);
        Sprout.Game.Framework.ManagerSetup.SetUp(Ui, game);
    }

    public bool AnswersShown => Ui.AnswerPanel.Current!.ActiveSelf;
    public bool LosePanelShown => IsShown(Ui.LevelLosePanel.Current!);
    public bool RewardPanelShown => IsShown(Ui.LevelRewardPanel.Current!);
    public string MessageText => Ui.MessagePanel.Message!.Content;
    public string Caption1 => Ui.AnswerPanel.Button1!.SceneObject.GetComponentInChildren<Text>(true)!.Content;
    public string Caption2 => Ui.AnswerPanel.Button2!.SceneObject.GetComponentInChildren<Text>(true)!.Content;

    /// <summary>A live dialogue holding the messages.</summary>
    public Sprout.Game.Levels.Dialogue.Dialogue Make(params Message[] messages)
    {
        var o = new SceneObject("Dialogue");
        o.SetActive(false);
        var dialogue = o.AddComponent<Sprout.Game.Levels.Dialogue.Dialogue>();
        dialogue._messages.AddRange(messages);
        o.SetActive(true);
        return dialogue;
    }

    /// <summary>An animated panel stays active while hidden: it is on screen when its animator is told to show it.</summary>
    private static bool IsShown(SceneObject panel)
    {
        if (!panel.ActiveInHierarchy) return false;
        var animator = panel.GetComponent<Animator>();
        return animator == null || animator.GetBool(PanelAnimations.IsShowParameter);
    }

    public void Press(int button) =>
        (button == 1 ? Ui.AnswerPanel.Button1! : Ui.AnswerPanel.Button2!).OnClick.Invoke();

    public static Answer Win(string text) => new(text, Answer.AnswerType.Win);
    public static Answer Lose(string text, int next = Answer.NoNextMessageId) => new(text, Answer.AnswerType.Lose, next);
    public static Answer Next(string text, int next) => new(text, Answer.AnswerType.Default, next);
}
