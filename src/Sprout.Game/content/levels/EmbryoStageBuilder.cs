/*
 * Builds five ready-animated embryo models under one parent, from a single cell to a curled-up
 * baby. BuildAll pairs a body builder with a looping clip for each stage, and Stage turns the pair
 * into a root object with a "Shape" child. The body parts hang under Shape and the clip moves only
 * Shape, while the animator and the resizing model sit on the root, so the two movements never
 * write to the same transform. The clip tracks find that child by name, so "Shape" has to read the
 * same in Stage and in the clip methods.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Game.Levels;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// The embryo's stage models, from a single cell to a curled-up baby. Each model is a "Shape" group under an
/// object that carries the resize, the looping animation and the animator.
/// </summary>
internal static class EmbryoStageBuilder
{
    /// <summary>Thresholds of the five stages: the last one needs a full bar.</summary>
    public static readonly float[] Thresholds = { 0f, 0.2f, 0.45f, 0.7f, 1f };

    /// <summary>
    /// Handed to every stage's EmbryoModel, so all five resize at the same pace.
    /// </summary>
    public const float TimeToResize = 0.25f;

    /// <summary>
    /// Creates all five models at once, in growth order, at the parent's origin. They overlap until
    /// something else chooses which one to show.
    /// </summary>
    public static EmbryoModel[] BuildAll(Transform embryo)
    {
        // The order and the count match Thresholds: index 0 is the zygote at 0, index 4 the baby
        // at 1. A stage added here needs a threshold at the same index.
        return new[]
        {
            Stage(embryo, "Zygote", BuildZygote, Pulse("ZygotePulse", 1.4f, 0.06f)),
            Stage(embryo, "Morula", BuildMorula, Spin("MorulaSpin", 3f)),
            Stage(embryo, "Tadpole", BuildTadpole, Wiggle("TadpoleWiggle", 1f, 12f)),
            Stage(embryo, "Fetus", BuildFetus, Pulse("FetusBreath", 1.6f, 0.04f)),
            Stage(embryo, "Baby", BuildBaby, Wiggle("BabyRock", 2f, 6f)),
        };
    }

    /// <summary>
    /// Wraps one body in its two-level hierarchy. The returned model is the component on the root,
    /// not on Shape.
    /// </summary>
    private static EmbryoModel Stage(Transform embryo, string name, Action<Transform> build, AnimationClip clip)
    {
        var root = LowPoly.Group(name, embryo, Vector3.Zero);
        // Shape starts at the origin with scale one, which is also where the pulse clips begin, so
        // starting the animation causes no jump.
        var shape = LowPoly.Group("Shape", root.Transform, Vector3.Zero);
        build(shape.Transform);
        var controller = new AnimatorController(name);
        // The controller has this single state, looping and set as the default, so the animator
        // has nothing to choose between.
        var state = controller.AddState(clip.Name, clip);
        state.Loop = true;
        controller.DefaultState = state;
        root.AddComponent<Animator>().RuntimeAnimatorController = controller;
        // Gets the same clip object as the animator state, so a change to the clip reaches both.
        root.AddComponent<EmbryoAnimation>()._clip = clip;
        var model = root.AddComponent<EmbryoModel>();
        model._timeToResize = TimeToResize;
        return model;
    }

    /// <summary>
    /// Swells the shape evenly and lets it sink back. With 1.4 seconds and 0.06, the scale goes
    /// from 1 to 1.06 at 0.7 seconds and is 1 again at 1.4, so the loop has no step.
    /// </summary>
    private static AnimationClip Pulse(string name, float seconds, float amount)
    {
        var clip = new AnimationClip(name) { Length = seconds, WrapMode = WrapMode.Loop };
        clip.AddUniformScale("Shape", AnimationCurve.Polyline((0f, 1f), (seconds * 0.5f, 1f + amount), (seconds, 1f)));
        return clip;
    }

    /// <summary>
    /// Turns the shape once about its upright axis per loop. The curve is linear and 360 degrees
    /// looks the same as 0, so neither the speed nor the pose shows the seam; 3 seconds gives 120
    /// degrees a second.
    /// </summary>
    private static AnimationClip Spin(string name, float seconds)
    {
        var clip = new AnimationClip(name) { Length = seconds, WrapMode = WrapMode.Loop };
        clip.AddTrack("Shape", AnimatedProperty.EulerY, AnimationCurve.Linear(0f, 0f, seconds, 360f));
        return clip;
    }

    /// <summary>
    /// Rocks the shape to both sides about the axis that points at the camera. For 1 second and 12
    /// degrees it reaches 12 at 0.25, -12 at 0.75 and 0 at the end. The middle stretch covers twice
    /// the angle in twice the time, so the speed stays even.
    /// </summary>
    private static AnimationClip Wiggle(string name, float seconds, float degrees)
    {
        var clip = new AnimationClip(name) { Length = seconds, WrapMode = WrapMode.Loop };
        clip.AddTrack("Shape", AnimatedProperty.EulerZ,
            AnimationCurve.Polyline((0f, 0f), (seconds * 0.25f, degrees), (seconds * 0.75f, -degrees), (seconds, 0f)));
        return clip;
    }

    /// <summary>
    /// Makes a new material on every call, named after its colour, so the builders keep one in a
    /// local when several parts share it. Eyes, cord and hair use it too, not just skin.
    /// </summary>
    private static Material Skin(string hex) => LowPoly.Lit("Embryo" + hex, hex);

    /// <summary>
    /// One material shared by the glint of every eye, so changing it at run time changes them all.
    /// </summary>
    private static readonly Material Shine = LowPoly.Glow("EmbryoShine", "#FFFFFF", 0.7f);

    /// <summary>A dark eye with a small white glint, looking towards the camera (-Z).</summary>
    private static void Eye(Transform s, string name, Vector3 at, float size)
    {
        LowPoly.Part(name, s, LowPoly.Ball, Skin("#3B2B3F"), at, new Vector3(size, size * 1.15f, size * 0.6f));
        // The glint is pushed forward by half the eye's depth (0.3 of a size that is 0.6 deep), so
        // it sits at the front instead of being buried. For size 0.1 that is 0.03 forward.
        LowPoly.Part(name + "Shine", s, LowPoly.Ball, Shine, at + new Vector3(size * 0.22f, size * 0.25f, -size * 0.3f), new Vector3(size * 0.35f));
    }

    private static void BuildZygote(Transform s)
    {
        // Half transparent because it encloses the cell: the ball mesh has radius 0.5, so scales
        // are diameters, and 0.95 surrounds 0.7.
        var membrane = new Material("Membrane") { Color = Color.FromHex("#FFD0E2").WithAlpha(0.5f), Shading = ShadingModel.Transparent };
        LowPoly.Part("Membrane", s, LowPoly.Ball, membrane, Vector3.Zero, new Vector3(0.95f));
        LowPoly.Part("Cell", s, LowPoly.Ball, Skin("#FF9EC4"), Vector3.Zero, new Vector3(0.7f));
        // Set off-centre towards the camera so that it bulges about 0.03 out of the opaque cell;
        // at the centre it would be hidden.
        LowPoly.Part("Nucleus", s, LowPoly.Ball, LowPoly.Glow("EmbryoNucleus", "#E0407C", 0.25f), new Vector3(0.08f, 0.06f, -0.22f), new Vector3(0.28f));
        LowPoly.Part("PolarBody", s, LowPoly.Ball, Skin("#FFC2D9"), new Vector3(-0.3f, 0.3f, -0.1f), new Vector3(0.14f));
    }

    private static void BuildMorula(Transform s)
    {
        var light = Skin("#FFB8A8");
        var dark = Skin("#FF8FAE");
        for (int i = 0; i < 8; i++)
        {
            // Eight cells stand 45 degrees apart on a ring of radius 0.22, alternately raised and
            // lowered by 0.12. Cell 0 is at (0.22, 0.12, 0) and light, cell 1 at about (0.16,
            // -0.12, 0.16) and dark. Neighbours are about 0.29 apart and 0.34 wide, so they merge
            // into a cluster.
            float a = i * MathF.PI / 4f;
            var p = new Vector3(MathF.Cos(a) * 0.22f, (i % 2 == 0 ? 0.12f : -0.12f), MathF.Sin(a) * 0.22f);
            LowPoly.Part("Cell" + i, s, LowPoly.Ball, i % 2 == 0 ? light : dark, p, new Vector3(0.34f));
        }
        LowPoly.Part("Core", s, LowPoly.Ball, light, Vector3.Zero, new Vector3(0.42f));
        LowPoly.Part("CellTop", s, LowPoly.Ball, dark, new Vector3(0f, 0.3f, 0f), new Vector3(0.3f));
    }

    private static void BuildTadpole(Transform s)
    {
        var skin = Skin("#FFAE92");
        LowPoly.Part("Head", s, LowPoly.Ball, skin, new Vector3(0f, 0.18f, 0f), new Vector3(0.55f, 0.5f, 0.5f));
        LowPoly.Part("Body", s, LowPoly.Ball, skin, new Vector3(0.12f, -0.15f, 0f), new Vector3(0.4f));
        // Each ball is lower, further to -X and 0.05 smaller than the last, from 0.26 down to
        // 0.11. The size would turn negative from the seventh ball, so a longer tail needs a
        // smaller step.
        for (int i = 0; i < 4; i++)
            LowPoly.Part("Tail" + i, s, LowPoly.Ball, skin, new Vector3(0.2f - i * 0.1f, -0.36f - i * 0.08f, 0f), new Vector3(0.26f - i * 0.05f));
        Eye(s, "Eye", new Vector3(-0.12f, 0.24f, -0.22f), 0.1f);
        // Lies almost exactly on the body's surface, 0.2 from its centre, so half of it shows.
        LowPoly.Part("Heartbeat", s, LowPoly.Ball, LowPoly.Glow("EmbryoHeart", "#FF3D6E", 0.5f), new Vector3(0.08f, -0.12f, -0.19f), new Vector3(0.09f));
    }

    private static void BuildFetus(Transform s)
    {
        var skin = Skin("#FFB596");
        var cord = Skin("#E8688C");
        LowPoly.Part("Head", s, LowPoly.Ball, skin, new Vector3(-0.05f, 0.22f, 0f), new Vector3(0.58f, 0.55f, 0.55f));
        LowPoly.Part("Body", s, LowPoly.Capsule, skin, new Vector3(0.12f, -0.22f, 0f), new Vector3(0.34f, 0.22f, 0.32f), new Vector3(0f, 0f, 20f));
        LowPoly.Part("ArmBud", s, LowPoly.Ball, skin, new Vector3(-0.08f, -0.12f, -0.15f), new Vector3(0.14f, 0.2f, 0.14f));
        LowPoly.Part("LegBud", s, LowPoly.Ball, skin, new Vector3(0.1f, -0.45f, -0.12f), new Vector3(0.16f, 0.22f, 0.16f));
        LowPoly.Part("Ear", s, LowPoly.Ball, skin, new Vector3(0.2f, 0.2f, -0.1f), new Vector3(0.08f, 0.12f, 0.06f));
        Eye(s, "Eye", new Vector3(-0.2f, 0.26f, -0.24f), 0.09f);
        LowPoly.Part("Cheek", s, LowPoly.Ball, Skin("#FF8FA3"), new Vector3(-0.14f, 0.13f, -0.25f), new Vector3(0.09f, 0.05f, 0.03f));
        for (int i = 0; i < 6; i++)
        {
            // Divides by one less than the number of beads so that t runs from 0 to 1 inclusive.
            // The sine leaves both ends at height -0.3 and sags the middle to about -0.47;
            // changing the count means changing this divisor.
            float t = i / 5f;
            var p = new Vector3(0.18f + t * 0.4f, -0.3f - MathF.Sin(t * MathF.PI) * 0.18f, -0.12f + t * 0.1f);
            LowPoly.Part("Cord" + i, s, LowPoly.Ball, cord, p, new Vector3(0.09f));
        }
    }

    private static void BuildBaby(Transform s)
    {
        var skin = Skin("#FFBE9C");
        var dark = Skin("#3B2B3F");
        var blush = Skin("#FF8FA3");
        LowPoly.Part("Head", s, LowPoly.Ball, skin, new Vector3(0f, 0.26f, 0f), new Vector3(0.56f, 0.54f, 0.54f));
        LowPoly.Part("Ear", s, LowPoly.Ball, skin, new Vector3(0.27f, 0.24f, 0.02f), new Vector3(0.08f, 0.13f, 0.06f));
        LowPoly.Part("EarL", s, LowPoly.Ball, skin, new Vector3(-0.27f, 0.24f, 0.02f), new Vector3(0.08f, 0.13f, 0.06f));
        LowPoly.Part("Curl", s, LowPoly.Ball, Skin("#9A5B3A"), new Vector3(0.02f, 0.53f, -0.08f), new Vector3(0.1f, 0.07f, 0.08f), new Vector3(0f, 0f, 35f));
        // Thin tilted bars in place of the round Eye, so the baby's eyes read as closed. They lie
        // on the front surface of the head, so resizing or moving the head means moving the whole
        // face with it.
        LowPoly.Part("EyeL", s, LowPoly.Box, dark, new Vector3(-0.1f, 0.28f, -0.26f), new Vector3(0.1f, 0.022f, 0.02f), new Vector3(0f, 0f, -10f));
        LowPoly.Part("EyeR", s, LowPoly.Box, dark, new Vector3(0.1f, 0.28f, -0.26f), new Vector3(0.1f, 0.022f, 0.02f), new Vector3(0f, 0f, 10f));
        LowPoly.Part("CheekL", s, LowPoly.Ball, blush, new Vector3(-0.15f, 0.19f, -0.23f), new Vector3(0.09f, 0.05f, 0.03f));
        LowPoly.Part("CheekR", s, LowPoly.Ball, blush, new Vector3(0.15f, 0.19f, -0.23f), new Vector3(0.09f, 0.05f, 0.03f));
        LowPoly.Part("Mouth", s, LowPoly.Ball, Skin("#D9507A"), new Vector3(0f, 0.16f, -0.265f), new Vector3(0.06f, 0.035f, 0.02f));
        LowPoly.Part("Body", s, LowPoly.Ball, skin, new Vector3(0.05f, -0.2f, 0f), new Vector3(0.5f, 0.56f, 0.46f));
        LowPoly.Part("ArmL", s, LowPoly.Capsule, skin, new Vector3(-0.16f, -0.08f, -0.18f), new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0f, 0f, 60f));
        LowPoly.Part("ArmR", s, LowPoly.Capsule, skin, new Vector3(0.2f, -0.08f, -0.18f), new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0f, 0f, -60f));
        LowPoly.Part("LegL", s, LowPoly.Capsule, skin, new Vector3(-0.1f, -0.42f, -0.14f), new Vector3(0.12f, 0.12f, 0.12f), new Vector3(70f, 0f, 20f));
        LowPoly.Part("LegR", s, LowPoly.Capsule, skin, new Vector3(0.16f, -0.42f, -0.14f), new Vector3(0.12f, 0.12f, 0.12f), new Vector3(70f, 0f, -20f));
        LowPoly.Part("FootL", s, LowPoly.Ball, skin, new Vector3(-0.14f, -0.4f, -0.3f), new Vector3(0.1f, 0.08f, 0.13f));
        LowPoly.Part("FootR", s, LowPoly.Ball, skin, new Vector3(0.2f, -0.4f, -0.3f), new Vector3(0.1f, 0.08f, 0.13f));
    }
}
