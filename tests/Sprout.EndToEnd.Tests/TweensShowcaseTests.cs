using Sprout.Engine;

namespace Sprout.EndToEnd.Tests;

/// <summary>The tweens showcase on the headless host: balls that slide there and back, a block that repeats its sequence.</summary>
[Collection("World")]
public sealed class TweensShowcaseTests
{
    private const float Left = -0.75f;
    private const float Right = 1.45f;
    private static readonly string[] Lanes = ["Linear", "QuadInOut", "CubicInOut", "SineInOut", "BackOut", "ElasticOut", "BounceOut"];
    private static readonly string[] Overshooting = ["BackOut", "ElasticOut"];

    [Fact]
    public void Every_ball_goes_end_to_end_and_back_and_only_back_and_elastic_overshoot()
    {
        using var run = new ShowcaseRun("tweens");
        var balls = Lanes.Select(l => World.Find("Ball" + l)!.Transform).ToArray();
        var min = balls.Select(b => b.Position.X).ToArray();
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
            if (now && !over) visits++;
            over = now;
        }
        Assert.True(visits >= 2, $"{visits} visits to the far end");
        Assert.Empty(run.Problems);
    }
}
