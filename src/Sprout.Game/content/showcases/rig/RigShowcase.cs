/*
 * Builds three shelves of rig tools and passes the parts that need running to a RigShowcaseDriver.
 * The top shelf holds two noodles from NoodleBuilder, one driven by LegacyAnimation and one by an
 * Animator. The middle shelf has two visible cranes that copy one undrawn animated crane, and the
 * bottom shelf has a draggable caterpillar chain and a handle limited to a sector. Each builder
 * method sets its component's references and settings before anything that reads them, and that
 * order has to be kept.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Content.Showcases.Arena;
using Sprout.Game.Rig;
using static Sprout.Engine.Animation.AnimatedProperty;

namespace Sprout.Game.Content.Showcases.Rig;

/// <summary>
/// Three shelves of rig tools: two skinned noodles playing idle-then-loop pairs (one on the legacy player with a hat
/// held by a constraint, one on an animator that hops when clicked and wears a vest re-skinned by bone path), two
/// stick cranes copying a hidden animated crane bone by bone (outright and by weight), and a caterpillar chain with
/// draggable handles beside a handle kept inside its sector.
/// </summary>
public static class RigShowcase
{
    public static Showcase Entry { get; } = new("rig",
        "Skinned noodles with idle-then-loop clips, skeleton copying, re-skinning, constraints and bone handles (click the noodles, drag the dots)",
        Build);

    private static void Build()
    {
        var stage = new ShowcaseStage("Rig tools", "click a noodle · drag a caterpillar dot", new Vector3(0f, 1.9f, -12f), new Vector3(0f, 1.9f, 0f), "#FFF3D9", "#F7C58C");
        var driver = new SceneObject("RigShowcase").AddComponent<RigShowcaseDriver>();
        // The heights given are the shelves' top surfaces; the noodles are placed at the same 3.2
        // and the cranes at the same 0.75.
        Shelf("ShelfTop", 3.2f, "#FFD9E6");
        Shelf("ShelfMiddle", 0.75f, "#D9ECFF");
        Shelf("ShelfBottom", -2.0f, "#DDF5D6");

        driver.legacy = LegacyNoodle(new Vector3(-1.2f, 3.2f, 0f), driver);
        driver.animated = AnimatedNoodle(new Vector3(1.2f, 3.2f, 0f), out driver.vest);
        Cranes(new Vector3(0f, 0.75f, 0f));
        driver.chain = Caterpillar(stage, driver);
        driver.sector = Sector(new Vector3(1.35f, -1.05f, 0f));

        var left = new Vector2(-263, 0);
        var right = new Vector2(263, 0);
        var bottom = new Vector2(0.5f, 0f);
        // The notes stored in the driver start empty, ready for text that changes. The others have
        // fixed wording and are not kept.
        driver.legacyNote = stage.Note("LegacyNote", bottom, new Vector2(left.X, 1150), new Vector2(510, 130), "", 27);
        driver.animatedNote = stage.Note("AnimatorNote", bottom, new Vector2(right.X, 1150), new Vector2(510, 130), "", 27);
        stage.Note("CopyNote", bottom, new Vector2(left.X, 640), new Vector2(500, 70), "copied bone by bone", 28);
        stage.Note("LagNote", bottom, new Vector2(right.X, 640), new Vector2(500, 70), "copied by weight 0.06", 28);
        stage.Note("ChainNote", bottom, new Vector2(left.X, 60), new Vector2(500, 70), "chain: drag the dots", 28);
        driver.sectorNote = stage.Note("SectorNote", bottom, new Vector2(right.X, 60), new Vector2(500, 70), "", 26);
    }

    /// <summary>
    /// Takes y as the height of the top surface: the box is 0.18 thick and is centred 0.09 lower.
    /// </summary>
    private static void Shelf(string name, float y, string hex)
    {
        LowPoly.Part(name, new SceneObject(name + "Root").transform, LowPoly.Box, LowPoly.Lit(name, hex), new Vector3(0f, y - 0.09f, 0.2f), new Vector3(5.2f, 0.18f, 1.6f));
    }

    private static AnimationControllEntity LegacyNoodle(Vector3 at, RigShowcaseDriver driver)
    {
        var noodle = NoodleBuilder.Build(null, "LegacyNoodle", at, "#8EE3C8");
        var player = noodle.AddComponent<LegacyAnimation>();
        // The player must not start by itself, since the entity added next is the one that chooses
        // between the idle and loop clips.
        player.playAutomatically = false;
        var entity = noodle.AddComponent<AnimationControllEntity>();
        // Wave is a single pass and Bounce a loop, which gives the idle-then-loop pair; the 0.25
        // fade softens the change between clips.
        entity.idleClip.Add(NoodleBuilder.Wave);
        entity.loopClip.Add(NoodleBuilder.Bounce);
        entity.isFading = true;
        entity.fadeTime = 0.25f;
        entity.isPlayOnAwakeFirstAnimation = true;
        Clickable(noodle).Add(EventTriggerType.PointerClick, _ => entity.RunAnimTest());

        // The hat is an object of its own, not a child of the head. Only the constraint below ties
        // it to the head bone, and that is the link on show.
        var hat = new SceneObject("PartyHat");
        hat.transform.localScale = new Vector3(1.4f, 1.4f, 1.4f);
        var socket = LowPoly.Group("Socket", hat.transform, Vector3.Zero);
        LowPoly.Part("Cone", hat.transform, LowPoly.Cone, LowPoly.Lit("HatCone", "#FFC93C"), new Vector3(0f, 0.22f, 0f), new Vector3(0.32f, 0.45f, 0.32f));
        LowPoly.Part("Pom", hat.transform, LowPoly.Ball, LowPoly.Lit("HatPom", "#FF7FAE"), new Vector3(0f, 0.47f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
        LowPoly.Part("Brim", hat.transform, LowPoly.Cylinder, LowPoly.Lit("HatBrim", "#FF7FAE"), new Vector3(0f, 0.01f, 0f), new Vector3(0.34f, 0.04f, 0.34f));
        var constraint = new SceneObject("HatConstraint").AddComponent<EasyConstrait>();
        // The path is found from the noodle's root, so the noodle has to be built first and
        // HeadPath must match the bone names.
        constraint.controllerTr = noodle.transform.Find(NoodleBuilder.HeadPath);
        constraint.mainObjectTr = hat.transform;
        constraint.insideObjectTr = socket.transform;
        // The head bone rests at 1.45 and the body ends at 1.95, so 0.43 up puts the hat's base
        // 0.07 below the crown, where it looks worn and not balanced on top.
        constraint.posOffset = new Vector3(0.06f, 0.43f, 0f);
        constraint.rotOffset = new Vector3(0f, 0f, -14f);
        driver.hat = constraint;
        return entity;
    }

    /// <summary>Authored as a template (the vest is matched to the body there), then placed in the scene.</summary>
    private static AnimatorControllEntity AnimatedNoodle(Vector3 at, out SkinnedMeshAddon vest)
    {
        // The noodle sits one level below the template's root, which is why the placed copy is
        // searched for "AnimatorNoodle" further down.
        var template = SceneObject.CreateTemplate("AnimatorNoodleTemplate");
        var noodle = NoodleBuilder.Build(template.transform, "AnimatorNoodle", Vector3.Zero, "#C7A6FF");
        // States are looked up below by the names the clips were given, so renaming the Hop or
        // Sway clip would make FindState miss and the forced non-null use fail.
        var controller = Clips.Controller("Noodle", NoodleBuilder.Sway, NoodleBuilder.Stretch, NoodleBuilder.Hop);
        controller.AddTrigger("Hop");
        // A hop can break in from any state as soon as the trigger fires, with a short blend. It
        // goes back to Sway only at exit time 1, when the clip has played through.
        controller.AddAnyStateTransition(controller.FindState("Hop")!).When("Hop", AnimatorConditionMode.If).WithDuration(0.08f);
        controller.FindState("Hop")!.AddTransition(controller.FindState("Sway")!).AfterExitTime(1f).WithDuration(0.15f);
        noodle.AddComponent<Animator>().runtimeAnimatorController = controller;
        var entity = noodle.AddComponent<AnimatorControllEntity>();
        entity.idleAnimations.Add(NoodleBuilder.Stretch);
        entity.loopAnimations.Add(NoodleBuilder.Sway);
        Clickable(noodle);
        // This has to be the name of the trigger added to the controller above.
        noodle.AddComponent<PlayAnim>().parameterName = "Hop";

        var vestObject = new SceneObject("Vest", noodle.transform);
        // The vest gets its own bones with the same names and nesting as the body's, so a bone in
        // one chain can be matched to the other by path.
        var rig = NoodleBuilder.Chain(vestObject.transform, withTail: true);
        var skinObject = new SceneObject("VestSkin", vestObject.transform);
        // The tail goes last, which keeps indices 0 to 3 in the usual bottom to top order. The
        // body's own chain has no tail, so this fifth bone has no partner there.
        var bones = rig.Append(rig[0].Find("Tail")!).ToArray<Transform?>();
        // The vest covers heights 0.5 to 1.22, a span of 0.72. Its own t is turned into the
        // body's: 0 becomes 0.5 / 1.95, about 0.26, and 1 becomes about 0.63. Adding 0.035 to the
        // body's radius there keeps the cloth outside the skin.
        var vestSkin = SkinnedTube.Build(skinObject, bones, 0.5f, 1.22f, 8, t => NoodleBuilder.Profile((0.5f + 0.72f * t) / NoodleBuilder.Height) + 0.035f,
            LowPoly.Lit("Vest", "#FF8A65"), weightedBones: 4);
        var addon = skinObject.AddComponent<SkinnedMeshAddon>();
        addon.currentMeshRenderer = vestSkin;
        addon.donorMeshRenderer = noodle.transform.Find("Body")!.sceneObject.GetComponent<SkinnedMeshRenderer>();
        // Both renderers must be assigned before this call, and the call has to come before the
        // template is copied so that the copy is made from the finished setup.
        addon.Editor_InitWithSelfBones();

        var copy = World.Instantiate(template);
        copy.transform.position = at;
        // The noodle, addon and entity variables above belong to the template. The scene must work
        // with the copy's parts, so they are found again by path under the copy.
        var placed = copy.transform.Find("AnimatorNoodle")!;
        vest = placed.Find("Vest/VestSkin")!.sceneObject.GetComponent<SkinnedMeshAddon>()!;
        return placed.sceneObject.GetComponent<AnimatorControllEntity>()!;
    }

    /// <summary>
    /// Makes a noodle clickable and returns the trigger so that the caller can add listeners. The
    /// noodle's origin is at its feet, so the box is centred at half the height, 0.975, to cover it
    /// from bottom to top.
    /// </summary>
    private static EventTrigger Clickable(SceneObject noodle)
    {
        var box = noodle.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, NoodleBuilder.Height / 2f, 0f);
        box.size = new Vector3(0.9f, NoodleBuilder.Height, 0.8f);
        return noodle.AddComponent<EventTrigger>();
    }

    // ---- skeleton copying ---------------------------------------------------------------------------

    private static readonly string[] CraneBones = ["Base", "Lower", "Upper", "Hand"];

    /// <summary>
    /// Builds a chain of four bones with a propeller at the tip. With drawn false only the bare
    /// skeleton is made and the two materials may be null; with drawn true both are required.
    /// </summary>
    private static Transform Crane(string name, Vector3 at, bool drawn, Material? joint, Material? stick)
    {
        var root = new SceneObject(name).transform;
        root.position = at;
        var parent = root;
        // Each entry is the length of the stick from that bone to the next, so bone i sits
        // lengths[i - 1] above its parent. The steps are 0, 0.15, 0.55 and 0.5, and the propeller
        // 0.4 higher ends up 1.6 above the root.
        float[] lengths = [0.15f, 0.55f, 0.5f, 0.4f];
        for (int i = 0; i < CraneBones.Length; i++)
        {
            var bone = LowPoly.Group(CraneBones[i], parent, new Vector3(0f, i == 0 ? 0f : lengths[i - 1], 0f)).transform;
            if (drawn)
            {
                LowPoly.Part("Joint", bone, LowPoly.Ball, joint!, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f) * (i == 0 ? 1.5f : 1f));
                LowPoly.Part("Stick", bone, LowPoly.Cylinder, stick!, new Vector3(0f, lengths[i] / 2f, 0f), new Vector3(0.09f, lengths[i], 0.09f));
            }
            parent = bone;
        }
        // A propeller with its own animator: the copy leaves it to spin by itself.
        var propeller = LowPoly.Group("Propeller", parent, new Vector3(0f, lengths[3], 0f));
        // The empty path means the object that holds the animator. The last key stops at 359
        // degrees, one short of the starting pose, so the restart of the loop is hard to see.
        var spin = Clips.New("Spin", 0.6f, loop: true).Key("", EulerY, (0f, 0f), (0.6f, 359f));
        propeller.AddComponent<Animator>().runtimeAnimatorController = Clips.Controller("Propeller", spin);
        if (drawn)
        {
            var blade = LowPoly.Lit("Blade", "#FF7FAE");
            LowPoly.Part("BladeA", propeller.transform, LowPoly.Box, blade, new Vector3(0f, 0.03f, 0f), new Vector3(0.55f, 0.04f, 0.1f));
            LowPoly.Part("BladeB", propeller.transform, LowPoly.Box, blade, new Vector3(0f, 0.03f, 0f), new Vector3(0.1f, 0.04f, 0.55f));
        }
        return root;
    }

    private static void Cranes(Vector3 at)
    {
        // Only this undrawn crane is animated by the flail clip; the two visible ones get their
        // bone turns from it. All three come from the same method, so their bone names and nesting
        // match.
        var ghost = Crane("HiddenCrane", at, drawn: false, null, null);
        // The paths start at the crane's root, where the player is added, and have to follow the
        // names and nesting of CraneBones. First and last keys are equal for each bone, so the
        // loop closes without a jump.
        var flail = Clips.New("Flail", 2.4f, loop: true)
            .Key("Base", EulerY, (0f, -30f), (1.2f, 30f), (2.4f, -30f))
            .Key("Base/Lower", EulerZ, (0f, 35f), (1.2f, -35f), (2.4f, 35f))
            .Key("Base/Lower/Upper", EulerZ, (0f, -60f), (0.6f, 10f), (1.2f, 60f), (1.8f, -10f), (2.4f, -60f))
            .Key("Base/Lower/Upper/Hand", EulerZ, (0f, 40f), (0.8f, -40f), (1.6f, 40f), (2.4f, 40f));
        var player = ghost.sceneObject.AddComponent<LegacyAnimation>();
        player.clip = flail;
        player.wrapMode = WrapMode.Loop;

        var joint = LowPoly.Lit("CraneJoint", "#9B6BFF");
        var stick = LowPoly.Lit("CraneStick", "#5EC8FF");
        // The null weight copies the pose outright, while 0.06 below turns on weighted copying, so
        // the two cranes show both modes from one source.
        Copy("CopyRig", ghost, Crane("CopyCrane", at + new Vector3(-1.2f, 0f, 0f), true, joint, stick), weight: null);
        Copy("LagRig", ghost, Crane("LagCrane", at + new Vector3(1.2f, 0f, 0f), true, LowPoly.Lit("LagJoint", "#FF8A65"), stick), weight: 0.06f);
    }

    private static void Copy(string name, Transform hidden, Transform visible, float? weight)
    {
        var q = new SceneObject(name).AddComponent<QAnimator>();
        q.invisibleRoot = hidden;
        q.visibleRoot = visible;
        // Each crane stands in its own place: the bones take over the turns, not the positions.
        q.syncTypesOnInit = SyncTypes.Rotation | SyncTypes.Scale | SyncTypes.ActiveState;
        // Null means no weighting at all, which is not the same as a weight of 1: the flag is then
        // off and the 1 only fills the field.
        q.isUseWeight = weight != null;
        q.weight = weight ?? 1f;
        // Init comes last because the roots and the parts to sync must already be set when it
        // runs.
        q.Init();
    }

    // ---- chain and sector ---------------------------------------------------------------------------

    private static ControllBonesScript Caterpillar(ShowcaseStage stage, RigShowcaseDriver driver)
    {
        var green = LowPoly.Lit("CaterpillarBody", "#7CD67A");
        var light = LowPoly.Lit("CaterpillarLight", "#B5EDA6");
        var chain = new SceneObject("Caterpillar");
        var calculator = chain.AddComponent<BoneCalculator>();
        var bones = new List<Bone>();
        // The head is built first, at x -0.7, and the segments go left in steps of 0.28 to -2.38
        // while shrinking from 0.42 to 0.24. Building in this order means the previous bone is in
        // the list when the next one needs it.
        for (int i = 0; i < 7; i++)
        {
            var segment = new SceneObject("Segment" + i, chain.transform);
            segment.transform.position = new Vector3(-0.7f - i * 0.28f, -1.1f, -0.2f);
            float size = 0.42f - i * 0.03f;
            LowPoly.Part("Ball", segment.transform, LowPoly.Ball, i % 2 == 0 ? green : light, Vector3.Zero, new Vector3(size, size, size));
            var bone = segment.AddComponent<Bone>();
            if (i == 0)
            {
                // The head has no bone ahead of it, so it is the fixed end of the chain and skips
                // the linking and Init done for the others.
                bone.isFixedPosition = true;
                var ink = LowPoly.Lit("CaterpillarInk", "#3B2A4A");
                foreach (var side in new[] { -1f, 1f })
                {
                    LowPoly.Part("Eye", segment.transform, LowPoly.Ball, LowPoly.Lit("CaterpillarEye", "#FFFFFF"), new Vector3(0.09f * side, 0.07f, -0.17f), new Vector3(0.12f, 0.14f, 0.08f));
                    LowPoly.Part("Pupil", segment.transform, LowPoly.Ball, ink, new Vector3(0.09f * side, 0.06f, -0.21f), new Vector3(0.06f, 0.07f, 0.04f));
                    LowPoly.Part("Antenna", segment.transform, LowPoly.Cylinder, ink, new Vector3(0.09f * side, 0.27f, 0f), new Vector3(0.025f, 0.22f, 0.025f), new Vector3(0f, 0f, -20f * side));
                }
            }
            else
            {
                bone.leadingBone = bones[i - 1].transform;
                bone.parentBone = bones[i - 1].transform;
                // Runs after both links are set, and after the segment has been placed, so that it
                // can work from the finished start position.
                bone.Init();
            }
            bones.Add(bone);
        }
        // The calculator gets the bones from head to tail, each one after the bone it follows.
        calculator.boneOrdered.AddRange(bones);
        driver.head = bones[0];

        var point = SceneObject.CreateUITemplate("BonePoint");
        // The root is a 90 wide circle that takes pointer hits, while the solid dot drawn on it is
        // only 36, so a handle is easier to grab than the dot alone would be.
        point.rectTransform!.sizeDelta = new Vector2(90, 90);
        UiKit.Picture(point, UiIcons.Circle, UiPalette.White.WithAlpha(0.55f), raycast: true);
        UiKit.Icon("Dot", point.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, 36, UiIcons.Circle, UiPalette.Violet);
        var handles = UiKit.Fill("BonePoints", stage.Ui);
        var controls = chain.AddComponent<ControllBonesScript>();
        controls.bonePointPrefab = point;
        controls.bonePointParent = handles.transform;
        controls.bones.AddRange(bones);
        return controls;
    }

    private static SpecialRotationHandle Sector(Vector3 at)
    {
        var anchor = new SceneObject("SectorAnchor");
        anchor.transform.position = at;
        // The sector's plane faces the camera: forward is up the screen, up points at the viewer.
        anchor.transform.rotation = MathX.LookRotation(Vector3.UnitY, -Vector3.UnitZ);
        LowPoly.Part("Lamp", anchor.transform, LowPoly.Ball, LowPoly.Glow("SectorLamp", "#FFC93C", 0.4f), Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f));
        var limit = anchor.AddComponent<SpecialRotationHandle>();
        // The handle's allowed distance from the anchor is 0.35 to 0.85. The gizmo below is drawn
        // from these fields, so they are set before SectorGizmo is called.
        limit.minDistance = 0.35f;
        limit.maxDistance = 0.85f;
        limit.rotationLimitHorizontal = 50f;
        limit.rotationLimitVertical = 30f;
        limit.anchorTr = anchor.transform;
        var handle = new SceneObject("SectorHandle");
        LowPoly.Part("Ball", handle.transform, LowPoly.Ball, LowPoly.Glow("SectorHandle", "#FF7FAE", 0.3f), Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f));
        limit.handleTr = handle.transform;
        // Reads the limits once and builds fixed parts, so changing a limit later would not change
        // the drawing.
        SectorGizmo(anchor.transform, limit);
        return limit;
    }

    /// <summary>The sector drawn in the scene: the two distance spheres and the forward and limit directions.</summary>
    private static void SectorGizmo(Transform anchor, SpecialRotationHandle limit)
    {
        Material Faint(string name, string hex) => new(name) { color = Color.FromHex(hex).WithAlpha(0.2f), shading = ShadingModel.Transparent };
        // The ball mesh is one unit across, so a radius has to be doubled to give its scale: 0.35
        // becomes 0.7 here and 0.85 becomes 1.7 for the outer sphere.
        LowPoly.Part("MinSphere", anchor, LowPoly.Ball, Faint("SectorMin", "#FF5C6C"), Vector3.Zero, Vector3.One * limit.minDistance * 2f);
        LowPoly.Part("MaxSphere", anchor, LowPoly.Ball, Faint("SectorMax", "#5FD068"), Vector3.Zero, Vector3.One * limit.maxDistance * 2f);
        void Line(string name, float yaw, string hex)
        {
            // The turn is put on a holder at the anchor and the box is pushed forward by half its
            // length. The line therefore starts at the anchor and swings round it; turning the box
            // itself would spin it about its middle.
            var holder = LowPoly.Group(name, anchor, Vector3.Zero);
            holder.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
            LowPoly.Part("Line", holder.transform, LowPoly.Box, LowPoly.Lit(name, hex), new Vector3(0f, 0f, limit.maxDistance / 2f), new Vector3(0.025f, 0.025f, limit.maxDistance));
        }
        Line("Forward", 0f, "#5EC8FF");
        // The two limit lines stand 50 degrees to either side of forward, an opening of 100
        // degrees in all. The vertical limit has no line.
        Line("LimitLeft", -limit.rotationLimitHorizontal, "#2E9E45");
        Line("LimitRight", limit.rotationLimitHorizontal, "#2E9E45");
    }
}
