namespace Sprout.Engine.Logging;

/// <summary>
/// The game's log. Lines go to every installed sink that is not held back; the console's sink is installed from
/// the start. Every <see cref="Install"/> and <see cref="HoldBack{T}"/> hands back a handle that undoes just that
/// one, in any order.
/// </summary>
public static class Log
{
    private static readonly List<Installation> Sinks = new() { new Installation(new ConsoleLogSink()) };
    private static readonly List<Hold> Held = new();
    private static readonly object Gate = new();

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var installed in Sinks)
            {
                if (!IsHeld(installed.Sink)) installed.Sink.Write(level, message);
            }
        }
    }

    /// <summary>Sends the log's lines to <paramref name="sink"/> too until the returned handle is disposed.</summary>
    public static IDisposable Install(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        var installation = new Installation(sink);
        lock (Gate) Sinks.Add(installation);
        return installation;
    }

    /// <summary>
    /// Sends no lines to the sinks of kind <typeparamref name="T"/> (for example the console's while a run draws on
    /// the terminal) until the returned handle is disposed; they are written to again, in their place, after that.
    /// </summary>
    public static IDisposable HoldBack<T>() where T : ILogSink
    {
        var hold = new Hold(static sink => sink is T);
        lock (Gate) Held.Add(hold);
        return hold;
    }

    private static bool IsHeld(ILogSink sink)
    {
        foreach (var hold in Held)
        {
            if (hold.Covers(sink)) return true;
        }
        return false;
    }

    private sealed class Installation(ILogSink sink) : IDisposable
    {
        public readonly ILogSink Sink = sink;

        public void Dispose() { lock (Gate) Sinks.Remove(this); }
    }

    private sealed class Hold(Func<ILogSink, bool> covers) : IDisposable
    {
        public bool Covers(ILogSink sink) => covers(sink);

        public void Dispose() { lock (Gate) Held.Remove(this); }
    }
}
