using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// Measures plain strings for label layout, in canvas units at a font size. The desktop renderer installs the real
/// font's measurer; without one an average glyph width is used.
/// </summary>
public static class TextMetrics
{
    private static Func<string, float, Vector2>? _measurer, _boldMeasurer;

    /// <summary>Measures text in the regular face.</summary>
    public static Func<string, float, Vector2>? Measurer { get => _measurer; set { _measurer = value; version++; } }
    /// <summary>Measures text in the bold face; the regular measurer serves when unset.</summary>
    public static Func<string, float, Vector2>? BoldMeasurer { get => _boldMeasurer; set { _boldMeasurer = value; version++; } }

    /// <summary>Changes whenever measuring changes (labels lay out again).</summary>
    public static int version { get; private set; }

    /// <summary>Tells labels to lay out again (for example after a font finished loading).</summary>
    public static void Invalidate() => version++;

    public static Vector2 Measure(string text, float fontSize, bool bold = false)
    {
        var m = bold ? _boldMeasurer ?? _measurer : _measurer;
        return m != null ? m(text, fontSize) : Approximate(text, fontSize, bold);
    }

    /// <summary>Average-width estimate: narrow glyphs and spaces count less, capitals more.</summary>
    public static Vector2 Approximate(string text, float fontSize, bool bold = false)
    {
        float units = 0;
        foreach (char ch in text)
        {
            units += ch switch
            {
                ' ' or 'i' or 'l' or 'j' or 't' or 'f' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.32f,
                'm' or 'w' or 'M' or 'W' => 0.9f,
                >= 'A' and <= 'Z' => 0.7f,
                _ => 0.58f,
            };
        }
        return new Vector2(units * fontSize * (bold ? 1.06f : 1f), fontSize);
    }
}
