using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Sprout.Bench;

/// <summary>
/// The first arrival at each level in a fresh process, as in a session that plays the list in order: the level
/// before is visited first, then the frame <see cref="Frame"/> frames after the change to this level is timed
/// (0 is the change frame; the game builds the next template within these frames). Nothing of this level has run
/// before, so its first steps and the compiling of its code count. One frame per process.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 4, warmupCount: 0, iterationCount: 1)]
public class WindowLevelFirstVisitBenchmarks : WindowLevelChangeRun
{
    [Params(0, 1, 3)]
    public int Frame;

    /// <summary>The level before, then the change and the frames up to the timed one.</summary>
    public override void PlayTheLevelBefore()
    {
        base.PlayTheLevelBefore();
        if (Frame == 0) return;
        ChangeFrame();
        Frames(Frame - 1);
    }

    /// <summary>The timed frame: the change itself, or a frame after it.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void FirstVisitFrame()
    {
        if (Frame == 0) ChangeFrame();
        else Frames(1);
    }
}
