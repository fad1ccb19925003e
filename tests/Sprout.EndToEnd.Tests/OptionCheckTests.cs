/*
 * Runs the game through GameProcess.Run with one option under test per case and judges it by its
 * exit code and printed text. The first theory feeds values that must be refused with code 2 and a
 * single error line naming the option; the second feeds values just inside the limits, which must
 * let a short headless run end with code 0. Save data goes under the temporary folder unless the
 * case is about --data-dir itself.
 */
namespace Sprout.EndToEnd.Tests;

/// <summary>Values a run cannot work with end it at once with one clear line and exit code 2.</summary>
public sealed class OptionCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per case, so this folder is created and disposed
    /// once per case.
    /// </summary>
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// FILE and DIR are placeholders, since this static data is built without the folder of the
    /// test instance. The second value is the text the error line must begin with.
    /// </summary>
    public static TheoryData<string[], string> BadOptions() => new()
    {
        { new[] { "--frames", "0" }, "--frames" },
        { new[] { "--frames", "-5" }, "--frames" },
        { new[] { "--fixed-step", "0" }, "--fixed-step" },
        { new[] { "--fixed-step", "-0.1" }, "--fixed-step" },
        { new[] { "--fixed-step", "NaN" }, "--fixed-step" },
        { new[] { "--fixed-step", "1e50" }, "--fixed-step" },
        { new[] { "--level", "-1" }, "--level" },
        { new[] { "--size", "100x320" }, "--size" },
        { new[] { "--size", "180x319" }, "--size" },
        { new[] { "--size", "9000x9000" }, "--size" },
        { new[] { "--screenshot", "FILE/inside/a-file.png" }, "--screenshot" },
        { new[] { "--data-dir", "FILE" }, "--data-dir" },
        { new[] { "--data-dir", "" }, "--data-dir" },          // would fall back on the player's own save
        { new[] { "--frames", "abc" }, "--frames" },           // the parser's own refusals: one line, not the help
        { new[] { "--frames", "99999999999" }, "--frames" },
        { new[] { "--fixed-step", "fast" }, "--fixed-step" },
        { new[] { "--field", "100001" }, "--field" },
        { new[] { "--field", "2147483647" }, "--field" },
        { new[] { "--time-url", "not a url" }, "--time-url" },
        { new[] { "--time-url", "ftp://127.0.0.1/" }, "--time-url" },
        { new[] { "--time-url", "/relative/path" }, "--time-url" },
        { new[] { "--frame-log", "FILE/inside/a-file.csv" }, "--frame-log" },
        { new[] { "--frame-log", "DIR" }, "--frame-log" },
        { new[] { "--audio-out", "FILE/inside/a.wav" }, "--audio-out" },   // its folder cannot be made
        { new[] { "--audio-out", "DIR" }, "--audio-out" },                 // a folder
        { new[] { "--audio-out", "" }, "--audio-out" },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_value_the_game_cannot_use_gives_one_line_and_exit_code_2(string[] options, string named)
    {
        // A regular file at this path makes FILE/inside/a-file.png impossible to create, because a
        // folder would have to stand where the file is.
        var file = Path.Combine(_dir.Path, "a-file");
        File.WriteAllText(file, "not a folder");
        var args = options.Select(o => o.Replace("FILE", file).Replace("DIR", _dir.Path)).Concat(new[] { "--headless" }).ToArray();
        // A case that tests --data-dir keeps its own value; adding another would pass the option
        // twice.
        if (!args.Contains("--data-dir")) args = args.Concat(new[] { "--data-dir", Path.Combine(_dir.Path, "data") }).ToArray();

        var (code, output, errors) = GameProcess.Run(args);

        Assert.Equal(2, code);
        // Blank pieces and a trailing carriage return are dropped before counting, so Single fails
        // on silence as well as on a second line.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith(named, line);
        // Frames of a .NET stack trace begin with " at ", so an exception that escapes to the
        // console fails here.
        Assert.DoesNotContain(" at ", errors + output);
        Assert.DoesNotContain("Saves live in", output);
    }

    [Theory]
    [InlineData("--size", "180x320")]
    [InlineData("--size", "8192x8192")]
    [InlineData("--level", "0")]
    [InlineData("--frames", "1")]
    [InlineData("--time-url", "http://127.0.0.1:1/")]
    [InlineData("--time-url", "https://example.invalid/time")]
    public void Values_at_the_edges_are_accepted(string option, string value)
    {
        // The --frames case brings its own count. The others get two frames so that the headless
        // run ends by itself.
        var frames = option == "--frames" ? Array.Empty<string>() : new[] { "--frames", "2" };
        var (code, _, errors) = GameProcess.Run(frames.Concat(new[] { "--headless", option, value, "--data-dir", Path.Combine(_dir.Path, "data") }).ToArray());
        Assert.True(code == 0, errors);
    }
}
