namespace Sprout.Engine.Platform;

/// <summary>One analytics event: its kind ("mission started", "mission completed", "mission failed") and parameters.</summary>
public sealed record AnalyticsEvent(string Kind, IReadOnlyDictionary<string, object> Parameters)
{
    public const string MissionStartedKind = "mission started";
    public const string MissionCompletedKind = "mission completed";
    public const string MissionFailedKind = "mission failed";
}
