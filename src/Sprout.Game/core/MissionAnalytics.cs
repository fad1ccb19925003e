using Sprout.Engine.Platform;

namespace Sprout.Game.Core;

/// <summary>The game's progression events: a talk level started, a mission completed, a level lost and restarted.</summary>
public static class MissionAnalytics
{
    public const string StartedKind = "mission started";
    public const string CompletedKind = "mission completed";
    public const string FailedKind = "mission failed";

    public static void Started(IReadOnlyDictionary<string, object> parameters) => Analytics.Send(StartedKind, parameters);
    public static void Completed(IReadOnlyDictionary<string, object> parameters) => Analytics.Send(CompletedKind, parameters);
    public static void Failed(IReadOnlyDictionary<string, object> parameters) => Analytics.Send(FailedKind, parameters);
}
