/*
 * Drives IndependentMoveSystem frame by frame and checks where the object is and in which frame
 * its callback runs. The constructor resets the world, adds the manager and creates one box at the
 * origin, which most tests move. Requests are queued on the system and advance only when a host is
 * stepped. Callbacks made by Note write a name and frame number into a shared list, so one
 * comparison covers whether, how often and when they ran. The expected numbers rely on the frame
 * count starting from zero in each test.
 */
using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Game.Framework;

namespace Sprout.Game.Tests.Framework;

public sealed class IndependentMoveSystemTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so four steps add up to one second without rounding.
    /// </summary>
    private const float Step = 0.25f;
    private readonly HeadlessHost _host = new(Step);
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;
    private readonly IndependentMoveSystem _system;
    private readonly Transform _box;
    private readonly List<string> _calls = new();

    public IndependentMoveSystemTests()
    {
        HeadlessHost.ResetWorld();
        _logged = Log.Install(_log);
        // The manager has to be added before Instance is read on the next line, since the accessor
        // does not create one.
        new SceneObject("Moves").AddManager<IndependentMoveSystem>();
        _system = IndependentMoveSystem.Instance!;
        _box = new SceneObject("Box").Transform;
    }

    public void Dispose() => _logged?.Dispose();

    /// <summary>
    /// The frame number is read when the callback runs, not when it is made, so "end@5" means it
    /// ran in frame 5.
    /// </summary>
    private Action Note(string what) => () => _calls.Add($"{what}@{GameTime.FrameCount}");

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Four units in one second are one unit a step: 2 after two steps, 4 after four. The callback
    /// waits for frame 5, and by then the request has left the list.
    /// </summary>
    [Fact]
    public void A_timed_move_arrives_when_its_time_is_up_and_calls_back_in_the_next_frame()
    {
        _system.Move(_box, new Vector3(4, 0, 0), 1f, false, Note("end"));

        _host.Step(2);
        Near(new Vector3(2, 0, 0), _box.Position);
        _host.Step(2);
        Near(new Vector3(4, 0, 0), _box.Position);
        Assert.Empty(_calls);
        _host.Step(1);
        Assert.Equal(new[] { "end@5" }, _calls);
        Assert.Empty(_system.MoveRequests);
    }

    /// <summary>
    /// The last number is the duration times 60, the frame in which the target must be reached.
    /// </summary>
    public static TheoryData<string, float, int> SixtyFrameRequests => new()
    {
        { "move", 1f, 60 }, { "move", 2f, 120 }, { "move", 3f, 180 },
        { "local move", 1f, 60 }, { "local move", 3f, 180 },
        { "rotate", 2f, 120 }, { "local rotate", 3f, 180 },
    };

    /// <summary>
    /// A step of 1/60 second is not exact in a float, so summed steps can end slightly short of the
    /// duration. The test therefore demands the exact end position on the exact frame, with the
    /// callback one frame later.
    /// </summary>
    [Theory]
    [MemberData(nameof(SixtyFrameRequests))]
    public void At_sixty_frames_a_second_a_timed_request_arrives_on_the_frame_its_time_is_up(string kind, float seconds, int frame)
    {
        var host = new HeadlessHost(); // the headless host's own step, 1/60 s
        var end = new Vector3(4, 0, 0);
        // True for "local move" too. The rotations never change the position, so for them the
        // callback frame alone is checked.
        bool moves = kind.EndsWith("move", StringComparison.Ordinal);
        switch (kind)
        {
            case "move": _system.Move(_box, end, seconds, false, Note("end")); break;
            case "local move": _system.MoveLocal(_box, end, seconds, false, Note("end")); break;
            case "rotate": _system.Rotate(_box, MathX.Euler(0, 90, 0), seconds, false, Note("end")); break;
            case "local rotate": _system.LocalRotate(_box, MathX.Euler(0, 90, 0), seconds, false, Note("end")); break;
        }
        int arrived = 0;
        // The ten spare frames end the loop when no callback comes, so the test fails instead of
        // hanging.
        while (_calls.Count == 0 && GameTime.FrameCount < frame + 10)
        {
            host.Step();
            if (arrived == 0 && _box.LocalPosition == end) arrived = GameTime.FrameCount;
        }
        if (moves) Assert.Equal(frame, arrived);
        Assert.Equal(new[] { $"end@{frame + 1}" }, _calls);
    }

    /// <summary>
    /// The path takes 1 second, so the end is reached in frame 60. The cycle range has equal ends,
    /// which fixes the cycle at 2 seconds, so the box rests there until frame 120. The lap callback
    /// runs in that same frame, not one later as with a timed move.
    /// </summary>
    [Fact]
    public void At_sixty_frames_a_second_a_repeating_move_crosses_in_its_time_and_jumps_back_when_its_cycle_is_over()
    {
        var host = new HeadlessHost();
        var path = new[] { Vector3.Zero, new Vector3(4, 0, 0) };
        _system.DoRepeatingMove(_box, path, 1f, new Vector2(2f, 2f), false, false, 15f, Note("lap"));
        int arrived = 0;
        while (_calls.Count == 0 && GameTime.FrameCount < 200)
        {
            host.Step();
            if (arrived == 0 && _box.Position == path[1]) arrived = GameTime.FrameCount;
        }
        Assert.Equal(60, arrived);
        Assert.Equal(new[] { "lap@120" }, _calls);
    }

    /// <summary>
    /// With a duration of zero the box is not even placed on the target; the callback still runs,
    /// in the first frame.
    /// </summary>
    [Fact]
    public void A_move_of_no_time_only_calls_back()
    {
        _box.Position = new Vector3(1, 2, 3);
        _system.Move(_box, new Vector3(9, 9, 9), 0f, false, Note("end"));
        _host.Step(1);
        Near(new Vector3(1, 2, 3), _box.Position);
        Assert.Equal(new[] { "end@1" }, _calls);
    }

    /// <summary>
    /// The box is at (2, 0, 0) when the second move replaces the first. Half of its 0.5 seconds
    /// brings it to (2, 2, 0), it arrives in frame 4 and calls back in frame 5. The first callback
    /// never runs.
    /// </summary>
    [Fact]
    public void A_second_move_takes_over_from_where_the_object_is_and_drops_the_first_callback()
    {
        _system.Move(_box, new Vector3(4, 0, 0), 1f, false, Note("first"));
        _host.Step(2);
        _system.Move(_box, new Vector3(2, 4, 0), 0.5f, false, Note("second"));
        Assert.Single(_system.MoveRequests);

        _host.Step(1);
        Near(new Vector3(2, 2, 0), _box.Position);
        _host.Step(3);
        Near(new Vector3(2, 4, 0), _box.Position);
        Assert.Equal(new[] { "second@5" }, _calls);
    }

    /// <summary>
    /// A refused move queues nothing, so its callback is dropped as well and the error line is the
    /// only trace.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void Moving_at_no_or_negative_speed_is_refused_with_an_error(float speed)
    {
        _system.MoveWithSpeed(_box, Vector3.One, speed, false, Note("end"));
        _host.Step(2);
        Assert.Empty(_system.MoveRequests);
        Assert.Empty(_calls);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message == "Cant move with 0 or negative speed");
    }

    /// <summary>
    /// Three units at speed 6 take 0.5 seconds, which is two steps, and the callback follows in the
    /// third.
    /// </summary>
    [Fact]
    public void Moving_at_a_speed_takes_distance_over_speed()
    {
        _system.MoveWithSpeed(_box, new Vector3(0, 0, 3), 6f, false, Note("end"));
        Assert.Equal(0.5f, _system.MoveRequests[0].Duration);
        _host.Step(3);
        Near(new Vector3(0, 0, 3), _box.Position);
        Assert.Equal(new[] { "end@3" }, _calls);
    }

    /// <summary>
    /// The parent stands at x = 10, so the local target (0, 1, 0) is (10, 1, 0) in the world. The
    /// move and the turn are separate requests on one object and run side by side without replacing
    /// each other.
    /// </summary>
    [Fact]
    public void Turns_and_moves_in_parent_space_use_the_local_values()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        _box.SetParent(parent, false);
        var quarter = MathX.Euler(0, 90, 0);

        _system.MoveLocal(_box, new Vector3(0, 1, 0), 0.5f);
        _system.LocalRotate(_box, quarter, 0.5f);
        _host.Step(2);

        Near(new Vector3(0, 1, 0), _box.LocalPosition);
        Near(new Vector3(10, 1, 0), _box.Position);
        Assert.True(MathX.Angle(quarter, _box.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_smooth_turn_eases_and_ends_on_the_target_rotation()
    {
        var target = MathX.Euler(0, 180, 0);
        _system.Rotate(_box, target, 1f, true, Note("end"));
        _host.Step(1);
        // A linear turn would cover 180 / 4 = 45 degrees in the first step; staying under 33.75
        // shows the easing.
        Assert.True(MathX.Angle(Quaternion.Identity, _box.Rotation) < 45f * 0.75f, "the eased turn starts slower than linear");
        _host.Step(4);
        Assert.True(MathX.Angle(target, _box.Rotation) < 0.01f);
        Assert.Equal(new[] { "end@5" }, _calls);
    }

    /// <summary>
    /// Speed 4 covers one unit a step and each point is one unit from the last, so every step ends
    /// on a point. The callback comes in the frame of arrival, unlike that of a timed move.
    /// </summary>
    [Fact]
    public void A_path_walk_visits_each_point_then_calls_back()
    {
        var a = new SceneObject("A").Transform; a.Position = new Vector3(1, 0, 0);
        var b = new SceneObject("B").Transform; b.Position = new Vector3(1, 0, 1);
        _system.GoPath(_box, new[] { a, b }, 4f, 0f, false, false, Note("end"));

        _host.Step(1);
        Near(new Vector3(1, 0, 0), _box.Position);
        _host.Step(1);
        Near(new Vector3(1, 0, 1), _box.Position);
        Assert.Equal(new[] { "end@2" }, _calls);
    }

    /// <summary>
    /// The point lies 45 degrees upwards, so a heading aimed straight at it would have equal Y and
    /// Z parts. Without the vertical heading the box must stay level and face along Z. The low
    /// speed keeps it close to its start.
    /// </summary>
    [Fact]
    public void A_walk_that_turns_keeps_level_unless_asked_for_the_vertical_heading()
    {
        var up = new SceneObject("Up").Transform; up.Position = new Vector3(0, 5, 5);
        _system.GoPath(_box, new[] { up }, 0.1f, 100f, false, true);
        _host.Step(1);
        Assert.True(MathF.Abs(_box.Forward.Y) < 1e-4f);
        Assert.True(_box.Forward.Z > 0.99f);
    }

    /// <summary>
    /// The two cases differ in their callback: an empty path counts as finished and calls back in
    /// frame 1, while a walk at zero speed never calls back.
    /// </summary>
    [Fact]
    public void An_empty_path_calls_back_without_moving_and_a_walk_without_speed_is_ignored()
    {
        _box.Position = new Vector3(3, 0, 0);
        _system.GoPath(_box, Array.Empty<Transform>(), 1f, 0f, false, false, Note("empty"));
        _system.GoPath(new SceneObject("Still").Transform, new[] { _box }, 0f, 0f, false, false, Note("still"));
        _host.Step(2);
        Near(new Vector3(3, 0, 0), _box.Position);
        Assert.Equal(new[] { "empty@1" }, _calls);
    }

    public static TheoryData<string> Kinds => new() { "move", "rotate", "path", "repeat", "local move", "local rotate" };

    /// <summary>
    /// Each request needs more than one step to finish, so a count of 1 after the first step shows
    /// that it was still running when its object is destroyed. The next 20 steps are 5 seconds,
    /// past the time any of them would have ended. The request must vanish without a callback or an
    /// error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Requests_for_a_destroyed_object_end_quietly(string kind)
    {
        var far = new SceneObject("Far").Transform; far.Position = new Vector3(0, 0, 10);
        switch (kind)
        {
            case "move": _system.Move(_box, Vector3.One, 1f, false, Note(kind)); break;
            case "rotate": _system.Rotate(_box, MathX.Euler(0, 90, 0), 1f, false, Note(kind)); break;
            case "path": _system.GoPath(_box, new[] { far }, 1f, 0f, false, false, Note(kind)); break;
            case "repeat": _system.DoRepeatingMove(_box, new[] { Vector3.Zero, Vector3.One }, 1f, new Vector2(1, 1), false, false, 15f, Note(kind)); break;
            case "local move": _system.MoveLocal(_box, Vector3.One, 1f, false, Note(kind)); break;
            case "local rotate": _system.LocalRotate(_box, MathX.Euler(0, 90, 0), 1f, false, Note(kind)); break;
        }
        _host.Step(1);
        Assert.Equal(1, _system.RequestCount);

        World.Destroy(_box.SceneObject);
        _host.Step(20);

        Assert.Equal(0, _system.RequestCount);
        Assert.Empty(_calls);
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The first request has no duration, so it ends while the system is working through its
    /// requests in frame 1, and its callback adds a new one at that moment. The other object must
    /// still get its step of 4 * 0.25 = 1 unit, and the new request must take its own first step in
    /// the same frame.
    /// </summary>
    [Fact]
    public void An_ending_request_does_not_make_the_walk_skip_the_next_one_and_a_callback_request_runs_the_same_frame()
    {
        var other = new SceneObject("Other").Transform;
        _system.Move(_box, Vector3.One, 0f, false, () => _system.Move(_box, new Vector3(0, 0, 4), 1f));
        _system.Move(other, new Vector3(4, 0, 0), 1f);

        _host.Step(1);

        Near(new Vector3(1, 0, 0), other.Position);
        Near(new Vector3(0, 0, 1), _box.Position);
    }

    [Fact]
    public void A_repeating_move_crosses_rests_and_jumps_back_with_its_action_at_every_jump()
    {
        // The cycle length is rolled at random, so the seed makes the run repeatable.
        Rng.Seed(7);
        var path = new[] { Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 0, 4) };
        _system.DoRepeatingMove(_box, path, 4f, new Vector2(5f, 10f), false, true, 15f, Note("lap"));
        var move = _system.RepeatingMoveData[0];
        // Kept now because the jump rolls a new value, while the checks below need the length of
        // the first cycle.
        float firstCycle = move.RolledRepeat;
        Assert.InRange(firstCycle, 5f, 10f);
        Assert.Equal(8f, move.FullPathLength);
        Assert.True(_box.Forward.X > 0.99f, "starts facing the second point");

        // The path is 4 + 4 = 8 units long and takes 4 seconds, so the corner is reached after 2.
        // With a cycle of 5 to 10 seconds the box then rests at the end for 1 to 6 seconds.
        _host.RunSeconds(2f);
        Near(new Vector3(4, 0, 0), _box.Position);
        _host.RunSeconds(2f);
        Near(new Vector3(4, 0, 4), _box.Position);

        while (_calls.Count == 0 && GameTime.FrameCount < 100)
        {
            Near(new Vector3(4, 0, 4), _box.Position);
            _host.Step(1);
        }
        Assert.Equal($"lap@{GameTime.FrameCount}", Assert.Single(_calls));
        float cycle = GameTime.FrameCount * Step;
        // The jump comes in the first frame whose time exceeds the rolled cycle, so it may be late
        // by one step at most.
        Assert.True(cycle > firstCycle && cycle <= firstCycle + Step, $"jumped back after {cycle} s of a {firstCycle} s cycle");
        Near(Vector3.Zero, _box.Position);
        Assert.InRange(move.RolledRepeat, 5f, 10f);
        _host.Step(1);
        Assert.True(_box.Position.X > 0f, "the next lap starts");
    }

    /// <summary>
    /// The active script queues its route during the first step, after the points have been added
    /// here. Run then has to leave exactly one request either way: it starts the route of the
    /// inactive script and does not add a second for the active one.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_repeat_script_starts_its_own_route_only_when_active(bool active, int requests)
    {
        var script = new SceneObject("Walker").AddComponent<RepeatMoveScript>();
        script.IsActive = active;
        script.Path.Add(new SceneObject("From").Transform);
        script.Path.Add(new SceneObject("To").Transform);
        script.Path[1].Position = new Vector3(0, 0, 4);
        _host.Step(1);
        Assert.Equal(requests, _system.RepeatingMoveData.Count);

        script.Run(Note("lap"));
        Assert.Single(_system.RepeatingMoveData);
        Assert.NotNull(_system.RepeatingMoveData[0].ActionOnEnd);
    }

    /// <summary>
    /// With a single point there is no segment to follow, so nothing is queued and an error is
    /// logged.
    /// </summary>
    [Fact]
    public void A_repeating_path_needs_two_points()
    {
        _system.DoRepeatingMove(_box, new[] { Vector3.One }, 1f, new Vector2(1, 2));
        Assert.Empty(_system.RepeatingMoveData);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("at least two path points"));
    }

    /// <summary>
    /// Distance 6 uses up the 4 units of the first segment and goes 2 into the second, giving (4,
    /// 0, 2). The path is 8 units long, so 12 stays at its last point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, 2f, 0f)]
    [InlineData(4f, 4f, 0f)]
    [InlineData(6f, 4f, 2f)]
    [InlineData(8f, 4f, 4f)]
    [InlineData(12f, 4f, 4f)]
    public void Positions_along_a_path_follow_its_segments(float distance, float x, float z)
    {
        var data = new RepeatingMoveData { Path = { Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 0, 4) } };
        // The points were filled in by hand, so the path is measured here before a position is
        // asked for.
        data.CalcFullPath();
        Near(new Vector3(x, 0, z), data.GetPosition(distance));
    }
}
