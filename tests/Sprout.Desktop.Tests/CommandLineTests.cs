/*
 * Invokes the launcher assembly's entry point inside the test process and checks the exit code and
 * console text. Run swaps the console writers, which are shared by the whole process, for string
 * writers and puts them back even when the call throws. Help must exit with 0, a refused value
 * with 2 and a message on the error stream.
 */
namespace Sprout.Desktop.Tests;

/// <summary>The executable's command line, run through its real entry point (no window opens for these).</summary>
[Collection("World")]
public sealed class CommandLineTests
{
    private static (int code, string output, string errors) Run(params string[] args)
    {
        var entry = typeof(Sprout.Launcher).Assembly.EntryPoint!;
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        var (output, errors) = (new StringWriter(), new StringWriter());
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // Invoke spreads its array over the parameters, so the arguments are wrapped once more
            // to arrive as a single string array.
            var result = entry.Invoke(null, [args]);
            // An entry point that returns no int counts as exit code 0.
            return (result is int code ? code : 0, output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
    }

    [Fact]
    public void Help_says_that_level_presses_tap_to_start_and_saves_the_level_and_lists_the_frame_cap_and_the_test_ads()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        // Cuts the help down to the --level entry, ending at the next line that starts with two
        // spaces and a dash, so the assertions cannot match another option's text.
        string level = output[output.IndexOf("--level", StringComparison.Ordinal)..];
        level = level[..level.IndexOf("\n  -", 1, StringComparison.Ordinal)];
        Assert.Contains("tap-to-start", level);
        Assert.Contains("saved as the current level", level);
        Assert.Contains("--fps", output);
        Assert.Contains("--ads", output);
    }

    [Theory]
    [InlineData("--fps", "-1", "--fps")]
    [InlineData("--ads", "bogus", "advertising network")]
    public void Bad_values_are_refused_before_anything_starts(string option, string value, string message)
    {
        var (code, _, errors) = Run(option, value, "--headless", "--frames", "1");
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void The_ad_network_can_come_from_the_environment_and_a_bad_one_there_is_refused_too()
    {
        // The variable belongs to the whole process, so its old value is put back afterwards; a
        // null value removes it again.
        var before = Environment.GetEnvironmentVariable("SPROUT_ADS");
        Environment.SetEnvironmentVariable("SPROUT_ADS", "bogus");
        try
        {
            var (code, _, errors) = Run("--headless", "--frames", "1");
            Assert.Equal(2, code);
            Assert.Contains("advertising network 'bogus'", errors);
        }
        finally
        {
            Environment.SetEnvironmentVariable("SPROUT_ADS", before);
        }
    }
}
