using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Game.Levels.Dialogue;

namespace Sprout.Game.Content.Levels;

/// <summary>The talking characters: lit low-poly figures that stand still until the level starts, then bob and gesture.</summary>
internal static class DialogueCharacterBuilder
{
    public const string StillState = "Still";
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string WalkBool = "walk";

    /// <summary>A figure standing at <paramref name="position"/> turned by <paramref name="yaw"/> degrees; a kinematic body when it walks.</summary>
    public static Animator Build(string name, Transform parent, Vector3 position, float yaw, DialogueCharacterData looks, bool walks)
    {
        var root = LowPoly.Group(name, parent, position);
        root.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        BuildFigure(LowPoly.Group("Body", root.transform, Vector3.Zero).transform, looks);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = CreateController(name);
        if (walks)
        {
            var body = root.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = false;
            root.AddComponent<Movable>();
        }
        return animator;
    }

    private static void BuildFigure(Transform body, DialogueCharacterData looks)
    {
        var skin = LowPoly.Lit("Skin", looks.skin ?? "#F6C7A8");
        var shirt = LowPoly.Lit("Shirt", looks.shirt ?? "#6FA8FF");
        var hair = LowPoly.Lit("Hair", looks.hair ?? "#4A3426");
        var trousers = LowPoly.Lit("Trousers", "#3E4A7A");
        var eyes = LowPoly.Lit("Eyes", "#2D2A3A");

        LowPoly.Part("Legs", body, LowPoly.Capsule, trousers, new Vector3(0f, 0.42f, 0f), new Vector3(0.34f, 0.22f, 0.22f));
        LowPoly.Part("Torso", body, LowPoly.Capsule, shirt, new Vector3(0f, 1.05f, 0f), new Vector3(0.44f, 0.22f, 0.3f));
        LowPoly.Part("Head", body, LowPoly.Ball, skin, new Vector3(0f, 1.62f, 0f), new Vector3(0.36f));
        LowPoly.Part("Hair", body, LowPoly.Ball, hair, new Vector3(0f, 1.72f, 0.03f), new Vector3(0.38f, 0.24f, 0.38f));
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = LowPoly.Group(side < 0 ? "ArmL" : "ArmR", body, new Vector3(0.27f * side, 1.3f, 0f));
            LowPoly.Part("Sleeve", arm.transform, LowPoly.Capsule, shirt, new Vector3(0f, -0.24f, 0f), new Vector3(0.12f, 0.14f, 0.12f));
            LowPoly.Part("Hand", arm.transform, LowPoly.Ball, skin, new Vector3(0f, -0.5f, 0f), new Vector3(0.11f));
            arm.transform.localEulerAngles = new Vector3(0f, 0f, 8f * side);
            LowPoly.Part(side < 0 ? "EyeL" : "EyeR", body, LowPoly.Ball, eyes, new Vector3(0.07f * side, 1.65f, -0.165f), new Vector3(0.05f, 0.06f, 0.03f));
        }
    }

    private static AnimatorController CreateController(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddTrigger(ChooserLevel.TriggerParameterName);
        controller.AddBool(WalkBool);

        var still = controller.AddState(StillState);
        var idle = controller.AddState(IdleState, IdleClip());
        idle.loop = true;
        var walk = controller.AddState(WalkState, WalkClip());
        walk.loop = true;
        controller.defaultState = still;

        still.AddTransition(idle).When(ChooserLevel.TriggerParameterName, AnimatorConditionMode.If).WithDuration(0.2f);
        still.AddTransition(walk).When(WalkBool, AnimatorConditionMode.If).WithDuration(0.1f);
        idle.AddTransition(walk).When(WalkBool, AnimatorConditionMode.If).WithDuration(0.15f);
        walk.AddTransition(idle).When(WalkBool, AnimatorConditionMode.IfNot).WithDuration(0.25f);
        return controller;
    }

    /// <summary>A slow breathing bob with a small talking gesture of the right arm.</summary>
    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip("TalkIdle") { wrapMode = WrapMode.Loop };
        clip.AddTrack("Body", AnimatedProperty.PositionY, AnimationCurve.Polyline((0f, 0f), (0.8f, 0.035f), (1.6f, 0f)));
        clip.AddTrack("Body/ArmR", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, 8f), (0.5f, 30f), (0.9f, 14f), (1.6f, 8f)));
        clip.AddTrack("Body/ArmL", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, -8f), (0.8f, -12f), (1.6f, -8f)));
        return clip;
    }

    /// <summary>A quick step bounce with swinging arms.</summary>
    private static AnimationClip WalkClip()
    {
        var clip = new AnimationClip("Walk") { wrapMode = WrapMode.Loop };
        clip.AddTrack("Body", AnimatedProperty.PositionY, AnimationCurve.Polyline((0f, 0f), (0.15f, 0.06f), (0.3f, 0f), (0.45f, 0.06f), (0.6f, 0f)));
        clip.AddTrack("Body/ArmR", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, 25f), (0.3f, -25f), (0.6f, 25f)));
        clip.AddTrack("Body/ArmL", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, -25f), (0.3f, 25f), (0.6f, -25f)));
        return clip;
    }
}
