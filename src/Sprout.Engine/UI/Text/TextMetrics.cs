using System.Numerics;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.UI;

/// <summary>
/// Measures plain strings for label layout, in canvas units at a font size. The desktop renderer installs the real
/// font's measurer; without one an average glyph width is used.
/// </summary>
public static class TextMetrics
{
    private sealed record Faces(Func<string, float, Vector2> Regular, Func<string, float, Vector2>? Bold);

    private static readonly HostService<Faces> Installed = new();

    static TextMetrics() => Installed.Changed += Invalidate;

    /// <summary>
    /// Measures labels with the real font until the returned handle is disposed: <paramref name="regular"/> for the
    /// regular face, <paramref name="bold"/> for the bold one (the regular measurer serves when it is null).
    /// </summary>
    public static IDisposable Install(Func<string, float, Vector2> regular, Func<string, float, Vector2>? bold = null) =>
        Installed.Install(new Faces(regular, bold));

    /// <summary>Changes whenever measuring changes (labels lay out again).</summary>
    public static int Version { get; private set; }

    /// <summary>Tells labels to lay out again (for example after a font finished loading).</summary>
    public static void Invalidate() => Version++;

    public static Vector2 Measure(string text, float fontSize, bool bold = false)
    {
        var faces = Installed.Current;
        if (faces == null) return Approximate(text, fontSize, bold);
        return bold && faces.Bold != null ? faces.Bold(text, fontSize) : faces.Regular(text, fontSize);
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
