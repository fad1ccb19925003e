namespace Sprout.Replay;

/// <summary>The command-line settings of a recorded run that shape what is played (not where it is saved or shown).</summary>
public sealed record RecordedOptions(int Width, int Height, int Level, string? Autoplay, string? Showcase, bool Demo, int Field)
{
    public static RecordedOptions Of(Options options) => new(options.Width, options.Height, options.Level,
        options.Autoplay is { } plan ? Text(plan) : null, options.Showcase, options.Demo, options.Field);

    /// <summary>The plan as the command line writes it.</summary>
    public static string Text(Sprout.Autoplay.AutoplayPlan plan)
    {
        string name = plan.goal.ToString().ToLowerInvariant();
        return plan.goal is Sprout.Autoplay.AutoplayPlan.Goal.Taps or Sprout.Autoplay.AutoplayPlan.Goal.Hair ? $"{name}:{plan.amount}" : name;
    }
}
