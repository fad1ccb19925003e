/*
 * Checks how DLog builds a line, turns a colour into text and finds the class that called it. The
 * constructor installs a memory sink in the shared log and Dispose takes it out again, so a test
 * sees just its own lines. Tests that log run one call and then read the result through Line. The
 * collection keeps xUnit from running this class in parallel with others that touch the same
 * global state.
 */
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Framework;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Framework;

[Collection(GlobalStateCollection.Name)]
public sealed class DLogTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;

    public DLogTests() => _logged = Log.Install(_log);

    public void Dispose() => _logged?.Dispose();

    /// <summary>
    /// Fails on no line as well as on two, so a test must have logged exactly once before calling
    /// this.
    /// </summary>
    private string Line()
    {
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        return line.Message;
    }

    /// <summary>
    /// Null and empty text both drop the colon, while a single space counts as text, which leaves
    /// two spaces after the colon.
    /// </summary>
    [Theory]
    [InlineData("StartGame", "#FF0000", "GameManager", "<color=#FF0000>GameManager: StartGame</color>")]
    [InlineData("", "#000000", "Level", "<color=#000000>Level</color>")]
    [InlineData(null, "#ffffff", "Level", "<color=#ffffff>Level</color>")]
    [InlineData(" ", "#000000", "Level", "<color=#000000>Level:  </color>")]
    public void GetString_lines(string? text, string color, string caller, string line)
    {
        Assert.Equal(line, DLog.GetString(text, color, caller));
    }

    /// <summary>
    /// Each channel is multiplied by 255 and cut off: 0.5 gives 127.5, so 7F, and 0.999 gives
    /// 254.7, so FE. Nothing clamps the result: 2 gives 510, which is 1FE and makes the text seven
    /// digits long.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "#FF7F00")]
    [InlineData(0f, 0f, 0f, 1f, "#000000")]
    [InlineData(1f, 1f, 1f, 0f, "#FFFFFF")]
    [InlineData(0.2f, 0.999f, 0.004f, 1f, "#33FE01")]
    [InlineData(2f, 0f, 0f, 1f, "#1FE0000")]
    public void GetColor_truncates_channels_and_ignores_alpha(float r, float g, float b, float a, string text)
    {
        Assert.Equal(text, DLog.GetColor(new Color(r, g, b, a)));
    }

    /// <summary>
    /// The actions run inside the test, after the sink is installed. The closure, iterator and
    /// async rows must still name Tinted, and the async row blocks until its task ends so that the
    /// line exists when it is checked.
    /// </summary>
    public static TheoryData<Action, string> Lines => new()
    {
        { Tinted.Bare, "<color=#FF7F00>Tinted</color>" },
        { () => Tinted.Say("hello"), "<color=#FF7F00>Tinted: hello</color>" },
        { () => Tinted.Say(""), "<color=#FF7F00>Tinted</color>" },
        { () => Tinted.SayIn(Color.Red), "<color=#FF0000>Tinted</color>" },
        { () => Tinted.SayIn("hi", Color.Green), "<color=#00FF00>Tinted: hi</color>" },
        { () => Tinted.SayFromClosure("closure"), "<color=#FF7F00>Tinted: closure</color>" },
        { () => Tinted.SayFromIterator("step"), "<color=#FF7F00>Tinted: step</color>" },
        { () => Tinted.SayFromAsync("later").GetAwaiter().GetResult(), "<color=#FF7F00>Tinted: later</color>" },
        { () => Uncoloured.Say("x"), "<color=#ffffff>Uncoloured: x</color>" },
        { () => new ColourPerObject().Say("x"), "<color=#ffffff>ColourPerObject: x</color>" },
        { () => ColourOfWrongType.Say("x"), "<color=#ffffff>ColourOfWrongType: x</color>" },
        { () => ColourNeverSet.Say("x"), "<color=#000000>ColourNeverSet: x</color>" },
        // The stack only knows the open generic class, whose statics cannot be read.
        { () => Generic<int>.Say("of "), "<color=#ffffff>Generic: of Int32</color>" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_carry_the_calling_class_and_its_colour(Action log, string line)
    {
        log();

        Assert.Equal(line, Line());
    }

    [Fact]
    public void Caller_and_colour_of_the_calling_class()
    {
        Assert.Equal("Tinted", Tinted.Caller());
        Assert.Equal("#FF7F00", Tinted.OwnColor());
        Assert.Equal("#ffffff", Uncoloured.OwnColor());
        Assert.Equal(nameof(DLogTests), DLog.GetCaller());
    }

    /// <summary>
    /// This class has no DebugColor, so the line falls back to #ffffff.
    /// </summary>
    [Fact]
    public void Logging_from_a_test_names_the_test_class()
    {
        DLog.D("direct");

        Assert.Equal("<color=#ffffff>DLogTests: direct</color>", Line());
    }
}
