namespace Sprout.Engine.Logging;

/// <summary>The game's log. Lines go to every installed sink.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new() { new ConsoleLogSink() };
    private static readonly object Gate = new();

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var sink in Sinks) sink.Write(level, message);
        }
    }

    public static void AddSink(ILogSink sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (Gate) Sinks.Remove(sink); }
    /// <summary>Removes every sink of the given kind (for example the console sink in a quiet test run).</summary>
    public static void RemoveSinks<T>() where T : ILogSink { lock (Gate) Sinks.RemoveAll(s => s is T); }
}
