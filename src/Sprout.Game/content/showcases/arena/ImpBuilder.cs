/*
 * Assembles an imp from primitive parts and gives it hand-keyed clips, a collider and the stats
 * that EnemyBase works with. The clips and the controller are static and shared by all imps, while
 * Build makes the objects, materials and stats for each one. Clips find their targets by object
 * path below the model that holds the Animator, so the names given in Build and the paths in the
 * clips must change together. Several clip keys also repeat rest values set in Build.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Game.Content.Levels;
using Sprout.Game.Template;
using static Sprout.Engine.Animation.AnimatedProperty;

namespace Sprout.Game.Content.Showcases.Arena;

/// <summary>
/// The arena's enemies: round grumpy imps with horns, stubby feet and little fists, an animator whose states carry
/// the clips' names, a kinematic body and a box around the model.
/// </summary>
internal static class ImpBuilder
{
    /// <summary>
    /// Equals the zero-based position of Attack in the Animations list filled in Build; reordering
    /// that list breaks the match.
    /// </summary>
    public const int AttackClipId = 1;
    /// <summary>Imps stand about as tall as the player's eyes.</summary>
    private const float Scale = 1.35f;

    /// <summary>
    /// Squash and stretch: the body widens from 0.9 to 0.94 while it sinks from 0.82 to 0.77. First
    /// and last keys are equal so the loop closes without a jump, and they match the body scale and
    /// arm roll set in Build.
    /// </summary>
    private static readonly AnimationClip Idle = Clips.New("ImpIdle", 1.2f, loop: true)
        .Key("Body", ScaleY, (0f, 0.82f), (0.6f, 0.77f), (1.2f, 0.82f))
        .Key("Body", ScaleX, (0f, 0.9f), (0.6f, 0.94f), (1.2f, 0.9f))
        .Key("Body/ArmL", EulerZ, (0f, 20f), (0.6f, 28f), (1.2f, 20f))
        .Key("Body/ArmR", EulerZ, (0f, -20f), (0.6f, -28f), (1.2f, -20f));

    private static readonly AnimationClip Walk = Steps("ImpWalk", 0.6f, 0.16f, 0.06f, 0f);
    private static readonly AnimationClip Run = Steps("ImpRun", 0.36f, 0.24f, 0.1f, 14f);

    // The lunge lands at 0.45 s (the imps' attack delay); the rest is the catch of breath before the next one.
    private static readonly AnimationClip Attack = Clips.New("ImpAttack", 1.1f, loop: false)
        .Key("Body", EulerX, (0f, 0f), (0.3f, -18f), (0.45f, 28f), (0.75f, 0f), (1.1f, 0f))
        .Key("Body", PositionZ, (0f, 0f), (0.3f, -0.1f), (0.45f, 0.35f), (0.75f, 0f), (1.1f, 0f))
        .Key("Body/ArmL", EulerX, (0f, 0f), (0.3f, -130f), (0.45f, -40f), (0.75f, 0f), (1.1f, 0f))
        .Key("Body/ArmR", EulerX, (0f, 0f), (0.3f, -130f), (0.45f, -40f), (0.75f, 0f), (1.1f, 0f));

    /// <summary>
    /// The empty path is the model itself, so the fall tips the model while the root, with its
    /// collider, stays put. The tilt overshoots to -100 and rebounds before settling at -90, and
    /// the lift to 0.35 keeps the back out of the ground. ScaleY starts from Scale, not 1, because
    /// the model is already enlarged; it ends at about 1.01.
    /// </summary>
    private static readonly AnimationClip Death = Clips.New("ImpDeath", 1f, loop: false)
        .Key("", EulerX, (0f, 0f), (0.35f, -100f), (0.5f, -88f), (0.6f, -90f), (1f, -90f))
        .Key("", PositionY, (0f, 0f), (0.35f, 0.3f), (0.6f, 0.35f), (1f, 0.35f))
        .Key("Body/Eyes", ScaleY, (0f, 1f), (0.3f, 0.15f), (1f, 0.15f))
        .Key("", ScaleY, (0f, Scale), (0.6f, Scale), (1f, Scale * 0.75f));

    /// <summary>
    /// Must stay below the clips: static fields initialise in textual order, and a clip that is
    /// still null would fail when its name is read. Idle comes first because the first clip becomes
    /// the default state.
    /// </summary>
    private static readonly AnimatorController Controller = Clips.Controller("Imp", Idle, Attack, Walk, Run, Death);

    /// <summary>
    /// Makes one looping two-step cycle. Each foot is lifted only while it swings forward, the left
    /// in the first half and the right in the second, and the body bobs once per step. For the
    /// walk, period 0.6 gives h = 0.3 and q = 0.15, and a foot rises from 0.09 to 0.18. The lean is
    /// held by two equal keys.
    /// </summary>
    private static AnimationClip Steps(string name, float period, float stride, float bob, float lean)
    {
        float h = period / 2f, q = period / 4f;
        return Clips.New(name, period, loop: true)
            .Key("FootL", PositionZ, (0f, -stride), (h, stride), (period, -stride))
            .Key("FootR", PositionZ, (0f, stride), (h, -stride), (period, stride))
            .Key("FootL", PositionY, (0f, 0.09f), (q, 0.09f + bob * 1.5f), (h, 0.09f), (period, 0.09f))
            .Key("FootR", PositionY, (0f, 0.09f), (h, 0.09f), (h + q, 0.09f + bob * 1.5f), (period, 0.09f))
            .Key("Body", PositionY, (0f, 0f), (q, bob), (h, 0f), (h + q, bob), (period, 0f))
            .Key("Body", EulerX, (0f, lean), (period, lean))
            .Key("Body", EulerZ, (0f, -5f), (h, 5f), (period, -5f))
            .Key("Body/ArmL", EulerX, (0f, 30f), (h, -30f), (period, 30f))
            .Key("Body/ArmR", EulerX, (0f, -30f), (h, 30f), (period, -30f));
    }

    /// <summary>An imp standing at <paramref name="position"/> facing <paramref name="yaw"/> degrees, in colours of <paramref name="skinHex"/>.</summary>
    public static EnemyBase Build(Transform parent, string name, Vector3 position, float yaw, string skinHex, string bellyHex, float hp)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        // The enlargement sits on this child, so the root keeps unit scale and the clips can tip
        // or squash the model without touching the root's placement.
        var model = LowPoly.Group("Model", root.Transform, Vector3.Zero, new Vector3(Scale, Scale, Scale));
        var skin = LowPoly.Lit(name + "Skin", skinHex);
        var belly = LowPoly.Lit(name + "Belly", bellyHex);
        var dark = LowPoly.Lit("ImpDark", "#3B2A4A");
        var white = LowPoly.Lit("ImpEye", "#FFFFFF");
        var horn = LowPoly.Lit("ImpHorn", "#FFE7A8");

        var body = LowPoly.Group("Body", model.Transform, Vector3.Zero);
        LowPoly.Part("Blob", body.Transform, LowPoly.Ball, skin, new Vector3(0f, 0.62f, 0f), new Vector3(1f, 1.05f, 0.95f));
        // Same as the first Idle keys, so the body does not change size when that clip starts.
        body.Transform.LocalScale = new Vector3(0.9f, 0.82f, 0.9f);
        LowPoly.Part("Belly", body.Transform, LowPoly.Ball, belly, new Vector3(0f, 0.52f, 0.2f), new Vector3(0.66f, 0.62f, 0.62f));
        var eyes = LowPoly.Group("Eyes", body.Transform, new Vector3(0f, 0.8f, 0.38f));
        // Each pass builds one side; multiplying X offsets and rolls by side mirrors them, and the
        // L and R names are the ones the clip paths look for.
        foreach (var side in new[] { -1f, 1f })
        {
            LowPoly.Part(side < 0 ? "EyeL" : "EyeR", eyes.Transform, LowPoly.Ball, white, new Vector3(0.17f * side, 0f, 0f), new Vector3(0.24f, 0.28f, 0.14f));
            LowPoly.Part(side < 0 ? "PupilL" : "PupilR", eyes.Transform, LowPoly.Ball, dark, new Vector3(0.15f * side, -0.02f, 0.07f), new Vector3(0.11f, 0.13f, 0.06f));
            LowPoly.Part(side < 0 ? "BrowL" : "BrowR", eyes.Transform, LowPoly.Box, dark, new Vector3(0.17f * side, 0.17f, 0.04f), new Vector3(0.22f, 0.05f, 0.05f), new Vector3(0f, 0f, 22f * side));
            LowPoly.Part(side < 0 ? "HornL" : "HornR", body.Transform, LowPoly.Cone, horn, new Vector3(0.28f * side, 1.12f, 0f), new Vector3(0.16f, 0.3f, 0.16f), new Vector3(0f, 0f, -22f * side));
            var arm = LowPoly.Group(side < 0 ? "ArmL" : "ArmR", body.Transform, new Vector3(0.46f * side, 0.6f, 0.05f));
            // Gives +20 for the left arm and -20 for the right, the angles at which Idle begins.
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f * -side);
            LowPoly.Part("Fist", arm.Transform, LowPoly.Ball, skin, new Vector3(0.06f * side, -0.22f, 0.04f), new Vector3(0.2f, 0.22f, 0.2f));
            // Feet hang from the model rather than the body, so they stay planted while the body
            // squashes and bobs. The height 0.09 is the ground level that Steps keys from.
            LowPoly.Part("Foot", LowPoly.Group(side < 0 ? "FootL" : "FootR", model.Transform, new Vector3(0.22f * side, 0.09f, 0f)).Transform,
                LowPoly.Ball, dark, new Vector3(0f, 0f, 0.05f), new Vector3(0.26f, 0.18f, 0.34f));
        }
        LowPoly.Part("Mouth", body.Transform, LowPoly.Box, dark, new Vector3(0f, 0.6f, 0.45f), new Vector3(0.2f, 0.04f, 0.04f));

        var animator = model.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Controller;

        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var bc = root.AddComponent<BoxCollider>();
        // The collider is on the unscaled root, so the model's measures are multiplied by Scale
        // here. Centre and half height both come to 0.7425, which puts the bottom of the box
        // exactly at the feet.
        bc.Center = new Vector3(0f, 0.55f * Scale, 0f);
        bc.Size = new Vector3(0.95f, 1.1f, 0.9f) * Scale;

        var enemy = root.AddComponent<EnemyBase>();
        enemy.Animator = animator;
        enemy.Model = model;
        enemy.Rb = rb;
        enemy.Bc = bc;
        enemy.IdleClip = Idle; enemy.WalkClip = Walk; enemy.RunClip = Run; enemy.DeathClip = Death;
        enemy.Animations.AddRange([Idle, Attack, Walk, Run, Death]);
        // A new object per imp, so health is not shared. AttackDelay has to follow the 0.45 key of
        // the Attack clip, or the blow and the visible lunge drift apart.
        enemy.Stat = new EnemyBase.EnemyData
        {
            Damage = 5f, AttackDelay = 0.45f, MaxHp = hp, CurrentHp = hp,
            WalkSpeed = 1.1f, RunSpeed = 2.6f, IsCanMove = true, IsAlive = true,
        };
        return enemy;
    }
}
