/*
 * Checks that Analytics logs events, keeps them in its own list and forwards them to an installed
 * backend, even when that backend throws. Analytics is static, so the class resets the world
 * before and after each test and joins the global state collection. Tests install a fake backend,
 * send through Analytics, and then compare the captured log, the kept events and what the backend
 * received.
 */
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Platform;

namespace Sprout.Engine.Tests.Platform;

[Collection(GlobalStateCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    private readonly LogCapture _log = new();

    /// <summary>
    /// Handle returned by Install; disposing it takes the fake backend out again. Stays null if a
    /// test fails before installing.
    /// </summary>
    private IDisposable? _backend;

    public AnalyticsTests() => HeadlessHost.ResetWorld();

    public void Dispose()
    {
        // The log capture goes last, so it is still in place while the backend is removed and the
        // world reset.
        _backend?.Dispose();
        HeadlessHost.ResetWorld();
        _log.Dispose();
    }

    private sealed class RecordingBackend : IAnalyticsBackend
    {
        public int Initialized;
        public List<AnalyticsEvent> Events { get; } = new();
        public void Initialize() => Initialized++;
        public void Record(AnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);
    }

    [Fact]
    public void Initialize_LogsAndReachesBackend()
    {
        var backend = new RecordingBackend();
        _backend = Analytics.Install(backend);

        Analytics.Initialize();

        Assert.True(Analytics.IsInitialized);
        Assert.Contains((LogLevel.Info, "Analytics initialized"), _log.Sink.Lines);
        Assert.Equal(1, backend.Initialized);
    }

    [Theory]
    [InlineData("level opened")]
    [InlineData("coins spent")]
    public void An_event_is_logged_kept_and_forwarded_with_its_parameters_as_sent(string kind)
    {
        var backend = new RecordingBackend();
        _backend = Analytics.Install(backend);
        var parameters = new Dictionary<string, object> { ["level"] = 12, ["ratio"] = 1.5, ["name"] = "Embryo" };

        Analytics.Send(kind, parameters);
        // Changed after sending: the recorded event must still hold 12, so Send has to copy the
        // parameters instead of keeping the caller's dictionary.
        parameters["level"] = 99;

        Assert.Contains((LogLevel.Info, $"Analytics: {kind} {{level=12, ratio=1.5, name=Embryo}}"), _log.Sink.Lines);
        var recorded = Assert.Single(Analytics.Events);
        Assert.Equal(kind, recorded.Kind);
        Assert.Equal(12, recorded.Parameters["level"]);
        Assert.Equal(recorded, Assert.Single(backend.Events));
    }

    [Fact]
    public void FailingBackend_DoesNotLoseTheEvent()
    {
        _backend = Analytics.Install(new ThrowingBackend());
        Analytics.Send("level lost");

        // Reaching this line shows that the exception did not escape Send. Its message must still
        // turn up in the log.
        Assert.Single(Analytics.Events);
        Assert.Contains((LogLevel.Info, "Analytics: level lost {}"), _log.Sink.Lines);
        Assert.True(_log.Sink.Contains("backend down"));
    }

    private sealed class ThrowingBackend : IAnalyticsBackend
    {
        public void Initialize() => throw new InvalidOperationException("backend down");
        public void Record(AnalyticsEvent analyticsEvent) => throw new InvalidOperationException("backend down");
    }
}
