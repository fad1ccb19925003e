/*
 * Mission events are sent through MissionAnalytics and looked up in both the recorded events and
 * the log. The world is reset before and after each test, as the events are held statically and
 * Assert.Single allows no leftovers.
 */
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Platform;
using Sprout.Game.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

[Collection(GlobalStateCollection.Name)]
public sealed class MissionAnalyticsTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;

    public MissionAnalyticsTests()
    {
        HeadlessHost.ResetWorld();
        // Installed after the reset, so the sink holds no lines from the reset itself.
        _logged = Log.Install(_log);
    }

    public void Dispose()
    {
        _logged?.Dispose();
        HeadlessHost.ResetWorld();
    }

    /// <summary>
    /// The senders are passed as delegates, so one test body covers the three kinds.
    /// </summary>
    public static TheoryData<Action<IReadOnlyDictionary<string, object>>, string> Kinds() => new()
    {
        { MissionAnalytics.Started, "mission started" },
        { MissionAnalytics.Completed, "mission completed" },
        { MissionAnalytics.Failed, "mission failed" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_mission_event_goes_out_under_its_own_kind(Action<IReadOnlyDictionary<string, object>> send, string kind)
    {
        send(new Dictionary<string, object> { ["Mission"] = 3 });

        var recorded = Assert.Single(Analytics.Events);
        Assert.Equal(kind, recorded.Kind);
        Assert.Equal(3, recorded.Parameters["Mission"]);
        Assert.Contains((LogLevel.Info, $"Analytics: {kind} {{Mission=3}}"), _log.Lines);
    }
}
