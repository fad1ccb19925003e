/*
 * Checks the basic callback order for one object in a loaded scene. The scene's build callback
 * adds a Recorder, loading creates and enables it, and two host frames then run start, update and
 * late update. Recorder logs to a static list, which the constructor clears before the test.
 */
using System.Collections;
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Core;

[Collection("World")]
public class LifecycleOrderTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Events = new();
        public string label = "";
        protected override void OnCreate() => Events.Add($"{label}.create");
        protected override void OnEnable() => Events.Add($"{label}.enable");
        protected override void OnStart() => Events.Add($"{label}.start");
        protected override void OnUpdate() => Events.Add($"{label}.update");
        protected override void OnLateUpdate() => Events.Add($"{label}.late");
        protected override void OnDisable() => Events.Add($"{label}.disable");
        protected override void OnDestroyed() => Events.Add($"{label}.destroyed");
    }

    public LifecycleOrderTests() { HeadlessHost.ResetWorld(); Recorder.Events.Clear(); }

    [Fact]
    public void A_scene_built_then_loaded_runs_create_enable_then_start_before_first_update()
    {
        // Leaves Main as the only registered scene, whatever was registered before.
        SceneManager.ClearRegistrations();
        SceneManager.Register("Main", _ =>
        {
            var o = new SceneObject("a");
            // The label is set after AddComponent but appears in the create event, so create must
            // wait for the callback to return.
            o.AddComponent<Recorder>().label = "a";
        });
        SceneManager.LoadSceneNow("Main");
        var host = new HeadlessHost();
        host.Step(2);
        // Start runs once, in the first frame; the second frame adds only update and late.
        Assert.Equal(new[] { "a.create", "a.enable", "a.start", "a.update", "a.late", "a.update", "a.late" }, Recorder.Events);
    }
}
