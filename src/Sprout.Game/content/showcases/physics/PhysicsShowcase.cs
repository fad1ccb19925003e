/*
 * Builds three shelves of toys and hands the parts that move to a PhysicsShowcaseDriver, which
 * runs them from taps, buttons and its own idle demo. Each toy method places its objects relative
 * to a point, sets up the component that applies the motion, and returns it or stores it in the
 * driver. The force benches start disabled, so the blast and the spin wait for the driver. The
 * heights passed in match the tops of the shelves, so a shelf and its toys have to be moved
 * together.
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
        // Made before the toys because Crates and the assignments below fill its fields. Its
        // OnStart walks Pokes to count stops, so the jellies must be in that list before it runs.
        var driver = new SceneObject("PhysicsShowcase").AddComponent<PhysicsShowcaseDriver>();

        var mat = LowPoly.Lit("PlayMat", "#FFF7F0");
        // The shelf is 0.2 thick and centred at 3.4, which puts its top at 3.5, the height the
        // jellies are placed at. The same sum gives 1.6 for the crates and teddy, and -0.4 for the
        // fountain.
        Static(LowPoly.Part("TopShelf", new SceneObject("Shelves").Transform, LowPoly.Box, LowPoly.Lit("TopShelf", "#FFD9E6"), new Vector3(0f, 3.4f, 0.3f), new Vector3(4.6f, 0.2f, 1.4f)));
        Static(LowPoly.Part("Floor", new SceneObject("Ground").Transform, LowPoly.Box, mat, new Vector3(0f, 1.5f, 0.3f), new Vector3(4.6f, 0.2f, 1.6f)));
        Static(LowPoly.Part("BottomShelf", new SceneObject("Ground2").Transform, LowPoly.Box, LowPoly.Lit("BottomShelf", "#D9ECFF"), new Vector3(0f, -0.5f, 0.3f), new Vector3(4.6f, 0.2f, 1.4f)));

        string[] jellies = ["#FF7FAE", "#FFC93C", "#9B6BFF"];
        // Stands the jellies at x -1.3, 0 and 1.3. The driver's demo picks from Pokes with an
        // index modulo 3, so fewer than three entries would make it throw.
        for (int i = 0; i < jellies.Length; i++) driver.Pokes.Add(Jelly(new Vector3(-1.3f + 1.3f * i, 3.5f, 0f), jellies[i], i));
        Crates(new Vector3(-0.95f, 1.6f, 0f), driver);
        driver.TeddyBox = Teddy(new Vector3(1.25f, 1.6f, 0.1f));
        driver.Spinner = Pinwheel(new Vector3(-1.1f, 0.75f, 0f));
        driver.Particles = Fountain(new Vector3(1.2f, -0.4f, 0f));

        var bottom = new Vector2(0.5f, 0f);
        // Notes made with empty text are filled by the driver's ShowNotes on each update. The
        // teddy's note is not kept, since its text stays the same.
        driver.PokeNote = stage.Note("PokeNote", bottom, new Vector2(0, 1265), new Vector2(760, 70), "", 30);
        driver.CrateNote = stage.Note("CrateNote", bottom, new Vector2(-263, 770), new Vector2(500, 70), "", 28);
        stage.Note("TeddyNote", bottom, new Vector2(263, 770), new Vector2(500, 70), "box fitted to the teddy", 28);
        driver.SpinNote = stage.Note("SpinNote", bottom, new Vector2(-263, 300), new Vector2(500, 70), "", 28);
        driver.ParticleNote = stage.Note("ParticleNote", bottom, new Vector2(263, 300), new Vector2(500, 70), "", 28);

        Button(stage, "BlastButton", -390, 200, "Blast", UiPalette.Coral, UiPalette.PinkDark, driver.Blast);
        Button(stage, "ResetButton", -130, 200, "Put back", UiPalette.Green, UiPalette.GreenDark, driver.PutBack);
        Button(stage, "SpinButton", 130, 200, "Spin 1 s", UiPalette.Violet, UiPalette.VioletDark, driver.Spin);
        Button(stage, "LiftButton", 390, 200, "Lift drops", UiPalette.Sky, UiPalette.VioletDark, driver.LiftParticles);
    }

    /// <summary>
    /// Buttons are 240 wide and the callers space them 260 apart, which leaves a gap of 20.
    /// </summary>
    private static void Button(ShowcaseStage stage, string name, float x, float y, string caption, Color face, Color rim, Action action) =>
        UiKit.CaptionButton(name, stage.Ui, new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(240, 110), face, rim, caption, 36).OnClick.AddListener(action);

    /// <summary>
    /// Adds a collider but no Rigidbody: the shelf is there to be rested on, not to be moved by
    /// forces.
    /// </summary>
    private static void Static(SceneObject o) => o.AddComponent<BoxCollider>();

    /// <summary>
    /// The root stays at the shelf while the body under it is what the poke moves, so the face and
    /// the collider travel with the wobble.
    /// </summary>
    private static PingPongPhysics Jelly(Vector3 at, string hex, int index)
    {
        var root = new SceneObject("Jelly" + index);
        root.Transform.Position = at;
        // Half of the 0.54 cube, so its underside rests at the root's height.
        var body = LowPoly.Group("Body", root.Transform, new Vector3(0f, 0.27f, 0f));
        var material = new Material("Jelly" + index) { Color = Color.FromHex(hex) };
        LowPoly.Part("Cube", body.Transform, MeshBuilder.Box(Vector3.One), material, Vector3.Zero, new Vector3(0.54f, 0.54f, 0.54f));
        var ink = LowPoly.Lit("JellyInk", "#3B2A4A");
        foreach (var side in new[] { -1f, 1f })
            LowPoly.Part("Eye", body.Transform, LowPoly.Ball, ink, new Vector3(0.11f * side, 0.07f, -0.28f), new Vector3(0.09f, 0.12f, 0.04f));
        LowPoly.Part("Smile", body.Transform, LowPoly.Box, ink, new Vector3(0f, -0.07f, -0.28f), new Vector3(0.14f, 0.03f, 0.03f));
        // The collider belongs on the body, which is also TargetTr. TapJelly accepts a hit only if
        // its transform passes IsChildOf(TargetTr), so a collider on the root would leave the
        // jelly deaf to taps. The body is unscaled, hence the full 0.54 size.
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.54f, 0.54f, 0.54f);
        var poke = root.AddComponent<PingPongPhysics>();
        poke.TargetTr = body.Transform;
        poke.Time = 0.6f;
        poke.Distance = 0.35f;
        poke.Direction = new Vector3(0f, 1f, 0f);
        // Out fast, back with a small overshoot: a jelly's wobble.
        poke.MoveCurve = AnimationCurve.Polyline((0f, 0f), (0.2f, 0.8f), (0.5f, 1f), (0.75f, -0.25f), (0.9f, 0.08f), (1f, 0f));
        return poke;
    }

    /// <summary>
    /// The crates wait as kinematic bodies. The driver's Blast frees them and runs the bench once
    /// per crate; PutBack switches this whole group off and on, then makes them kinematic again.
    /// </summary>
    private static void Crates(Vector3 at, PhysicsShowcaseDriver driver)
    {
        var group = new SceneObject("CrateRow");
        group.Transform.Position = at;
        var reuse = group.AddComponent<RigidbodyReuse>();
        string[] colours = ["#FF8A65", "#FFC93C", "#5FD068", "#5EC8FF", "#9B6BFF"];
        for (int i = 0; i < colours.Length; i++)
        {
            // Centres run from -0.72 to 0.72 in steps of 0.36, leaving 0.04 between crates 0.32
            // wide. A height of 0.17 keeps each one 0.01 clear of the shelf.
            var crate = LowPoly.Part("Crate" + i, group.Transform, LowPoly.Box, LowPoly.Lit("Crate" + i, colours[i]),
                new Vector3(-0.72f + 0.36f * i, 0.17f, 0f), new Vector3(0.32f, 0.32f, 0.32f));
            crate.AddComponent<BoxCollider>();
            var rb = crate.AddComponent<Rigidbody>();
            // Holds the row still until the blast. ShowNotes also reads this flag: the crates
            // count as being in their first poses only while all of them are kinematic.
            rb.IsKinematic = true;
            reuse.Rigidbodies.Add(rb);
        }
        var bench = group.AddComponent<PhysicsDemo>();
        // Kept off because the driver calls Action itself. Rb is left unset here, as Blast points
        // it at each crate in turn and clears it afterwards.
        bench.Enabled = false;
        bench.ForceKind = PhysicsDemo.ForceType.AddExplosionForce;
        bench.ForceMode = ForceMode.Impulse;
        bench.ExplosionForce = 6.5f;
        // Blast sets the centre at (0.1, -0.3, 0.4) from the row's origin. The farthest crate is
        // then about 1.03 away, well inside this radius.
        bench.ExplosionRadius = 3f;
        bench.UpwardsModifier = 1.5f;
        driver.Crates = reuse;
        driver.BlastDemo = bench;
    }

    private static BoxCollider Teddy(Vector3 at)
    {
        var teddy = new SceneObject("Teddy");
        teddy.Transform.Position = at;
        // The muzzle is on the +Z side and the camera stands at -Z, so 180 would face the viewer;
        // the other 20 degrees turn the teddy slightly aside.
        teddy.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
        var fur = LowPoly.Lit("TeddyFur", "#D9A27A");
        var light = LowPoly.Lit("TeddyMuzzle", "#F3D4B5");
        var ink = LowPoly.Lit("TeddyInk", "#3B2A4A");
        LowPoly.Part("Body", teddy.Transform, LowPoly.Ball, fur, new Vector3(0f, 0.42f, 0f), new Vector3(0.62f, 0.7f, 0.55f));
        LowPoly.Part("Head", teddy.Transform, LowPoly.Ball, fur, new Vector3(0f, 1f, 0f), new Vector3(0.5f, 0.46f, 0.46f));
        LowPoly.Part("Muzzle", teddy.Transform, LowPoly.Ball, light, new Vector3(0f, 0.94f, 0.2f), new Vector3(0.2f, 0.15f, 0.14f));
        LowPoly.Part("Nose", teddy.Transform, LowPoly.Ball, ink, new Vector3(0f, 0.98f, 0.27f), new Vector3(0.07f, 0.05f, 0.05f));
        foreach (var side in new[] { -1f, 1f })
        {
            LowPoly.Part("Ear", teddy.Transform, LowPoly.Ball, fur, new Vector3(0.2f * side, 1.22f, 0f), new Vector3(0.16f, 0.16f, 0.1f));
            LowPoly.Part("Eye", teddy.Transform, LowPoly.Ball, ink, new Vector3(0.1f * side, 1.06f, 0.2f), new Vector3(0.06f, 0.07f, 0.04f));
            LowPoly.Part("Arm", teddy.Transform, LowPoly.Ball, fur, new Vector3(0.34f * side, 0.5f, 0.05f), new Vector3(0.18f, 0.3f, 0.18f), new Vector3(0f, 0f, 25f * side));
            LowPoly.Part("Leg", teddy.Transform, LowPoly.Ball, fur, new Vector3(0.18f * side, 0.1f, 0.12f), new Vector3(0.22f, 0.2f, 0.3f));
        }
        // Fitted only once the parts are attached, so new body parts must be added above this
        // line. The glass case comes after it because it copies the finished box.
        var box = teddy.AddComponent<CreateBoxColliderByInternals>().CreateBoxCollider();
        // The fitted box drawn as a faint glass case.
        var glass = new Material("TeddyBox") { Color = Color.FromHex("#5EC8FF").WithAlpha(0.22f), Shading = ShadingModel.Transparent };
        // The box's centre and size are in the teddy's own space, so as a child the case turns
        // with it.
        LowPoly.Part("FittedBox", teddy.Transform, LowPoly.Box, glass, box.Center, box.Size);
        return box;
    }

    private static PhysicsDemo Pinwheel(Vector3 at)
    {
        // The stick has its own parent, so it does not turn with the wheel. It reaches 1.3 down
        // from the hub, to y -0.55, which is inside the bottom shelf.
        LowPoly.Part("Stick", new SceneObject("PinwheelStand").Transform, LowPoly.Cylinder, LowPoly.Lit("PinStick", "#FFF1DC"), at + new Vector3(0f, -0.65f, 0.05f), new Vector3(0.06f, 1.3f, 0.06f));
        var wheel = new SceneObject("Pinwheel");
        wheel.Transform.Position = at;
        string[] petals = ["#FF7FAE", "#FFC93C", "#5EC8FF", "#5FD068"];
        for (int i = 0; i < 4; i++)
        {
            var arm = LowPoly.Group("Petal" + i, wheel.Transform, Vector3.Zero);
            // Turns the group, not the blade: each blade keeps the same offset of 0.22 and its
            // 0.44 length starts at the hub, so the quarter turns spread the four evenly.
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f * i);
            LowPoly.Part("Blade", arm.Transform, LowPoly.Box, LowPoly.Lit("Petal" + i, petals[i]), new Vector3(0.22f, 0.08f, 0f), new Vector3(0.44f, 0.2f, 0.03f), new Vector3(0f, 0f, 12f));
        }
        LowPoly.Part("Pin", wheel.Transform, LowPoly.Ball, LowPoly.Lit("Pin", "#FFFFFF"), new Vector3(0f, 0f, -0.03f), new Vector3(0.1f, 0.1f, 0.1f));
        var rb = wheel.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.AngularDrag = 0.4f;
        rb.MaxAngularVelocity = 30f;
        // Leaves rotation about Z as the only free movement, so the wheel spins in place facing
        // the viewer.
        rb.Constraints = RigidbodyConstraints.FreezePosition | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        var bench = wheel.AddComponent<PhysicsDemo>();
        // Off until Spin calls EnableFor1SecAndFreeze. The driver shows "spinning..." whenever
        // this is true, so it has to start false.
        bench.Enabled = false;
        bench.Rb = rb;
        bench.ForceKind = PhysicsDemo.ForceType.AddRelativeTorque;
        bench.ForceMode = ForceMode.Acceleration;
        bench.Force = 1500f;
        bench.UpdateMode = PhysicsDemo.UpdateType.FixedUpdate;
        bench.ResetPosition = at;
        return bench;
    }

    private static ParticleSystemPhysicsDemo Fountain(Vector3 at)
    {
        LowPoly.Part("Basin", new SceneObject("FountainBasin").Transform, LowPoly.Cylinder, LowPoly.Lit("Basin", "#C9BEDA"), at + new Vector3(0f, 0.12f, 0f), new Vector3(0.8f, 0.25f, 0.8f));
        var spout = new SceneObject("Fountain");
        spout.Transform.Position = at + new Vector3(0f, 0.3f, 0f);
        var ps = spout.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Cone;
        ps.ShapeAngle = 12f;
        ps.ShapeRadius = 0.05f;
        ps.StartSpeedMin = 3.4f;
        ps.StartSpeedMax = 3.9f;
        // With gravity near 9.8, scaled by 0.9, a drop sent straight up at 3.4 is back at spout
        // height after 0.77 s and one at 3.9 after 0.88 s. These lifetimes therefore end the drops
        // near the basin; change speed, gravity and lifetime together.
        ps.StartLifetimeMin = 0.8f;
        ps.StartLifetimeMax = 0.85f;
        ps.StartSizeMin = 0.14f;
        ps.StartSizeMax = 0.2f;
        ps.GravityModifier = 0.9f;
        // At 40 a second and about 0.83 s of life, roughly 33 drops are alive at once, which is
        // the count the note shows.
        ps.RateOverTime = 40f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartColorA = Color.FromHex("#5EC8FF");
        ps.StartColorB = Color.FromHex("#D0F0FF");
        var bench = spout.AddComponent<ParticleSystemPhysicsDemo>();
        bench.Ps = ps;
        bench.VelocityToAdd = new Vector3(0f, 2.5f, 0f);
        // A point 1.1 above the spout, built from the same world position. The driver's
        // LiftParticles pushes the live drops first and then calls AddParticle.
        bench.AddNewPos = at + new Vector3(0f, 1.4f, 0f);
        return bench;
    }
}
