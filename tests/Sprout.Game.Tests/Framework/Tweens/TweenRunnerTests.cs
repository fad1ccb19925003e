/*
 * Checks TweenRunner's timing frame by frame: delays, easings, sequences, loops, cancellation,
 * lost targets and handles kept after their tween has ended. Tests start tweens on one shared box,
 * advance them through Run, and compare the X positions it returns with the completions that Note
 * wrote to the call list. The frame counter carries on across Run calls within a test, so the
 * number after each @ is counted from the test's start.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Tests.Framework.Tweens;

/// <summary>A runner stepped by hand, a quarter second a frame, moving a box along X from 0 to 4 in a second.</summary>
public sealed class TweenRunnerTests
{
    /// <summary>
    /// A quarter is exact in binary, so the elapsed times add up without rounding and many tests
    /// can compare positions for strict equality.
    /// </summary>
    private const double Step = 0.25;
    private static readonly Vector3 Far = new(4, 0, 0);
    private readonly TweenRunner _runner = new();
    private readonly Transform _box;
    private readonly List<string> _calls = new();
    private int _frame;

    public TweenRunnerTests()
    {
        HeadlessHost.ResetWorld();
        _box = new SceneObject("Box").Transform;
    }

    /// <summary>
    /// The frame is read when the callback runs, not when Note is called, so the entry records the
    /// moment of completion.
    /// </summary>
    private Action Note(string what) => () => _calls.Add($"{what}@{_frame}");

    /// <summary>Steps <paramref name="frames"/> frames and returns the box's X after each.</summary>
    private float[] Run(int frames)
    {
        var xs = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            // Raised before the step so that callbacks inside it see the current frame, counted
            // from 1.
            _frame++;
            _runner.Step(Step);
            xs[i] = _box.Position.X;
        }
        return xs;
    }

    [Fact]
    public void A_plain_tween_is_linear_arrives_when_its_time_is_up_and_completes_that_frame()
    {
        var t = _runner.Move(_box, Far, 1.0).OnComplete(Note("end"));
        // The fifth frame shows that the box stays put and the completion does not run again.
        Assert.Equal(new[] { 1f, 2f, 3f, 4f, 4f }, Run(5));
        Assert.Equal(new[] { "end@4" }, _calls);
        Assert.False(t.IsActive);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void An_easing_shapes_the_way()
    {
        _runner.Move(_box, Far, 1.0).Ease(EaseKind.QuadIn);
        // With QuadIn, X is 4t²: at t = 0.25, 0.5, 0.75 and 1 that gives 0.25, 1, 2.25 and 4.
        Assert.Equal(new[] { 0.25f, 1f, 2.25f, 4f }, Run(4));
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_tween_starts_from_where_the_object_is_then()
    {
        _runner.Move(_box, Far, 1.0).Delay(0.5).OnComplete(Note("end"));
        Run(1);
        _box.Position = new Vector3(2, 0, 0); // moved by someone else while the tween waits
        // The delay uses up frames 1 and 2, so frame 2 still reads 2. The start is taken when play
        // begins, so the remaining 2 units are spread over four frames at 0.5 each.
        Assert.Equal(new[] { 2f, 2.5f, 3f, 3.5f, 4f }, Run(5));
        Assert.Equal(new[] { "end@6" }, _calls);
    }

    [Fact]
    public void A_sequence_starts_its_next_part_the_frame_the_part_before_ends()
    {
        var first = _runner.Move(_box, Far, 1.0).OnComplete(Note("first"));
        var second = _runner.Move(_box, new Vector3(4, 4, 0), 1.0).OnComplete(Note("second"));
        var third = _runner.Move(_box, Vector3.Zero, 0.5).Delay(0.25).OnComplete(Note("third"));
        // The chained call puts third behind second, not behind first, as the completion order
        // below confirms.
        first.Then(second).Then(third);

        Run(4);
        Assert.Equal(Far, _box.Position);
        // The first part ends exactly on frame 4 with no time left over, so the second is active
        // but has not moved the box yet.
        Assert.True(second.IsActive);
        Run(1);
        Assert.Equal(new Vector3(4, 1, 0), _box.Position);
        Run(3);
        Assert.Equal(new Vector3(4, 4, 0), _box.Position);
        Run(1);
        Assert.Equal(new Vector3(4, 4, 0), _box.Position); // the third part's delay
        Run(2);
        Assert.Equal(Vector3.Zero, _box.Position);
        Assert.Equal(new[] { "first@4", "second@8", "third@11" }, _calls);
    }

    [Fact]
    public void The_next_part_gets_the_time_left_over_when_the_part_before_ends_mid_frame()
    {
        var first = _runner.Move(_box, new Vector3(2, 0, 0), 0.4);
        first.Then(_runner.Move(_box, new Vector3(2, 4, 0), 1.0));
        // The second step brings the time to 0.5 s; the 0.1 s beyond the first part moves Y by 4 ×
        // 0.1 = 0.4.
        Run(2); // 0.4 s for the first part, 0.1 s into the second
        Assert.True(Vector3.Distance(new Vector3(2, 0.4f, 0), _box.Position) < 1e-5f, _box.Position.ToString());
    }

    // plays, kind, a frame to look at and X there, the frame the tween ends on and X at the end
    public static TheoryData<int, LoopKind, int, float, int, float> Loops => new()
    {
        { 3, LoopKind.Restart, 5, 1f, 12, 4f },
        { 2, LoopKind.PingPong, 5, 3f, 8, 0f },
        { 3, LoopKind.PingPong, 7, 1f, 12, 4f },
        { 1, LoopKind.PingPong, 2, 2f, 4, 4f },
    };

    /// <summary>
    /// Each play takes four frames. Frame 5 is a quarter into the second play: X is 1 when it
    /// restarts, 3 when it is coming back. A ping-pong therefore ends at 4 after an odd number of
    /// plays and at 0 after an even one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_play_their_count_and_ping_pong_comes_back(int plays, LoopKind kind, int probe, float probeX, int endFrame, float endX)
    {
        var t = _runner.Move(_box, Far, 1.0).Loop(plays, kind).OnComplete(Note("end"));
        // Two frames past the end show that X holds and that the completion is not repeated.
        var xs = Run(endFrame + 2);
        Assert.Equal(probeX, xs[probe - 1], 5);
        Assert.True(t.IsActive == false && _calls.Count == 1, string.Join(",", _calls));
        Assert.Equal($"end@{endFrame}", _calls[0]);
        Assert.Equal(endX, xs[endFrame - 1], 5);
        Assert.Equal(endX, xs[^1], 5);
    }

    [Theory]
    [InlineData(1, 4f)]
    [InlineData(2, 0f)]
    [InlineData(3, 4f)]
    public void An_instant_tween_plays_all_its_plays_in_its_first_frame(int plays, float endX)
    {
        // With no duration there is no time to divide by; the number of plays alone decides the
        // end, so two plays finish back at 0.
        _runner.Move(_box, Far, 0.0).Loop(plays, LoopKind.PingPong).OnComplete(Note("end"));
        Assert.Equal(new[] { endX, endX }, Run(2));
        Assert.Equal(new[] { "end@1" }, _calls);
    }

    [Fact]
    public void A_forever_ping_pong_keeps_going_between_its_ends()
    {
        var t = _runner.Move(_box, Far, 1.0).Loop(Tween.Forever, LoopKind.PingPong).OnComplete(Note("end"));
        var xs = Run(400);
        Assert.Equal(4f, xs[3]);
        Assert.Equal(0f, xs[7]);
        // A round trip takes 8 frames, and 398 = 49 × 8 + 6: four frames out and two back leave X
        // at 2.
        Assert.Equal(2f, xs[397]); // frame 398: half way back
        Assert.True(t.IsActive);
        Assert.Empty(_calls);
        Assert.All(xs, x => Assert.InRange(x, 0f, 4f));
    }

    /// <summary>
    /// The second part is still waiting when the first is cancelled; it must be dropped too, or it
    /// would stay active with nothing left to start it.
    /// </summary>
    [Fact]
    public void Cancel_stops_where_it_is_without_completion_and_drops_the_parts_queued_after()
    {
        var first = _runner.Move(_box, Far, 1.0).OnComplete(Note("first"));
        var second = _runner.Move(_box, Vector3.Zero, 1.0).OnComplete(Note("second"));
        first.Then(second);
        Run(2);
        first.Cancel();
        Assert.Equal(new[] { 2f, 2f }, Run(2));
        Assert.Empty(_calls);
        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void A_handle_of_an_ended_tween_does_not_touch_the_tween_that_reuses_its_slot()
    {
        var old = _runner.Move(_box, Far, 0.25);
        Run(2);
        var fresh = _runner.Move(_box, Vector3.Zero, 1.0).OnComplete(Note("fresh"));
        old.Cancel();
        // Calls through a stale handle must do nothing: had any reached the new tween, it would
        // have stopped, waited or looped instead of going evenly from 4 to 0 over frames 3 to 6.
        old.Ease(EaseKind.BounceOut).Delay(5).Loop(9);
        Assert.Equal(new[] { 3f, 2f, 1f, 0f }, Run(4));
        Assert.True(!old.IsActive && !fresh.IsActive);
        Assert.Equal(new[] { "fresh@6" }, _calls);
    }

    [Fact]
    public void A_completion_runs_once_and_may_start_the_next_tween_on_the_same_object()
    {
        int ends = 0;
        _runner.Move(_box, Far, 0.5).OnComplete(() =>
        {
            ends++;
            _runner.Move(_box, Vector3.Zero, 0.5).OnComplete(Note("back"));
        });
        // The tween started inside the completion on frame 2 first moves the box on frame 3, so
        // frame 2 still shows the end position, 4.
        Assert.Equal(new[] { 2f, 4f, 2f, 0f, 0f, 0f }, Run(6));
        Assert.Equal(1, ends);
        Assert.Equal(new[] { "back@4" }, _calls);
    }

    [Fact]
    public void A_destroyed_object_ends_its_tweens_and_their_sequence_without_completions()
    {
        var other = new SceneObject("Other").Transform;
        var first = _runner.Move(_box, Far, 1.0).OnComplete(Note("box"));
        var looping = _runner.Move(_box, Far, 1.0).Loop(Tween.Forever).OnComplete(Note("loop"));
        // Its own target stays alive, but it waits behind a tween of the destroyed box and so ends
        // with it. The unchained tween on the same target carries on: 0.5 s delay plus 1 s is
        // frame 6.
        var after = _runner.Move(other, Far, 1.0).OnComplete(Note("other"));
        var elsewhere = _runner.Move(other, Far, 1.0).Delay(0.5).OnComplete(Note("elsewhere"));
        first.Then(after);
        Run(1);
        World.Destroy(_box.SceneObject);
        Run(8);
        Assert.False(first.IsActive || looping.IsActive || after.IsActive);
        Assert.Equal(new[] { "elsewhere@6" }, _calls);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void Turns_and_scales_tween_like_moves()
    {
        var turn = MathX.Euler(0, 90, 0);
        _runner.Rotate(_box, turn, 1.0);
        _runner.Scale(_box, new Vector3(3, 3, 3), 1.0).Ease(EaseKind.SineOut);
        Run(2);
        Assert.True(Quaternion.Dot(MathX.Euler(0, 45, 0), _box.Rotation) > 0.99999f, _box.Rotation.ToString());
        Assert.Equal(1f + 2f * 0.70710677f, _box.LocalScale.X, 5);
        Run(2);
        // The absolute value is taken because a quaternion and its negation describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, _box.Rotation)) > 0.999999f);
        Assert.Equal(new Vector3(3, 3, 3), _box.LocalScale);
    }

    [Fact]
    public void A_caller_curve_is_read_every_step_and_decides_where_the_end_lands()
    {
        double lift = 0.0;
        _runner.Move(_box, Far, 1.0).Ease(t => t + lift);
        Run(1);
        lift = 0.25; // the caller changes its curve mid-way
        // X is 4 × (t + lift): 1 before the change, then 3, 4 and 5. The last step also uses the
        // curve's value, 1.25, so the box lands past the target instead of snapping to it.
        Assert.Equal(new[] { 1f, 3f, 4f, 5f, 5f }, new[] { _box.Position.X }.Concat(Run(4)).ToArray());
    }

    private sealed class Recorder : ITweenDriven
    {
        public readonly List<(float Way, double Seconds)> Steps = new();
        public void Apply(float way, double seconds) => Steps.Add((way, seconds));
        /// <summary>
        /// Leaves an entry that no normal step makes, so an unexpected loss of the target would
        /// break the comparison of steps.
        /// </summary>
        public void TargetLost() => Steps.Add((float.NaN, 0.0));
    }

    [Fact]
    public void A_driven_tween_is_handed_its_eased_share_and_the_seconds_each_step_played()
    {
        var recorder = new Recorder();
        _runner.Drive(_box, recorder, 0.625).Delay(0.125).Ease(EaseKind.QuadIn).OnComplete(Note("end"));
        Run(4);
        // The first frame spends 0.125 s on the delay and plays the other 0.125 s: 0.125 / 0.625 =
        // 0.2, squared 0.04. The next reaches 0.6, squared 0.36, and the third ends at 1. The
        // seconds add up to the duration, without the delay.
        Assert.Equal(new[] { (0.04f, 0.125), (0.36f, 0.25), (1f, 0.25) }, recorder.Steps);
        Assert.Equal(new[] { "end@3" }, _calls);
        // Drive only passes values to the recorder; the box itself is not moved.
        Assert.Equal(Vector3.Zero, _box.Position);
    }
}
