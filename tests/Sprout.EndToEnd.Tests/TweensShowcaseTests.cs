/*
 * Steps the tweens showcase and judges its animations only by where the objects are after each
 * frame. One test keeps the extremes of seven balls, one counts a block's arrivals at the right
 * end, and one measures how widely the request-driven objects spread in position and angle. Each
 * opens its own showcase, finds its objects by name, and ends by requiring that the run reported
 * no problems.
 */
using Sprout.Engine;

namespace Sprout.EndToEnd.Tests;

/// <summary>The tweens showcase on the headless host: balls that slide there and back, a block that repeats its sequence.</summary>
[Collection("World")]
public sealed class TweensShowcaseTests
{
    private const float Left = -0.75f;
    private const float Right = 1.45f;
    /// <summary>
    /// Each name is appended to "Ball" to find its object, so "Linear" looks up BallLinear.
    /// </summary>
    private static readonly string[] Lanes = ["Linear", "QuadInOut", "CubicInOut", "SineInOut", "BackOut", "ElasticOut", "BounceOut"];
    /// <summary>
    /// Spelled as in Lanes, because the lookup by name decides which balls are expected to pass the
    /// right end.
    /// </summary>
    private static readonly string[] Overshooting = ["BackOut", "ElasticOut"];

    [Fact]
    public void Every_ball_goes_end_to_end_and_back_and_only_back_and_elastic_overshoot()
    {
        using var run = new ShowcaseRun("tweens");
        var balls = Lanes.Select(l => World.Find("Ball" + l)!.Transform).ToArray();
        var min = balls.Select(b => b.Position.X).ToArray();
        // A copy, so that the two extremes start equal but are then tracked in separate arrays.
        var max = min.ToArray();
        run.Host.FixedStep = 1f / 240f; // fine frames, so the steep easings are caught near their ends
        for (int frame = 0; frame < 800; frame++) // past 3.25 s, where the way back ends
        {
            run.Host.Step();
            for (int i = 0; i < balls.Length; i++)
            {
                min[i] = MathF.Min(min[i], balls[i].Position.X);
                max[i] = MathF.Max(max[i], balls[i].Position.X);
            }
        }
        for (int i = 0; i < balls.Length; i++)
        {
            Assert.True(min[i] < Left + 0.1f && max[i] > Right - 0.1f, $"{Lanes[i]}: {min[i]} .. {max[i]}");
            bool overshoots = Overshooting.Contains(Lanes[i]);
            // The comparison works both ways: overshooting balls must pass 1.47, and the others
            // must not.
            Assert.True(overshoots == max[i] > Right + 0.02f, $"{Lanes[i]} reached {max[i]}");
            Assert.True(min[i] > Left - 1e-4f, $"{Lanes[i]} went back to {min[i]}");
        }
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void The_block_runs_its_sequence_to_the_end_and_starts_it_again()
    {
        using var run = new ShowcaseRun("tweens");
        var block = World.Find("SequenceBlock")!.Transform;
        int visits = 0;
        bool over = false;
        for (int frame = 0; frame < 300; frame++) // ten seconds: a round takes 3.45 s
        {
            run.Host.Step();
            bool now = block.Position.X > Right - 0.01f;
            // Only the frame of arrival counts; a block resting at the end for several frames is
            // one visit.
            if (now && !over) visits++;
            over = now;
        }
        Assert.True(visits >= 2, $"{visits} visits to the far end");
        Assert.Empty(run.Problems);
    }

    [Theory]
    [InlineData("RequestMoveBall", 0.44f, 0f)]
    [InlineData("RequestRotateBox", 0f, 90f)]
    [InlineData("RequestPathBall", 0.44f, 0f)]
    [InlineData("RequestRepeatBall", 0.44f, 0f)]
    [InlineData("RequestLocalBall", 0.44f, 0f)]
    [InlineData("RequestLocalBar", 0f, 60f)]
    public void Every_move_request_of_the_bottom_row_covers_its_way_and_keeps_going(string name, float reach, float turn)
    {
        using var run = new ShowcaseRun("tweens");
        var target = World.Find(name)!.Transform;
        var positions = new List<System.Numerics.Vector3>();
        var rotations = new List<System.Numerics.Quaternion>();
        for (int frame = 0; frame < 300; frame++) // ten seconds: every request asks for its next one many times
        {
            run.Host.Step();
            positions.Add(target.Position);
            rotations.Add(target.Rotation);
        }
        // The widest distance between any two recorded positions, so an object that returns to its
        // start still shows its full reach.
        float Span(int from) => positions.Skip(from).Max(a => positions.Skip(from).Max(b => System.Numerics.Vector3.Distance(a, b)));
        float Turned(int from) => rotations.Skip(from).Max(a => rotations.Skip(from).Max(b => MathX.Angle(a, b)));
        // A zero reach or turn makes its half of the condition trivially true, leaving the other
        // to decide.
        Assert.True(Span(0) >= reach - 0.01f && Turned(0) >= turn - 0.5f, $"{name} spanned {Span(0)} and turned {Turned(0)} degrees");
        // Frame 150 begins the last five seconds. There 90% is enough: 0.396 of a reach of 0.44,
        // or 81 of 90 degrees.
        float lastHalf = reach > 0f ? Span(150) : Turned(150);
        Assert.True(lastHalf >= (reach > 0f ? reach : turn) * 0.9f, $"{name} slowed down or stopped: {lastHalf} in the last five seconds");
        Assert.Empty(run.Problems);
    }
}
