/*
 * Puts together the mother, her animator, the hidden newborn and the turning effect, then hands
 * them to the PregnantWoman component it returns. WomanFigure makes the body, and the clips made
 * here scale its belly and chest by object path, so the names "Body", "Belly" and "Chest" tie the
 * two classes together. Two triggers drive the belly through its three sizes: small, full and
 * after birth.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Levels;

namespace Sprout.Game.Content.Levels;

/// <summary>The expecting mother of the embryo levels: a lit low-poly figure with a growing belly and the newborn's cradle.</summary>
internal static class WomanBuilder
{
    /// <summary>
    /// Relative to the "Woman" root, which carries the animator.
    /// </summary>
    public const string BellyPath = "Body/Belly";
    private const float SmallBelly = 0.3f;
    private const float FullBelly = 0.5f;
    private const float AfterBirthBelly = 0.2f;

    /// <summary>The cradle stands just in front of the mother, on the player's right, well inside the frame.</summary>
    private static readonly Vector3 NewbornOffset = new(0.4f, 0.12f, -0.45f);

    /// <summary>
    /// Without a look the mother is Rose. The position is in the parent's space and is shared by
    /// the figure and the effect.
    /// </summary>
    public static PregnantWoman Build(Transform parent, Vector3 position, MotherLook? look = null)
    {
        var root = LowPoly.Group("Woman", parent, position);
        var body = LowPoly.Group("Body", root.Transform, Vector3.Zero);
        WomanFigure.Build(body.Transform, SmallBelly, look ?? MotherLooks.Rose);

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = CreateController();

        // A sibling of the woman, not her child, so turning or scaling her root leaves the cradle
        // alone. For a position of (1, 0, 2) it stands at (1.4, 0.12, 1.55).
        var newborn = NewbornBuilder.Build(parent, position + NewbornOffset);
        newborn.SetActive(false);

        var effectRoot = LowPoly.Group("RotationEffect", parent, position);
        var effect = effectRoot.AddComponent<RotationEffect>();
        effect._tornado = LevelEffects.Tornado(effectRoot.Transform, new Vector3(0f, 0.1f, 0f));
        effect._sparkles = LevelEffects.Sparkles(effectRoot.Transform, new Vector3(0f, 1.1f, 0f));
        effect._sparklesPlayDelay = 0.9f;
        effect._tornadoStopDelay = 1.3f;

        var woman = root.AddComponent<PregnantWoman>();
        woman._newBorn = newborn;
        // Both trigger names must match the parameters added in CreateController.
        woman._animationNewbornTrigger = "AddNewborn";
        woman._animationBellyTrigger = "AddBelly";
        woman._animationBellySpeed = 1f;
        woman._rotationEffect = effect;
        woman._rotationAngle = 360f;
        woman._rotationTime = 1.2f;
        return woman;
    }

    /// <summary>Belly trigger grows the belly; newborn trigger lets it go down again. The body breathes meanwhile.</summary>
    private static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Woman");
        controller.AddTrigger("AddBelly");
        controller.AddTrigger("AddNewborn");

        // Starts from the same size the figure was built with, so the belly does not jump when the
        // animation takes over.
        var idle = controller.AddState("Idle", BellyClip("WomanIdle", SmallBelly, SmallBelly, 1.6f, true));
        idle.Loop = true;
        var grow = controller.AddState("AddBelly", BellyClip("WomanBellyGrow", SmallBelly, FullBelly, 0.8f, false));
        var pregnant = controller.AddState("Pregnant", BellyClip("WomanPregnant", FullBelly, FullBelly, 1.6f, true));
        pregnant.Loop = true;
        // The clip starts at FullBelly whatever state came before, so it joins up without a jump
        // only once the belly has grown.
        var birth = controller.AddState("AddNewborn", BellyClip("WomanAfterBirth", FullBelly, AfterBirthBelly, 0.6f, false));
        var after = controller.AddState("Mother", BellyClip("WomanMother", AfterBirthBelly, AfterBirthBelly, 1.6f, true));
        after.Loop = true;
        controller.DefaultState = idle;

        // Leaving from any state lets a trigger act during a looping state, which has no exit
        // transition of its own.
        controller.AddAnyStateTransition(grow).When("AddBelly", AnimatorConditionMode.If);
        controller.AddAnyStateTransition(birth).When("AddNewborn", AnimatorConditionMode.If);
        grow.AddTransition(pregnant).AfterExitTime();
        birth.AddTransition(after).AfterExitTime();
        return controller;
    }

    /// <summary>
    /// When breathing, the belly swells by 4% and returns to its starting size, so the loop has no
    /// seam, and the end size is ignored: 0.5 goes to 0.52 and back. Otherwise it eases once from
    /// one size to the other.
    /// </summary>
    private static AnimationClip BellyClip(string name, float from, float to, float seconds, bool breathe)
    {
        var clip = new AnimationClip(name) { Length = seconds, WrapMode = breathe ? WrapMode.Loop : WrapMode.Once };
        clip.AddUniformScale(BellyPath, breathe
            ? AnimationCurve.Polyline((0f, from), (seconds * 0.5f, from * 1.04f), (seconds, from))
            : AnimationCurve.EaseInOut(0f, from, seconds, to));
        // The resting 0.55 repeats the chest's Y scale in WomanFigure; change both together, or
        // the chest snaps to another height when a clip plays.
        clip.AddTrack("Body/Chest", AnimatedProperty.ScaleY, AnimationCurve.Polyline((0f, 0.55f), (seconds * 0.5f, 0.57f), (seconds, 0.55f)));
        return clip;
    }
}
