/*
 * Checks Easing.Evaluate for each EaseKind at three levels: the end points and the clamping
 * outside them, single values within the range, and the symmetry of the in-out kinds. The first
 * level draws its cases from the enum itself, while the other two list theirs by hand.
 */
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Tests.Framework.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Reads the enum, so a newly added kind is held to the end-point rules without a change here.
    /// </summary>
    public static TheoryData<EaseKind> AllKinds()
    {
        var data = new TheoryData<EaseKind>();
        foreach (var kind in Enum.GetValues<EaseKind>()) data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Every_easing_starts_at_zero_ends_at_one_and_holds_outside_the_range(EaseKind kind)
    {
        Assert.Equal(0.0, Easing.Evaluate(kind, 0.0), 12);
        Assert.Equal(1.0, Easing.Evaluate(kind, 1.0), 12);
        // Time is clamped, not the result: before 0 the value stays 0 and after 1 it stays 1, even
        // for curves that overshoot in between.
        Assert.Equal(0.0, Easing.Evaluate(kind, -0.5), 12);
        Assert.Equal(1.0, Easing.Evaluate(kind, 1.5), 12);
    }

    // Worked out by hand from each curve's formula.
    public static TheoryData<EaseKind, double, double> KnownValues => new()
    {
        { EaseKind.Linear, 0.25, 0.25 },
        { EaseKind.QuadIn, 0.5, 0.25 }, { EaseKind.QuadOut, 0.5, 0.75 }, { EaseKind.QuadInOut, 0.25, 0.125 }, { EaseKind.QuadInOut, 0.75, 0.875 },
        { EaseKind.CubicIn, 0.5, 0.125 }, { EaseKind.CubicOut, 0.5, 0.875 }, { EaseKind.CubicInOut, 0.25, 0.0625 },
        { EaseKind.SineIn, 0.5, 0.2928932 }, { EaseKind.SineOut, 0.5, 0.7071068 }, { EaseKind.SineInOut, 0.25, 0.1464466 },
        { EaseKind.BackIn, 0.5, -0.0876975 }, { EaseKind.BackOut, 0.5, 1.0876975 }, { EaseKind.BackInOut, 0.25, -0.0996818 },
        { EaseKind.ElasticIn, 0.5, -0.015625 }, { EaseKind.ElasticOut, 0.5, 1.015625 }, { EaseKind.ElasticInOut, 0.25, 0.0119694 },
        { EaseKind.BounceIn, 0.5, 0.234375 }, { EaseKind.BounceOut, 0.5, 0.765625 }, { EaseKind.BounceInOut, 0.25, 0.1171875 },
        { EaseKind.BounceOut, 0.25, 0.47265625 }, { EaseKind.BounceOut, 0.9, 0.988125 },
    };

    /// <summary>
    /// QuadInOut at 0.25 is 2 × 0.25² = 0.125, and at 0.75 it is 1 − 2 × 0.25² = 0.875. The Back
    /// and Elastic rows include values below 0 and above 1, so clamping the output would fail them.
    /// </summary>
    [Theory]
    [MemberData(nameof(KnownValues))]
    public void Each_family_passes_through_its_known_values(EaseKind kind, double t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(kind, t), 6);

    [Theory]
    [InlineData(EaseKind.QuadInOut)]
    [InlineData(EaseKind.CubicInOut)]
    [InlineData(EaseKind.SineInOut)]
    [InlineData(EaseKind.BackInOut)]
    [InlineData(EaseKind.ElasticInOut)]
    [InlineData(EaseKind.BounceInOut)]
    public void An_in_out_easing_is_half_way_at_half_time_and_mirrors_around_it(EaseKind kind)
    {
        Assert.Equal(0.5, Easing.Evaluate(kind, 0.5), 9);
        // Mirroring means f(1 − t) = 1 − f(t): for QuadInOut, 0.1 gives 0.02 and 0.9 gives 0.98.
        foreach (double t in new[] { 0.1, 0.2, 0.35, 0.45 })
            Assert.Equal(1.0 - Easing.Evaluate(kind, t), Easing.Evaluate(kind, 1.0 - t), 9);
    }
}
