/*
 * Stores log lines in one list guarded by one lock, so threads may write and read at once.
 */
namespace Sprout.Engine.Logging;

/// <summary>Keeps every line in memory so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly object _gate = new();

    public void Write(LogLevel level, string message) { lock (_gate) _lines.Add((level, message)); }

    /// <summary>
    /// The copy is taken under the lock, so callers can enumerate it during later writes.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_gate) return _lines.ToArray(); } }
    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));
    public void Clear() { lock (_gate) _lines.Clear(); }
}
