/*
 * Covers the two halves of text rendering: RichTextParser, which splits markup into runs, and the
 * Text component, which lays a string out into positioned spans. The parser cases flatten their
 * runs into one string for comparison. The layout cases build a label on a UIFixture canvas, set
 * its rect and font, and call GetSpans, which performs the layout on demand without a host step.
 */
using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

[Collection("World")]
public class TextTests
{
    /// <summary>
    /// Each run is written as text|RRGGBBAA|b or -, joined by semicolons, with an empty colour when
    /// the run has none. Unknown tags and a colour that cannot be read stay as literal text, but a
    /// stray closing tag is dropped.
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
        $"{r.text}|{(r.color is { } c ? Hex(c) : "")}|{(r.bold ? "b" : "-")}";

    private static string Hex(Color c) => $"{B(c.r)}{B(c.g)}{B(c.b)}{B(c.a)}";
    /// <summary>
    /// Rounding matters because a channel such as 0x80 is held as 128/255, and truncating a product
    /// slightly under 128 would print 7F.
    /// </summary>
    private static string B(float v) => ((int)MathF.Round(v * 255)).ToString("X2");

    [Fact]
    public void Layout_wraps_at_spaces_and_is_cached_until_the_text_changes()
    {
        var f = new UIFixture();
        var label = SceneObject.CreateUI("label", f.Canvas.transform).AddComponent<Text>();
        // One unit wider than two words, so the third word has to wrap.
        label.rectTransform!.sizeDelta = new Vector2(TextMetrics.Approximate("aaaa aaaa", 40).X + 1, 400);
        label.fontSize = 40;
        label.text = "aaaa aaaa aaaa";
        var spans = label.GetSpans();
        Assert.Equal(2, spans.Count);
        Assert.Equal("aaaa aaaa", spans[0].text);
        Assert.Equal("aaaa", spans[1].text);
        Assert.True(spans[1].position.Y > spans[0].position.Y);
        var first = spans[0];

        label.text = "aaaa aaaa aaaa";
        // Assigning an equal string must keep the very same span object, not just an equal one.
        Assert.Same(first, label.GetSpans()[0]);
        label.text = "b";
        Assert.Equal("b", label.GetSpans()[0].text);
        Assert.Equal(new byte[] { (byte)'b', 0 }, label.GetSpans()[0].utf8);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_places_the_block_in_the_rect(TextAnchor anchor, float fx, float fy)
    {
        var f = new UIFixture();
        var label = SceneObject.CreateUI("label", f.Canvas.transform).AddComponent<Text>();
        label.rectTransform!.sizeDelta = new Vector2(600, 300);
        label.fontSize = 50;
        label.alignment = anchor;
        label.text = "Hi";
        var s = label.GetSpans()[0];
        // The offset is the free space times the anchor's fraction. Vertically the single line is
        // 50 high, so MiddleCenter gives (300 - 50) * 0.5 = 125, measured from the top.
        Assert.Equal((600 - s.width) * fx, s.position.X, 3);
        Assert.Equal((300 - 50) * fy, s.position.Y, 3);
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits()
    {
        var f = new UIFixture();
        var label = SceneObject.CreateUI("label", f.Canvas.transform).AddComponent<Text>();
        label.rectTransform!.sizeDelta = new Vector2(200, 60);
        label.wrap = false;
        label.bestFit = true; label.minSize = 8; label.maxSize = 80;
        label.text = "Clicks: 1234";
        // Called for its side effect: layout is what fills in resolvedFontSize and textSize.
        label.GetSpans();
        Assert.InRange(label.resolvedFontSize, 8, 40);
        Assert.True(label.textSize.X <= 200.5f);
    }
}
