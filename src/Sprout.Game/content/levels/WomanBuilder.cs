using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Levels;

namespace Sprout.Game.Content.Levels;

/// <summary>The expecting mother of the embryo levels: a lit low-poly figure with a growing belly and the newborn's cradle.</summary>
internal static class WomanBuilder
{
    public const string BellyPath = "Body/Belly";
    private const float SmallBelly = 0.3f;
    private const float FullBelly = 0.5f;
    private const float AfterBirthBelly = 0.2f;

    public static PregnantWoman Build(Transform parent, Vector3 position)
    {
        var root = LowPoly.Group("Woman", parent, position);
        root.transform.localEulerAngles = new Vector3(0f, 0f, 0f);
        var body = LowPoly.Group("Body", root.transform, Vector3.Zero);
        BuildFigure(body.transform);

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = CreateController();

        var newborn = BuildNewborn(parent, position + new Vector3(0.85f, 0f, -0.1f));
        newborn.SetActive(false);

        var effectRoot = LowPoly.Group("RotationEffect", parent, position);
        var effect = effectRoot.AddComponent<RotationEffect>();
        effect._tornado = LevelEffects.Tornado(effectRoot.transform, new Vector3(0f, 0.1f, 0f));
        effect._sparkles = LevelEffects.Sparkles(effectRoot.transform, new Vector3(0f, 1.1f, 0f));
        effect._sparklesPlayDelay = 0.9f;
        effect._tornadoStopDelay = 1.3f;

        var woman = root.AddComponent<PregnantWoman>();
        woman._newBorn = newborn;
        woman._animationNewbornTrigger = "AddNewborn";
        woman._animationBellyTrigger = "AddBelly";
        woman._animationBellySpeed = 1f;
        woman._rotationEffect = effect;
        woman._rotationAngle = 360f;
        woman._rotationTime = 1.2f;
        return woman;
    }

