/*
 * Checks the two ways of handling colour tags in log text: Strip removes them for plain output,
 * ToAnsi turns them into terminal escape codes. Both accept only a # followed by hex digits as a
 * colour and leave other markup as literal text.
 */
using Sprout.Engine.Logging;

namespace Sprout.Engine.Tests.Logging;

public sealed class RichTextTests
{
    private const string Esc = "\u001b";

    /// <summary>
    /// A closing tag goes even when its opening tag was not recognised, which is why the named and
    /// malformed colours lose only their end.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("<color=#FF0000>MainData: </color>saved", "MainData: saved")]
    [InlineData("<color=#00ff00>a<color=#0000FF>b</color>c</color>", "abc")]
    [InlineData("<color=#11223344>alpha</color>", "alpha")]
    [InlineData("stray </color> close", "stray  close")]
    [InlineData("unclosed <color=#FFFFFF>tail", "unclosed tail")]
    [InlineData("<b>bold</b> and 1 < 2 > 0", "<b>bold</b> and 1 < 2 > 0")]
    [InlineData("<color=red>named</color>", "<color=red>named")]
    [InlineData("<color=#12345>short</color>", "<color=#12345>short")]
    [InlineData("<color=#GG0000>bad</color>", "<color=#GG0000>bad")]
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    [InlineData("<", "<")]
    public void Strip_RemovesOnlyColourTags(string input, string expected) =>
        Assert.Equal(expected, RichText.Strip(input));

    /// <summary>
    /// Hex pairs become decimal, so FF8000 gives 255;128;0. Closing an inner tag repeats the outer
    /// colour, and code 39 restores the default at the outermost close or at the end of unclosed
    /// text.
    /// </summary>
    [Theory]
    [InlineData("no tags", "no tags")]
    [InlineData("<color=#FF8000>warm</color>!", Esc + "[38;2;255;128;0mwarm" + Esc + "[39m!")]
    [InlineData("<color=#000000>a<color=#FFFFFF>b</color>c</color>",
        Esc + "[38;2;0;0;0ma" + Esc + "[38;2;255;255;255mb" + Esc + "[38;2;0;0;0mc" + Esc + "[39m")]
    [InlineData("<color=#0A0B0C>open", Esc + "[38;2;10;11;12mopen" + Esc + "[39m")]
    [InlineData("<color=red>x", "<color=red>x")]
    public void ToAnsi_TranslatesColours(string input, string expected) =>
        Assert.Equal(expected, RichText.ToAnsi(input));
}
