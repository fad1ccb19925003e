/*
 * Turns one parser error into one line of text. Line uses OptionOf to find the option at fault and
 * Kind to word its number type, and falls back to the parser's own message when either gives null.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Sprout;

/// <summary>Says what the command line's parser could not read as one line for the player, naming the option.</summary>
public static class ParseProblems
{
    public static string Line(ParseError error)
    {
        if (OptionOf(error.SymbolResult) is { } option && Kind(option.Option.ValueType) is { } kind)
        {
            var given = option.Tokens.Count > 0 ? option.Tokens[0].Value : "";
            return $"{option.Option.Name} must be {kind} (got '{given}')";
        }
        var message = error.Message.Split('\n')[0].Trim();
        return message.Length > 0 ? message : "The command line cannot be read; --help lists the options";
    }

    /// <summary>
    /// The error can hang on the option itself or on its argument, whose parent is then the option.
    /// </summary>
    private static OptionResult? OptionOf(SymbolResult? result) => result switch
    {
        OptionResult option => option,
        ArgumentResult { Parent: OptionResult option } => option,
        _ => null,
    };

    /// <summary>
    /// Nullable is unwrapped first, so int? reads as int.
    /// </summary>
    private static string? Kind(Type type) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var t when t == typeof(int) => "a whole number",
        var t when t == typeof(float) || t == typeof(double) => "a number",
        _ => null,
    };
}
