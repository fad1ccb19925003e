/*
 * Builds the first-person player: nested camera nodes with a toy mallet fixed in front of the
 * view, plus the body, stats and controls. The Animator sits on the root, so clip paths run from
 * there down the whole chain of nodes to the mallet. Clips take their base values from the same
 * constants that place the nodes, which lets states change without the mallet or view jumping.
 * Build returns both the player and its controls, because the caller still has to set the
 * controls' arena limits.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels;
using Sprout.Game.Template;
using static Sprout.Engine.Animation.AnimatedProperty;

namespace Sprout.Game.Content.Showcases.Arena;

/// <summary>
/// The first-person player: a camera rig (height node, pitch node, holder with the authoring camera) and a squeaky
/// toy mallet in a glove in front of the view. The player's animator swings the mallet and, at death, drops the view.
/// </summary>
internal static class MalletPlayerBuilder
{
    /// <summary>
    /// Equals the zero-based position of Swing in the Animations list filled in Build, and is
    /// passed to the controls as the attack clip; keep the two in step.
    /// </summary>
    public const int SwingClipId = 1;
    public const float EyeHeight = 1.55f;
    /// <summary>
    /// Path from the root's Animator to the mallet. It has to spell out the names of the nested
    /// groups created in Build; renaming or inserting a node there leaves the mallet's tracks
    /// without a target.
    /// </summary>
    private const string Mallet = "CameraY/CameraX/Holder/Model/Mallet";
    /// <summary>
    /// Relative to the holder: a little right, below and ahead of the eye. It is both the built
    /// position and the base of the clip keys.
    /// </summary>
    private static readonly Vector3 MalletRest = new(0.2f, -0.34f, 0.75f);

    private static readonly AnimationClip Idle = Clips.New("PlayerIdle", 2f, loop: true)
        .Key(Mallet, PositionY, (0f, MalletRest.Y), (1f, MalletRest.Y + 0.02f), (2f, MalletRest.Y))
        .Key(Mallet, EulerX, (0f, -8f), (2f, -8f));

    private static readonly AnimationClip Walk = Sway("PlayerWalk", 0.7f, 0.03f);
    private static readonly AnimationClip Run = Sway("PlayerRun", 0.45f, 0.06f);

    /// <summary>
    /// Winds up to -60 degrees at 0.14 s and strikes through to 62 at 0.26 s while moving forwards
    /// and towards the middle of the view. The player's AttackDelay of 0.22 s falls within the
    /// downswing, when the mallet has reached about 21 degrees; retime both together.
    /// </summary>
    private static readonly AnimationClip Swing = Clips.New("PlayerSwing", 0.45f, loop: false)
        .Key(Mallet, EulerX, (0f, -8f), (0.14f, -60f), (0.26f, 62f), (0.45f, -8f))
        .Key(Mallet, PositionZ, (0f, MalletRest.Z), (0.14f, MalletRest.Z - 0.1f), (0.26f, MalletRest.Z + 0.15f), (0.45f, MalletRest.Z))
        .Key(Mallet, PositionX, (0f, MalletRest.X), (0.26f, 0.05f), (0.45f, MalletRest.X));

    /// <summary>
    /// Drops and rolls the height node instead of the root, so the view falls while the collider
    /// stays upright. The first key must equal EyeHeight, or the view would jump as the clip
    /// begins.
    /// </summary>
    private static readonly AnimationClip Death = Clips.New("PlayerDeath", 1.2f, loop: false)
        .Key("CameraY", PositionY, (0f, EyeHeight), (0.8f, 0.35f), (1.2f, 0.3f))
        .Key("CameraY", EulerZ, (0f, 0f), (0.8f, 62f), (1.2f, 70f))
        .Key(Mallet, PositionY, (0f, MalletRest.Y), (0.6f, -1.3f), (1.2f, -1.3f));

    /// <summary>
    /// Idle is first and so becomes the default state. This field has to follow the clips, since
    /// static fields initialise from top to bottom.
    /// </summary>
    private static readonly AnimatorController Controller = Clips.Controller("Player", Idle, Swing, Walk, Run, Death);

    /// <summary>
    /// The mallet rises twice for each swing from side to side, like two steps. For the walk it
    /// peaks at 0.175 s and 0.525 s, while X goes from 0.17 to 0.23 and back.
    /// </summary>
    private static AnimationClip Sway(string name, float period, float amount) => Clips.New(name, period, loop: true)
        .Key(Mallet, PositionY, (0f, MalletRest.Y), (period / 4f, MalletRest.Y + amount), (period / 2f, MalletRest.Y), (period * 0.75f, MalletRest.Y + amount), (period, MalletRest.Y))
        .Key(Mallet, PositionX, (0f, MalletRest.X - amount), (period / 2f, MalletRest.X + amount), (period, MalletRest.X - amount))
        .Key(Mallet, EulerX, (0f, -8f), (period, -8f));

    public static (FirstPersonPlayer player, FirstPersonControls controls) Build(Transform parent, Vector3 position)
    {
        var root = new SceneObject("Player", parent);
        root.Transform.LocalPosition = position;
        // Height and pitch get separate nodes, so the Death clip can move and roll this one
        // without overwriting the pitch on the node below it.
        var cameraY = LowPoly.Group("CameraY", root.Transform, new Vector3(0f, EyeHeight, 0f));
        var cameraX = LowPoly.Group("CameraX", cameraY.Transform, Vector3.Zero);
        var holder = LowPoly.Group("Holder", cameraX.Transform, Vector3.Zero);
        var rigCamera = new SceneObject("RigCamera", holder.Transform).AddComponent<Camera>();
        rigCamera.FieldOfView = 68f;

        var model = LowPoly.Group("Model", holder.Transform, Vector3.Zero);
        var mallet = LowPoly.Group("Mallet", model.Transform, MalletRest);
        // The same tilt the clips start from, so the pose holds when the Animator takes over.
        mallet.Transform.LocalEulerAngles = new Vector3(-8f, 0f, 0f);
        mallet.Transform.LocalScale = new Vector3(0.42f, 0.42f, 0.42f);
        var handle = LowPoly.Lit("MalletHandle", "#FFC93C");
        var head = LowPoly.Lit("MalletHead", "#FF7FAE");
        var band = LowPoly.Lit("MalletBand", "#FFFFFF");
        var glove = LowPoly.Lit("Glove", "#FFF7F0");
        LowPoly.Part("Handle", mallet.Transform, LowPoly.Cylinder, handle, new Vector3(0f, 0.22f, 0f), new Vector3(0.07f, 0.62f, 0.07f));
        var headGroup = LowPoly.Group("Head", mallet.Transform, new Vector3(0f, 0.58f, 0f));
        // A quarter turn about X lays the drum along Z, the direction of the blow. The bands below
        // are slightly wider than the drum, 0.275 against 0.26, so they show on its surface.
        LowPoly.Part("Drum", headGroup.Transform, LowPoly.Cylinder, head, Vector3.Zero, new Vector3(0.26f, 0.42f, 0.26f), new Vector3(90f, 0f, 0f));
        foreach (var z in new[] { -0.13f, 0.13f })
            LowPoly.Part("Band", headGroup.Transform, LowPoly.Cylinder, band, new Vector3(0f, 0f, z), new Vector3(0.275f, 0.05f, 0.275f), new Vector3(90f, 0f, 0f));
        LowPoly.Part("Glove", mallet.Transform, LowPoly.Ball, glove, new Vector3(0f, 0.02f, -0.02f), new Vector3(0.2f, 0.18f, 0.2f));
        LowPoly.Part("Cuff", mallet.Transform, LowPoly.Cylinder, LowPoly.Lit("Cuff", "#9B6BFF"), new Vector3(0.02f, -0.1f, -0.05f), new Vector3(0.16f, 0.08f, 0.16f), new Vector3(20f, 0f, 0f));

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Controller;
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var bc = root.AddComponent<BoxCollider>();
        // Spans 0 to 1.8 above the feet, which leaves the eye height of 1.55 inside the box.
        bc.Center = new Vector3(0f, 0.9f, 0f);
        bc.Size = new Vector3(0.6f, 1.8f, 0.6f);

        var player = root.AddComponent<FirstPersonPlayer>();
        player.Animator = animator;
        player.Model = model;
        player.Rb = rb;
        player.Bc = bc;
        player.CameraYTr = cameraY.Transform;
        // Repeats the node's built height for the player component; both come from EyeHeight and
        // must agree.
        player.CameraYOffset = EyeHeight;
        player.CameraXTr = cameraX.Transform;
        player.CurrentCamera = rigCamera;
        player.IdleClip = Idle; player.WalkClip = Walk; player.RunClip = Run; player.DeathClip = Death;
        player.Animations.AddRange([Idle, Swing, Walk, Run, Death]);
        player.Stat = new FirstPersonPlayer.PlayerData
        {
            Damage = 10f, AttackDelay = 0.22f, MaxHp = 100f, CurrentHp = 100f, WalkSpeed = 2.6f, RunSpeed = 4.6f, IsAlive = true,
        };

        var controls = root.AddComponent<FirstPersonControls>();
        controls.Player = player;
        controls.AttackClipId = SwingClipId;
        return (player, controls);
    }
}
