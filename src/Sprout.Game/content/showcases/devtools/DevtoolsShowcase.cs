/*
 * Builds a developer room in code, in one of two variants picked by a flag. The entry's action
 * registers the second variant under its scene name and then builds the first. BuildRoom creates
 * the stage and a controls component early, because later steps store the shelf's rename
 * component, the robot's poke component, the notes and the screen grab in its fields, and the
 * buttons bind to its methods. The balloon is the exception: it is handed to nobody and is built
 * only when no object of its kind is found.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Content.Showcases.Arena;
using Sprout.Game.Framework;
using static Sprout.Engine.Animation.AnimatedProperty;

namespace Sprout.Game.Content.Showcases.Devtools;

/// <summary>
/// Two developer rooms to switch between (1 and 2): the scene tool and a balloon that outlive the switch, a shelf of
/// jars to rename (R), a robot whose animator is poked (T dance, Y speed), confetti that clears itself (K), the shelf
/// and the robot switched off and on together (H), and the grey screen grab (Space) shown on a little screen and a
/// frame.
/// </summary>
public static class DevtoolsShowcase
{
    /// <summary>
    /// The room is registered under this name, so a switch to it has to use the same string.
    /// </summary>
    public const string SecondRoom = "devtools-b";

    /// <summary>
    /// Registering comes before building, so the second room's name is already known when the first
    /// room's buttons appear. The registered callback ignores its argument and only passes the
    /// flag.
    /// </summary>
    public static Showcase Entry { get; } = new("devtools",
        "Two dev rooms (1/2) with the surviving scene tool, renaming (R), the animator poke (T/Y), confetti (K), props off and on (H) and the grey grab (Space)",
        () => { SceneManager.Register(SecondRoom, _ => BuildRoom(second: true)); BuildRoom(second: false); });

    /// <summary>
    /// Both rooms share one layout. The flag changes only the title, the background and floor
    /// colours, and the name template handed to the shelf.
    /// </summary>
    private static void BuildRoom(bool second)
    {
        var stage = new ShowcaseStage(second ? "Dev room B" : "Dev room A", "1 · 2 rooms   R rename   T dance   Y speed   K confetti   H props   Space grey grab",
            new Vector3(0f, 1.9f, -10.5f), new Vector3(0f, 1.2f, 0f), second ? "#E3F1FF" : "#FFE3EC", second ? "#9CC8F2" : "#F7A8C4");
        var controls = new SceneObject("DevControls");
        controls.AddComponent<DebugToolAdapter>();
        var room = controls.AddComponent<DevRoomControls>();

        var holder = new SceneObject("Tools");
        ManagerSetup.SetUp(new SceneObject(DebugTool.HolderName, holder.Transform).AddComponent<DebugTool>());

        // A centre at -0.1 and a height of 0.2 put the floor's top at y = 0, the height at which
        // the shelf and the robot are placed.
        LowPoly.Part("Floor", new SceneObject("FloorRoot").Transform, LowPoly.Box, LowPoly.Lit("DevFloor", second ? "#D9ECFF" : "#FFD9E6"), new Vector3(0f, -0.1f, 1f), new Vector3(7f, 0.2f, 4f));
        room.RenameTarget = Shelf(new Vector3(-1.3f, 0f, 0.5f), second);
        room.Poke = Robot(new Vector3(1.2f, 0f, 0.3f));
        // A balloon that survived the room switch is found here by its MyDontDestroy component.
        // Without this check each return to a room would add another one.
        if (World.FindAll<MyDontDestroy>().Count == 0) Balloon(new Vector3(0.2f, 2.6f, 1.2f));
        room.ConfettiAt = new Vector3(0f, 1.2f, 0f);
        room.Props = controls.AddComponent<DebugDisabler>();
        // The two props are reached differently. The rename component sits on the Jars group, so
        // its parent is the whole shelf with plank, legs and lids, while the poke component sits
        // on the robot's root itself. Both fields must be set before this line.
        room.Props.ActivePlayModeGOList.AddRange([room.RenameTarget.Transform.Parent!.SceneObject, room.Poke.SceneObject]);

        var grab = stage.Camera.SceneObject.AddComponent<Sprout.Game.Framework.Test>();
        // The screen is white and unlit, so neither a tint nor the room's light changes the
        // picture shown on it.
        var tv = LowPoly.Part("Telly", new SceneObject("TellyRoot").Transform, LowPoly.Box, new Material("TellyScreen") { Color = Color.White, Shading = ShadingModel.Unlit },
            new Vector3(0f, 2.75f, 1.4f), new Vector3(1.1f, 0.8f, 0.05f));
        // The frame is 0.15 larger than the screen both ways and 0.05 further from the camera, so
        // it shows as a rim of 0.075 on each side.
        LowPoly.Part("TellyFrame", new SceneObject("TellyFrameRoot").Transform, LowPoly.Box, LowPoly.Lit("TellyFrame", "#3B2A4A"), new Vector3(0f, 2.75f, 1.45f), new Vector3(1.25f, 0.95f, 0.05f));
        grab.Display = tv.GetComponent<MeshRenderer>();
        var frame = UiKit.Box("GrabFrame", stage.Ui, new Vector2(1f, 0f), new Vector2(-165, 600), new Vector2(270, 440), UiPalette.White);
        frame.RaycastTarget = false;
        // At 240 by 410 inside a 270 by 440 box, the centred picture leaves a white border of 15
        // all round.
        var picture = UiKit.Node("GrabPicture", frame.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 410));
        grab.Image = UiKit.Picture(picture, UiIcons.Rounded, UiPalette.White, sliced: true);
        room.GrabTarget = grab;

        var bottom = new Vector2(0.5f, 0f);
        room.ShelfNote = stage.Note("ShelfNote", bottom, new Vector2(-150, 660), new Vector2(700, 70), "", 28);
        room.RobotNote = stage.Note("RobotNote", bottom, new Vector2(-150, 580), new Vector2(700, 70), "", 28);
        room.ToolNote = stage.Note("ToolNote", bottom, new Vector2(-150, 500), new Vector2(700, 70), "", 28);
        room.GrabNote = stage.Note("GrabNote", bottom, new Vector2(-150, 420), new Vector2(700, 70), "", 28);

        // Two rows of four buttons, 270 apart and 250 wide, which leaves gaps of 20. A new button
        // has to keep to that grid or it will overlap.
        Button(stage, "RoomAButton", -405, 250, "Room A", UiPalette.Pink, UiPalette.PinkDark, room.GoA);
        Button(stage, "RoomBButton", -135, 250, "Room B", UiPalette.Sky, UiPalette.VioletDark, room.GoB);
        Button(stage, "RenameButton", 135, 250, "Rename", UiPalette.Green, UiPalette.GreenDark, room.Rename);
        Button(stage, "DanceButton", 405, 250, "Dance", UiPalette.Violet, UiPalette.VioletDark, room.ToggleDance);
        Button(stage, "SpeedButton", -405, 110, "Speed", UiPalette.Gold, UiPalette.GoldDark, room.NextSpeed);
        Button(stage, "ConfettiButton", -135, 110, "Confetti", UiPalette.Coral, UiPalette.PinkDark, room.Confetti);
        Button(stage, "GrabButton", 135, 110, "Grey grab", UiPalette.GrayDark, UiPalette.Ink, room.Grab);
        Button(stage, "PropsButton", 405, 110, "Props", UiPalette.Sky, UiPalette.VioletDark, room.ToggleProps);
    }

    private static void Button(ShowcaseStage stage, string name, float x, float y, string caption, Color face, Color rim, Action action) =>
        UiKit.CaptionButton(name, stage.Ui, new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(250, 110), face, rim, caption, 34).OnClick.AddListener(action);

    /// <summary>
    /// Returns the rename component on the Jars group, not the shelf. Callers that want the whole
    /// shelf go up to the group's parent.
    /// </summary>
    private static MyRename Shelf(Vector3 at, bool second)
    {
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = at;
        LowPoly.Part("Plank", shelf.Transform, LowPoly.Box, LowPoly.Lit("Plank", "#B98565"), new Vector3(0f, 0.9f, 0f), new Vector3(1.9f, 0.08f, 0.5f));
        string[] lids = ["#FF7FAE", "#FFC93C", "#5FD068", "#9B6BFF"];
        // The jars hang straight under their group (one mesh each): renaming numbers every active one below it.
        var jars = LowPoly.Group("Jars", shelf.Transform, new Vector3(0f, 0.94f, 0f));
        // Lids get a group of their own so that renaming the children of Jars leaves them alone.
        // Both groups share the offset 0.94, the top of the plank (0.9 plus half of 0.08), so a
        // jar and its lid line up by x alone.
        var lidRow = LowPoly.Group("Lids", shelf.Transform, new Vector3(0f, 0.94f, 0f));
        for (int i = 0; i < 4; i++)
        {
            // Gives -0.69, -0.23, 0.23 and 0.69, a row centred on the shelf.
            float x = -0.69f + 0.46f * i;
            // The glass takes the colour two places on from its lid, wrapping at four: jar 0 uses
            // colour 2 and jar 3 uses colour 1, so no jar matches its own lid.
            var jar = LowPoly.Part("jar", jars.Transform, LowPoly.Cylinder, new Material("JarGlass" + i) { Color = Color.FromHex(lids[(i + 2) % 4]).WithAlpha(0.8f), Shading = ShadingModel.Transparent }, new Vector3(x, 0.2f, 0f), new Vector3(0.3f, 0.4f, 0.3f));
            var lid = LowPoly.Part("Lid", lidRow.Transform, LowPoly.Cylinder, LowPoly.Lit("JarLid" + i, lids[i]), new Vector3(x, 0.43f, 0f), new Vector3(0.32f, 0.07f, 0.32f));
            // Jar and lid hang under different groups, so hiding one does not hide the other.
            if (i == 2) { jar.SetActive(false); lid.SetActive(false); } // an empty spot: hidden jars are not renamed or counted
        }
        LowPoly.Part("Leg", shelf.Transform, LowPoly.Box, LowPoly.Lit("Plank", "#B98565"), new Vector3(-0.85f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.4f));
        LowPoly.Part("Leg", shelf.Transform, LowPoly.Box, LowPoly.Lit("Plank", "#B98565"), new Vector3(0.85f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.4f));
        var rename = jars.AddComponent<MyRename>();
        rename.NameTemplate = second ? "Pot" : "Jar";
        return rename;
    }

    /// <summary>
    /// The clips find the parts by path from the robot's root, where the animator sits. Renaming or
    /// moving Body, Head, ArmL or ArmR means changing the key paths too.
    /// </summary>
    private static TestAnimator Robot(Vector3 at)
    {
        var robot = new SceneObject("Robot");
        robot.Transform.Position = at;
        // The eyes are on the +Z side of the head and the camera stands at negative Z, so the half
        // turn makes the robot face the viewer.
        robot.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        // The height 0.75 is also the resting value in both clips, so change them together.
        var body = LowPoly.Group("Body", robot.Transform, new Vector3(0f, 0.75f, 0f));
        var shell = LowPoly.Lit("RobotShell", "#5EC8FF");
        LowPoly.Part("Torso", body.Transform, LowPoly.Box, shell, Vector3.Zero, new Vector3(0.6f, 0.7f, 0.45f));
        var head = LowPoly.Group("Head", body.Transform, new Vector3(0f, 0.58f, 0f));
        LowPoly.Part("Face", head.Transform, LowPoly.Box, LowPoly.Lit("RobotFace", "#FFF7F0"), Vector3.Zero, new Vector3(0.5f, 0.4f, 0.4f));
        foreach (var side in new[] { -1f, 1f })
        {
            LowPoly.Part("Eye", head.Transform, LowPoly.Ball, LowPoly.Glow("RobotEye", "#FF7FAE", 0.5f), new Vector3(0.11f * side, 0.03f, 0.2f), new Vector3(0.1f, 0.1f, 0.05f));
            // The group is the shoulder: the capsule hangs 0.22 below it, so turning the group
            // swings the arm from its top.
            var arm = LowPoly.Group(side < 0 ? "ArmL" : "ArmR", body.Transform, new Vector3(0.38f * side, 0.25f, 0f));
            LowPoly.Part("Arm", arm.Transform, LowPoly.Capsule, shell, new Vector3(0f, -0.22f, 0f), new Vector3(0.13f, 0.13f, 0.13f));
            // Legs hang under the robot, not the body, so they stay on the floor while the body
            // bobs and twists.
            LowPoly.Part("Leg", robot.Transform, LowPoly.Cylinder, LowPoly.Lit("RobotLeg", "#3B2A4A"), new Vector3(0.15f * side, 0.2f, 0f), new Vector3(0.14f, 0.4f, 0.14f));
        }
        LowPoly.Part("Antenna", head.Transform, LowPoly.Ball, LowPoly.Glow("RobotTip", "#FFC93C", 0.6f), new Vector3(0f, 0.32f, 0f), new Vector3(0.1f, 0.1f, 0.1f));

        // First and last keys are equal in both clips, so the loop closes without a jump.
        var idle = Clips.New("RobotIdle", 2f, loop: true)
            .Key("Body", PositionY, (0f, 0.75f), (1f, 0.79f), (2f, 0.75f))
            .Key("Body/Head", EulerZ, (0f, -4f), (1f, 4f), (2f, -4f));
        // The body hops twice per loop while it twists left and right once. The arms stay 180
        // degrees apart, so one is raised while the other is low.
        var dance = Clips.New("RobotDance", 0.8f, loop: true)
            .Key("Body", PositionY, (0f, 0.75f), (0.2f, 0.9f), (0.4f, 0.75f), (0.6f, 0.9f), (0.8f, 0.75f))
            .Key("Body", EulerY, (0f, -25f), (0.4f, 25f), (0.8f, -25f))
            .Key("Body/ArmL", EulerZ, (0f, -30f), (0.4f, -150f), (0.8f, -30f))
            .Key("Body/ArmR", EulerZ, (0f, 150f), (0.4f, 30f), (0.8f, 150f));
        var controller = Clips.Controller("Robot", idle, dance);
        controller.AddBool("Dance");
        // The same bool drives both directions, If to dance and IfNot back to idle, each with a
        // 0.2 blend. Its name must match the parameter added above and the poke's BoolName.
        controller.FindState(idle.Name)!.AddTransition(controller.FindState(dance.Name)!).When("Dance", AnimatorConditionMode.If).WithDuration(0.2f);
        controller.FindState(dance.Name)!.AddTransition(controller.FindState(idle.Name)!).When("Dance", AnimatorConditionMode.IfNot).WithDuration(0.2f);
        var animator = robot.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        var poke = robot.AddComponent<TestAnimator>();
        poke.TargetAnimator = animator;
        poke.BoolName = "Dance";
        return poke;
    }

    /// <summary>
    /// The MyDontDestroy component added last is also what BuildRoom searches for before making a
    /// balloon.
    /// </summary>
    private static void Balloon(Vector3 at)
    {
        var balloon = new SceneObject("Balloon");
        balloon.Transform.Position = at;
        LowPoly.Part("Skin", balloon.Transform, LowPoly.Ball, LowPoly.Lit("Balloon", "#FF5C6C"), Vector3.Zero, new Vector3(0.45f, 0.55f, 0.45f));
        LowPoly.Part("Knot", balloon.Transform, LowPoly.Cone, LowPoly.Lit("Balloon", "#FF5C6C"), new Vector3(0f, -0.3f, 0f), new Vector3(0.08f, 0.08f, 0.08f), new Vector3(180f, 0f, 0f));
        LowPoly.Part("String", balloon.Transform, LowPoly.Cylinder, LowPoly.Lit("String", "#FFFFFF"), new Vector3(0f, -0.75f, 0f), new Vector3(0.012f, 0.85f, 0.012f));
        // Only the skin is keyed, so it rises 0.12 and sinks again while the knot and string stay
        // still.
        var bob = Clips.New("BalloonBob", 3f, loop: true).Key("Skin", PositionY, (0f, 0f), (1.5f, 0.12f), (3f, 0f));
        var player = balloon.AddComponent<LegacyAnimation>();
        player.Clip = bob;
        player.WrapMode = WrapMode.Loop;
        balloon.AddComponent<MyDontDestroy>();
    }
}
