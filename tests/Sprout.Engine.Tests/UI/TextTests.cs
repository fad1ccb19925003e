/*
 * Checks text from markup to placed spans. The first theory parses markup into runs and compares
 * them as compact strings. The rest put a label on a fixture canvas, set its size and font, and
 * read the spans that layout returns: wrapping, reuse of the cached result, alignment and
 * shrinking to fit. Expected widths come from the text metrics or the span itself, not from fixed
 * numbers.
 */
using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

[Collection("World")]
public class TextTests
{
    /// <summary>
    /// Each run reads text|RRGGBBAA|b or -, with the colour empty when no tag sets one. Six digits
    /// mean full alpha. Closing an inner colour returns to the outer one. Unknown tags and
    /// unreadable colours stay as text, while a closing tag with nothing open is dropped.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain||-")]
    [InlineData("a <color=#FF0000>red</color> b", "a ||-;red|FF0000FF|-; b||-")]
    [InlineData("<color=#00FF0080>half</color>", "half|00FF0080|-")]
    [InlineData("<b>big</b> <color=#0000FF>x<b>y</b></color>", "big||b; ||-;x|0000FFFF|-;y|0000FFFF|b")]
    [InlineData("<color=#FF0000>out<color=#00FF00>in</color>back</color>", "out|FF0000FF|-;in|00FF00FF|-;back|FF0000FF|-")]
    [InlineData("1 < 2 and <i>kept</i>", "1 < 2 and <i>kept</i>||-")]
    [InlineData("<color=nothex>x</color>", "<color=nothex>x||-")]
    [InlineData("</b>stray", "stray||-")]
    public void Markup_becomes_coloured_runs(string markup, string expected)
    {
        var runs = new List<TextRun>();
        RichTextParser.Parse(markup, false, runs);
        Assert.Equal(expected, string.Join(";", runs.Select(Describe)));
    }

    private static string Describe(TextRun r) =>
        $"{r.Text}|{(r.Color is { } c ? Hex(c) : "")}|{(r.Bold ? "b" : "-")}";

    private static string Hex(Color c) => $"{B(c.R)}{B(c.G)}{B(c.B)}{B(c.A)}";
    /// <summary>
    /// Rounds before the cast, which would otherwise cut a product just under 128 down to 127.
    /// </summary>
    private static string B(float v) => ((int)MathF.Round(v * 255)).ToString("X2");

    [Fact]
    public void Layout_wraps_at_spaces_and_is_cached_until_the_text_changes()
    {
        var f = new UIFixture();
        var label = SceneObject.CreateUI("label", f.Canvas.Transform).AddComponent<Text>();
        // Room for two words plus one unit, so the third must wrap; the space at the break is in
        // neither span.
        label.RectTransform!.SizeDelta = new Vector2(TextMetrics.Approximate("aaaa aaaa", 40).X + 1, 400);
        label.FontSize = 40;
        label.Content = "aaaa aaaa aaaa";
        var spans = label.GetSpans();
        Assert.Equal(2, spans.Count);
        Assert.Equal("aaaa aaaa", spans[0].Text);
        Assert.Equal("aaaa", spans[1].Text);
        Assert.True(spans[1].Position.Y > spans[0].Position.Y);
        var first = spans[0];

        label.Content = "aaaa aaaa aaaa";
        // Setting an equal string must not redo the layout: the very same span object comes back.
        Assert.Same(first, label.GetSpans()[0]);
        label.Content = "b";
        Assert.Equal("b", label.GetSpans()[0].Text);
        // The bytes end in a zero.
        Assert.Equal(new byte[] { (byte)'b', 0 }, label.GetSpans()[0].Utf8);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_places_the_block_in_the_rect(TextAnchor anchor, float fx, float fy)
    {
        var f = new UIFixture();
        var label = SceneObject.CreateUI("label", f.Canvas.Transform).AddComponent<Text>();
        label.RectTransform!.SizeDelta = new Vector2(600, 300);
        label.FontSize = 50;
        label.Alignment = anchor;
        label.Content = "Hi";
        var s = label.GetSpans()[0];
        // fx and fy are the share of free space before the text. One line is as high as the font,
        // so y is 0, 125 or 250.
        Assert.Equal((600 - s.Width) * fx, s.Position.X, 3);
        Assert.Equal((300 - 50) * fy, s.Position.Y, 3);
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits()
    {
        var f = new UIFixture();
        var label = SceneObject.CreateUI("label", f.Canvas.Transform).AddComponent<Text>();
        label.RectTransform!.SizeDelta = new Vector2(200, 60);
        label.Wrap = false;
        label.BestFit = true; label.MinSize = 8; label.MaxSize = 80;
        label.Content = "Clicks: 1234";
        // Called for the layout it triggers; the resolved size and text size are read after it.
        label.GetSpans();
        Assert.InRange(label.ResolvedFontSize, 8, 40);
        // Half a unit of tolerance over the 200 width.
        Assert.True(label.TextSize.X <= 200.5f);
    }
}
