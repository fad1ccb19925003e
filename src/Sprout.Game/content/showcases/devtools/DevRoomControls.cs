/*
 * Drives a dev room: keys and public methods trigger the tools, and notes on screen report the
 * outcome. Each frame handles the keys first, then the idle demonstration, then rewrites the
 * notes, so a change made by a key can show in the same frame. The targets and notes are optional,
 * and an action or note whose target is missing is skipped. Two static fields carry over from one
 * room load to the next, which lets the notes count loads and tell whether the scene tool is still
 * the same one.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Framework;

namespace Sprout.Game.Content.Showcases.Devtools;

/// <summary>The keys and buttons of a dev room, and the notes that say what each tool did.</summary>
internal sealed class DevRoomControls : Component
{
    /// <summary>
    /// Cycle order for NextSpeed, which starts at index 0: the first press gives 2, then 0.5, then
    /// back to 1.
    /// </summary>
    private static readonly float[] Speeds = [1f, 2f, 0.5f];
    private static readonly string[] ConfettiColours = ["#FF7FAE", "#FFC93C", "#5FD068", "#5EC8FF", "#9B6BFF"];
    /// <summary>Room loads seen by this run (the scene tool itself outlives them).</summary>
    private static int _loads;
    /// <summary>
    /// Id of the first scene tool seen, with 0 meaning none yet. It is static so that a later room
    /// can compare its tool against it.
    /// </summary>
    private static long _firstToolId;

    public MyRename? RenameTarget;
    public TestAnimator? Poke;
    public Sprout.Game.Framework.Test? GrabTarget;
    public DebugDisabler? Props;
    public Vector3 ConfettiAt;
    public Text? ShelfNote, RobotNote, ToolNote, GrabNote;

    private int _speed;
    private float _idle;
    private int _confetti;
    private bool _propsOff;

    protected override void OnStart()
    {
        _loads++;
        // Recorded only once; if no tool exists at this point the id stays 0 and a later room load
        // can fill it in.
        if (_firstToolId == 0 && DebugTool.Instance is { } tool) _firstToolId = tool.SceneObject.Id;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Alpha1)) GoA();
        if (Input.GetKeyDown(Key.Alpha2)) GoB();
        if (Input.GetKeyDown(Key.R)) Rename();
        if (Input.GetKeyDown(Key.T)) ToggleDance();
        if (Input.GetKeyDown(Key.Y)) NextSpeed();
        if (Input.GetKeyDown(Key.K)) Confetti();
        if (Input.GetKeyDown(Key.H)) ToggleProps();
        // Only the pointer resets the wait; key presses do not.
        _idle = Input.Pointer ? 0f : _idle + GameTime.DeltaTime;
        // An untouched room demonstrates itself: confetti every 2.5 s, plus a grab for as long as
        // none has been counted.
        if (_idle >= 2.5f) { _idle = 0f; Confetti(); if (GrabTarget is { GrabCount: 0 }) Grab(); }
        ShowNotes();
    }

    /// <summary>
    /// Needs a DebugToolAdapter on this same object; without one, the call does nothing.
    /// </summary>
    public void GoA() => GetComponent<DebugToolAdapter>()?.LoadScene0();
    public void GoB() => GetComponent<DebugToolAdapter>()?.LoadScene1();
    public void Rename() => RenameTarget?.Rename();
    /// <summary>
    /// Only raises the flag; the target acts on it, and the outcome is read back through GrabCount.
    /// </summary>
    public void Grab() { if (GrabTarget != null) GrabTarget.Grab = true; }

    /// <summary>Switches the room's props (the shelf and the robot) off, or back on.</summary>
    public void ToggleProps()
    {
        // Returns before the flip, so _propsOff changes only when the props are really switched.
        if (Props == null) return;
        _propsOff = !_propsOff;
        if (_propsOff) Props.DisableAllObjects();
        else Props.EnableAllObjects();
    }

    public void ToggleDance()
    {
        if (Poke == null) return;
        Poke.BoolValue = !Poke.BoolValue;
        // Pushes the new value on, so it has to come after the flip. The robot note reads the
        // animator's own value, not this field.
        Poke.SetBool();
    }

    public void NextSpeed()
    {
        if (Poke == null) return;
        _speed = (_speed + 1) % Speeds.Length;
        Poke.Speed = Speeds[_speed];
        Poke.SetSpeed();
    }

    /// <summary>A handful of paper bits that fly up, fall and clear themselves away.</summary>
    public void Confetti()
    {
        // The burst number is the seed, so bursts differ from each other yet repeat in the same
        // order for each new instance.
        var rng = new Random(_confetti++);
        for (int i = 0; i < 14; i++)
        {
            // The visible box is a child of a new holder object, and Parent leads back to that
            // holder. The random tilt stays on the child while movement, spin and lifetime go on
            // the holder.
            var bit = LowPoly.Part("Confetti", new SceneObject("ConfettiBit").Transform, LowPoly.Box,
                LowPoly.Lit("Confetti" + i % ConfettiColours.Length, ConfettiColours[i % ConfettiColours.Length]),
                Vector3.Zero, new Vector3(0.09f, 0.02f, 0.06f), new Vector3(rng.Next(360), rng.Next(360), 0f)).Transform.Parent!.SceneObject;
            bit.Transform.Position = ConfettiAt;
            var body = bit.AddComponent<Rigidbody>();
            // Sideways speed lies between -1.5 and 1.5, upward between 3 and 5, and depth between
            // -0.5 and 0.5.
            body.Velocity = new Vector3((float)rng.NextDouble() * 3f - 1.5f, 3f + (float)rng.NextDouble() * 2f, (float)rng.NextDouble() - 0.5f);
            body.AngularVelocity = new Vector3(5f, 3f, 4f);
            body.Drag = 1.2f;
            bit.AddComponent<SelfDestroy>().DestroyTime = 1.6f;
        }
    }

    private void ShowNotes()
    {
        if (ShelfNote != null && RenameTarget != null)
        {
            var names = new List<string>();
            var t = RenameTarget.Transform;
            // Lists direct children whose own active flag is set, read afresh each time so that a
            // rename shows up.
            for (int i = 0; i < t.ChildCount; i++)
                if (t.GetChild(i).SceneObject.ActiveSelf) names.Add(t.GetChild(i).Name);
            ShelfNote.Content = "shelf: " + string.Join(", ", names);
        }
        if (RobotNote != null && Poke?.TargetAnimator is { } animator)
            RobotNote.Content = $"robot: {(animator.GetBool(Poke.BoolName) ? "dancing" : "idle")} at speed {animator.Speed:0.#}";
        if (ToolNote != null && DebugTool.Instance is { } tool)
        {
            // Counts SelfDestroy components, one per paper bit, so a burst adds 14; any other
            // object carrying one is counted too.
            int bits = World.FindAll<SelfDestroy>().Count;
            ToolNote.Content = $"room loads {_loads} · same scene tool: {(tool.SceneObject.Id == _firstToolId ? "yes" : "no")} · confetti {bits}";
        }
        if (GrabNote != null && GrabTarget != null)
            GrabNote.Content = GrabTarget.GrabCount == 0 ? "press Space for a grey grab" : $"grey grabs: {GrabTarget.GrabCount}";
    }
}
