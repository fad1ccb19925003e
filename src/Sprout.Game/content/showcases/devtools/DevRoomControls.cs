/*
 * Turns keys and public methods into calls on the dev room's tools, then rewrites the notes from
 * the tools' state at the end of each update. The tool references are filled in from outside and
 * may be null, in which case the matching action or note is skipped. Static fields carry the load
 * count and the first scene tool's id from one room load to the next, while the other fields start
 * afresh with each component.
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
    /// The index starts at 0, so successive presses give 2, 0.5 and then 1 again.
    /// </summary>
    private static readonly float[] Speeds = [1f, 2f, 0.5f];
    private static readonly string[] ConfettiColours = ["#FF7FAE", "#FFC93C", "#5FD068", "#5EC8FF", "#9B6BFF"];
    /// <summary>Room loads seen by this run (the scene tool itself outlives them).</summary>
    private static int _loads;
    /// <summary>
    /// Zero means that no tool has been seen yet; once set, the id is kept for comparison in
    /// ShowNotes.
    /// </summary>
    private static long _firstToolId;

    public MyRename? rename;
    public TestAnimator? poke;
    public Sprout.Game.Framework.Test? grab;
    public Vector3 confettiAt;
    public Text? shelfNote, robotNote, toolNote, grabNote;

    private int _speed;
    private float _idle;
    /// <summary>
    /// Counts the bursts and also seeds each one, so successive bursts differ but a new component
    /// repeats the same series.
    /// </summary>
    private int _confetti;

    protected override void OnStart()
    {
        _loads++;
        if (_firstToolId == 0 && DebugTool.Instance is { } tool) _firstToolId = tool.sceneObject.Id;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Alpha1)) GoA();
        if (Input.GetKeyDown(Key.Alpha2)) GoB();
        if (Input.GetKeyDown(Key.R)) Rename();
        if (Input.GetKeyDown(Key.T)) ToggleDance();
        if (Input.GetKeyDown(Key.Y)) NextSpeed();
        if (Input.GetKeyDown(Key.K)) Confetti();
        // Only the pointer resets this timer, not the keys. After 2.5 s without it a burst goes
        // off and the count restarts; a grab is added only while none has been counted.
        _idle = Input.pointer ? 0f : _idle + GameTime.deltaTime;
        if (_idle >= 2.5f) { _idle = 0f; Confetti(); if (grab is { grabCount: 0 }) Grab(); }
        ShowNotes();
    }

    public void GoA() => GetComponent<DebugToolAdapter>()?.LoadScene0();
    public void GoB() => GetComponent<DebugToolAdapter>()?.LoadScene1();
    public void Rename() => rename?.Rename();
    /// <summary>
    /// Only raises the flag; the grab itself is left to the tool.
    /// </summary>
    public void Grab() { if (grab != null) grab.grab = true; }

    public void ToggleDance()
    {
        if (poke == null) return;
        // The tool holds the value, so it is flipped there first and then passed on by SetBool.
        poke.m_boolValue = !poke.m_boolValue;
        poke.SetBool();
    }

    public void NextSpeed()
    {
        if (poke == null) return;
        _speed = (_speed + 1) % Speeds.Length;
        poke.m_speed = Speeds[_speed];
        poke.SetSpeed();
    }

    /// <summary>A handful of paper bits that fly up, fall and clear themselves away.</summary>
    public void Confetti()
    {
        var rng = new Random(_confetti++);
        for (int i = 0; i < 14; i++)
        {
            // The tumbling body goes on an outer object and the coloured box is its child, so the
            // random tilt stays separate from the physics; the parent is fetched back from the
            // finished part.
            var bit = LowPoly.Part("Confetti", new SceneObject("ConfettiBit").transform, LowPoly.Box,
                LowPoly.Lit("Confetti" + i % ConfettiColours.Length, ConfettiColours[i % ConfettiColours.Length]),
                Vector3.Zero, new Vector3(0.09f, 0.02f, 0.06f), new Vector3(rng.Next(360), rng.Next(360), 0f)).transform.parent!.sceneObject;
            bit.transform.position = confettiAt;
            var body = bit.AddComponent<Rigidbody>();
            // Sideways speed is -1.5 to 1.5, upward 3 to 5 and depth -0.5 to 0.5.
            body.velocity = new Vector3((float)rng.NextDouble() * 3f - 1.5f, 3f + (float)rng.NextDouble() * 2f, (float)rng.NextDouble() - 0.5f);
            body.angularVelocity = new Vector3(5f, 3f, 4f);
            body.drag = 1.2f;
            // At 1.6 s a bit's life is shorter than the 2.5 s idle wait, so idle bursts do not
            // pile up.
            bit.AddComponent<SelfDestroy>().destroyTime = 1.6f;
        }
    }

    private void ShowNotes()
    {
        if (shelfNote != null && rename != null)
        {
            var names = new List<string>();
            var t = rename.transform;
            // Lists only active children, in child order, so a rename shows up in the next update.
            for (int i = 0; i < t.childCount; i++)
                if (t.GetChild(i).sceneObject.activeSelf) names.Add(t.GetChild(i).name);
            shelfNote.text = "shelf: " + string.Join(", ", names);
        }
        // Reads the animator itself rather than the tool's fields, so the note shows what really
        // took effect.
        if (robotNote != null && poke?.m_targetAnimator is { } animator)
            robotNote.text = $"robot: {(animator.GetBool(poke.m_boolName) ? "dancing" : "idle")} at speed {animator.speed:0.#}";
        if (toolNote != null && DebugTool.Instance is { } tool)
        {
            // Confetti is counted by its SelfDestroy component, so any other object carrying one
            // is counted too.
            int bits = World.FindAll<SelfDestroy>().Count;
            toolNote.text = $"room loads {_loads} · same scene tool: {(tool.sceneObject.Id == _firstToolId ? "yes" : "no")} · confetti {bits}";
        }
        if (grabNote != null && grab != null)
            grabNote.text = grab.grabCount == 0 ? "press Space for a grey grab" : $"grey grabs: {grab.grabCount}";
    }
}
