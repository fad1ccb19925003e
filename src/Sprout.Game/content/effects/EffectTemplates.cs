/*
 * Builds in code the objects that the money effects are spawned from, and the particle bursts of
 * the level-complete explosion. Fill makes detached templates for the labels, coins and shine,
 * stores them on the effects manager and sets the numbers of its coin flight. Explosion instead
 * creates live particle systems under the explosion's own object and lists each with its start
 * delay. The scene calls both before it sets up its managers. The labels share one text style, and
 * the two coins share one model and its static materials.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Particles;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Economy;

namespace Sprout.Game.Content.Effects;

/// <summary>The money effects' templates: labels, coins and shines, plus the level-complete explosion.</summary>
internal static class EffectTemplates
{
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Material CoinMaterial = LowPoly.Glow("Coin", "#FFC93C", 0.25f);
    private static readonly Material CoinRimMaterial = LowPoly.Lit("CoinRim", "#E59A12");

    /// <summary>Gives the effects manager every template it spawns from.</summary>
    public static void Fill(EffectsManager effects, Canvas canvas, Transform mainCamera)
    {
        effects.Canvas = canvas;
        effects.EarningPanel = canvas.Transform;
        effects.OldMoneyEffectTr = canvas.Transform;
        effects.EarningPrefab = EarningLabel();
        effects.OldMoneyEffectPrefab = RisingLabel();
        effects.CoinPrefab = RisingCoin();
        // CoinModel returns the transform of the root it was given, so this template is the bare
        // coin, without the CoinEntity3D that CoinPrefab carries.
        effects.CoinModel = CoinModel(SceneObject.CreateTemplate("Coin3D")).SceneObject;
        effects.CoinEffect = SceneObject.CreateTemplate("CoinBurst");
        effects.ShinePrefab = Shine();
        effects.MoneyHolderTr = mainCamera;
        // Ten or so coins, a short scatter and a quick flight up to the counter at the top left.
        effects.MoneyCount = new IntPair(8, 12);
        effects.TimeOfEffectFly = 0.6f;
        effects.SpeedOfFlyToIcon = 9f;
        effects.RotationSpeed = 360f;
        effects.StartSize = 0.25f;
        effects.TargetSizeDuringIconFly = 0.12f;
        effects.ChangeSizeSpeed = 0.4f;
        effects.DisappearSpeed = 0.8f;
        effects.SpeedOfEffectFlyCurve = AnimationCurve.Linear(0f, 3f, 1f, 0.2f);
        effects.WorldMoneyIconPos = new Vector3(-1.1f, 2.3f, 3f);
        effects.TestMoney = 1000d;
    }

    /// <summary>The coins of one earning event: pops up at the finger, rises and fades within its second.</summary>
    private static SceneObject EarningLabel()
    {
        var root = SceneObject.CreateUITemplate("EarningItem");
        root.RectTransform!.SizeDelta = new Vector2(400f, 120f);
        // The clip finds this child by name, so a rename here must be repeated in each track of
        // EarningRise. Only the child is animated, which leaves the root's own position free for
        // placing the label.
        var label = SceneObject.CreateUI("EarnText", root.Transform);
        label.RectTransform!.SizeDelta = new Vector2(400f, 120f);
        var text = Label(label, 88);
        var item = root.AddComponent<EarningItem>();
        item.EarnText = text;
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = EarningRise();
        item.Animator = animator;
        return root;
    }

    private static AnimatorController EarningRise()
    {
        var controller = new AnimatorController("EarningRise");
        var clip = new AnimationClip("EarningShow") { Length = 1f };
        // Keys are pairs of seconds and value. At 0.5 s the text has risen 85 of its 170 units;
        // its size overshoots to 1.15 and settles at 1 by 0.25 s; it stays opaque until 0.6 s and
        // is at half alpha at 0.8 s. The last keys sit at 1 s, so a shorter Length would cut off
        // the fade.
        clip.AddTrack("EarnText", AnimatedProperty.PositionY, AnimationCurve.Polyline((0f, 0f), (1f, 170f)));
        clip.AddUniformScale("EarnText", AnimationCurve.Polyline((0f, 0.4f), (0.12f, 1.15f), (0.25f, 1f), (1f, 1f)));
        clip.AddTrack("EarnText", AnimatedProperty.ColorA, AnimationCurve.Polyline((0f, 1f), (0.6f, 1f), (1f, 0f)));
        controller.DefaultState = controller.AddState("Show", clip);
        return controller;
    }

    private static SceneObject RisingLabel()
    {
        var root = SceneObject.CreateUITemplate("MoneyEffect");
        root.RectTransform!.SizeDelta = new Vector2(400f, 120f);
        var script = root.AddComponent<EffectsScript>();
        script.MoneyText = Label(root, 72);
        return root;
    }

    private static Text Label(SceneObject o, int size)
    {
        var text = o.AddComponent<Text>();
        text.FontSize = size;
        text.Bold = true;
        text.Color = Gold;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    private static SceneObject RisingCoin()
    {
        var root = SceneObject.CreateTemplate("Coin");
        root.AddComponent<CoinEntity3D>();
        CoinModel(root);
        return root;
    }

    /// <summary>A chunky gold coin: a flat cylinder standing upright with a darker rim.</summary>
    private static Transform CoinModel(SceneObject root)
    {
        LowPoly.Part("Face", root.Transform, LowPoly.Cylinder, CoinMaterial, Vector3.Zero, new Vector3(1f, 0.16f, 1f), new Vector3(90f, 0f, 0f));
        // Wider than the face (1.08 against 1) but thinner (0.12 against 0.16), so the rim shows
        // round the edge while the face stands proud on both sides. With equal thickness the flat
        // sides would coincide and flicker.
        LowPoly.Part("Rim", root.Transform, LowPoly.Cylinder, CoinRimMaterial, Vector3.Zero, new Vector3(1.08f, 0.12f, 1.08f), new Vector3(90f, 0f, 0f));
        return root.Transform;
    }

    private static SceneObject Shine()
    {
        var root = SceneObject.CreateTemplate("Shine");
        var ps = root.AddComponent<ParticleSystem>();
        ps.Loop = false;
        ps.Duration = 0.6f;
        ps.RateOverTime = 0f;
        // The steady rate is zero, so the sparkles come only from this burst at time 0; the
        // longest-lived end at 0.6 s, together with Duration.
        ps.Bursts.Add(new ParticleBurst(0f, 24));
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.2f;
        ps.StartLifetimeMin = 0.3f; ps.StartLifetimeMax = 0.6f;
        ps.StartSpeedMin = 1f; ps.StartSpeedMax = 2f;
        ps.StartSizeMin = 0.25f; ps.StartSizeMax = 0.55f;
        ps.StartColorA = Color.FromHex("#FFF6C2"); ps.StartColorB = Color.White;
        ps.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        return root;
    }

    /// <summary>Confetti and gold bursts in front of the camera, one after another.</summary>
    public static void Explosion(LevelCompleteExplosion explosion)
    {
        var t = explosion.Transform;
        Add(explosion, Burst("ConfettiLeft", t, new Vector3(-1.2f, -0.6f, 0f), "#FF5C9A", "#FFD54A", ParticleRenderMode.MeshCube), 0f);
        Add(explosion, Burst("ConfettiRight", t, new Vector3(1.2f, -0.6f, 0f), "#5EC8FF", "#8CF0B0", ParticleRenderMode.MeshCube), 0.12f);
        Add(explosion, Burst("ConfettiMiddle", t, new Vector3(0f, -0.9f, 0.3f), "#9B6BFF", "#FF8FD0", ParticleRenderMode.MeshCube), 0.22f);
        // The last burst to start: its 0.3 s delay plus the longest particle life of 2.2 s ends at
        // 2.5 s, inside the Lifetime below. A delay above 0.8 s would need a longer Lifetime.
        Add(explosion, Burst("GoldBurst", t, new Vector3(0f, 0.4f, 0.5f), "#FFC93C", "#FFF6C2", ParticleRenderMode.MeshSphere), 0.3f);
        // Everything has fallen out of sight after three seconds.
        explosion.Lifetime = 3f;
    }

    private static void Add(LevelCompleteExplosion explosion, ParticleSystem ps, float delay) =>
        explosion.Entries.Add(new LevelCompleteExplosion.Data { Ps = ps, Delay = delay });

    private static ParticleSystem Burst(string name, Transform parent, Vector3 position, string colorA, string colorB, ParticleRenderMode mode)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        var ps = o.AddComponent<ParticleSystem>();
        // Off, so that a burst waits for its entry's delay instead of starting as soon as its
        // object comes alive.
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 1f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 80));
        ps.Shape = ParticleShape.Cone;
        ps.ShapeAngle = 40f;
        ps.ShapeRadius = 0.2f;
        // The Z turn follows the burst's side: X of -1.2 gives 21.6 degrees, 1.2 gives -21.6, and
        // the two centred bursts get none.
        o.Transform.LocalEulerAngles = new Vector3(-90f, 0f, -position.X * 18f);
        ps.StartLifetimeMin = 1.2f; ps.StartLifetimeMax = 2.2f;
        ps.StartSpeedMin = 3f; ps.StartSpeedMax = 6f;
        // Cubes get the smaller range, 0.04 to 0.09; other modes, here the gold spheres, get 0.07
        // to 0.16.
        ps.StartSizeMin = mode == ParticleRenderMode.MeshCube ? 0.04f : 0.07f;
        ps.StartSizeMax = mode == ParticleRenderMode.MeshCube ? 0.09f : 0.16f;
        ps.StartRotationMin = 0f; ps.StartRotationMax = 360f;
        ps.GravityModifier = 0.6f;
        ps.VelocityDamping = 0.8f;
        ps.StartColorA = Color.FromHex(colorA); ps.StartColorB = Color.FromHex(colorB);
        ps.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        // The explosion hangs under the camera, so world space keeps pieces already in the air
        // from being dragged along when the camera moves.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.RenderMode = mode;
        return ps;
    }
}
