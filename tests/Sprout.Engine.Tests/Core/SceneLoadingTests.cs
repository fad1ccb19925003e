/*
 * Checks that loading and unloading a scene takes effect in a later host step instead of inside
 * the call. The constructor resets the world and registers two scenes that each make one named
 * object, so finding that object tells whether its scene is present. Registration order gives the
 * build indices: Main is 0 and Extra is 1.
 */
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Core;

[Collection("World")]
public class SceneLoadingTests
{
    private readonly HeadlessHost _host = new();

    public SceneLoadingTests()
    {
        HeadlessHost.ResetWorld();
        SceneManager.Register("Main", _ => new SceneObject("MainThing"));
        SceneManager.Register("Extra", _ => new SceneObject("ExtraThing"));
    }

    [Fact]
    public void Additive_load_and_unload_complete_on_a_later_frame()
    {
        SceneManager.LoadSceneNow("Main");
        var op = SceneManager.LoadSceneAdditive("Extra");
        bool completedInCallback = false;
        // Records whether the scene's object already exists when the event is raised, not merely
        // after the step has returned.
        op.Completed += o => completedInCallback = o.IsDone && World.Find("ExtraThing") != null;
        Assert.False(op.IsDone);
        Assert.Null(World.Find("ExtraThing"));
        _host.Step(1);
        Assert.True(op.IsDone);
        Assert.True(completedInCallback);
        Assert.NotNull(World.Find("MainThing"));
        Assert.Equal(2, SceneManager.LoadedScenes.Count);

        var unload = SceneManager.UnloadScene("Extra");
        Assert.NotNull(World.Find("ExtraThing"));
        _host.Step(1);
        Assert.True(unload.IsDone);
        Assert.Null(World.Find("ExtraThing"));
        Assert.NotNull(World.Find("MainThing"));
    }

    [Fact]
    public void Replacing_the_scene_by_build_index_keeps_only_objects_kept_across_loads()
    {
        SceneManager.LoadSceneNow(0);
        // Created while Main is loaded. MainThing, which is not marked as kept, shows that the
        // replacement removes the rest.
        var kept = new SceneObject("Kept");
        World.KeepAcrossLoads(kept);
        var op = SceneManager.LoadScene(1);
        _host.Step(1);
        Assert.True(op.IsDone);
        Assert.Null(World.Find("MainThing"));
        Assert.NotNull(World.Find("ExtraThing"));
        Assert.True(kept.IsAlive());
        Assert.True(kept.ActiveInHierarchy);
    }
}
