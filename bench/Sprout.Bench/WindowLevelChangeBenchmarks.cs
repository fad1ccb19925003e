using BenchmarkDotNet.Attributes;

namespace Sprout.Bench;

/// <summary>
/// The window frame in which a level of the list replaces the one before it in the list, drawn as the game draws it
/// (scene, canvas, particles; no multisampling, no vsync). The change is made inside the frame, where the reward
/// button's press makes it. Each iteration is that one frame, so the Max column is the worst level-change frame seen
/// (no outlier is left out). Warmed: every level has been visited and its template built. Run under a display.
/// </summary>
public class WindowLevelChangeBenchmarks : WindowLevelChangeRun
{
    /// <summary>The frame in which the level before is destroyed and this one copied in its place.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void LevelChangeWindowFrame() => ChangeFrame();
}
