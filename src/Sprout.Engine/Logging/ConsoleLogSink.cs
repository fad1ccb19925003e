namespace Sprout.Engine.Logging;

/// <summary>
/// Writes log lines to the terminal: information to stdout, warnings and errors (prefixed) to stderr.
/// Colour tags become terminal colours on an interactive terminal and are stripped when the stream is
/// redirected, when NO_COLOR is set or when TERM is "dumb".
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly bool _colourOut;
    private readonly bool _colourErr;

    public ConsoleLogSink()
    {
        var colourAllowed = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"))
            && !string.Equals(Environment.GetEnvironmentVariable("TERM"), "dumb", StringComparison.Ordinal);
        _colourOut = colourAllowed && !Console.IsOutputRedirected;
        _colourErr = colourAllowed && !Console.IsErrorRedirected;
    }

    public void Write(LogLevel level, string message)
    {
        var toError = level != LogLevel.Info;
        var colour = toError ? _colourErr : _colourOut;
        var line = Prefix(level) + (colour ? RichText.ToAnsi(message) : RichText.Strip(message));
        (toError ? Console.Error : Console.Out).WriteLine(line);
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "Warning: ",
        LogLevel.Error => "Error: ",
        _ => "",
    };
}