    private static void BuildFigure(Transform body)
    {
        var skin = LowPoly.Lit("Skin", "#F6C7A8");
        var dress = LowPoly.Lit("Dress", "#FF7FA8");
        var dressDark = LowPoly.Lit("DressTrim", "#E0567F");
        var legs = LowPoly.Lit("Leggings", "#5B6BD6");
        var shoes = LowPoly.Lit("Shoes", "#FFFFFF");
        var hair = LowPoly.Lit("Hair", "#7A4A2E");
        var eyes = LowPoly.Lit("Eyes", "#2D2A3A");
        var blush = LowPoly.Lit("Blush", "#FF9AA8");

        for (int side = -1; side <= 1; side += 2)
        {
            LowPoly.Part(side < 0 ? "LegL" : "LegR", body, LowPoly.Capsule, legs, new Vector3(0.13f * side, 0.42f, 0f), new Vector3(0.2f, 0.22f, 0.2f));
            LowPoly.Part(side < 0 ? "ShoeL" : "ShoeR", body, LowPoly.Box, shoes, new Vector3(0.13f * side, 0.04f, -0.05f), new Vector3(0.18f, 0.08f, 0.3f));
            LowPoly.Part(side < 0 ? "ArmL" : "ArmR", body, LowPoly.Capsule, skin, new Vector3(0.33f * side, 1.2f, 0f), new Vector3(0.11f, 0.2f, 0.11f), new Vector3(0f, 0f, -14f * side));
            LowPoly.Part(side < 0 ? "HandL" : "HandR", body, LowPoly.Ball, skin, new Vector3(0.39f * side, 0.96f, -0.03f), new Vector3(0.12f));
            LowPoly.Part(side < 0 ? "EyeL" : "EyeR", body, LowPoly.Ball, eyes, new Vector3(0.07f * side, 1.76f, -0.16f), new Vector3(0.05f, 0.065f, 0.03f));
            LowPoly.Part(side < 0 ? "CheekL" : "CheekR", body, LowPoly.Ball, blush, new Vector3(0.11f * side, 1.69f, -0.14f), new Vector3(0.06f, 0.04f, 0.02f));
        }
        LowPoly.Part("Skirt", body, LowPoly.Cone, dress, new Vector3(0f, 0.75f, 0f), new Vector3(0.62f, 0.7f, 0.5f));
        LowPoly.Part("Waist", body, LowPoly.Cylinder, dressDark, new Vector3(0f, 1.0f, 0f), new Vector3(0.42f, 0.06f, 0.34f));
        LowPoly.Part("Chest", body, LowPoly.Ball, dress, new Vector3(0f, 1.28f, 0f), new Vector3(0.5f, 0.55f, 0.36f));
        LowPoly.Part("Belly", body, LowPoly.Ball, dress, new Vector3(0f, 1.06f, -0.14f), new Vector3(SmallBelly));
        LowPoly.Part("Neck", body, LowPoly.Cylinder, skin, new Vector3(0f, 1.55f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
        LowPoly.Part("Head", body, LowPoly.Ball, skin, new Vector3(0f, 1.74f, 0f), new Vector3(0.34f, 0.36f, 0.34f));
        LowPoly.Part("Hair", body, LowPoly.Ball, hair, new Vector3(0f, 1.8f, 0.04f), new Vector3(0.38f, 0.36f, 0.36f));
        LowPoly.Part("Fringe", body, LowPoly.Ball, hair, new Vector3(0f, 1.88f, -0.1f), new Vector3(0.3f, 0.12f, 0.16f));
        LowPoly.Part("Bun", body, LowPoly.Ball, hair, new Vector3(0f, 1.98f, 0.1f), new Vector3(0.2f));
    }

    /// <summary>Belly trigger grows the belly; newborn trigger lets it go down again. The body breathes meanwhile.</summary>
    private static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Woman");
        controller.AddTrigger("AddBelly");
        controller.AddTrigger("AddNewborn");

        var idle = controller.AddState("Idle", BellyClip("WomanIdle", SmallBelly, SmallBelly, 1.6f, true));
        idle.loop = true;
        var grow = controller.AddState("AddBelly", BellyClip("WomanBellyGrow", SmallBelly, FullBelly, 0.8f, false));
        var pregnant = controller.AddState("Pregnant", BellyClip("WomanPregnant", FullBelly, FullBelly, 1.6f, true));
        pregnant.loop = true;
        var birth = controller.AddState("AddNewborn", BellyClip("WomanAfterBirth", FullBelly, AfterBirthBelly, 0.6f, false));
        var after = controller.AddState("Mother", BellyClip("WomanMother", AfterBirthBelly, AfterBirthBelly, 1.6f, true));
        after.loop = true;
        controller.defaultState = idle;

        controller.AddAnyStateTransition(grow).When("AddBelly", AnimatorConditionMode.If);
        controller.AddAnyStateTransition(birth).When("AddNewborn", AnimatorConditionMode.If);
        grow.AddTransition(pregnant).AfterExitTime();
        birth.AddTransition(after).AfterExitTime();
        return controller;
    }

    private static AnimationClip BellyClip(string name, float from, float to, float seconds, bool breathe)
    {
        var clip = new AnimationClip(name) { length = seconds, wrapMode = breathe ? WrapMode.Loop : WrapMode.Once };
        clip.AddUniformScale(BellyPath, breathe
            ? AnimationCurve.Polyline((0f, from), (seconds * 0.5f, from * 1.04f), (seconds, from))
            : AnimationCurve.EaseInOut(0f, from, seconds, to));
        clip.AddTrack("Body/Chest", AnimatedProperty.ScaleY, AnimationCurve.Polyline((0f, 0.55f), (seconds * 0.5f, 0.57f), (seconds, 0.55f)));
        return clip;
    }

    /// <summary>The baby wrapped in a blanket, lying in a little cradle next to the mother.</summary>
    private static SceneObject BuildNewborn(Transform parent, Vector3 position)
    {
        var root = LowPoly.Group("Newborn", parent, position);
        var wood = LowPoly.Lit("Cradle", "#F2C27B");
        var blanket = LowPoly.Lit("Blanket", "#8FD3FF");
        var skin = LowPoly.Lit("BabySkin", "#FFD6BD");
        var cap = LowPoly.Lit("BabyCap", "#FFF27A");
        LowPoly.Part("CradleBase", root.transform, LowPoly.Cylinder, wood, new Vector3(0f, 0.45f, 0f), new Vector3(0.55f, 0.3f, 0.36f));
        LowPoly.Part("CradleLeg", root.transform, LowPoly.Cylinder, wood, new Vector3(0f, 0.15f, 0f), new Vector3(0.12f, 0.3f, 0.12f));
        LowPoly.Part("CradleFoot", root.transform, LowPoly.Cylinder, wood, new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.04f, 0.3f));
        LowPoly.Part("Blanket", root.transform, LowPoly.Capsule, blanket, new Vector3(0.04f, 0.66f, 0f), new Vector3(0.17f, 0.17f, 0.17f), new Vector3(0f, 0f, 90f));
        LowPoly.Part("BabyHead", root.transform, LowPoly.Ball, skin, new Vector3(-0.2f, 0.7f, -0.02f), new Vector3(0.19f));
        LowPoly.Part("BabyCap", root.transform, LowPoly.Ball, cap, new Vector3(-0.24f, 0.75f, 0f), new Vector3(0.17f, 0.14f, 0.17f));
        return root;
    }
}
