namespace Sprout.Replay;

/// <summary>The command-line settings of a recorded run that shape what is played (not where it is saved or shown).</summary>
public sealed record RecordedOptions(int Width, int Height, int Level, string? Autoplay, string? Showcase, bool Demo, int Field, string? Ads)
{
    public static RecordedOptions Of(Options options) => new(options.Width, options.Height, options.Level,
        options.Autoplay?.Text, options.Showcase, options.Demo, options.Field, options.Ads);
}
