using System.Globalization;
using System.Text;

namespace Sprout.Engine.Logging;

/// <summary>
/// The colour markup used in log lines and labels: <c>&lt;color=#RRGGBB&gt;</c> ... <c>&lt;/color&gt;</c>
/// (an <c>#RRGGBBAA</c> form is accepted, its alpha ignored), or a common colour name such as <c>&lt;color=blue&gt;</c>.
/// Other angle-bracket text is left as it is.
/// </summary>
public static class RichText
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";
    private const string AnsiDefaultForeground = "\u001b[39m";

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text) => Render(text, ansi: false);

    /// <summary>The text with colour tags turned into 24-bit ANSI terminal colours; nesting restores the outer colour.</summary>
    public static string ToAnsi(string text) => Render(text, ansi: true);

    private static string Render(string text, bool ansi)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.IndexOf('<') < 0) return text;

        var output = new StringBuilder(text.Length);
        var open = new Stack<string>();
        var i = 0;
        while (i < text.Length)
        {
            var lt = text.IndexOf('<', i);
            if (lt < 0) { output.Append(text, i, text.Length - i); break; }
            output.Append(text, i, lt - i);

            if (TryReadOpenTag(text, lt, out var length, out var colour))
            {
                open.Push(colour);
                if (ansi) output.Append(colour);
                i = lt + length;
            }
            else if (string.CompareOrdinal(text, lt, CloseTag, 0, CloseTag.Length) == 0)
            {
                if (open.Count > 0) open.Pop();
                if (ansi) output.Append(open.Count > 0 ? open.Peek() : AnsiDefaultForeground);
                i = lt + CloseTag.Length;
            }
            else
            {
                output.Append('<');
                i = lt + 1;
            }
        }
        // A colour left open must not bleed into whatever the terminal prints next.
        if (ansi && open.Count > 0) output.Append(AnsiDefaultForeground);
        return output.ToString();
    }

    private static bool TryReadOpenTag(string text, int start, out int length, out string ansiColour)
    {
        length = 0;
        ansiColour = "";
        if (string.CompareOrdinal(text, start, OpenPrefix, 0, OpenPrefix.Length) != 0) return false;
        var valueAt = start + OpenPrefix.Length;
        var close = text.IndexOf('>', valueAt);
        if (close < 0) return false;

        var value = text.AsSpan(valueAt, close - valueAt);
        if (!TryReadColour(value, out var rgb)) return false;
        ansiColour = $"\u001b[38;2;{rgb.R};{rgb.G};{rgb.B}m";
        length = close - start + 1;
        return true;
    }

    private static bool TryReadColour(ReadOnlySpan<char> value, out (byte R, byte G, byte B) rgb)
    {
        rgb = default;
        if (value.Length == 0) return false;
        if (value[0] != '#') return NamedColours.TryGet(value, out rgb);

        var hex = value[1..];
        if (hex.Length is not (6 or 8)) return false;
        foreach (var c in hex) if (!char.IsAsciiHexDigit(c)) return false;

        var r = byte.Parse(hex[..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var g = byte.Parse(hex[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = byte.Parse(hex[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        rgb = (r, g, b);
        return true;
    }
}
