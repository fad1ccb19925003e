/*
 * Runs the game as a process on recordings in JSON lines: a header with options and starting save,
 * one line per recorded frame, and an end line with frame count and digest. The tests cover
 * recordings that must match, copies edited so that the outcome differs, a fresh recording made
 * and replayed on the spot, and damaged content. Exit code 0 means a match, 1 a replay whose
 * outcome differs, and 2 a request refused.
 */
using System.Text.Json.Nodes;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// Kept recordings of games played in the window replay headless to their recorded outcome; a replay whose
/// outcome differs names the first frame and value that differ.
/// </summary>
public sealed class ReplayTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The path starts from the folder of the test assembly, so it does not depend on the working
    /// directory.
    /// </summary>
    private static string Kept(string name) => Path.Combine(AppContext.BaseDirectory, "Recordings", name);

    [Theory]
    [InlineData("level-cycle.jsonl", "1400", "1", "-")]       // first level tapped through, plain reward taken
    [InlineData("lose-restart.jsonl", "1040", "3", "-")]      // cake talk lost, restarted, won on the second try
    [InlineData("upgrade-purchase.jsonl", "1300", "1", "1")]  // first level won, then the COINS upgrade bought
    public void A_recorded_game_replays_headless_to_its_digest(string recording, string money, string level, string earningUpgrade)
    {
        var (code, output, errors) = GameProcess.Run("--replay", Kept(recording), "--headless");

        Assert.True(code == 0, output + errors);
        Assert.Contains("Replay matches the recording", output);
        // The line break closes the pattern, so an expected 1400 does not match 14000.
        Assert.Matches($@"money\s+{money}\r?\n", output);
        Assert.Matches($@"currentLevel\s+{level}\r?\n", output);
        Assert.Matches($@"earningUpgradeLevel\s+{earningUpgrade}\r?\n", output);
    }

    /// <summary>
    /// The three changes touch an input line, the header and the end line, so the difference
    /// appears during play, before it and after it.
    /// </summary>
    public enum Change { RewardTapMissed, RicherStartSave, OtherEnding }

    /// <summary>
    /// {tap} and {frames} are filled in from the recording at run time, so the expected texts hold
    /// no frame numbers of their own.
    /// </summary>
    [Theory]
    [InlineData(Change.RewardTapMissed, "at frame {tap}: money is 800, recorded 1400")]
    [InlineData(Change.RicherStartSave, "before the first frame: money is 5000, recorded -")]
    [InlineData(Change.OtherEnding, "after quitting at frame {frames}: money is 1400, recorded 1500")]
    public void A_changed_outcome_fails_with_the_first_differing_frame_and_value(Change change, string expected)
    {
        var lines = File.ReadAllLines(Kept("level-cycle.jsonl"));
        // The last press in this recording is the one that takes the reward, so losing it leaves
        // the whole game before it unchanged.
        int tapLine = Array.FindLastIndex(lines, l => l.Contains("[\"down\"", StringComparison.Ordinal));
        int tapFrame = (int)JsonNode.Parse(lines[tapLine])!["f"]!;
        switch (change)
        {
            case Change.RewardTapMissed:
                // Turning the press into a move keeps the line and its frame but presses nothing.
                // The reward of 600 is then not paid, which gives 800 against the recorded 1400.
                lines[tapLine] = lines[tapLine].Replace("[\"down\"", "[\"move\"", StringComparison.Ordinal);
                break;
            case Change.RicherStartSave:
                var header = JsonNode.Parse(lines[0])!;
                // The replay starts from the save in the header, so the extra money is there
                // before any input is played.
                header["save"]!.AsArray().Add(new JsonObject { ["key"] = "money", ["type"] = "string", ["value"] = "5000" });
                lines[0] = header.ToJsonString();
                break;
            case Change.OtherEnding:
                // Only the recorded final digest changes here; the frames still agree, and the
                // difference comes out after quitting.
                lines[^1] = lines[^1].Replace("\"money\":\"1400\"", "\"money\":\"1500\"", StringComparison.Ordinal);
                break;
        }
        var file = Path.Combine(_dir.Path, "changed.jsonl");
        // The edited lines go to a new file, which leaves the kept recording intact for the other
        // tests.
        File.WriteAllLines(file, lines);

        var (code, output, errors) = GameProcess.Run("--replay", file, "--headless");

        Assert.True(code == 1, output + errors);
        int frames = (int)JsonNode.Parse(lines[^1])!["frames"]!;
        Assert.Contains(expected.Replace("{tap}", tapFrame.ToString()).Replace("{frames}", frames.ToString()), output);
    }

    [Fact]
    public void A_headless_recording_replays_to_the_same_digest_and_the_replay_leaves_the_players_save_alone()
    {
        var save = Path.Combine(_dir.Path, "player");
        var file = Path.Combine(_dir.Path, "taps.jsonl");
        var recorded = GameProcess.Run("--headless", "--record", file, "--autoplay", "reward", "--frames", "900", "--data-dir", save);
        Assert.True(recorded.Code == 0, recorded.Output + recorded.Errors);
        var saveFile = Path.Combine(save, "save.db");
        // The recording process has ended by now, so these bytes are the player's finished save
        // and the measure for both later comparisons.
        var before = File.ReadAllBytes(saveFile);

        // Neither the autoplay plan nor the frame count is passed again, so the replay has to get
        // its input and length from the file.
        var (code, output, errors) = GameProcess.Run("--replay", file, "--headless");

        Assert.True(code == 0, output + errors);
        Assert.Equal(Digest(recorded.Output), Digest(output));
        Assert.Equal(before, File.ReadAllBytes(saveFile));

        // Pointing the replay at the player's filled save folder must be refused with code 2, and
        // the save must still be the same byte for byte.
        var refused = GameProcess.Run("--replay", file, "--headless", "--data-dir", save);
        Assert.Equal(2, refused.Code);
        Assert.Contains("not empty", refused.Errors);
        Assert.Equal(before, File.ReadAllBytes(saveFile));
    }

    /// <summary>
    /// Takes the text from "Digest:" up to the next "Replay", or to the end if that word does not
    /// follow. Without a "Digest:" the index is -1 and the range throws, so a run that printed no
    /// digest fails the test.
    /// </summary>
    private static string Digest(string output) => output[output.IndexOf("Digest:", StringComparison.Ordinal)..].Split("Replay")[0].Trim();

    public static TheoryData<string, string> Damaged() => new()
    {
        { "", "is empty" },
        { "{\"hello\":1}", "not a Sprout recording" },
        { "HEADER\n{\"f\":1,\"dt\":0.016}", "has no end line" },
        { "HEADER\n{\"f\":2,\"dt\":0.016}\n{\"end\":true,\"frames\":2,\"digest\":{}}", "line 2: frame 2 follows frame 0" },
        { "HEADER\n{\"f\":1,\"dt\":0.016,\"input\":[[\"pinch\",0,0]]}\n{\"end\":true,\"frames\":1,\"digest\":{}}", "line 2: '[\"pinch\",0,0]' is not an input event" },
        { "HEADER\n{\"f\":1,\"dt\":0.016,\"input\":[[\"keydown\",\"Banana\"]]}\n{\"end\":true,\"frames\":1,\"digest\":{}}", "line 2: '[\"keydown\",\"Banana\"]' is not a key" },
        { "HEADER\n{\"f\":1,\"dt\":0.016}\n{\"end\":true,\"frames\":5,\"digest\":{}}", "line 3: the end says 5 frames, the recording holds 1" },
        { "HEADER\n{\"f\":1,\"dt\":0.016\n{\"end\":true,\"frames\":1,\"digest\":{}}", "line 2:" },
        { "HEADER\n{\"f\":1,\"dt\":0.016,\"input\":[[]]}\n{\"end\":true,\"frames\":1,\"digest\":{}}", "line 2: '[]' is not an input event" },
        { "HEADER\n{\"f\":1,\"dt\":0.016,\"input\":[7]}\n{\"end\":true,\"frames\":1,\"digest\":{}}", "line 2: '7' is not an input event" },
        { NullIn("key") + "\n{\"f\":1,\"dt\":0.016}\n{\"end\":true,\"frames\":1,\"digest\":{}}", "line 1: a saved value's \"key\" is not text" },
        { NullIn("value") + "\n{\"f\":1,\"dt\":0.016}\n{\"end\":true,\"frames\":1,\"digest\":{}}", "line 1: a saved value's \"value\" is not text" },
        { "HEADER\n{\"f\":1,\"dt\":0.016}\n{\"end\":true,\"frames\":1,\"digest\":{}}".Replace("HEADER", Header.Replace("\"field\":0", "\"field\":2147483647")), "line 1: field of 2147483647 primitives" },
    };

    /// <summary>
    /// A header that passes the checks, so a case fails for the damage it adds. The last case
    /// replaces the exact text "field":0 in it; with other spacing that replacement would silently
    /// do nothing.
    /// </summary>
    private const string Header = "{\"recording\":\"sprout\",\"version\":1,\"seed\":1,\"clockMs\":0,\"options\":{\"width\":540,\"height\":960,\"level\":-1,\"demo\":false,\"field\":0},\"save\":[]}";

    /// <summary>The header with one saved value whose <paramref name="field"/> is null.</summary>
    private static string NullIn(string field)
    {
        var entry = new JsonObject { ["key"] = "money", ["type"] = "string", ["value"] = "200" };
        // The property stays in the object with a JSON null, which is a different case from a
        // missing property.
        entry[field] = null;
        var header = JsonNode.Parse(Header)!;
        header["save"]!.AsArray().Add(entry);
        return header.ToJsonString();
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_recording_that_cannot_be_played_is_refused_with_one_line_and_exit_code_2(string content, string expected)
    {
        var file = Path.Combine(_dir.Path, "damaged.jsonl");
        // Cases that already carry a complete header contain no placeholder and are written
        // unchanged.
        File.WriteAllText(file, content.Replace("HEADER", Header));

        var (code, output, errors) = GameProcess.Run("--replay", file, "--headless");

        Assert.Equal(2, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(expected, line);
        // A match or mismatch report would contain "Replay"; its absence shows that the refusal
        // came without one.
        Assert.DoesNotContain("Replay", output);
    }
}
