/*
 * Attaches a memory sink to the shared log until disposed; hold it in a using, or the sink stays
 * attached.
 */
using Sprout.Engine.Logging;

namespace Sprout.Engine.Tests;

/// <summary>Collects what is logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public IReadOnlyList<string> Errors => Sink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    public void Dispose() => Log.RemoveSink(Sink);
}
