/*
 * Loads the "physics" showcase in a GameRun, finds its toys in the world by type or name, and
 * drives them with taps at the screen points where the camera or canvas shows them. State is read
 * straight from the components after the host has stepped.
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

    /// <summary>
    /// Single makes the test fail when the name is missing or shared by several buttons.
    /// </summary>
    private static Button ButtonNamed(string name) => World.FindAll<Button>().Single(b => b.name == name);

    [Fact]
    public void A_tap_on_a_jelly_pokes_that_jelly_only()
    {
        using var run = new GameRun(_dir.Path, "physics");
        var middle = World.FindAll<PingPongPhysic>().Single(p => p.name == "Jelly1");
        var s = Camera.main!.WorldToScreenPoint(middle.targetTr!.position);
        run.Tap(new Vector2(s.X, s.Y));
        Assert.Equal(PingPongPhysic.State.Ping, middle.state);
        Assert.All(World.FindAll<PingPongPhysic>().Where(p => p != middle), p => Assert.Equal(PingPongPhysic.State.None, p.state));
    }

    [Fact]
    public void Blasted_crates_fly_and_put_back_returns_every_one_to_its_first_pose()
    {
        using var run = new GameRun(_dir.Path, "physics");
        var crates = World.FindAll<RigidbodyReuse>().Single();
        // ToArray copies the positions now; a lazy query would read them after the blast and
        // always match.
        var start = crates.rigidbodies.Select(r => r.transform.localPosition).ToArray();
        run.Press(ButtonNamed("BlastButton"));
        run.Host.Step(10);
        // Ten frames are a third of a second, and one crate moved by over 0.2 is enough.
        Assert.Contains(crates.rigidbodies, r => Vector3.Distance(r.transform.localPosition, start[crates.rigidbodies.IndexOf(r)]) > 0.2f);
        run.Press(ButtonNamed("ResetButton"));
        // Compared right after the two frames of the press, crate by crate in list order, within a
        // thousandth of a unit.
        for (int i = 0; i < start.Length; i++) Assert.True(Vector3.Distance(start[i], crates.rigidbodies[i].transform.localPosition) < 1e-3f);
    }
}
