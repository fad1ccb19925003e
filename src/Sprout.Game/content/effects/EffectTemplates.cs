/*
 * Builds the templates and tuning values behind the money effects and, separately, the bursts of a
 * level-complete explosion. Fill assigns the labels, coins, shine and flight settings to an
 * EffectsManager, so it has to run before the manager spawns from them. The private builders share
 * Label for text and CoinModel for the coin's shape. Explosion does not depend on Fill: it creates
 * particle systems under the given LevelCompleteExplosion and registers them with their delays.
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
    /// <summary>
    /// Passed to every CoinModel call, so the bare coin model and the rising coin get the same face
    /// material.
    /// </summary>
    private static readonly Material CoinMaterial = LowPoly.Glow("Coin", "#FFC93C", 0.25f);
    private static readonly Material CoinRimMaterial = LowPoly.Lit("CoinRim", "#E59A12");

    /// <summary>Gives the effects manager every template it spawns from.</summary>
    public static void Fill(EffectsManager effects, Canvas canvas, Transform mainCamera)
    {
        effects.canvas = canvas;
        effects.earningPanel = canvas.transform;
        effects.oldMoneyEffectTr = canvas.transform;
        effects.earningPrefab = EarningLabel();
        effects.oldMoneyEffectPrefab = RisingLabel();
        effects.coinPrefab = RisingCoin();
        // CoinModel returns the root's transform, so the scene object is taken back from it. This
        // template is the bare shape, while coinPrefab has the same shape plus a CoinEntity3D.
        effects.m_coinModel = CoinModel(SceneObject.CreateTemplate("Coin3D")).sceneObject;
        effects.m_coinEffect = SceneObject.CreateTemplate("CoinBurst");
        effects.shinePrefab = Shine();
        effects.m_moneyHolderTr = mainCamera;
        // Ten or so coins, a short scatter and a quick flight up to the counter at the top left.
        effects.m_moneyCount = new IntPair(8, 12);
        effects.m_timeOfEffectFly = 0.6f;
        effects.m_speedOfFlyToIcon = 9f;
        effects.m_rotationSpeed = 360f;
        effects.m_startSize = 0.25f;
        effects.m_targetSizeDuringIconFly = 0.12f;
        effects.m_changeSizeSpeed = 0.4f;
        effects.m_disappearSpeed = 0.8f;
        // Falls in a straight line from 3 at time 0 to 0.2 at time 1, passing 1.6 halfway.
        effects.m_speedOfEffectFlyCurve = AnimationCurve.Linear(0f, 3f, 1f, 0.2f);
        effects.m_worldMoneyIconPos = new Vector3(-1.1f, 2.3f, 3f);
        effects.m_testMoney = 1000d;
    }

    /// <summary>The coins of one earning event: pops up at the finger, rises and fades within its second.</summary>
    private static SceneObject EarningLabel()
    {
        var root = SceneObject.CreateUITemplate("EarningItem");
        root.rectTransform!.sizeDelta = new Vector2(400f, 120f);
        // The clip in EarningRise finds this child by its name, so the two must change together.
        // Animating a child leaves the root's own position free for placing the label.
        var label = SceneObject.CreateUI("EarnText", root.transform);
        label.rectTransform!.sizeDelta = new Vector2(400f, 120f);
        var text = Label(label, 88);
        var item = root.AddComponent<EarningItem>();
        item.earnText = text;
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = EarningRise();
        item.animator = animator;
        return root;
    }

    private static AnimatorController EarningRise()
    {
        var controller = new AnimatorController("EarningRise");
        var clip = new AnimationClip("EarningShow") { length = 1f };
        clip.AddTrack("EarnText", AnimatedProperty.PositionY, AnimationCurve.Polyline((0f, 0f), (1f, 170f)));
        // Grows from 0.4 to 1.15 in the first 0.12 seconds, then settles at 1 by 0.25 and holds,
        // which makes the pop.
        clip.AddUniformScale("EarnText", AnimationCurve.Polyline((0f, 0.4f), (0.12f, 1.15f), (0.25f, 1f), (1f, 1f)));
        // Stays opaque until 0.6 seconds, then fades evenly: alpha is 0.5 at 0.8 and 0 at 1, just
        // as the clip ends.
        clip.AddTrack("EarnText", AnimatedProperty.ColorA, AnimationCurve.Polyline((0f, 1f), (0.6f, 1f), (1f, 0f)));
        controller.defaultState = controller.AddState("Show", clip);
        return controller;
    }

    /// <summary>
    /// Unlike EarningLabel, the text sits on the root itself and no clip is attached, so nothing
    /// built here moves or fades it.
    /// </summary>
    private static SceneObject RisingLabel()
    {
        var root = SceneObject.CreateUITemplate("MoneyEffect");
        root.rectTransform!.sizeDelta = new Vector2(400f, 120f);
        var script = root.AddComponent<EffectsScript>();
        script.moneyText = Label(root, 72);
        return root;
    }

    private static Text Label(SceneObject o, int size)
    {
        var text = o.AddComponent<Text>();
        text.fontSize = size;
        text.bold = true;
        text.color = Gold;
        text.alignment = TextAnchor.MiddleCenter;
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
        // Turning the cylinder 90 degrees about X points its axis along Z, so the round face looks
        // forward instead of up.
        LowPoly.Part("Face", root.transform, LowPoly.Cylinder, CoinMaterial, Vector3.Zero, new Vector3(1f, 0.16f, 1f), new Vector3(90f, 0f, 0f));
        // The rim is wider than the face (1.08 against 1) but thinner (0.12 against 0.16), so it
        // shows around the edge while the face stands proud of it on both sides.
        LowPoly.Part("Rim", root.transform, LowPoly.Cylinder, CoinRimMaterial, Vector3.Zero, new Vector3(1.08f, 0.12f, 1.08f), new Vector3(90f, 0f, 0f));
        return root.transform;
    }

    private static SceneObject Shine()
    {
        var root = SceneObject.CreateTemplate("Shine");
        var ps = root.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.6f;
        // With no steady rate, the 24 particles of the burst at time 0 are the whole effect. The
        // longest lives 0.6 seconds, the same as the duration.
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, 24));
        ps.shape = ParticleShape.Sphere;
        ps.shapeRadius = 0.2f;
        ps.startLifetimeMin = 0.3f; ps.startLifetimeMax = 0.6f;
        ps.startSpeedMin = 1f; ps.startSpeedMax = 2f;
        ps.startSizeMin = 0.25f; ps.startSizeMax = 0.55f;
        ps.startColorA = Color.FromHex("#FFF6C2"); ps.startColorB = Color.White;
        ps.colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        return root;
    }

    /// <summary>Confetti and gold bursts in front of the camera, one after another.</summary>
    public static void Explosion(LevelCompleteExplosion explosion)
    {
        var t = explosion.transform;
        Add(explosion, Burst("ConfettiLeft", t, new Vector3(-1.2f, -0.6f, 0f), "#FF5C9A", "#FFD54A", ParticleRenderMode.MeshCube), 0f);
        Add(explosion, Burst("ConfettiRight", t, new Vector3(1.2f, -0.6f, 0f), "#5EC8FF", "#8CF0B0", ParticleRenderMode.MeshCube), 0.12f);
        Add(explosion, Burst("ConfettiMiddle", t, new Vector3(0f, -0.9f, 0.3f), "#9B6BFF", "#FF8FD0", ParticleRenderMode.MeshCube), 0.22f);
        // The latest delay, 0.3, plus the longest particle life, 2.2, comes to 2.5, which fits in
        // the lifetime of 3 set below. Keep that margin when changing either.
        Add(explosion, Burst("GoldBurst", t, new Vector3(0f, 0.4f, 0.5f), "#FFC93C", "#FFF6C2", ParticleRenderMode.MeshSphere), 0.3f);
        // Everything has fallen out of sight after three seconds.
        explosion.m_lifetime = 3f;
    }

    /// <summary>
    /// Appends to the list without clearing it, so running Explosion twice on one object would
    /// register a second set of bursts.
    /// </summary>
    private static void Add(LevelCompleteExplosion explosion, ParticleSystem ps, float delay) =>
        explosion.m_data.Add(new LevelCompleteExplosion.Data { ps = ps, m_delay = delay });

    private static ParticleSystem Burst(string name, Transform parent, Vector3 position, string colorA, string colorB, ParticleRenderMode mode)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = position;
        var ps = o.AddComponent<ParticleSystem>();
        // Keeps the burst from starting on its own, ahead of the delay registered for it in Add.
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 1f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, 80));
        ps.shape = ParticleShape.Cone;
        ps.shapeAngle = 40f;
        ps.shapeRadius = 0.2f;
        // The X turn aims the cone upwards, and the Z turn tilts it in proportion to its sideways
        // offset: X of -1.2 gives 21.6 degrees, 1.2 gives -21.6 and 0 gives no tilt, so the left
        // and right bursts mirror each other.
        o.transform.localEulerAngles = new Vector3(-90f, 0f, -position.X * 18f);
        ps.startLifetimeMin = 1.2f; ps.startLifetimeMax = 2.2f;
        ps.startSpeedMin = 3f; ps.startSpeedMax = 6f;
        // Confetti cubes are made smaller than the gold spheres: 0.04 to 0.09 against 0.07 to
        // 0.16.
        ps.startSizeMin = mode == ParticleRenderMode.MeshCube ? 0.04f : 0.07f;
        ps.startSizeMax = mode == ParticleRenderMode.MeshCube ? 0.09f : 0.16f;
        ps.startRotationMin = 0f; ps.startRotationMax = 360f;
        ps.gravityModifier = 0.6f;
        ps.velocityDamping = 0.8f;
        ps.startColorA = Color.FromHex(colorA); ps.startColorB = Color.FromHex(colorB);
        ps.colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.renderMode = mode;
        return ps;
    }
}
