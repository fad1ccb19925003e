/*
 * Builds a character from a chain of bones, a skinned tube wrapped round it and loose parts hung
 * on the bones, and defines the clips that move it. Build makes the chain first, since both the
 * tube and Dress need the bones. The clips find their targets by path from the root, so bone and
 * arm names, parent order and path constants must change together.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels;
using Sprout.Game.Content.Showcases.Arena;
using static Sprout.Engine.Animation.AnimatedProperty;

namespace Sprout.Game.Content.Showcases.Rig;

/// <summary>
/// A soft noodle character: one skinned body over a chain of four bones (hips, spine, chest, head), with eyes, cheeks
/// and arms riding on the bones. Its clips bend the chain.
/// </summary>
internal static class NoodleBuilder
{
    public const float Height = 1.95f;
    /// <summary>
    /// Runs parallel to BoneHeights, bottom to top. Dress relies on the order too, taking index 2
    /// as the chest and 3 as the head.
    /// </summary>
    public static readonly string[] BoneNames = ["Hips", "Spine", "Chest", "Head"];
    /// <summary>
    /// Heights above the root, not above the parent bone. Must stay declared above the clips:
    /// Bounce and Hop read it while static fields are being initialised and would find null.
    /// </summary>
    private static readonly float[] BoneHeights = [0.15f, 0.6f, 1.05f, 1.45f];

    public const string HeadPath = "Hips/Spine/Chest/Head";
    /// <summary>
    /// The arms are created by Dress, so a skeleton made with Chain alone has nothing at the two
    /// arm paths.
    /// </summary>
    private const string Spine = "Hips/Spine", Chest = "Hips/Spine/Chest", ArmL = Chest + "/ArmL", ArmR = Chest + "/ArmR";

    public static readonly AnimationClip Wave = Clips.New("Wave", 1.6f, loop: false)
        .Key(ArmR, EulerZ, (0f, 20f), (0.3f, 140f), (0.55f, 105f), (0.8f, 140f), (1.05f, 105f), (1.3f, 140f), (1.6f, 20f))
        .Key(HeadPath, EulerZ, (0f, 0f), (0.4f, 12f), (1.2f, 12f), (1.6f, 0f))
        .Key(Spine, EulerZ, (0f, 0f), (0.4f, -7f), (1.2f, -7f), (1.6f, 0f));

    /// <summary>
    /// Hips keys are absolute local heights, so they are built on the rest height: 0.15 rises to
    /// 0.29 and is back by 0.4. First and last keys match, which keeps the loop free of a jump.
    /// </summary>
    public static readonly AnimationClip Bounce = Clips.New("Bounce", 0.8f, loop: true)
        .Key("Hips", PositionY, (0f, BoneHeights[0]), (0.2f, BoneHeights[0] + 0.14f), (0.4f, BoneHeights[0]), (0.8f, BoneHeights[0]))
        .Key(Spine, EulerZ, (0f, -9f), (0.4f, 9f), (0.8f, -9f))
        .Key(Chest, EulerZ, (0f, 7f), (0.4f, -7f), (0.8f, 7f))
        .Key(ArmL, EulerZ, (0f, -30f), (0.4f, -60f), (0.8f, -30f))
        .Key(ArmR, EulerZ, (0f, 60f), (0.4f, 30f), (0.8f, 60f));

    public static readonly AnimationClip Stretch = Clips.New("Stretch", 1.4f, loop: false)
        .Key(ArmL, EulerZ, (0f, -20f), (0.5f, -160f), (0.9f, -160f), (1.4f, -20f))
        .Key(ArmR, EulerZ, (0f, 20f), (0.5f, 160f), (0.9f, 160f), (1.4f, 20f))
        .Key(Spine, EulerX, (0f, 0f), (0.5f, -12f), (0.9f, -12f), (1.4f, 0f))
        .Key(HeadPath, EulerX, (0f, 0f), (0.5f, -15f), (0.9f, -15f), (1.4f, 0f));

    /// <summary>
    /// Chest and head turn against the spine. Turns about Z add up along the chain, so at the start
    /// the head leans only -11 + 6 + 8 = 3 degrees.
    /// </summary>
    public static readonly AnimationClip Sway = Clips.New("Sway", 1.6f, loop: true)
        .Key(Spine, EulerZ, (0f, -11f), (0.8f, 11f), (1.6f, -11f))
        .Key(Chest, EulerZ, (0f, 6f), (0.8f, -6f), (1.6f, 6f))
        .Key(HeadPath, EulerZ, (0f, 8f), (0.8f, -8f), (1.6f, 8f))
        .Key(ArmL, EulerZ, (0f, -25f), (0.8f, -40f), (1.6f, -25f))
        .Key(ArmR, EulerZ, (0f, 40f), (0.8f, 25f), (1.6f, 40f));

    /// <summary>
    /// Dips to 0.07, peaks at 0.85 and lands at 0.15 by 0.6, leaving 0.1 s at rest before the end.
    /// </summary>
    public static readonly AnimationClip Hop = Clips.New("Hop", 0.7f, loop: false)
        .Key("Hips", PositionY, (0f, BoneHeights[0]), (0.1f, BoneHeights[0] - 0.08f), (0.35f, BoneHeights[0] + 0.7f), (0.6f, BoneHeights[0]), (0.7f, BoneHeights[0]))
        .Key(ArmL, EulerZ, (0f, -25f), (0.35f, -150f), (0.7f, -25f))
        .Key(ArmR, EulerZ, (0f, 25f), (0.35f, 150f), (0.7f, 25f));

    /// <summary>
    /// Radius along the body (0 bottom, 1 top): a rounded base, a soft waist and a big round head.
    /// </summary>
    public static float Profile(float t)
    {
        // A bell curve: 1 at c, and about 0.37 at a distance of w.
        static float Bump(float t, float c, float w) => MathF.Exp(-((t - c) / w) * ((t - c) / w));
        // The two square roots round off the first 7% and the last 16% and reach 0 at the ends,
        // closing the body. Clamping keeps the roots from a negative input.
        float bottom = MathF.Sqrt(Math.Clamp(t / 0.07f, 0f, 1f));
        float top = MathF.Sqrt(Math.Clamp((1f - t) / 0.16f, 0f, 1f));
        // Gives about 0.26 at the waist (t 0.56) and 0.42 at the head (t 0.8).
        return (0.32f - 0.06f * Bump(t, 0.56f, 0.1f) + 0.1f * Bump(t, 0.8f, 0.13f)) * bottom * top;
    }

    /// <summary>The chain of bones under <paramref name="root"/> at rest, bottom to top.</summary>
    public static Transform[] Chain(Transform root, bool withTail = false)
    {
        var bones = new Transform[BoneNames.Length];
        var parent = root;
        float below = 0f;
        for (int i = 0; i < BoneNames.Length; i++)
        {
            // Subtracting the height of the bone below turns root heights into local offsets:
            // 0.15, 0.45, 0.45 and 0.4.
            bones[i] = LowPoly.Group(BoneNames[i], parent, new Vector3(0f, BoneHeights[i] - below, 0f)).Transform;
            below = BoneHeights[i];
            parent = bones[i];
        }
        // The tail hangs from the hips but is left out of the returned array, so callers that skin
        // over the bones do not include it.
        if (withTail) LowPoly.Group("Tail", bones[0], new Vector3(0f, 0.1f, -0.3f));
        return bones;
    }

    public static SceneObject Build(Transform? parent, string name, Vector3 position, string skinHex)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f); // facing the viewer
        var bones = Chain(root.Transform);
        var skin = LowPoly.Lit(name + "Skin", skinHex);
        var body = new SceneObject("Body", root.Transform);
        SkinnedTube.Build(body, bones, 0f, Height, 26, Profile, skin);
        Dress(bones, skin);
        return root;
    }

    private static void Dress(Transform[] bones, Material skin)
    {
        var white = LowPoly.Lit("NoodleEye", "#FFFFFF");
        var ink = LowPoly.Lit("NoodleInk", "#3B2A4A");
        var cheek = LowPoly.Lit("NoodleCheek", "#FF9FC0");
        var head = bones[3];
        foreach (var side in new[] { -1f, 1f })
        {
            // An eye's centre is about 0.40 from the body's axis, just under the skin's 0.42 at
            // that height, so a change to Profile can bury or detach the face.
            LowPoly.Part("Eye", head, LowPoly.Ball, white, new Vector3(0.13f * side, 0.13f, 0.38f), new Vector3(0.15f, 0.18f, 0.1f));
            LowPoly.Part("Pupil", head, LowPoly.Ball, ink, new Vector3(0.13f * side, 0.12f, 0.43f), new Vector3(0.08f, 0.1f, 0.05f));
            LowPoly.Part("Cheek", head, LowPoly.Ball, cheek, new Vector3(0.25f * side, -0.01f, 0.34f), new Vector3(0.11f, 0.07f, 0.05f));
            // These names and the chest as parent must match the ArmL and ArmR paths, or the clips
            // lose the arms.
            var arm = LowPoly.Group(side < 0 ? "ArmL" : "ArmR", bones[2], new Vector3(0.31f * side, -0.02f, 0f));
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f * side);
            // Hung 0.2 below the group's origin, so turning the group swings the arm from the
            // shoulder.
            LowPoly.Part("Arm", arm.Transform, LowPoly.Capsule, skin, new Vector3(0f, -0.2f, 0f), new Vector3(0.11f, 0.12f, 0.11f));
        }
        LowPoly.Part("Mouth", head, LowPoly.Ball, ink, new Vector3(0f, -0.03f, 0.41f), new Vector3(0.1f, 0.05f, 0.04f));
    }
}
