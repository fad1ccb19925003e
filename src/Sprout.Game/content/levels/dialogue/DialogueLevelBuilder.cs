using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Levels.Dialogue;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// One dialogue level from its conversation: two characters in the conversation's setting, a speech mark, the conversation,
/// and for a walk-in level the speaker entering from the right, who turns to the camera on the mark before the
/// first message.
/// </summary>
internal static class DialogueLevelBuilder
{
    public const float WalkSpeed = 1.6f;
    public const float TurnSpeed = 240f;

    public static readonly Vector3 SpeechMark = new(0.55f, 0f, 0f);
    public static readonly Vector3 ListenerSpot = new(-0.55f, 0f, 0f);
    public static readonly Vector3 Entrance = new(2.6f, 0f, 0f);

    /// <summary>
    /// Far enough back that both figures stand whole, arms and feet included, in the upper part of the screen
    /// above the message and answer panels.
    /// </summary>
    private static readonly Vector3 CameraAt = new(0f, 1.25f, -5.6f);
    private static readonly Vector3 CameraLooksAt = new(0f, 0.3f, 0f);

    /// <summary>Facing the camera, which looks along +Z.</summary>
    private const float FacingCamera = 180f;

    /// <summary>Builds the level into an empty template root.</summary>
    public static void Fill(SceneObject root, string name, DialogueFile file)
    {
        var level = root.AddComponent<ChooserLevel>();
        root.AddComponent<ShopLooks>();
        level.CameraPos = LevelCamera.Point(root.Transform, CameraAt, CameraLooksAt);
        var look = DialogueLook.For(name, file);
        DialogueScenery.Build(root.Transform, look.Setting);

        var mark = BuildSpeechMark(root.Transform);
        var listener = DialogueCharacterBuilder.Build("Listener", root.Transform, ListenerSpot, 160f, file.Listener, look.Listener, walks: false, talks: false);
        var speaker = DialogueCharacterBuilder.Build("Speaker", root.Transform, file.Cutscene ? Entrance : SpeechMark,
            file.Cutscene ? -90f : 200f, file.Speaker, look.Speaker, walks: file.Cutscene, talks: true);

        var dialogue = new SceneObject("Dialogue", root.Transform).AddComponent<Dialogue>();
        foreach (var message in file.Messages) dialogue._messages.Add(ToMessage(message));

        level._persons = new[] { listener, speaker };
        level._delayBeforeDialogueStarts = file.DelayBeforeDialogueStarts;
        if (file.Cutscene) BuildCutscene(root.Transform, dialogue, speaker, mark);
        else level._dialogue = dialogue;
    }

    /// <summary>The speaker walks to the mark, then turns to its rotation; the turn's end starts the dialogue.</summary>
    private static void BuildCutscene(Transform root, Dialogue dialogue, Animator speaker, Transform mark)
    {
        var movable = speaker.SceneObject.GetComponent<Movable>()!;
        var cutscene = new SceneObject("Cutscene", root).AddComponent<Cutscene>();
        cutscene._dialogue = dialogue;
        cutscene._movements.Add(new Movement
        {
            _target = mark, _movable = movable, _walk = true, _walkSpeed = WalkSpeed,
            _actionAfterMovement = ActionAfterMovement.ExecuteNextMovement,
            _animationParameterType = AnimationParameterType.Bool, _animationParameterName = DialogueCharacterBuilder.WalkBool,
            _animationParameterBoolValue = true,
        });
        cutscene._movements.Add(new Movement
        {
            _target = mark, _movable = movable, _rotate = true, _rotationSpeed = TurnSpeed,
            _actionAfterMovement = ActionAfterMovement.StartDialogue,
            _animationParameterType = AnimationParameterType.Bool, _animationParameterName = DialogueCharacterBuilder.WalkBool,
            _animationParameterBoolValue = false,
        });
        var cue = speaker.SceneObject.AddComponent<CutsceneCue>();
        cue._animator = speaker;
        cue._cutscene = cutscene;
        cue._stateName = DialogueCharacterBuilder.IdleState;
    }

    private static Transform BuildSpeechMark(Transform root)
    {
        var mark = new SceneObject("SpeechMark", root);
        mark.Transform.LocalPosition = SpeechMark;
        mark.Transform.LocalEulerAngles = new Vector3(0f, FacingCamera, 0f);
        LowPoly.Part("MarkDisc", mark.Transform, LowPoly.Cylinder, LowPoly.Glow("SpeechMark", "#FFD84D", 0.35f),
            new Vector3(0f, 0.01f, 0f), new Vector3(0.5f, 0.02f, 0.5f));
        return mark.Transform;
    }

    internal static Message ToMessage(DialogueMessageData data)
    {
        var message = new Message { _id = data.Id, _text = data.Text ?? "", _timeToRead = data.TimeToRead };
        foreach (var answer in data.Answers ?? new List<DialogueAnswerData>())
        {
            DialogueFileLoader.TryParseType(answer.Type, out var type);
            message._answers.Add(new Answer(answer.Text ?? "", type, answer.Next));
        }
        return message;
    }
}
