/*
 * Builds the main canvas in a reset world and compares the horizontal extents of the progress
 * bar's fill, its outline and the goal circle. The constructor adds a CollectorScript object
 * before any test builds the canvas.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Content;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

public class ProgressBarLayoutTests
{
    public ProgressBarLayoutTests()
    {
        HeadlessHost.ResetWorld();
        new SceneObject("Collector").AddComponent<CollectorScript>();
    }

    /// <summary>
    /// Takes the smallest and largest X of the four world corners, so the result does not depend on
    /// corner order or on a flipped rectangle. The named object must exist and carry a
    /// RectTransform.
    /// </summary>
    private static (float left, float right) Span(string name)
    {
        var rt = (RectTransform)World.Find(name)!.transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float left = MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X));
        float right = MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X));
        return (left, right);
    }

    [Fact]
    public void The_whole_fill_of_the_progress_bar_is_left_of_the_goal_circle()
    {
        // The last stretch of a fill under the circle cannot be seen: a bar at 90 % would look full.
        MainCanvasBuilder.Build();
        var fill = Span("ProgressFill");
        var outline = Span("ProgressOutline");
        var circle = Span("ProgressCircleOutline");
        Assert.True(fill.right <= circle.left, $"fill ends at {fill.right}, the circle starts at {circle.left}");
        Assert.True(fill.left > outline.left && fill.right < outline.right);
    }
}
