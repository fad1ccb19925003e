/*
 * Checks what WindowArgs reads from the raw arguments: the window's size, whether the game itself
 * is played, and the save folder. WindowSize gives a size only for a line that plainly opens a
 * window; null leaves the decision to the full reading.
 */
namespace Sprout.Desktop.Tests;

/// <summary>The first look at the command line that lets the window start opening before the options are read in full.</summary>
public sealed class WindowArgsTests
{
    /// <summary>
    /// Without a size option the answer is 540 by 960. Bare words that are values of other options,
    /// such as the one after --autoplay, must not be taken for a command like simulate below.
    /// </summary>
    [Theory]
    [InlineData("", 540, 960)]
    [InlineData("--frames 3", 540, 960)]
    [InlineData("--size 432x936", 432, 936)]
    [InlineData("--size=800x600 --frames 3", 800, 600)]
    [InlineData("--size:360X800", 360, 800)]
    [InlineData("--level 3 --autoplay reward --size 540x960", 540, 960)]
    [InlineData("--showcase tweens", 540, 960)]
    [InlineData("--data-dir /tmp/x --record run.jsonl", 540, 960)]
    public void A_window_run_is_known_with_its_size(string line, int width, int height)
    {
        Assert.Equal((width, height), WindowArgs.WindowSize(Split(line)));
    }

    /// <summary>
    /// A size that is missing, unreadable or zero gives null and not the default, since a window
    /// opened on a guess could have the wrong size.
    /// </summary>
    [Theory]
    [InlineData("--headless")]
    [InlineData("--frames 3 --headless")]
    [InlineData("--headless=true")]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    [InlineData("--version")]
    [InlineData("simulate --days 2")]
    [InlineData("--showcase list")]
    [InlineData("--showcase=list")]
    [InlineData("@more-options.rsp")]
    [InlineData("[diagram] --frames 3")]
    [InlineData("--size big")]
    [InlineData("--size 0x960")]
    [InlineData("--size")]
    public void Anything_that_may_open_no_window_or_another_size_is_left_to_the_full_reading(string line)
    {
        Assert.Null(WindowArgs.WindowSize(Split(line)));
    }

    [Theory]
    [InlineData("--frames 3", true)]
    [InlineData("--showcase tweens", false)]
    [InlineData("--demo", false)]
    [InlineData("--field 3000", false)]
    public void Only_the_game_itself_warms_the_games_content(string line, bool game)
    {
        Assert.Equal(game, WindowArgs.PlaysGame(Split(line)));
    }

    /// <summary>
    /// When the option is repeated the last one counts, and null means none was given.
    /// </summary>
    [Theory]
    [InlineData("--frames 3", null)]
    [InlineData("--data-dir /tmp/a --frames 3", "/tmp/a")]
    [InlineData("--data-dir=/tmp/b", "/tmp/b")]
    [InlineData("--data-dir /tmp/a --data-dir /tmp/c", "/tmp/c")]
    public void The_save_folder_given_is_read_where_the_records_of_the_last_start_are_looked_for(string line, string? dir)
    {
        Assert.Equal(dir, WindowArgs.DataDir(Split(line)));
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
