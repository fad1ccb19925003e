/*
 * Builds the game's main canvas in a headless world and checks where its widgets lie and what its
 * buttons say. The constructor prepares the world and keeps the canvas transform; xUnit creates a
 * new instance for each test case, so no case sees another's canvas. Tests find widgets by name
 * below that transform, then either compare their boxes in world space or read the captions of
 * their buttons.
 */
using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Content;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

/// <summary>Where the main canvas puts things that a player reads together.</summary>
public class CanvasLayoutTests
{
    private readonly Transform _canvas;

    public CanvasLayoutTests()
    {
        HeadlessHost.ResetWorld();
        new SceneObject("Collector").AddManager<CollectorScript>();
        _canvas = MainCanvasBuilder.Build().Transform;
    }

    // Panels that are folded away are inactive, so they are looked up through the canvas rather than the world.
    private static Transform? Below(Transform root, string name)
    {
        // Depth first: a child is compared before its own subtree is searched, and the first match
        // ends the search. With duplicate names, the one earlier in child order wins. The root
        // itself is not compared.
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name) return child;
            if (Below(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Axis-aligned edges in world space with Y growing upwards, so Top is the larger of the two
    /// heights.
    /// </summary>
    private readonly record struct Box(float Left, float Right, float Bottom, float Top);

    private static Box BoxOf(Transform transform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        // Starts inside out, so the first corner replaces all four edges. Corners (10, 20), (10,
        // 60), (90, 60) and (90, 20) end as Left 10, Right 90, Bottom 20, Top 60.
        var box = new Box(float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var c in corners)
            box = new Box(MathF.Min(box.Left, c.X), MathF.Max(box.Right, c.X), MathF.Min(box.Bottom, c.Y), MathF.Max(box.Top, c.Y));
        return box;
    }

    /// <summary>
    /// The name has to exist below the canvas; the null-forgiving mark only silences the compiler.
    /// </summary>
    private Box BoxOf(string name) => BoxOf(Below(_canvas, name)!);

    [Fact]
    public void The_whole_fill_of_the_progress_bar_is_left_of_the_goal_circle()
    {
        // The last stretch of a fill under the circle cannot be seen: a bar at 90 % would look full.
        var fill = BoxOf("ProgressFill");
        var outline = BoxOf("ProgressOutline");
        var circle = BoxOf("ProgressCircleOutline");
        Assert.True(fill.Right <= circle.Left, $"fill ends at {fill.Right}, the circle starts at {circle.Left}");
        // Strict on both sides, so the fill needs a visible margin inside its outline, whereas it
        // may touch the circle exactly.
        Assert.True(fill.Left > outline.Left && fill.Right < outline.Right);
    }

    [Theory]
    [InlineData("Button1")]
    [InlineData("Button2")]
    public void The_answers_sit_below_the_message_card_without_covering_it(string button)
    {
        var message = BoxOf("MessagePanel");
        // Searches from AnswerPanel, so a button of the same name in another panel cannot be
        // measured instead.
        var answer = BoxOf(Below(_canvas, "AnswerPanel")!.Find(button)!);
        Assert.True(answer.Top <= message.Bottom, $"{button} reaches up to {answer.Top}, the message card ends at {message.Bottom}");
        Assert.True(answer.Bottom > BoxOf(_canvas).Bottom, $"{button} runs off the bottom of the screen");
    }

    /// <summary>Every button that pays a reward says so with the one word, and its multiplied twin with the same word.</summary>
    [Theory]
    [InlineData("LevelRewardButton", "CLAIM")]
    [InlineData("LevelRewardX3Button", "CLAIM x3")]
    [InlineData("ClaimButton", "CLAIM")]
    [InlineData("ClaimX2Button", "CLAIM x2")]
    [InlineData("RouletteTakeRewardButton", "CLAIM")]
    [InlineData("RouletteTakeX2RewardButton", "CLAIM x2")]
    [InlineData("OfflineTakeButton", "CLAIM")]
    [InlineData("OfflineTakeX2Button", "CLAIM x2")]
    public void Taking_a_reward_is_claim_on_every_panel(string button, string caption)
    {
        // Passes true because folded panels are inactive and their texts must still be found.
        var text = Below(_canvas, button)!.SceneObject.GetComponentInChildren<Sprout.Engine.UI.Text>(true)!;
        Assert.Equal(caption, text.Content);
    }

    [Fact]
    public void No_button_names_the_same_action_with_another_word()
    {
        var captions = _canvas.SceneObject.GetComponentsInChildren<Sprout.Engine.UI.Button>(true)
            .SelectMany(b => b.SceneObject.GetComponentsInChildren<Sprout.Engine.UI.Text>(true)).Select(t => t.Content).ToList();
        // Both checks are case-sensitive. TAKE counts only at the start of a caption, the other
        // phrase anywhere in it.
        Assert.DoesNotContain(captions, c => c.StartsWith("TAKE", StringComparison.Ordinal) || c.Contains("NO, THANKS", StringComparison.Ordinal));
    }
}
