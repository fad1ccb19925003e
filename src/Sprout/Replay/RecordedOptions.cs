using Sprout.Autoplay;

namespace Sprout.Replay;

/// <summary>The command-line settings of a recorded run that shape what is played (not where it is saved or shown).</summary>
public sealed record RecordedOptions(int Width, int Height, int Level, string? Autoplay, string? Showcase, bool Demo, int Field, string? Ads)
{
    public static RecordedOptions Of(Options options) => new(options.Width, options.Height, options.Level,
        options.Autoplay is { } plan ? Text(plan) : null, options.Showcase, options.Demo, options.Field, options.Ads);

    /// <summary>The plan as the command line writes it.</summary>
    public static string Text(AutoplayPlan plan) => plan.goal switch
    {
        AutoplayPlan.Goal.Taps => $"taps:{plan.amount}",
        AutoplayPlan.Goal.Hair => $"hair:{plan.amount}",
        AutoplayPlan.Goal.Reward => "reward",
        AutoplayPlan.Goal.ClaimX3 => "x3",
        _ => "start",
    };
}
