using System.Globalization;
using System.Text.RegularExpressions;
using Sprout.Engine.Storage;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The window as a player runs it, on a save file and with the time service answered: its steady frames allocate
/// nothing. Only a frame in which a label's text changes (a countdown's second) lays out new text.
/// </summary>
public sealed partial class WindowFrameAllocationTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LocalTimeServer _time = new();

    public void Dispose()
    {
        _time.Dispose();
        _dir.Dispose();
    }

    [GeneratedRegex(@"(\d+) of the last (\d+) frames allocated, (\d+) B in all")]
    private static partial Regex SteadyLine();

    [DisplayFact]
    public void The_start_screen_on_a_file_save_with_the_clock_known_allocates_in_a_few_frames_only()
    {
        var data = Path.Combine(_dir.Path, "data");
        var (code, output, errors) = GameProcess.Run("--data-dir", data, "--frames", "700", "--fps", "0", "--time-url", _time.Url);
        Assert.True(code == 0, errors);

        using (var store = SqliteKeyValueStore.Open(data))
            Assert.True(store.HasKey("FreeSpin"), "the clock came: the free-spin refill point was set");
        var m = SteadyLine().Match(output);
        Assert.True(m.Success, output);
        int allocating = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        int frames = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.Equal(699, frames);
        // A few countdown seconds tick in these frames; a frame that allocates every time would make it all of them.
        Assert.True(allocating * 10 < frames, m.Value);
    }
}
