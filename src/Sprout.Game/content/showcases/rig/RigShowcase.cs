/*
 * Builds the whole rig scene in code when the showcase entry runs its build delegate. Build makes
 * the stage and a driver component first, then calls one helper per exhibit; the helpers wire up
 * engine components and hand back, or store on the driver, whatever it must reach every frame. The
 * cranes are not handed over, as their own players and copiers move them. Several links are plain
 * strings (bone paths, clip, state and trigger names), so renaming a part means renaming its
 * lookups too.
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

    /// <summary>
    /// The driver has to exist before the exhibits, because LegacyNoodle and Caterpillar write its
    /// Hat and Head themselves while the other references are assigned from return values.
    /// </summary>
    private static void Build()
    {
        var stage = new ShowcaseStage("Rig tools", "click a noodle · drag a caterpillar dot", new Vector3(0f, 1.9f, -12f), new Vector3(0f, 1.9f, 0f), "#FFF3D9", "#F7C58C");
        var driver = new SceneObject("RigShowcase").AddComponent<RigShowcaseDriver>();
        Shelf("ShelfTop", 3.2f, "#FFD9E6");
        Shelf("ShelfMiddle", 0.75f, "#D9ECFF");
        Shelf("ShelfBottom", -2.0f, "#DDF5D6");

        driver.Legacy = LegacyNoodle(new Vector3(-1.2f, 3.2f, 0f), driver);
        driver.Animated = AnimatedNoodle(new Vector3(1.2f, 3.2f, 0f), out driver.Vest);
        Cranes(new Vector3(0f, 0.75f, 0f));
        driver.Chain = Caterpillar(stage, driver);
        driver.Sector = Sector(new Vector3(1.35f, -1.05f, 0f));

        // Two columns mirrored about the bottom centre anchor. They lie 526 units apart and the
        // widest notes are 510, which leaves 16 units between neighbours.
        var left = new Vector2(-263, 0);
        var right = new Vector2(263, 0);
        var bottom = new Vector2(0.5f, 0f);
        // Notes created with empty text are kept on the driver, which fills them each frame; the
        // others have fixed text, so their return value is dropped.
        driver.LegacyNote = stage.Note("LegacyNote", bottom, new Vector2(left.X, 1150), new Vector2(510, 130), "", 27);
        driver.AnimatedNote = stage.Note("AnimatorNote", bottom, new Vector2(right.X, 1150), new Vector2(510, 130), "", 27);
        stage.Note("CopyNote", bottom, new Vector2(left.X, 640), new Vector2(500, 70), "copied bone by bone", 28);
        stage.Note("LagNote", bottom, new Vector2(right.X, 640), new Vector2(500, 70), "copied by weight 0.06", 28);
        stage.Note("ChainNote", bottom, new Vector2(left.X, 60), new Vector2(500, 70), "chain: drag the dots", 28);
        driver.SectorNote = stage.Note("SectorNote", bottom, new Vector2(right.X, 60), new Vector2(500, 70), "", 26);
    }

    /// <summary>
    /// The given y is the shelf's top surface: the board is 0.18 thick and centred 0.09 lower, so
    /// 3.2 gives a board from 3.02 to 3.2, and the noodles placed at 3.2 stand on it.
    /// </summary>
    private static void Shelf(string name, float y, string hex)
    {
        LowPoly.Part(name, new SceneObject(name + "Root").Transform, LowPoly.Box, LowPoly.Lit(name, hex), new Vector3(0f, y - 0.09f, 0.2f), new Vector3(5.2f, 0.18f, 1.6f));
    }

    private static AnimationControlEntity LegacyNoodle(Vector3 at, RigShowcaseDriver driver)
    {
        var noodle = NoodleBuilder.Build(null, "LegacyNoodle", at, "#8EE3C8");
        var player = noodle.AddComponent<LegacyAnimation>();
        // The player must not start a clip by itself, since the control entity added next decides
        // what plays first.
        player.PlayAutomatically = false;
        var entity = noodle.AddComponent<AnimationControlEntity>();
        entity.IdleClip.Add(NoodleBuilder.Wave);
        // The driver's note asks the player for a clip called "Bounce" to tell the two phases
        // apart, so swapping this clip also affects that text.
        entity.LoopClip.Add(NoodleBuilder.Bounce);
        entity.IsFading = true;
        entity.FadeTime = 0.25f;
        entity.IsPlayOnAwakeFirstAnimation = true;
        Clickable(noodle).Add(EventTriggerType.PointerClick, _ => entity.RunAnimTest());

        // The hat is an object of its own rather than a child of the head; only the constraint
        // ties it to the noodle. Its root scale multiplies the offsets and sizes of the parts
        // below, so the 0.45 cone ends up 0.63 tall.
        var hat = new SceneObject("PartyHat");
        hat.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
        var socket = LowPoly.Group("Socket", hat.Transform, Vector3.Zero);
        LowPoly.Part("Cone", hat.Transform, LowPoly.Cone, LowPoly.Lit("HatCone", "#FFC93C"), new Vector3(0f, 0.22f, 0f), new Vector3(0.32f, 0.45f, 0.32f));
        LowPoly.Part("Pom", hat.Transform, LowPoly.Ball, LowPoly.Lit("HatPom", "#FF7FAE"), new Vector3(0f, 0.47f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
        LowPoly.Part("Brim", hat.Transform, LowPoly.Cylinder, LowPoly.Lit("HatBrim", "#FF7FAE"), new Vector3(0f, 0.01f, 0f), new Vector3(0.34f, 0.04f, 0.34f));
        var constraint = new SceneObject("HatConstraint").AddComponent<EasyConstraint>();
        // The head bone is found by path, so HeadPath has to match the hierarchy that
        // NoodleBuilder.Build creates.
        constraint.ControllerTr = noodle.Transform.Find(NoodleBuilder.HeadPath);
        constraint.MainObjectTr = hat.Transform;
        constraint.InsideObjectTr = socket.Transform;
        // Lifts the hat above the head bone and a little to the side, with a 14 degree roll so it
        // sits askew.
        constraint.PosOffset = new Vector3(0.06f, 0.43f, 0f);
        constraint.RotOffset = new Vector3(0f, 0f, -14f);
        driver.Hat = constraint;
        return entity;
    }

    /// <summary>Authored as a template (the vest is matched to the body there), then placed in the scene.</summary>
    private static AnimatorControlEntity AnimatedNoodle(Vector3 at, out SkinnedMeshAddon vest)
    {
        var template = SceneObject.CreateTemplate("AnimatorNoodleTemplate");
        var noodle = NoodleBuilder.Build(template.Transform, "AnimatorNoodle", Vector3.Zero, "#C7A6FF");
        var controller = Clips.Controller("Noodle", NoodleBuilder.Sway, NoodleBuilder.Stretch, NoodleBuilder.Hop);
        controller.AddTrigger("Hop");
        // Hop can interrupt either of the other states, and its only way out leads to Sway after
        // one full play. A click during Stretch therefore ends in Sway and does not resume
        // Stretch.
        controller.AddAnyStateTransition(controller.FindState("Hop")!).When("Hop", AnimatorConditionMode.If).WithDuration(0.08f);
        controller.FindState("Hop")!.AddTransition(controller.FindState("Sway")!).AfterExitTime(1f).WithDuration(0.15f);
        noodle.AddComponent<Animator>().RuntimeAnimatorController = controller;
        var entity = noodle.AddComponent<AnimatorControlEntity>();
        // Only the lists are filled here; the driver starts the pair from its OnStart.
        entity.IdleAnimations.Add(NoodleBuilder.Stretch);
        entity.LoopAnimations.Add(NoodleBuilder.Sway);
        Clickable(noodle);
        // This must equal the trigger name added to the controller above. Unlike the legacy
        // noodle, no handler is added to the trigger that Clickable returns.
        noodle.AddComponent<PlayAnim>().ParameterName = "Hop";

        var vestObject = new SceneObject("Vest", noodle.Transform);
        // The vest gets a bone chain of its own, with an extra Tail bone that is appended last to
        // the bone array.
        var rig = NoodleBuilder.Chain(vestObject.Transform, withTail: true);
        var skinObject = new SceneObject("VestSkin", vestObject.Transform);
        var bones = rig.Append(rig[0].Find("Tail")!).ToArray<Transform?>();
        // The radius function receives t from 0 to 1 along the vest, while Profile wants a
        // fraction of the whole body. So t becomes a height between 0.5 and 1.22 (t = 0.5 gives
        // 0.86) and is divided by the body height; keep these numbers equal to the bottom and top
        // arguments. The extra 0.035 holds the cloth outside the skin. With four weighted bones,
        // entries after the fourth stay in the array but pull no vertex.
        var vestSkin = SkinnedTube.Build(skinObject, bones, 0.5f, 1.22f, 8, t => NoodleBuilder.Profile((0.5f + 0.72f * t) / NoodleBuilder.Height) + 0.035f,
            LowPoly.Lit("Vest", "#FF8A65"), weightedBones: 4);
        var addon = skinObject.AddComponent<SkinnedMeshAddon>();
        // Both renderers are assigned before the init call, and all of it happens before the
        // template is instantiated.
        addon.CurrentMeshRenderer = vestSkin;
        addon.DonorMeshRenderer = noodle.Transform.Find("Body")!.SceneObject.GetComponent<SkinnedMeshRenderer>();
        addon.Editor_InitWithSelfBones();

        var copy = World.Instantiate(template);
        copy.Transform.Position = at;
        // The variables above still point into the template, so the placed noodle and vest are
        // looked up again by name in the copy. Returning the earlier ones would make the driver
        // act on the template.
        var placed = copy.Transform.Find("AnimatorNoodle")!;
        vest = placed.Find("Vest/VestSkin")!.SceneObject.GetComponent<SkinnedMeshAddon>()!;
        return placed.SceneObject.GetComponent<AnimatorControlEntity>()!;
    }

    /// <summary>
    /// Adds a box reaching from the noodle's origin up to its full height, and returns the event
    /// trigger so that the caller can attach handlers.
    /// </summary>
    private static EventTrigger Clickable(SceneObject noodle)
    {
        var box = noodle.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, NoodleBuilder.Height / 2f, 0f);
        box.Size = new Vector3(0.9f, NoodleBuilder.Height, 0.8f);
        return noodle.AddComponent<EventTrigger>();
    }

    // ---- skeleton copying ---------------------------------------------------------------------------

    private static readonly string[] CraneBones = ["Base", "Lower", "Upper", "Hand"];

    /// <summary>
    /// Stacks the four bones as nested children, so turning one carries everything above it. Hidden
    /// and visible cranes come from this same method and so share bone names and proportions. The
    /// materials may be null only when nothing is drawn.
    /// </summary>
    private static Transform Crane(string name, Vector3 at, bool drawn, Material? joint, Material? stick)
    {
        var root = new SceneObject(name).Transform;
        root.Position = at;
        var parent = root;
        // One length per entry of CraneBones, in the same order.
        float[] lengths = [0.15f, 0.55f, 0.5f, 0.4f];
        for (int i = 0; i < CraneBones.Length; i++)
        {
            // Each bone starts where the one below ends, so at rest the joints sit at heights 0,
            // 0.15, 0.7 and 1.2, with the propeller at 1.6.
            var bone = LowPoly.Group(CraneBones[i], parent, new Vector3(0f, i == 0 ? 0f : lengths[i - 1], 0f)).Transform;
            if (drawn)
            {
                LowPoly.Part("Joint", bone, LowPoly.Ball, joint!, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f) * (i == 0 ? 1.5f : 1f));
                // Centred at half its length, so the stick runs from this joint to the next.
                LowPoly.Part("Stick", bone, LowPoly.Cylinder, stick!, new Vector3(0f, lengths[i] / 2f, 0f), new Vector3(0.09f, lengths[i], 0.09f));
            }
            parent = bone;
        }
        // A propeller with its own animator: the copy leaves it to spin by itself.
        var propeller = LowPoly.Group("Propeller", parent, new Vector3(0f, lengths[3], 0f));
        // The empty path addresses the object that carries the animator. The last key stops at
        // 359, one degree short of the starting pose, so the loop wraps with a one degree step.
        var spin = Clips.New("Spin", 0.6f, loop: true).Key("", EulerY, (0f, 0f), (0.6f, 359f));
        propeller.AddComponent<Animator>().RuntimeAnimatorController = Clips.Controller("Propeller", spin);
        if (drawn)
        {
            var blade = LowPoly.Lit("Blade", "#FF7FAE");
            LowPoly.Part("BladeA", propeller.Transform, LowPoly.Box, blade, new Vector3(0f, 0.03f, 0f), new Vector3(0.55f, 0.04f, 0.1f));
            LowPoly.Part("BladeB", propeller.Transform, LowPoly.Box, blade, new Vector3(0f, 0.03f, 0f), new Vector3(0.1f, 0.04f, 0.55f));
        }
        return root;
    }

    private static void Cranes(Vector3 at)
    {
        // The source crane has bones but no shapes, and stands midway between its two copies.
        var ghost = Crane("HiddenCrane", at, drawn: false, null, null);
        // Paths are relative to the crane's root, hence the player sits on that root, and they
        // spell out the CraneBones nesting. Every track ends on its first value so the loop closes
        // without a jump.
        var flail = Clips.New("Flail", 2.4f, loop: true)
            .Key("Base", EulerY, (0f, -30f), (1.2f, 30f), (2.4f, -30f))
            .Key("Base/Lower", EulerZ, (0f, 35f), (1.2f, -35f), (2.4f, 35f))
            .Key("Base/Lower/Upper", EulerZ, (0f, -60f), (0.6f, 10f), (1.2f, 60f), (1.8f, -10f), (2.4f, -60f))
            .Key("Base/Lower/Upper/Hand", EulerZ, (0f, 40f), (0.8f, -40f), (1.6f, 40f), (2.4f, 40f));
        var player = ghost.SceneObject.AddComponent<LegacyAnimation>();
        player.Clip = flail;
        player.WrapMode = WrapMode.Loop;

        var joint = LowPoly.Lit("CraneJoint", "#9B6BFF");
        var stick = LowPoly.Lit("CraneStick", "#5EC8FF");
        Copy("CopyRig", ghost, Crane("CopyCrane", at + new Vector3(-1.2f, 0f, 0f), true, joint, stick), weight: null);
        Copy("LagRig", ghost, Crane("LagCrane", at + new Vector3(1.2f, 0f, 0f), true, LowPoly.Lit("LagJoint", "#FF8A65"), stick), weight: 0.06f);
    }

    /// <summary>
    /// A null weight means an outright copy: weighting is off and Weight is set to 1. Any number,
    /// even 0, switches weighting on.
    /// </summary>
    private static void Copy(string name, Transform hidden, Transform visible, float? weight)
    {
        var q = new SceneObject(name).AddComponent<QAnimator>();
        q.InvisibleRoot = hidden;
        q.VisibleRoot = visible;
        // Each crane stands in its own place: the bones take over the turns, not the positions.
        q.SyncTypesOnInit = SyncTypes.Rotation | SyncTypes.Scale | SyncTypes.ActiveState;
        q.IsUseWeight = weight != null;
        q.Weight = weight ?? 1f;
        // Comes last because the roots, sync types and weight have to be in place when the copier
        // initialises.
        q.Init();
    }

    // ---- chain and sector ---------------------------------------------------------------------------

    private static ControlBonesScript Caterpillar(ShowcaseStage stage, RigShowcaseDriver driver)
    {
        var green = LowPoly.Lit("CaterpillarBody", "#7CD67A");
        var light = LowPoly.Lit("CaterpillarLight", "#B5EDA6");
        var chain = new SceneObject("Caterpillar");
        var calculator = chain.AddComponent<BoneCalculator>();
        var bones = new List<Bone>();
        // Built from head to tail, since each segment links to the one before it. Segments step
        // 0.28 to the left and shrink by 0.03, from 0.42 at the head to 0.24 at the seventh.
        for (int i = 0; i < 7; i++)
        {
            var segment = new SceneObject("Segment" + i, chain.Transform);
            segment.Transform.Position = new Vector3(-0.7f - i * 0.28f, -1.1f, -0.2f);
            float size = 0.42f - i * 0.03f;
            LowPoly.Part("Ball", segment.Transform, LowPoly.Ball, i % 2 == 0 ? green : light, Vector3.Zero, new Vector3(size, size, size));
            var bone = segment.AddComponent<Bone>();
            if (i == 0)
            {
                // The head follows no other bone: the driver writes its position, or the user
                // drags it.
                bone.IsFixedPosition = true;
                var ink = LowPoly.Lit("CaterpillarInk", "#3B2A4A");
                // Mirrors the face parts about the middle. They are pushed towards negative z,
                // where the camera is, and the roll changes sign with the side so both antennae
                // lean outwards.
                foreach (var side in new[] { -1f, 1f })
                {
                    LowPoly.Part("Eye", segment.Transform, LowPoly.Ball, LowPoly.Lit("CaterpillarEye", "#FFFFFF"), new Vector3(0.09f * side, 0.07f, -0.17f), new Vector3(0.12f, 0.14f, 0.08f));
                    LowPoly.Part("Pupil", segment.Transform, LowPoly.Ball, ink, new Vector3(0.09f * side, 0.06f, -0.21f), new Vector3(0.06f, 0.07f, 0.04f));
                    LowPoly.Part("Antenna", segment.Transform, LowPoly.Cylinder, ink, new Vector3(0.09f * side, 0.27f, 0f), new Vector3(0.025f, 0.22f, 0.025f), new Vector3(0f, 0f, -20f * side));
                }
            }
            else
            {
                bone.LeadingBone = bones[i - 1].Transform;
                bone.ParentBone = bones[i - 1].Transform;
                // Called after the position and both links are set, so the bone initialises in its
                // resting place behind its leader.
                bone.Init();
            }
            bones.Add(bone);
        }
        // The calculator and the drag controls below receive the same head-first list.
        calculator.BoneOrdered.AddRange(bones);
        driver.Head = bones[0];

        var point = SceneObject.CreateUITemplate("BonePoint");
        // The grab area is a faint 90 unit circle that takes the raycasts, while the solid dot
        // inside is only 36, so a near miss still catches the handle.
        point.RectTransform!.SizeDelta = new Vector2(90, 90);
        UiKit.Picture(point, UiIcons.Circle, UiPalette.White.WithAlpha(0.55f), raycast: true);
        UiKit.Icon("Dot", point.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, 36, UiIcons.Circle, UiPalette.Violet);
        var handles = UiKit.Fill("BonePoints", stage.Ui);
        var controls = chain.AddComponent<ControlBonesScript>();
        controls.BonePointPrefab = point;
        controls.BonePointParent = handles.Transform;
        controls.Bones.AddRange(bones);
        return controls;
    }

    private static SpecialRotationHandle Sector(Vector3 at)
    {
        var anchor = new SceneObject("SectorAnchor");
        anchor.Transform.Position = at;
        // The sector's plane faces the camera: forward is up the screen, up points at the viewer.
        anchor.Transform.Rotation = MathX.LookRotation(Vector3.UnitY, -Vector3.UnitZ);
        LowPoly.Part("Lamp", anchor.Transform, LowPoly.Ball, LowPoly.Glow("SectorLamp", "#FFC93C", 0.4f), Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f));
        var limit = anchor.AddComponent<SpecialRotationHandle>();
        limit.MinDistance = 0.35f;
        limit.MaxDistance = 0.85f;
        limit.RotationLimitHorizontal = 50f;
        limit.RotationLimitVertical = 30f;
        limit.AnchorTr = anchor.Transform;
        // The handle is a root object and not a child of the anchor; the driver sets its position
        // in world space.
        var handle = new SceneObject("SectorHandle");
        LowPoly.Part("Ball", handle.Transform, LowPoly.Ball, LowPoly.Glow("SectorHandle", "#FF7FAE", 0.3f), Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f));
        limit.HandleTr = handle.Transform;
        // Drawn last because the gizmo reads its distances and angles from the component; limits
        // changed afterwards would not show.
        SectorGizmo(anchor.Transform, limit);
        return limit;
    }

    /// <summary>The sector drawn in the scene: the two distance spheres and the forward and limit directions.</summary>
    private static void SectorGizmo(Transform anchor, SpecialRotationHandle limit)
    {
        Material Faint(string name, string hex) => new(name) { Color = Color.FromHex(hex).WithAlpha(0.2f), Shading = ShadingModel.Transparent };
        // The limits are radii and the ball is scaled by diameter, hence the doubling: 0.35
        // becomes 0.7 across, and 0.85 becomes 1.7.
        LowPoly.Part("MinSphere", anchor, LowPoly.Ball, Faint("SectorMin", "#FF5C6C"), Vector3.Zero, Vector3.One * limit.MinDistance * 2f);
        LowPoly.Part("MaxSphere", anchor, LowPoly.Ball, Faint("SectorMax", "#5FD068"), Vector3.Zero, Vector3.One * limit.MaxDistance * 2f);
        // The holder turns about the anchor's up axis, and the bar is shifted forward by half its
        // length so that it starts at the anchor and ends on the outer sphere.
        void Line(string name, float yaw, string hex)
        {
            var holder = LowPoly.Group(name, anchor, Vector3.Zero);
            holder.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            LowPoly.Part("Line", holder.Transform, LowPoly.Box, LowPoly.Lit(name, hex), new Vector3(0f, 0f, limit.MaxDistance / 2f), new Vector3(0.025f, 0.025f, limit.MaxDistance));
        }
        Line("Forward", 0f, "#5EC8FF");
        // Only the horizontal limit gets lines, at 50 degrees to either side; the vertical limit
        // is not drawn.
        Line("LimitLeft", -limit.RotationLimitHorizontal, "#2E9E45");
        Line("LimitRight", limit.RotationLimitHorizontal, "#2E9E45");
    }
}
