/*
 * Starts the game in its "devtools" scene and sends key events through the engine's input queue,
 * then inspects the world by object name and component type. One test follows the objects that
 * must outlive a room change and tries the keys of the new room. The other toggles the props by
 * key and by button. Each test builds its own run, so a room or prop state never carries over.
 */
using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.EndToEnd.Tests;

/// <summary>The dev rooms on the headless host, driven from the keyboard as a tester would.</summary>
[Collection("World")]
public sealed class DevtoolsShowcaseTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The key goes down and up in separate frames, so the game gets one frame with it held and one
    /// after its release before the caller's assertions run.
    /// </summary>
    private static void Press(GameRun run, Key key)
    {
        Input.QueueKeyDown(key);
        run.Host.Step();
        Input.QueueKeyUp(key);
        run.Host.Step();
    }

    [Fact]
    public void Switching_rooms_keeps_the_scene_tool_and_the_balloon_and_the_keys_work_in_the_new_room()
    {
        using var run = new GameRun(_dir.Path, "devtools");
        var tool = DebugTool.Instance!;
        var balloon = World.Find("Balloon")!;
        Press(run, Key.Alpha2);
        run.Host.Step(2);
        Assert.NotNull(World.Find("Shelf"));
        // Identity is compared as well as the count: the tool must be the same instance as before
        // the switch, and the new room must not have added a second one.
        Assert.Same(tool, DebugTool.Instance);
        Assert.Single(World.FindAll<DebugTool>());
        Assert.Same(balloon, World.Find("Balloon"));
        Assert.Single(World.FindAll<MyDontDestroy>());

        Press(run, Key.R);
        var jars = World.Find("Shelf")!.Transform.Find("Jars")!;
        Assert.Equal(["Pot (1)", "Pot (2)", "jar", "Pot (3)"], jars.Children.Select(j => j.Name));
        Press(run, Key.T);
        var poke = World.FindAll<TestAnimator>().Single();
        Assert.True(poke.TargetAnimator!.GetBool("Dance"));
        Press(run, Key.K);
        Assert.Equal(14, World.FindAll<SelfDestroy>().Count);
        // The spawned objects remove themselves, so the check only lets frames pass and sends no
        // further key.
        run.Host.Step(60);
        Assert.Empty(World.FindAll<SelfDestroy>());
    }

    /// <summary>H (or the Props button) switches the shelf and the robot off together and back on; the balloon stays.</summary>
    [Fact]
    public void The_props_go_off_together_and_come_back_by_key_and_by_button()
    {
        using var run = new GameRun(_dir.Path, "devtools");
        // Taken while the props are on; the later checks read these same objects after they are
        // switched off.
        SceneObject shelf = World.Find("Shelf")!, robot = World.Find("Robot")!, balloon = World.Find("Balloon")!;
        Press(run, Key.H);
        Assert.False(shelf.ActiveSelf);
        Assert.False(robot.ActiveSelf);
        Assert.True(balloon.ActiveInHierarchy);
        var button = World.Find("PropsButton")!.GetComponent<Sprout.Engine.UI.Button>()!;
        button.OnClick.Invoke();
        Assert.True(shelf.ActiveSelf && robot.ActiveSelf, "the button brings them back");
        button.OnClick.Invoke();
        Assert.False(shelf.ActiveSelf || robot.ActiveSelf);

        Press(run, Key.Alpha2);
        run.Host.Step(2);
        // Looked up again because the room has changed; the props were off when the old room was
        // left, so this shows that the hidden state does not carry over.
        Assert.True(World.Find("Shelf")!.ActiveSelf && World.Find("Robot")!.ActiveSelf, "the next room starts with its props on");
        Press(run, Key.H);
        Press(run, Key.H);
        Assert.True(World.Find("Shelf")!.ActiveSelf && World.Find("Robot")!.ActiveSelf);
    }
}
