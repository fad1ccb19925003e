namespace Sprout.Engine.Logging;

/// <summary>Writes log lines to the console (placeholder until colour translation lands).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.WriteLine(message);
}
