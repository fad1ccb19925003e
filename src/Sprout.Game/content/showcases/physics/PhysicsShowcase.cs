/*
 * Builds the physics toys scene and hands each toy's controlling component to one
 * PhysicsShowcaseDriver, which runs them from then on. Build makes the stage and the driver first,
 * then the shelves, then the toys: most toy builders return the component the driver needs, while
 * Crates writes two of them into the driver itself. The notes and buttons come last, and the
 * buttons call the driver's public methods. The crate and pinwheel benches are built disabled, and
 * the driver sets them off on a button press or during its idle demo.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Particles;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Template;

namespace Sprout.Game.Content.Showcases.Physics;

/// <summary>
/// The physics toys on a play mat: three jellies that wobble out and back when tapped, a row of crates blasted by the
/// force bench and put back by the pose restore, a teddy wearing its fitted box, a pinwheel spun for one second and a
/// fountain whose live particles the particle bench pushes around.
/// </summary>
public static class PhysicsShowcase
{
    public static Showcase Entry { get; } = new("physics",
        "Jellies to poke, crates to blast and put back, a fitted box, a pinwheel and a fountain on the force benches",
        Build);

    private static void Build()
    {
        var stage = new ShowcaseStage("Physics toys", "tap a jelly · use the buttons below", new Vector3(0f, 2f, -10f), new Vector3(0f, 2f, 0f), "#E6FFEF", "#94DDB4");
        var driver = new SceneObject("PhysicsShowcase").AddComponent<PhysicsShowcaseDriver>();

        var mat = LowPoly.Lit("PlayMat", "#FFF7F0");
        // Each shelf is 0.2 high, so its top lies 0.1 above its centre. The top shelf ends at 3.5
        // and the floor at 1.6, the heights the jellies, crates and teddy are placed at below;
        // move a shelf and its toys must move with it.
        Static(LowPoly.Part("TopShelf", new SceneObject("Shelves").transform, LowPoly.Box, LowPoly.Lit("TopShelf", "#FFD9E6"), new Vector3(0f, 3.4f, 0.3f), new Vector3(4.6f, 0.2f, 1.4f)));
        Static(LowPoly.Part("Floor", new SceneObject("Ground").transform, LowPoly.Box, mat, new Vector3(0f, 1.5f, 0.3f), new Vector3(4.6f, 0.2f, 1.6f)));
        Static(LowPoly.Part("BottomShelf", new SceneObject("Ground2").transform, LowPoly.Box, LowPoly.Lit("BottomShelf", "#D9ECFF"), new Vector3(0f, -0.5f, 0.3f), new Vector3(4.6f, 0.2f, 1.4f)));

        string[] jellies = ["#FF7FAE", "#FFC93C", "#9B6BFF"];
        // The jellies stand at x -1.3, 0 and 1.3. The driver's demo picks from this list with an
        // index modulo 3, so fewer than three entries would throw. The list must be full before
        // the driver's OnStart, where it subscribes to each jelly's stop event; one added later
        // could be tapped but its stops would not be counted.
        for (int i = 0; i < jellies.Length; i++) driver.pokes.Add(Jelly(new Vector3(-1.3f + 1.3f * i, 3.5f, 0f), jellies[i], i));
        Crates(new Vector3(-0.95f, 1.6f, 0f), driver);
        driver.teddyBox = Teddy(new Vector3(1.25f, 1.6f, 0.1f));
        driver.spinner = Pinwheel(new Vector3(-1.1f, 0.75f, 0f));
        driver.particles = Fountain(new Vector3(1.2f, -0.4f, 0f));

        var bottom = new Vector2(0.5f, 0f);
        // Notes created with empty text are kept by the driver, which rewrites them on each
        // update. The teddy's note never changes, so no reference to it is stored.
        driver.pokeNote = stage.Note("PokeNote", bottom, new Vector2(0, 1265), new Vector2(760, 70), "", 30);
        driver.crateNote = stage.Note("CrateNote", bottom, new Vector2(-263, 770), new Vector2(500, 70), "", 28);
        stage.Note("TeddyNote", bottom, new Vector2(263, 770), new Vector2(500, 70), "box fitted to the teddy", 28);
        driver.spinNote = stage.Note("SpinNote", bottom, new Vector2(-263, 300), new Vector2(500, 70), "", 28);
        driver.particleNote = stage.Note("ParticleNote", bottom, new Vector2(263, 300), new Vector2(500, 70), "", 28);

        // The buttons are 240 wide with centres 260 apart, which leaves a gap of 20 between
        // neighbours and keeps the row centred on x 0.
        Button(stage, "BlastButton", -390, 200, "Blast", UiPalette.Coral, UiPalette.PinkDark, driver.Blast);
        Button(stage, "ResetButton", -130, 200, "Put back", UiPalette.Green, UiPalette.GreenDark, driver.PutBack);
        Button(stage, "SpinButton", 130, 200, "Spin 1 s", UiPalette.Violet, UiPalette.VioletDark, driver.Spin);
        Button(stage, "LiftButton", 390, 200, "Lift drops", UiPalette.Sky, UiPalette.VioletDark, driver.LiftParticles);
    }

    private static void Button(ShowcaseStage stage, string name, float x, float y, string caption, Color face, Color rim, Action action) =>
        UiKit.CaptionButton(name, stage.Ui, new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(240, 110), face, rim, caption, 36).onClick.AddListener(action);

    /// <summary>
    /// Adds a collider but no Rigidbody, so the part is an obstacle for the crates and is not
    /// itself moved by a blast.
    /// </summary>
    private static void Static(SceneObject o) => o.AddComponent<BoxCollider>();

    /// <summary>
    /// Builds a jelly as a fixed root with a moving Body under it. The wobble moves only the Body,
    /// so the root keeps marking the place of rest. The Body is raised by 0.27, half the cube's
    /// 0.54, so that the cube stands on the root's position.
    /// </summary>
    private static PingPongPhysic Jelly(Vector3 at, string hex, int index)
    {
        var root = new SceneObject("Jelly" + index);
        root.transform.position = at;
        var body = LowPoly.Group("Body", root.transform, new Vector3(0f, 0.27f, 0f));
        var material = new Material("Jelly" + index) { color = Color.FromHex(hex) };
        LowPoly.Part("Cube", body.transform, MeshBuilder.Box(Vector3.One), material, Vector3.Zero, new Vector3(0.54f, 0.54f, 0.54f));
        var ink = LowPoly.Lit("JellyInk", "#3B2A4A");
        // The cube's front face is at z -0.27 and the camera looks from negative z, so features at
        // -0.28 stick out just enough to be seen.
        foreach (var side in new[] { -1f, 1f })
            LowPoly.Part("Eye", body.transform, LowPoly.Ball, ink, new Vector3(0.11f * side, 0.07f, -0.28f), new Vector3(0.09f, 0.12f, 0.04f));
        LowPoly.Part("Smile", body.transform, LowPoly.Box, ink, new Vector3(0f, -0.07f, -0.28f), new Vector3(0.14f, 0.03f, 0.03f));
        // The collider belongs on the Body: the driver recognises a tapped jelly by checking that
        // the hit collider lies under targetTr, which is this same object. It also lets the tap
        // area follow the wobble.
        var box = body.AddComponent<BoxCollider>();
        box.size = new Vector3(0.54f, 0.54f, 0.54f);
        var poke = root.AddComponent<PingPongPhysic>();
        poke.targetTr = body.transform;
        // The curve below starts and ends at 0, so a wobble finishes where it began; its key of
        // -0.25 at 0.75 lies on the far side of the rest pose.
        poke.time = 0.6f;
        poke.distance = 0.35f;
        poke.direction = new Vector3(0f, 1f, 0f);
        // Out fast, back with a small overshoot: a jelly's wobble.
        poke.moveCurve = AnimationCurve.Polyline((0f, 0f), (0.2f, 0.8f), (0.5f, 1f), (0.75f, -0.25f), (0.9f, 0.08f), (1f, 0f));
        return poke;
    }

    /// <summary>
    /// The row's parent carries the RigidbodyReuse because the driver's PutBack switches that
    /// component's own object off and on, and the crates have to be its children to go with it.
    /// </summary>
    private static void Crates(Vector3 at, PhysicsShowcaseDriver driver)
    {
        var group = new SceneObject("CrateRow");
        group.transform.position = at;
        var reuse = group.AddComponent<RigidbodyReuse>();
        string[] colours = ["#FF8A65", "#FFC93C", "#5FD068", "#5EC8FF", "#9B6BFF"];
        for (int i = 0; i < colours.Length; i++)
        {
            // The centres run from -0.72 to 0.72 in steps of 0.36, leaving 0.04 between crates
            // 0.32 wide. At height 0.17 with a half height of 0.16 they start 0.01 clear of the
            // floor.
            var crate = LowPoly.Part("Crate" + i, group.transform, LowPoly.Box, LowPoly.Lit("Crate" + i, colours[i]),
                new Vector3(-0.72f + 0.36f * i, 0.17f, 0f), new Vector3(0.32f, 0.32f, 0.32f));
            crate.AddComponent<BoxCollider>();
            var rb = crate.AddComponent<Rigidbody>();
            // Kinematic crates hold still until Blast releases them, and PutBack makes them
            // kinematic again. The driver's note also reads this flag to tell whether the row has
            // been blasted.
            rb.isKinematic = true;
            reuse.rigidbodies.Add(rb);
        }
        // One bench serves the whole row, so its rb is left unset here. Blast sets the explosion
        // position, then puts each crate into rb in turn, calls Action and clears rb again.
        var bench = group.AddComponent<PhysicsDemo>();
        bench.enabled = false;
        bench.forceType = PhysicsDemo.ForceType.AddExplosionForce;
        bench.forceMode = ForceMode.Impulse;
        bench.explosionForce = 6.5f;
        // Blast centres the explosion at (0.1, -0.3, 0.4) from the row; the farthest crate is then
        // about 1.03 away, well within this radius.
        bench.explosionRadius = 3f;
        bench.upwardsModifier = 1.5f;
        driver.crates = reuse;
        driver.blast = bench;
    }

    private static BoxCollider Teddy(Vector3 at)
    {
        var teddy = new SceneObject("Teddy");
        teddy.transform.position = at;
        // The face is built on the positive z side, away from the camera. A half turn brings it
        // round to the viewer, and the other 20 degrees show it slightly from the side.
        teddy.transform.eulerAngles = new Vector3(0f, 200f, 0f);
        var fur = LowPoly.Lit("TeddyFur", "#D9A27A");
        var light = LowPoly.Lit("TeddyMuzzle", "#F3D4B5");
        var ink = LowPoly.Lit("TeddyInk", "#3B2A4A");
        LowPoly.Part("Body", teddy.transform, LowPoly.Ball, fur, new Vector3(0f, 0.42f, 0f), new Vector3(0.62f, 0.7f, 0.55f));
        LowPoly.Part("Head", teddy.transform, LowPoly.Ball, fur, new Vector3(0f, 1f, 0f), new Vector3(0.5f, 0.46f, 0.46f));
        LowPoly.Part("Muzzle", teddy.transform, LowPoly.Ball, light, new Vector3(0f, 0.94f, 0.2f), new Vector3(0.2f, 0.15f, 0.14f));
        LowPoly.Part("Nose", teddy.transform, LowPoly.Ball, ink, new Vector3(0f, 0.98f, 0.27f), new Vector3(0.07f, 0.05f, 0.05f));
        foreach (var side in new[] { -1f, 1f })
        {
            LowPoly.Part("Ear", teddy.transform, LowPoly.Ball, fur, new Vector3(0.2f * side, 1.22f, 0f), new Vector3(0.16f, 0.16f, 0.1f));
            LowPoly.Part("Eye", teddy.transform, LowPoly.Ball, ink, new Vector3(0.1f * side, 1.06f, 0.2f), new Vector3(0.06f, 0.07f, 0.04f));
            LowPoly.Part("Arm", teddy.transform, LowPoly.Ball, fur, new Vector3(0.34f * side, 0.5f, 0.05f), new Vector3(0.18f, 0.3f, 0.18f), new Vector3(0f, 0f, 25f * side));
            LowPoly.Part("Leg", teddy.transform, LowPoly.Ball, fur, new Vector3(0.18f * side, 0.1f, 0.12f), new Vector3(0.22f, 0.2f, 0.3f));
        }
        // The order matters: the box is made once all the body parts are in place and before the
        // glass case is added, so the case is not among the children at that moment.
        var box = teddy.AddComponent<CreateBoxColliderByInternals>().CreateBoxCollider();
        // The fitted box drawn as a faint glass case.
        var glass = new Material("TeddyBox") { color = Color.FromHex("#5EC8FF").WithAlpha(0.22f), shading = ShadingModel.Transparent };
        // The case is a child of the teddy and takes the collider's centre and size as they are,
        // so both share the teddy's local space and its 200 degree turn.
        LowPoly.Part("FittedBox", teddy.transform, LowPoly.Box, glass, box.center, box.size);
        return box;
    }

    private static PhysicsDemo Pinwheel(Vector3 at)
    {
        // The stick has its own root so that it does not turn with the wheel. It is 1.3 long and
        // centred 0.65 below the hub, so it ends at hub height, and 0.05 further back it stays
        // behind the blades.
        LowPoly.Part("Stick", new SceneObject("PinwheelStand").transform, LowPoly.Cylinder, LowPoly.Lit("PinStick", "#FFF1DC"), at + new Vector3(0f, -0.65f, 0.05f), new Vector3(0.06f, 1.3f, 0.06f));
        var wheel = new SceneObject("Pinwheel");
        wheel.transform.position = at;
        string[] petals = ["#FF7FAE", "#FFC93C", "#5EC8FF", "#5FD068"];
        for (int i = 0; i < 4; i++)
        {
            var arm = LowPoly.Group("Petal" + i, wheel.transform, Vector3.Zero);
            // Turning the group rather than the blade swings each petal round the hub, to 0, 90,
            // 180 and 270 degrees. The blade is 0.44 long and offset by 0.22, so its inner end
            // meets the centre.
            arm.transform.localEulerAngles = new Vector3(0f, 0f, 90f * i);
            LowPoly.Part("Blade", arm.transform, LowPoly.Box, LowPoly.Lit("Petal" + i, petals[i]), new Vector3(0.22f, 0.08f, 0f), new Vector3(0.44f, 0.2f, 0.03f), new Vector3(0f, 0f, 12f));
        }
        LowPoly.Part("Pin", wheel.transform, LowPoly.Ball, LowPoly.Lit("Pin", "#FFFFFF"), new Vector3(0f, 0f, -0.03f), new Vector3(0.1f, 0.1f, 0.1f));
        var rb = wheel.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.angularDrag = 0.4f;
        rb.maxAngularVelocity = 30f;
        // With gravity off and everything but rotation about z frozen, the torque can only spin
        // the wheel in place, facing the viewer.
        rb.constraints = RigidbodyConstraints.FreezePosition | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        var bench = wheel.AddComponent<PhysicsDemo>();
        // The driver's note shows "spinning..." whenever this bench is enabled, so it has to start
        // disabled; Spin enables it for its timed run.
        bench.enabled = false;
        bench.rb = rb;
        bench.forceType = PhysicsDemo.ForceType.AddRelativeTorque;
        bench.forceMode = ForceMode.Acceleration;
        bench.force = 1500f;
        bench.updateType = PhysicsDemo.UpdateType.FixedUpdate;
        bench.resetPos = at;
        return bench;
    }

    private static ParticleSystemPhysicsDemo Fountain(Vector3 at)
    {
        LowPoly.Part("Basin", new SceneObject("FountainBasin").transform, LowPoly.Cylinder, LowPoly.Lit("Basin", "#C9BEDA"), at + new Vector3(0f, 0.12f, 0f), new Vector3(0.8f, 0.25f, 0.8f));
        var spout = new SceneObject("Fountain");
        // The basin's top is 0.245 above the base point, so drops start just over its edge.
        spout.transform.position = at + new Vector3(0f, 0.3f, 0f);
        var ps = spout.AddComponent<ParticleSystem>();
        ps.shape = ParticleShape.Cone;
        ps.shapeAngle = 12f;
        ps.shapeRadius = 0.05f;
        ps.startSpeedMin = 3.4f;
        ps.startSpeedMax = 3.9f;
        ps.startLifetimeMin = 0.8f;
        ps.startLifetimeMax = 0.85f;
        ps.startSizeMin = 0.14f;
        ps.startSizeMax = 0.2f;
        ps.gravityModifier = 0.9f;
        // At 40 drops a second, each living 0.8 to 0.85 seconds, about 32 to 34 are alive once the
        // flow is steady. The driver's note shows the live count.
        ps.rateOverTime = 40f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.startColorA = Color.FromHex("#5EC8FF");
        ps.startColorB = Color.FromHex("#D0F0FF");
        var bench = spout.AddComponent<ParticleSystemPhysicsDemo>();
        bench.ps = ps;
        // The Lift button uses both values: it calls VelocityAll and then AddParticle on this
        // bench.
        bench.velocityToAdd = new Vector3(0f, 2.5f, 0f);
        bench.addNewPos = at + new Vector3(0f, 1.4f, 0f);
        return bench;
    }
}
