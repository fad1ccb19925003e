namespace Sprout.Engine.Platform;

/// <summary>One analytics event: its kind (named by the game, for example "mission started") and parameters.</summary>
public sealed record AnalyticsEvent(string Kind, IReadOnlyDictionary<string, object> Parameters);
