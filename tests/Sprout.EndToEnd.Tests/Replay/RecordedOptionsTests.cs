using Sprout.Autoplay;
using Sprout.Replay;

namespace Sprout.EndToEnd.Tests.Replay;

public sealed class RecordedOptionsTests
{
    public static TheoryData<string> Plans => new() { "start", "taps:7", "reward", "x3", "hair:80", "upgrades", "spin", "gift", "shop" };

    /// <summary>A replay reads the recorded plan back with the command line's parser: it must be the plan that was played.</summary>
    [Theory]
    [MemberData(nameof(Plans))]
    public void The_recorded_plan_reads_back_as_the_plan_played(string text)
    {
        var plan = AutoplayPlan.Parse(text, out var error);
        Assert.Null(error);
        var options = new Options(null, true, 10, null, null, 1, null, 540, 960, 0, Autoplay: plan);

        var recorded = RecordedOptions.Of(options).Autoplay;

        Assert.Equal(text, recorded);
        Assert.Equal(plan, AutoplayPlan.Parse(recorded!, out _));
    }
}
