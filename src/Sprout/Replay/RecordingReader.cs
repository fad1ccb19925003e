/*
 * Turns the bytes or text lines of a recording, one JSON object a line, into a Recording. Both
 * entry points end in the private Parse, which takes the first line that is not blank as the
 * header and sorts later ones into end, digest or frames by the properties they carry. The
 * Recording being filled is the shared state: frame, digest and end lines are checked against its
 * FrameCount, so lines must be handled in file order. Helpers throw only the reason, and Parse
 * adds the name and line number.
 */
using System.Text.Json;
using Sprout.Engine;
using Sprout.Engine.Storage;

namespace Sprout.Replay;

/// <summary>Reads a recording written by <see cref="RecordingWriter"/>; anything it cannot use is a <see cref="RecordingException"/> naming the line.</summary>
public static class RecordingReader
{
    /// <summary>
    /// Equals OptionChecks.MaxSide; if it were lower, a recording made at a size the command line
    /// accepts would be refused here.
    /// </summary>
    public const int MaxScreenSide = 8192;

    /// <summary>
    /// Names match by exact case. None is left out because RecordedSample takes Key.None to mean a
    /// pointer sample.
    /// </summary>
    private static readonly Dictionary<string, Key> Keys =
        Enum.GetValues<Key>().Where(k => k != Key.None).ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    public static Recording Read(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RecordingException($"{path} cannot be read ({ex.Message})");
        }
        return Parse(Lines(bytes), path);
    }

    /// <summary>
    /// Encodes each line back to UTF-8 so that text and file bytes go through the same parser.
    /// </summary>
    public static Recording Parse(IEnumerable<string> lines, string name) =>
        Parse(lines.Select(l => new ReadOnlyMemory<byte>(System.Text.Encoding.UTF8.GetBytes(l))), name);

    /// <summary>The lines of a file's bytes (a leading byte order mark dropped), each read where it lies: a big save is never copied as text.</summary>
    private static IEnumerable<ReadOnlyMemory<byte>> Lines(byte[] bytes)
    {
        // The mark is three bytes in UTF-8, and the JSON parser does not accept it.
        int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        while (start < bytes.Length)
        {
            int end = Array.IndexOf(bytes, (byte)'\n', start);
            // A last line without a newline runs to the end of the bytes, while a final newline
            // yields no extra empty line: "a\nb" and "a\nb\n" both give two lines.
            if (end < 0) end = bytes.Length;
            yield return new ReadOnlyMemory<byte>(bytes, start, end - start);
            start = end + 1;
        }
    }

    private static Recording Parse(IEnumerable<ReadOnlyMemory<byte>> lines, string name)
    {
        Recording? recording = null;
        int i = -1;
        foreach (var line in lines)
        {
            // Counted before blank lines are skipped, so the number in an error matches the line
            // in the file.
            i++;
            if (line.Span.Trim(" \t\r"u8).IsEmpty) continue;
            try
            {
                // The document is disposed after each line, so helpers must copy strings and
                // numbers out and keep no JsonElement.
                using var doc = JsonDocument.Parse(line);
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) throw new RecordingException("a line must be one JSON object");
                if (recording == null) { recording = Header(root); continue; }
                if (recording.EndFrames != null) throw new RecordingException("nothing may follow the end line");
                // An end line carries a digest too, so "end" has to be tested before "digest". A
                // second digest for the same frame replaces the first.
                if (root.TryGetProperty("end", out _)) End(recording, root);
                else if (root.TryGetProperty("digest", out var digest)) recording.Digests[DigestFrame(recording, root)] = Digest(digest);
                else recording.Frames.Add(Frames(recording, root));
            }
            catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or KeyNotFoundException or RecordingException)
            {
                throw new RecordingException($"{name} line {i + 1}: {Describe(ex)}");
            }
        }
        if (recording == null) throw new RecordingException($"{name} is empty: no recording in it");
        // A Recording that is returned therefore has both EndFrames and EndDigest set.
        if (recording.EndFrames == null)
            throw new RecordingException($"{name} has no end line: the recorded run did not finish (it was killed or is still running)");
        return recording;
    }

    /// <summary>
    /// GetProperty throws KeyNotFoundException for a missing field, and the typed getters throw
    /// InvalidOperationException for the wrong JSON kind.
    /// </summary>
    private static string Describe(Exception ex) => ex switch
    {
        KeyNotFoundException => "a required field is missing",
        InvalidOperationException => "a field has the wrong kind of value",
        _ => ex.Message,
    };

    private static Recording Header(JsonElement root)
    {
        if (!root.TryGetProperty("recording", out var tag) || tag.ValueKind != JsonValueKind.String || tag.GetString() != "sprout")
            throw new RecordingException("not a Sprout recording (the first line has no \"recording\":\"sprout\")");
        int version = root.GetProperty("version").GetInt32();
        // Checked before the other fields, so another format is reported as such and not as a
        // missing field.
        if (version != Recording.FormatVersion)
            throw new RecordingException($"recording format {version} is not known to this build (it plays format {Recording.FormatVersion})");
        var o = root.GetProperty("options");
        // A level below -1 becomes -1, the default in Options.
        var options = new RecordedOptions(
            ScreenSide(o.GetProperty("width")), ScreenSide(o.GetProperty("height")),
            Math.Max(-1, o.GetProperty("level").GetInt32()), OptionalString(o, "autoplay"), OptionalString(o, "showcase"),
            o.GetProperty("demo").GetBoolean(), Field(o.GetProperty("field")), OptionalString(o, "ads"));
        var save = new List<SavedEntry>();
        foreach (var e in root.GetProperty("save").EnumerateArray())
        {
            string type = Text(e, "type") switch
            {
                SavedEntry.IntType => SavedEntry.IntType,
                SavedEntry.FloatType => SavedEntry.FloatType,
                SavedEntry.StringType => SavedEntry.StringType,
                var other => throw new RecordingException($"saved value of unknown type '{other}'"),
            };
            save.Add(new SavedEntry(Text(e, "key"), type, Text(e, "value")));
        }
        return new Recording { Seed = root.GetProperty("seed").GetInt32(), ClockMs = root.GetProperty("clockMs").GetInt64(), Options = options, Save = save };
    }

    /// <summary>A saved entry's field, which must be text (a null is as bad as a missing one).</summary>
    private static string Text(JsonElement entry, string name) =>
        entry.GetProperty(name) is { ValueKind: JsonValueKind.String } value
            ? value.GetString()!
            : throw new RecordingException($"a saved value's \"{name}\" is not text: {entry.GetRawText()}");

    /// <summary>
    /// Missing and null both give null; any other kind that is not text makes GetString throw,
    /// which fails the line.
    /// </summary>
    private static string? OptionalString(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null ? v.GetString() : null;

    /// <summary>
    /// Too many primitives are refused, but a negative count is read as 0, so -5 gives 0.
    /// </summary>
    private static int Field(JsonElement e)
    {
        int field = e.GetInt32();
        if (field > OptionChecks.MaxField) throw new RecordingException($"field of {field} primitives is more than {OptionChecks.MaxField}");
        return Math.Max(0, field);
    }

    private static int ScreenSide(JsonElement e)
    {
        int side = e.GetInt32();
        if (side < 1 || side > MaxScreenSide) throw new RecordingException($"screen side {side} is out of range (1 to {MaxScreenSide})");
        return side;
    }

    private static RecordedFrames Frames(Recording recording, JsonElement root)
    {
        int first = root.GetProperty("f").GetInt32();
        // Frames must join without gap or overlap, starting at 1. After a line with f 1 and n 3,
        // FrameCount is 1 + 3 - 1 = 3, so the next line must have f 4.
        if (first != recording.FrameCount + 1) throw new RecordingException($"frame {first} follows frame {recording.FrameCount}");
        float dt = root.GetProperty("dt").GetSingle();
        // A time of 0 is accepted.
        if (!float.IsFinite(dt) || dt < 0) throw new RecordingException($"frame time {dt} is not a time");
        // A line without "n" is a single frame.
        int count = root.TryGetProperty("n", out var n) ? n.GetInt32() : 1;
        if (count < 1) throw new RecordingException($"a run of {count} frames");
        (int, int)? screen = null;
        if (root.TryGetProperty("screen", out var s))
        {
            if (s.GetArrayLength() != 2) throw new RecordingException("screen is [width, height]");
            screen = (ScreenSide(s[0]), ScreenSide(s[1]));
        }
        var input = new List<RecordedSample>();
        if (root.TryGetProperty("input", out var events))
        {
            foreach (var e in events.EnumerateArray()) input.Add(Sample(e));
        }
        if (count > 1 && (input.Count > 0 || screen != null)) throw new RecordingException("a run of several frames carries no input or screen");
        return new RecordedFrames(first, count, dt, screen, input);
    }

    /// <summary>
    /// Reads a key event as [word, key name] and a pointer event as [word, x, y], with x and y in
    /// canvas units.
    /// </summary>
    private static RecordedSample Sample(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() == 0) throw new RecordingException($"'{e.GetRawText()}' is not an input event");
        string word = e[0].GetString() ?? "";
        if (word is "keydown" or "keyup")
        {
            if (e.GetArrayLength() != 2 || !Keys.TryGetValue(e[1].GetString() ?? "", out var key))
                throw new RecordingException($"'{e.GetRawText()}' is not a key the game knows");
            return RecordedSample.OfKey(key, word == "keydown");
        }
        if (RecordingNames.Pointer(word) is not { } kind || e.GetArrayLength() != 3)
            throw new RecordingException($"'{e.GetRawText()}' is not an input event");
        double x = e[1].GetDouble(), y = e[2].GetDouble();
        if (!double.IsFinite(x) || !double.IsFinite(y)) throw new RecordingException($"'{e.GetRawText()}' is not a position");
        return RecordedSample.Pointer(kind, x, y);
    }

    private static int DigestFrame(Recording recording, JsonElement root)
    {
        int frame = root.GetProperty("f").GetInt32();
        // Frame 0 is the state before the first frame. A digest line must come after the frames it
        // covers, but may name one inside a run: frame 2 of a run from 1 to 3 passes.
        if (frame < 0 || frame > recording.FrameCount) throw new RecordingException($"digest of frame {frame} before that frame was played");
        return frame;
    }

    private static GameDigest Digest(JsonElement digest)
    {
        var values = new List<KeyValuePair<string, string>>();
        // A JSON null becomes the "-" of a value that is not saved, so the two compare as equal.
        foreach (var p in digest.EnumerateObject()) values.Add(new(p.Name, p.Value.GetString() ?? GameDigest.Absent));
        return new GameDigest(values);
    }

    private static void End(Recording recording, JsonElement root)
    {
        int frames = root.GetProperty("frames").GetInt32();
        if (frames != recording.FrameCount) throw new RecordingException($"the end says {frames} frames, the recording holds {recording.FrameCount}");
        // Setting this closes the recording: Parse then refuses any further line that is not
        // blank.
        recording.EndFrames = frames;
        recording.EndDigest = Digest(root.GetProperty("digest"));
    }
}
