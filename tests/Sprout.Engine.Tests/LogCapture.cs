/*
 * Installs a memory sink on construction and removes it on disposal; the Sink initializer runs
 * before the constructor body, so Install receives a ready sink.
 */
using Sprout.Engine.Logging;

namespace Sprout.Engine.Tests;

/// <summary>Collects what is logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => _logged = Log.Install(Sink);

    public MemoryLogSink Sink { get; } = new();
    private readonly IDisposable _logged;

    public IReadOnlyList<string> Errors => Sink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    public void Dispose() => _logged.Dispose();
}
