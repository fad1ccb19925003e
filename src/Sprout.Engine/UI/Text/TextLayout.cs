/*
 * Turns styled runs into positioned spans in two passes. The first walks the characters, and the
 * local functions gather them into pieces, pieces into words and words into lines, sharing the
 * buffers declared at the top of Layout. The second starts once the line widths are known, because
 * centring and right or bottom alignment need them, and joins neighbouring pieces of one run into
 * a single span.
 */
using System.Numerics;
using System.Text;

namespace Sprout.Engine.UI;

/// <summary>Breaks runs into lines that fit a width and places them by an anchor.</summary>
public static class TextLayout
{
    /// <summary>Line advance as a multiple of the font size (before the label's line spacing).</summary>
    public const float LineHeight = 1.15f;

    private readonly record struct Piece(string Text, int Run, float Width);

    /// <summary>
    /// Lays out <paramref name="runs"/> into <paramref name="spans"/> (cleared first). Returns the size of the block
    /// (widest line, total height).
    /// </summary>
    public static Vector2 Layout(List<TextRun> runs, Vector2 area, float fontSize, bool wrap, TextAnchor anchor, float lineSpacing, List<TextSpan> spans)
    {
        spans.Clear();
        var lines = new List<List<Piece>> { new() };
        var widths = new List<float> { 0f };
        var word = new List<Piece>();
        bool pendingSpace = false;
        var sb = new StringBuilder();

        for (int r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            bool bold = runs[r].Bold;
            for (int i = 0; i < text.Length; i++)
            {
                char ch = text[i];
                if (ch == ' ' || ch == '\n' || ch == '\t')
                {
                    FlushPiece(r, bold);
                    CommitWord();
                    if (ch == '\n') { lines.Add(new List<Piece>()); widths.Add(0f); pendingSpace = false; }
                    else pendingSpace = true;
                    continue;
                }
                if (ch != '\r') sb.Append(ch);
            }
            // A run's end closes the piece but not the word, so a word split by a weight or colour
            // change, such as a bold "un" followed by a plain "do", wraps as one unit.
            FlushPiece(r, bold);
        }
        CommitWord();

        float advance = fontSize * LineHeight * lineSpacing;
        // The last line adds only the font size: three lines at size 20 and spacing 1 give 2 * 23
        // + 20 = 66. Empty text still counts as one line.
        float blockHeight = (lines.Count - 1) * advance + fontSize;
        float widest = 0;
        foreach (var w in widths) widest = Math.Max(widest, w);
        // Anchors are numbered row by row, so 5 gives column 2 and row 1: right-aligned,
        // vertically centred.
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float y = row == 0 ? 0 : row == 1 ? (area.Y - blockHeight) * 0.5f : area.Y - blockHeight;

        for (int l = 0; l < lines.Count; l++)
        {
            float x = col == 0 ? 0 : col == 1 ? (area.X - widths[l]) * 0.5f : area.X - widths[l];
            var line = lines[l];
            int k = 0;
            while (k < line.Count)
            {
                int run = line[k].Run;
                float start = x, w = 0;
                sb.Clear();
                while (k < line.Count && line[k].Run == run) { sb.Append(line[k].Text); w += line[k].Width; k++; }
                spans.Add(new TextSpan(sb.ToString(), runs[run].Color, runs[run].Bold, new Vector2(start, y + l * advance), w));
                x += w;
            }
        }
        return new Vector2(widest, blockHeight);

        void FlushPiece(int run, bool bold)
        {
            if (sb.Length == 0) return;
            var s = sb.ToString();
            sb.Clear();
            word.Add(new Piece(s, run, TextMetrics.Measure(s, fontSize, bold).X));
        }

        void CommitWord()
        {
            if (word.Count == 0) return;
            float ww = 0;
            foreach (var p in word) ww += p.Width;
            var line = lines[^1];
            bool bold = runs[word[0].Run].Bold;
            // A space takes width only between two words on a line: repeated blanks collapse, and
            // those at a line's start or end are dropped.
            float space = pendingSpace && line.Count > 0 ? TextMetrics.Measure(" ", fontSize, bold).X : 0f;
            // An overlong word on an empty line stays there and overflows, since wrapping would
            // only leave a blank line behind.
            if (wrap && line.Count > 0 && widths[^1] + space + ww > area.X + 0.01f)
            {
                line = new List<Piece>();
                lines.Add(line); widths.Add(0f);
                space = 0;
            }
            if (space > 0) line.Add(new Piece(" ", word[0].Run, space));
            line.AddRange(word);
            widths[^1] += space + ww;
            word.Clear();
            pendingSpace = false;
        }
    }
}
