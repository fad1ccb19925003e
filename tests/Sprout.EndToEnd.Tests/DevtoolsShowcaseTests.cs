using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.EndToEnd.Tests;

/// <summary>The dev rooms on the headless host, driven from the keyboard as a tester would.</summary>
[Collection("World")]
public sealed class DevtoolsShowcaseTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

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
        run.Host.Step(60);
        Assert.Empty(World.FindAll<SelfDestroy>());
    }
}
