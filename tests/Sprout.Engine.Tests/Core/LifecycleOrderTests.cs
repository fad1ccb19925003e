/*
 * Pins down the order in which components get their callbacks, from creation to destruction.
 * Recorder components write each callback as "label.event" into one static list, and a
 * HeadlessHost steps frames between the checks. The list and the world are shared, so the
 * constructor clears both for every test, and many tests clear the list again to look at a single
 * phase. An update hook lets a test spawn, destroy or throw in the middle of a frame.
 */
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Core;

[Collection("World")]
public class LifecycleOrderTests
{
    internal sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so events of different objects land in one sequence and their order can be
        /// compared.
        /// </summary>
        public static readonly List<string> Events = new();
        public string Label = "";
        public Action<Recorder>? UpdateHook;
        protected override void OnCreate() => Events.Add($"{Label}.create");
        protected override void OnEnable() => Events.Add($"{Label}.enable");
        protected override void OnStart() => Events.Add($"{Label}.start");
        /// <summary>
        /// The event is written before the hook runs, so an update whose hook throws is still on
        /// record.
        /// </summary>
        protected override void OnUpdate() { Events.Add($"{Label}.update"); UpdateHook?.Invoke(this); }
        protected override void OnLateUpdate() => Events.Add($"{Label}.late");
        protected override void OnDisable() => Events.Add($"{Label}.disable");
        protected override void OnDestroyed() => Events.Add($"{Label}.destroyed");
    }

    private readonly HeadlessHost _host = new();

    public LifecycleOrderTests() { HeadlessHost.ResetWorld(); Recorder.Events.Clear(); }

    /// <summary>
    /// The label names only the object. Create and enable run inside AddComponent, before a caller
    /// can set the component's Label, so they are recorded as ".create" and ".enable".
    /// </summary>
    private static Recorder Make(string label, Transform? parent = null)
    {
        var o = parent == null ? new SceneObject(label) : new SceneObject(label, parent);
        var r = o.AddComponent<Recorder>();
        return r;
    }

    [Fact]
    public void A_loaded_scene_creates_and_enables_every_object_before_any_start_and_starts_before_first_update()
    {
        SceneManager.Register("Main", _ =>
        {
            // Here the label is set after AddComponent too, yet the test expects "a.create". So
            // during a scene load the callbacks must wait until the load function has returned.
            new SceneObject("a").AddComponent<Recorder>().Label = "a";
            new SceneObject("b").AddComponent<Recorder>().Label = "b";
        });
        SceneManager.LoadSceneNow("Main");
        // Two frames show that start comes once and that all updates of a frame go before its
        // first late update.
        _host.Step(2);
        Assert.Equal(new[]
        {
            "a.create", "a.enable", "b.create", "b.enable",
            "a.start", "b.start", "a.update", "b.update", "a.late", "b.late",
            "a.update", "b.update", "a.late", "b.late",
        }, Recorder.Events);
    }

    [Fact]
    public void Objects_added_during_an_update_start_on_the_next_frame_and_destroyed_ones_go_at_the_end_of_the_frame()
    {
        var a = Make("a");
        a.Label = "a";
        Recorder? spawned = null;
        // The frame number picks the action: frame 1 spawns c from within a's update, and frame 2
        // destroys a from within its own.
        a.UpdateHook = self =>
        {
            if (GameTime.FrameCount == 1)
            {
                spawned = new SceneObject("c").AddComponent<Recorder>();
            }
            if (GameTime.FrameCount == 2) World.Destroy(self.SceneObject);
        };
        _host.Step(1);
        Assert.NotNull(spawned);
        // label is set after AddComponent, so the new component's create/enable show an empty label.
        Assert.Equal(new[] { "a.update", ".enable", "a.late" }, Recorder.Events.Skip(Recorder.Events.IndexOf("a.start") + 1).Where(e => e != ".create"));
        // Set before the second step, so start and the later events of the new component carry its
        // name.
        spawned!.Label = "c";
        Recorder.Events.Clear();
        _host.Step(1);
        // In frame 2 c starts before any update. The object of a is gone at once, so a gets no
        // late update, but its disable and destroyed wait until c.late is done.
        Assert.Equal(new[] { "c.start", "a.update", "c.update", "c.late", "a.disable", "a.destroyed" }, Recorder.Events);
        Assert.False(a.SceneObject.IsAlive());
        Recorder.Events.Clear();
        _host.Step(1);
        Assert.Equal(new[] { "c.update", "c.late" }, Recorder.Events);
    }

    [Fact]
    public void Destroy_counts_as_absent_at_once_but_callbacks_run_at_the_end_of_the_frame_with_children()
    {
        var parent = Make("p"); parent.Label = "p";
        var child = Make("k", parent.Transform); child.Label = "k";
        _host.Step(1);
        Recorder.Events.Clear();
        World.Destroy(parent.SceneObject);
        Assert.False(parent.SceneObject.IsAlive());
        Assert.False(child.SceneObject.IsAlive());
        // Lookup by name already misses the object, although its callbacks have not run.
        Assert.Null(World.Find("p"));
        Assert.Empty(Recorder.Events);
        _host.Step(1);
        // The child goes before its parent, and neither gets an update in this frame, because both
        // already count as absent.
        Assert.Equal(new[] { "k.disable", "k.destroyed", "p.disable", "p.destroyed" }, Recorder.Events);
        Assert.DoesNotContain(World.AllObjects(), o => o.Name is "p" or "k");
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_a_disabled_component_starts_only_when_enabled()
    {
        var parent = Make("p"); parent.Label = "p";
        var child = Make("k", parent.Transform); child.Label = "k";
        // Switched off before the first frame, so k was created and enabled but has not started.
        child.Enabled = false;
        _host.Step(1);
        Assert.DoesNotContain("k.start", Recorder.Events);
        Recorder.Events.Clear();
        parent.SceneObject.SetActive(false);
        // Only p reports: k was disabled already and must not be disabled a second time.
        Assert.Equal(new[] { "p.disable" }, Recorder.Events);
        Recorder.Events.Clear();
        child.Enabled = true; // object inactive: nothing yet
        Assert.Empty(Recorder.Events);
        parent.SceneObject.SetActive(true);
        // Both come on together, the parent first. The start of k, never run so far, follows in
        // the next frame.
        Assert.Equal(new[] { "p.enable", "k.enable" }, Recorder.Events);
        _host.Step(1);
        Assert.Contains("k.start", Recorder.Events);
        Assert.False(child.SceneObject.ActiveInHierarchy == false);
    }

    [Fact]
    public void A_template_never_runs_and_its_copy_runs_create_at_once()
    {
        var template = SceneObject.CreateTemplate("T");
        var rec = template.AddComponent<Recorder>();
        rec.Label = "t";
        _host.Step(2);
        // Even create is missing, so adding a component to a template runs none of its callbacks.
        Assert.Empty(Recorder.Events);
        Assert.Null(World.FindFirst<Recorder>());
        var copy = World.Instantiate(template);
        // The copy reports as "t", so field values are copied before create runs, unlike with
        // AddComponent, where the label is still empty.
        Assert.Equal(new[] { "t.create", "t.enable" }, Recorder.Events);
        Assert.Equal("T(Clone)", copy.Name);
        Assert.Same(copy.GetComponent<Recorder>(), World.FindFirst<Recorder>());
        // AllObjects lists templates, while FindFirst above passes over them.
        Assert.Contains(template, World.AllObjects());
    }

    [Fact]
    public void A_component_that_throws_does_not_stop_the_others()
    {
        // Created before b and so updated first, which makes b's update come after the exception.
        // The exception must not leave Step either, or the test itself would fail.
        var a = Make("a"); a.Label = "a"; a.UpdateHook = _ => throw new InvalidOperationException("boom");
        var b = Make("b"); b.Label = "b";
        _host.Step(1);
        Assert.Contains("b.update", Recorder.Events);
    }
}
