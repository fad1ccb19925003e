/*
 * Plays the "physics" scene inside the test process through GameRun, with taps at screen points
 * and presses on buttons found by name. After stepping the host's frames, the tests read component
 * states and positions to see what the input did.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Template;

namespace Sprout.EndToEnd.Tests;

/// <summary>The physics toys on the headless host, pressed where a player presses.</summary>
[Collection("World")]
public sealed class PhysicsShowcaseTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static Button ButtonNamed(string name) => World.FindAll<Button>().Single(b => b.Name == name);

    [Fact]
    public void A_tap_on_a_jelly_pokes_that_jelly_only()
    {
        using var run = new GameRun(_dir.Path, "physics");
        var middle = World.FindAll<PingPongPhysics>().Single(p => p.Name == "Jelly1");
        // Tap takes screen coordinates, so the jelly's world position is projected through the
        // main camera and its depth dropped.
        var s = Camera.Main!.WorldToScreenPoint(middle.TargetTr!.Position);
        run.Tap(new Vector2(s.X, s.Y));
        Assert.Equal(PingPongPhysics.State.Ping, middle.CurrentState);
        Assert.All(World.FindAll<PingPongPhysics>().Where(p => p != middle), p => Assert.Equal(PingPongPhysics.State.None, p.CurrentState));
    }

    [Fact]
    public void A_second_tap_on_a_wobbling_jelly_keeps_it_wobbling_on_its_stand()
    {
        using var run = new GameRun(_dir.Path, "physics");
        var jelly = World.FindAll<PingPongPhysics>().Single(p => p.Name == "Jelly1");
        var rest = jelly.TargetTr!.Position;
        var s = Camera.Main!.WorldToScreenPoint(rest);
        run.Tap(new Vector2(s.X, s.Y));
        run.Host.Step(4);
        // This tap aims at the rest position again, four frames into the first wobble.
        run.Tap(new Vector2(s.X, s.Y));
        float farthest = 0f;
        for (int i = 0; i < 120; i++)
        {
            run.Host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(rest, jelly.TargetTr.Position));
        }
        // The lower bound proves that the jelly moved at all, the upper one that it stayed within
        // one unit of its stand in each of the 120 frames.
        Assert.InRange(farthest, 0.01f, 1f);
        Assert.True(Vector3.Distance(rest, jelly.TargetTr.Position) < 1e-3f, "back at rest");
    }

    [Fact]
    public void Blasted_crates_fly_and_put_back_returns_every_one_to_its_first_pose()
    {
        using var run = new GameRun(_dir.Path, "physics");
        var crates = World.FindAll<RigidbodyReuse>().Single();
        // ToArray takes the positions now; a lazy query would read them again after the blast and
        // compare the crates with themselves.
        var start = crates.Rigidbodies.Select(r => r.Transform.LocalPosition).ToArray();
        run.Press(ButtonNamed("BlastButton"));
        run.Host.Step(10);
        // One crate moved by more than 0.2 is enough. IndexOf pairs a crate with its own start
        // position, so the list must keep its order.
        Assert.Contains(crates.Rigidbodies, r => Vector3.Distance(r.Transform.LocalPosition, start[crates.Rigidbodies.IndexOf(r)]) > 0.2f);
        run.Press(ButtonNamed("ResetButton"));
        for (int i = 0; i < start.Length; i++) Assert.True(Vector3.Distance(start[i], crates.Rigidbodies[i].Transform.LocalPosition) < 1e-3f);
    }
}
