/*
 * Plays the showcases on the headless host through ShowcaseRun, which brings the data folder, the
 * log capture and presses by screen point or button name. The theories step a showcase for 300
 * frames and expect a quiet log; the other tests work the market, painting and fountain and read
 * the outcome from label texts, files and pixels. Errors holds error lines only while Problems
 * holds warnings too, so the choice between them sets how strict a test is.
 */
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Showcases;
using Sprout.Game.Levels.Painting;

namespace Sprout.EndToEnd.Tests;

[Collection("World")]
public sealed class ShowcaseTests
{
    /// <summary>
    /// The cases come from the catalogue itself, so a showcase added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Names => new(ShowcaseCatalog.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_showcase_runs_a_few_hundred_frames_without_an_error(string name)
    {
        using var run = new ShowcaseRun(name);
        run.Host.Step(300);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("merchants")]
    [InlineData("painting")]
    [InlineData("pool")]
    public void The_market_painting_and_fountain_run_without_a_warning_either(string name)
    {
        using var run = new ShowcaseRun(name);
        run.Host.Step(300);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void The_market_compares_both_route_services_for_two_tapped_way_points_and_takes_every_button()
    {
        using var run = new ShowcaseRun("merchants");
        Assert.StartsWith("Path map: A - B - C - D", run.TextOf("MapRoute"));
        Assert.StartsWith("Path service: A - P - D  (2 hops)", run.TextOf("ServiceRoute"));

        // The first tap sets the start and the second the end, so both routes now read from E to
        // A. Hops are the stops less one: E - D - P - A has four stops and three hops.
        run.Hold(ShowcaseRun.OnScreen(World.Find("E")!.Transform.Position));
        run.Hold(ShowcaseRun.OnScreen(World.Find("A")!.Transform.Position));
        Assert.StartsWith("Path map: E - D - C - B - A", run.TextOf("MapRoute"));
        Assert.Equal("Path service: E - D - P - A  (3 hops)", run.TextOf("ServiceRoute"));

        run.Host.Step(200);
        foreach (var button in new[] { "TradeButton", "TakeButton", "HappyButton", "SadButton", "WalkoutButton", "NextButton", "WalkinButton", "LocationButton" })
        {
            run.Press(button);
            run.Host.Step(60);
        }
        Assert.Contains("Harbour bazaar", run.TextOf("Status"));
        Assert.Contains("selected 2 of 3", run.TextOf("Status"));
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void A_painted_stroke_is_saved_into_the_user_canvas_folder_of_the_data_folder_and_the_status_says_where()
    {
        // The current directory belongs to the whole process. It is put back in the finally block,
        // or later tests would be left in a deleted folder.
        var cwd = Directory.GetCurrentDirectory();
        var temp = Path.Combine(Path.GetTempPath(), "sprout-showcase-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(temp);
        try
        {
            Directory.SetCurrentDirectory(temp);
            using var run = new ShowcaseRun("painting");
            run.Press("Colourgreen");
            run.Press("SizeL");
            var finger = ShowcaseRun.OnScreen(new Vector3(0.2f, 1.45f, -0.9f));
            // The coordinates are centred on zero, which is why 0.5 is added below: in a picture
            // 512 wide, 0 falls on column 256 and -0.5 on column 0.
            Assert.True(SpritePainter.Instance!.RaycastUV(finger, out var under));
            run.Hold(finger, frames: 10);
            run.Press("SaveButton");
            run.Host.Step(2);

            var file = Path.Combine(run.DataDir, "UserCanvas", "CanvasTexture.png");
            var picture = PngDecoder.Decode(File.ReadAllBytes(file));
            var green = Color.FromHex("#5FD068");
            // The stroke is where the finger was: the texture coordinates under it, not elsewhere.
            int x = (int)((under.X + 0.5f) * picture.Width), y = (int)((under.Y + 0.5f) * picture.Height);
            var p = picture.GetPixel(x, y);
            Assert.True(Math.Abs(p.R - green.R) < 0.05f && Math.Abs(p.G - green.G) < 0.05f && Math.Abs(p.B - green.B) < 0.05f, $"{p} under the finger");
            // Half a width further on, wrapped at the edge: with a width of 512, x = 400 gives 656
            // % 512 = 144.
            var far = picture.GetPixel((x + picture.Width / 2) % picture.Width, y);
            Assert.False(Math.Abs(far.G - green.G) < 0.05f && Math.Abs(far.R - green.R) < 0.05f, "the far side of the ball stays unpainted");
            Assert.Equal("Saved to " + file, run.TextOf("Status"));
            Assert.Empty(Directory.GetFileSystemEntries(temp)); // nothing lands in the current folder
            Assert.Empty(run.Problems);
        }
        finally
        {
            // The run was declared inside the try block and is already disposed here. The folder
            // has to be left before it is deleted, as Windows refuses to delete a process's
            // current directory.
            Directory.SetCurrentDirectory(cwd);
            Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void A_picture_that_cannot_be_written_says_why_on_one_line_and_not_that_it_was_saved()
    {
        using var run = new ShowcaseRun("painting");
        // A file where the picture's folder goes: nothing can be written under it, whoever runs the game.
        var blocked = Path.Combine(run.DataDir, "UserCanvas");
        File.WriteAllText(blocked, "not a folder");
        run.Press("SaveButton");
        run.Host.Step(2);

        var status = run.TextOf("Status");
        Assert.StartsWith("Could not save the picture: ", status);
        // Some reason must follow the prefix; the prefix with nothing after it would fail here.
        Assert.True(status.Length > "Could not save the picture: ".Length + 3, status);
        Assert.DoesNotContain("Saved", status);
        Assert.DoesNotContain('\n', status);
        // The save must not clear the blocking file out of its way.
        Assert.Equal("not a folder", File.ReadAllText(blocked));
        Assert.Contains(run.Errors, e => e.StartsWith("Could not save " + blocked, StringComparison.Ordinal));
    }

    [Fact]
    public void The_fountain_keeps_reusing_its_coins_and_shows_the_counts()
    {
        using var run = new ShowcaseRun("pool");
        run.Host.Step(150);
        int madeEarly = Count(run.TextOf("Counts"), "Made");
        run.Host.Step(300);
        var counts = run.TextOf("Counts");
        // No coin may be made between frames 150 and 450, so all those thrown in that time come
        // from the pool.
        Assert.Equal(madeEarly, Count(counts, "Made"));
        Assert.True(Count(counts, "Flying") > 5, counts);

        run.Press("BurstButton");
        // At least 30 new coins also show that the Made count can rise, so the equality above is
        // not that of a stuck label.
        Assert.True(Count(run.TextOf("Counts"), "Made") >= madeEarly + 30);
        run.Press("ClearButton");
        run.Host.Step(90);
        Assert.Empty(run.Problems);
    }

    /// <summary>The number after a word of the counts line ("Flying 12 | In the pool 3 | Made 15").</summary>
    private static int Count(string text, string word)
    {
        // The word must occur in the text. For "Flying" in "Flying 12 | In the pool 3", the rest
        // is " 12 | In the pool 3": the space is skipped and the digits end at the next space,
        // which leaves 12.
        var at = text.IndexOf(word, StringComparison.Ordinal) + word.Length;
        var digits = new string(text[at..].SkipWhile(c => c == ' ').TakeWhile(char.IsDigit).ToArray());
        return int.Parse(digits, CultureInfo.InvariantCulture);
    }
}
