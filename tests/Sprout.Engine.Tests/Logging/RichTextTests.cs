/*
 * Pins down how RichText treats colour tags in log text: Strip takes them out, and ToAnsi turns
 * them into 24-bit terminal colour sequences. The tests are tables of input and expected output
 * with no shared state, so a row can be added or changed on its own. Between them the rows set the
 * tag grammar: six or eight hex digits or a known name, then a closing bracket. Whatever fails
 * that stays in the text as written.
 */
using Sprout.Engine.Logging;

namespace Sprout.Engine.Tests.Logging;

public sealed class RichTextTests
{
    private const string Esc = "\u001b";

    /// <summary>
    /// A closing tag goes even when it has no accepted opener: the "reddish" row keeps its opening
    /// tag as text but still loses the closing one.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("<color=#FF0000>MainData: </color>saved", "MainData: saved")]
    [InlineData("<color=#00ff00>a<color=#0000FF>b</color>c</color>", "abc")]
    [InlineData("<color=#11223344>alpha</color>", "alpha")]
    [InlineData("stray </color> close", "stray  close")]
    [InlineData("unclosed <color=#FFFFFF>tail", "unclosed tail")]
    [InlineData("<b>bold</b> and 1 < 2 > 0", "<b>bold</b> and 1 < 2 > 0")]
    [InlineData("<color=red>named</color>", "named")]
    [InlineData("<color=Blue>a<color=grey>b</color>c</color>", "abc")]
    [InlineData("<color=reddish>unknown</color>", "<color=reddish>unknown")]
    [InlineData("<color=>empty</color>", "<color=>empty")]
    [InlineData("<color=red", "<color=red")]
    [InlineData("<color=#12345>short</color>", "<color=#12345>short")]
    [InlineData("<color=#GG0000>bad</color>", "<color=#GG0000>bad")]
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    [InlineData("<", "<")]
    public void Strip_RemovesOnlyColourTags(string input, string expected) =>
        Assert.Equal(expected, RichText.Strip(input));

    /// <summary>
    /// A closing tag goes back to the enclosing colour: after "b" the outer 0;0;0 is sent again,
    /// and code 39 (default colour) comes when no colour is left open. Text that ends inside a
    /// colour gets the 39 appended.
    /// </summary>
    [Theory]
    [InlineData("no tags", "no tags")]
    [InlineData("<color=#FF8000>warm</color>!", Esc + "[38;2;255;128;0mwarm" + Esc + "[39m!")]
    [InlineData("<color=#000000>a<color=#FFFFFF>b</color>c</color>",
        Esc + "[38;2;0;0;0ma" + Esc + "[38;2;255;255;255mb" + Esc + "[38;2;0;0;0mc" + Esc + "[39m")]
    [InlineData("<color=#0A0B0C>open", Esc + "[38;2;10;11;12mopen" + Esc + "[39m")]
    [InlineData("<color=red>x", Esc + "[38;2;255;0;0mx" + Esc + "[39m")]
    [InlineData("<color=teapot>x", "<color=teapot>x")]
    public void ToAnsi_TranslatesColours(string input, string expected) =>
        Assert.Equal(expected, RichText.ToAnsi(input));

    /// <summary>
    /// "green" is the half-bright 0,128,0, while "lime" is the full 0,255,0.
    /// </summary>
    [Theory]
    [InlineData("black", 0, 0, 0)]
    [InlineData("white", 255, 255, 255)]
    [InlineData("red", 255, 0, 0)]
    [InlineData("green", 0, 128, 0)]
    [InlineData("blue", 0, 0, 255)]
    [InlineData("yellow", 255, 255, 0)]
    [InlineData("cyan", 0, 255, 255)]
    [InlineData("magenta", 255, 0, 255)]
    [InlineData("orange", 255, 165, 0)]
    [InlineData("purple", 128, 0, 128)]
    [InlineData("grey", 128, 128, 128)]
    [InlineData("gray", 128, 128, 128)]
    [InlineData("brown", 165, 42, 42)]
    [InlineData("pink", 255, 192, 203)]
    [InlineData("lime", 0, 255, 0)]
    [InlineData("BLUE", 0, 0, 255)]
    public void ToAnsi_KnowsTheNamedColours(string name, int r, int g, int b)
    {
        Assert.Equal($"{Esc}[38;2;{r};{g};{b}mlog line{Esc}[39m", RichText.ToAnsi($"<color={name}>log line</color>"));
        Assert.Equal("log line", RichText.Strip($"<color={name}>log line</color>"));
    }
}
