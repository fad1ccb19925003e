using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Game.Levels.Dialogue;

namespace Sprout.Game.Content.Levels;

/// <summary>The talking characters: lit low-poly figures that stand still until the level starts, then talk or listen.</summary>
internal static class DialogueCharacterBuilder
{
    public const string StillState = "Still";
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string WalkBool = "walk";

    /// <summary>
    /// A figure standing at <paramref name="position"/> turned by <paramref name="yaw"/> degrees; a kinematic body
    /// when it walks. The one who <paramref name="talks"/> gestures and moves the mouth, the other nods along.
    /// </summary>
    public static Animator Build(string name, Transform parent, Vector3 position, float yaw, DialogueCharacterData looks,
        DialogueStyle style, bool walks, bool talks)
    {
        var root = LowPoly.Group(name, parent, position);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        LowPoly.Part("Shadow", root.Transform, LowPoly.Cylinder, DialoguePalette.Shadow, new Vector3(0f, 0.006f, 0f), new Vector3(0.62f, 0.004f, 0.5f));
        // A taller or smaller figure is the same figure scaled from its feet, so it keeps standing on the floor.
        DialogueFigure.Build(LowPoly.Group("Body", root.Transform, Vector3.Zero, new Vector3(looks.Height)).Transform, looks, style, talks);
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = CreateController(name, talks);
        if (walks)
        {
            var body = root.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            root.AddComponent<Movable>();
        }
        return animator;
    }

    private static AnimatorController CreateController(string name, bool talks)
    {
        var controller = new AnimatorController(name);
        controller.AddTrigger(ChooserLevel.TriggerParameterName);
        controller.AddBool(WalkBool);

        var still = controller.AddState(StillState);
        var idle = controller.AddState(IdleState, talks ? DialogueClips.Talk() : DialogueClips.Listen());
        idle.Loop = true;
        var walk = controller.AddState(WalkState, DialogueClips.Walk());
        walk.Loop = true;
        controller.DefaultState = still;

        still.AddTransition(idle).When(ChooserLevel.TriggerParameterName, AnimatorConditionMode.If).WithDuration(0.2f);
        still.AddTransition(walk).When(WalkBool, AnimatorConditionMode.If).WithDuration(0.1f);
        idle.AddTransition(walk).When(WalkBool, AnimatorConditionMode.If).WithDuration(0.15f);
        walk.AddTransition(idle).When(WalkBool, AnimatorConditionMode.IfNot).WithDuration(0.25f);
        return controller;
    }
}
