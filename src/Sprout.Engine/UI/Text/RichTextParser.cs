using System.Text;

namespace Sprout.Engine.UI;

/// <summary>
/// Splits label markup into coloured runs: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> and
/// <c>&lt;b&gt;</c> with their closing tags; tags nest. Anything else in angle brackets stays as text, and a
/// closing tag without an opening one is dropped.
/// </summary>
public static class RichTextParser
{
    /// <summary>Fills <paramref name="runs"/> (cleared first) with the runs of <paramref name="text"/>; untagged runs have no colour of their own.</summary>
    public static void Parse(string text, bool baseBold, List<TextRun> runs)
    {
        runs.Clear();
        var colors = new List<Color>();
        int boldDepth = 0;
        var sb = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out var tag))
            {
                bool handled = true;
                if (tag.StartsWith("color=", StringComparison.Ordinal))
                {
                    if (Color.TryFromHex(tag.Substring(6).Trim('"'), out var c)) { Flush(); colors.Add(c); }
                    else handled = false;
                }
                else if (tag == "/color") { Flush(); if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); }
                else if (tag == "b") { Flush(); boldDepth++; }
                else if (tag == "/b") { Flush(); if (boldDepth > 0) boldDepth--; }
                else handled = false;
                if (handled) { i = end + 1; continue; }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors[^1] : null, baseBold || boldDepth > 0));
            sb.Clear();
        }
    }

    /// <summary>The text without the tags <see cref="Parse"/> understands.</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, false, runs);
        var sb = new StringBuilder();
        foreach (var r in runs) sb.Append(r.Text);
        return sb.ToString();
    }

    private static bool TryTag(string text, int start, out int end, out string tag)
    {
        end = text.IndexOf('>', start + 1);
        tag = "";
        if (end < 0) return false;
        int open = text.IndexOf('<', start + 1);
        if (open >= 0 && open < end) return false;
        tag = text.Substring(start + 1, end - start - 1);
        return true;
    }
}
