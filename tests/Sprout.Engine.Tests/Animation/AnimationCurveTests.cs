/*
 * Pins down the numbers that curves and easings return, both inside their range and outside it.
 * Curve cases name a kind, which the test turns into a curve and evaluates at one time. Easing
 * cases check the end points for several kinds and the midpoint for those with a simple known
 * value. Nothing here touches the world, so the class needs no reset and no collection.
 */
using Sprout.Engine.Animation;

namespace Sprout.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Each row is a curve kind, a time and the expected value. Ease at 0.25 is 3t² - 2t³ = 0.1875
    /// - 0.03125 = 0.15625. Steep adds the start tangent's share, 4 * (t³ - 2t² + t) = 0.5625,
    /// giving 0.71875.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        // Straight line 0..2 from 10 to 20, held outside.
        { "linear", 1f, 15f },
        { "linear", 0.5f, 12.5f },
        { "linear", -3f, 10f },
        { "linear", 9f, 20f },
        // Flat tangents: smooth step between the keys.
        { "ease", 0f, 0f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.5f, 0.5f },
        { "ease", 1f, 1f },
        { "ease", 2f, 1f },
        // Slope 1 leaving and entering: the Hermite segment is the straight line.
        { "tangents", 0.3f, 0.3f },
        // A steep out-tangent overshoots early in the segment.
        { "steep", 0.25f, 0.71875f },
        // Three points joined by straight lines.
        { "polyline", 0.5f, 1f },
        { "polyline", 1.5f, 1.5f },
        { "constant", 0.7f, 3f },
        { "single", -1f, 7f },
        { "single", 5f, 7f },
        { "empty", 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluate_matches_the_expected_value(string kind, float t, float expected)
    {
        // A segment uses the first key's out-tangent (fourth argument) and the second key's
        // in-tangent (third), so the zeros on the outer sides have no effect. A kind without an
        // arm of its own, such as "empty", gets a curve with no keys.
        var curve = kind switch
        {
            "linear" => AnimationCurve.Linear(0f, 10f, 2f, 20f),
            "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
            "tangents" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f)),
            "steep" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 1f, 0f, 0f)),
            "polyline" => AnimationCurve.Polyline((0f, 0f), (1f, 2f), (2f, 1f)),
            "constant" => AnimationCurve.Constant(0f, 1f, 3f),
            "single" => new AnimationCurve(new Keyframe(1f, 7f)),
            _ => new AnimationCurve(),
        };
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void Keys_added_out_of_order_are_sorted_and_a_key_at_the_same_time_replaces_the_old_one()
    {
        var curve = new AnimationCurve();
        curve.AddKey(2f, 20f);
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 5f);
        // The second key at time 1 takes the place of the first: the value becomes 10, and the
        // count stays 3.
        curve.AddKey(1f, 10f);

        Assert.Equal(new[] { 0f, 1f, 2f }, Array.ConvertAll(curve.Keys, k => k.Time));
        Assert.Equal(10f, curve.Evaluate(1f));
        Assert.Equal(3, curve.Length);
    }

    [Theory]
    [InlineData(EaseKind.Linear)]
    [InlineData(EaseKind.InQuad)]
    [InlineData(EaseKind.OutQuad)]
    [InlineData(EaseKind.InOutQuad)]
    [InlineData(EaseKind.InOutCubic)]
    [InlineData(EaseKind.InOutSine)]
    [InlineData(EaseKind.OutBack)]
    [InlineData(EaseKind.OutElastic)]
    [InlineData(EaseKind.OutBounce)]
    public void Every_easing_starts_at_0_ends_at_1_and_clamps_outside(EaseKind kind)
    {
        // Compared to 4 decimals, since sine and power formulas need not land exactly on 0 or 1.
        Assert.Equal(0f, Easing.Evaluate(kind, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(kind, 1f), 4);
        Assert.Equal(0f, Easing.Evaluate(kind, -2f), 4);
        Assert.Equal(1f, Easing.Evaluate(kind, 3f), 4);
    }

    [Theory]
    [InlineData(EaseKind.InQuad, 0.25f)]
    [InlineData(EaseKind.OutQuad, 0.75f)]
    [InlineData(EaseKind.InOutQuad, 0.5f)]
    [InlineData(EaseKind.InOutSine, 0.5f)]
    public void Easings_bend_the_middle_the_right_way(EaseKind kind, float atHalf)
    {
        Assert.Equal(atHalf, Easing.Evaluate(kind, 0.5f), 4);
        // Ease maps the same fraction onto a range: InQuad from 5 to 15 gives 5 + 10 * 0.25 = 7.5.
        Assert.Equal(5f + 10f * atHalf, Easing.Ease(kind, 5f, 15f, 0.5f), 4);
    }
}
