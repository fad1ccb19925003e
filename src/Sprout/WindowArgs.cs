using System.Globalization;

namespace Sprout;

/// <summary>
/// A first look at the command line, before it is read in full: whether it is sure to open the game's window, and at
/// what size, so the window can start opening at once. Anything it is not sure of (a help request, a headless run,
/// the simulator, a showcase list, a response file, a size it cannot read) says no; the full reading decides then.
/// </summary>
public static class WindowArgs
{
    private static readonly string[] NoWindow = { "-h", "-?", "/h", "/?", "--help", "--version", "simulate" };

    /// <summary>The window's size when <paramref name="args"/> are sure to open one; null otherwise.</summary>
    public static (int Width, int Height)? WindowSize(IReadOnlyList<string> args)
    {
        string? size = null;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (Array.IndexOf(NoWindow, arg) >= 0 || arg.StartsWith('@') || arg.StartsWith('[') || arg.StartsWith("--headless", StringComparison.Ordinal)) return null;
            if (OptionValue(args, ref i, "--showcase") is { } showcase && showcase == "list") return null;
            if (OptionValue(args, ref i, "--size") is { } text) size = text;
        }
        return TryParseSize(size, out int w, out int h) ? (w, h) : null;
    }

    /// <summary>The <c>--data-dir</c> given, or null (the last one counts, as in the full reading).</summary>
    public static string? DataDir(IReadOnlyList<string> args)
    {
        string? dir = null;
        for (int i = 0; i < args.Count; i++)
            if (OptionValue(args, ref i, "--data-dir") is { } value) dir = value;
        return dir;
    }

    /// <summary>Whether <paramref name="args"/> play the game itself rather than a showcase or the engine demo.</summary>
    public static bool PlaysGame(IReadOnlyList<string> args) =>
        !args.Any(a => a.StartsWith("--showcase", StringComparison.Ordinal) || a.StartsWith("--demo", StringComparison.Ordinal) || a.StartsWith("--field", StringComparison.Ordinal));

    /// <summary>Reads a window size "WxH" (the game's portrait size when none is given).</summary>
    public static bool TryParseSize(string? text, out int w, out int h)
    {
        w = Sprout.Game.Core.PortraitScreen.Width; h = Sprout.Game.Core.PortraitScreen.Height;
        if (string.IsNullOrWhiteSpace(text)) return true;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w) && w > 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h) && h > 0;
    }

    /// <summary>
    /// The value of <paramref name="name"/> at <paramref name="i"/> ("--name value", "--name=value" or "--name:value"),
    /// stepping over a separate value; null when the argument is another one.
    /// </summary>
    private static string? OptionValue(IReadOnlyList<string> args, ref int i, string name)
    {
        var arg = args[i];
        // A name without its value is no size that can be read ("?"); the full reading reports it.
        if (arg == name) return i + 1 < args.Count ? args[++i] : "?";
        if (arg.Length > name.Length && arg.StartsWith(name, StringComparison.Ordinal) && (arg[name.Length] == '=' || arg[name.Length] == ':'))
            return arg[(name.Length + 1)..];
        return null;
    }
}
