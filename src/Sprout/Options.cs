namespace Sprout;

/// <summary>The command-line settings of one run.</summary>
public sealed record Options(
    string? DataDir,
    bool Headless,
    int? Frames,
    float? FixedStep,
    string? Screenshot,
    int? Seed,
    string? TimeUrl,
    int Width,
    int Height,
    int Field,
    bool Demo = false,
    Sprout.Autoplay.AutoplayPlan? Autoplay = null,
    int Level = -1,
    string? Showcase = null,
    int Fps = 60,
    string? Ads = null,
    string? FrameLog = null,
    string? AudioOut = null);
