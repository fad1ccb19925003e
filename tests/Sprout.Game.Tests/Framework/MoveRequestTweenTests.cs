using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework;

namespace Sprout.Game.Tests.Framework;

/// <summary>
/// The move system's requests as they run on its tweens: the caller's smooth curve, a request asked for again by
/// an end action in the middle of a frame, lists compacted while end actions search them, and walks along routes.
/// </summary>
public sealed class MoveRequestTweenTests
{
    private const float Step = 0.25f;
    private readonly HeadlessHost _host = new(Step);
    private readonly IndependentMoveSystem _system;
    private readonly Transform _box;

    public MoveRequestTweenTests()
    {
        HeadlessHost.ResetWorld();
        new SceneObject("Moves").AddManager<IndependentMoveSystem>();
        _system = IndependentMoveSystem.Instance!;
        _box = new SceneObject("Box").Transform;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathX.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    public static TheoryData<string> SmoothKinds => new() { "move", "local move", "rotate", "local rotate", "repeat" };

    [Theory]
    [MemberData(nameof(SmoothKinds))]
    public void Smooth_requests_ease_with_the_curve_the_caller_set_even_after_asking(string kind)
    {
        var end = new Vector3(4, 0, 0);
        var turn = MathX.Euler(0, 120, 0);
        switch (kind)
        {
            case "move": _system.Move(_box, end, 1f, true); break;
            case "local move": _system.MoveLocal(_box, end, 1f, true); break;
            case "rotate": _system.Rotate(_box, turn, 1f, true); break;
            case "local rotate": _system.LocalRotate(_box, turn, 1f, true); break;
            case "repeat": _system.DoRepeatingMove(_box, new[] { Vector3.Zero, end }, 1f, new Vector2(3f, 3f), true); break;
        }
        _system.SmoothCurve = AnimationCurve.Polyline((0f, 0f), (0.25f, 0.75f), (1f, 1f)); // fast out, slow in

        _host.Step(1);

        if (kind.Contains("rotate", StringComparison.Ordinal)) Near(Quaternion.Lerp(Quaternion.Identity, turn, 0.75f), _box.Rotation);
        else Near(new Vector3(3, 0, 0), _box.Position);
    }

    /// <summary>
    /// The box's request is asked for again by the end action of another object's request, which comes after it in
    /// the list (the walk had passed the box's request) or before it. Either way the box goes on from where its old
    /// request had put it in that frame, as if every request had been stepped in list order.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 0f, 2.5f, 1f)]
    [InlineData(false, 1.75f, 1f, 2.5f, 2f)]
    public void A_request_asked_for_again_by_an_end_action_goes_on_from_where_that_frame_put_it(
        bool boxFirst, float x2, float z2, float x3, float z3)
    {
        var other = new SceneObject("Other").Transform;
        void Box() => _system.Move(_box, new Vector3(4, 0, 0), 1f);
        void Other() => _system.Move(other, Vector3.One, Step, false, () => _system.Move(_box, new Vector3(4, 0, 4), 1f));
        if (boxFirst) { Box(); Other(); }
        else { Other(); Box(); }

        _host.Step(1);
        Near(new Vector3(1, 0, 0), _box.Position);
        _host.Step(1); // the other move's end action runs
        Near(new Vector3(x2, 0, z2), _box.Position);
        _host.Step(1);
        Near(new Vector3(x3, 0, z3), _box.Position);
    }

    [Fact]
    public void An_end_action_asking_again_for_an_object_whose_request_ended_in_the_same_walk_gets_a_running_request()
    {
        var other = new SceneObject("Other").Transform;
        _system.Move(_box, Vector3.One, Step);
        _system.Move(other, Vector3.One, Step, false, () => _system.Move(_box, new Vector3(0, 0, 4), 1f));

        _host.Step(2);

        Assert.Same(_box, Assert.Single(_system.MoveRequests).Target);
        Near(new Vector3(0.75f, 0.75f, 1.75f), _box.Position);
    }

    [Fact]
    public void Many_requests_ending_together_leave_the_others_running_in_order()
    {
        var boxes = new List<Transform>();
        for (int i = 0; i < 12; i++)
        {
            var box = new SceneObject("Box" + i).Transform;
            boxes.Add(box);
            _system.Move(box, new Vector3(4, 0, 0), i % 3 == 0 ? 1f : Step);
        }

        _host.Step(2);

        Assert.Equal(boxes.Where((_, i) => i % 3 == 0), _system.MoveRequests.Select(r => r.Target));
        foreach (var r in _system.MoveRequests) Near(new Vector3(2, 0, 0), r.Target.Position);
    }

    [Fact]
    public void A_walk_keeps_its_speed_through_many_short_hops()
    {
        var route = new List<Transform>();
        for (int i = 1; i <= 20; i++)
        {
            var point = new SceneObject("Point" + i).Transform;
            point.Position = new Vector3(0.1f * i, 0f, (i % 2) * 0.05f);
            route.Add(point);
        }
        int ended = 0;
        float length = 0f;
        for (int i = 0; i < route.Count; i++) length += Vector3.Distance(i == 0 ? Vector3.Zero : route[i - 1].Position, route[i].Position);
        _system.GoPath(_box, route, length / (4 * Step), 0f, false, false, () => ended = GameTime.FrameCount);

        _host.Step(2);
        Assert.Equal(0, ended);
        Assert.InRange(_box.Position.X, 0.99f, 1.01f); // half the route
        _host.Step(2);
        Assert.Equal(4, ended);
        Near(route[^1].Position, _box.Position);
    }

    [Fact]
    public void A_repeating_move_asked_for_again_while_it_rests_runs_its_whole_new_cycle()
    {
        var path = new[] { Vector3.Zero, new Vector3(4, 0, 0) };
        var laps = new List<int>();
        _system.DoRepeatingMove(_box, path, 1f, new Vector2(3f, 3f), false, false, 15f, () => laps.Add(GameTime.FrameCount));
        _host.Step(6); // across in 4 frames, resting since
        _system.DoRepeatingMove(_box, path, 1f, new Vector2(3f, 3f), false, false, 15f, () => laps.Add(GameTime.FrameCount));
        Near(Vector3.Zero, _box.Position);

        _host.Step(14);

        Assert.Equal(new[] { 18 }, laps);
    }
}
