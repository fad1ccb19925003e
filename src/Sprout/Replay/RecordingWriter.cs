/*
 * Turns each part of a recording into one line of JSON and passes it to the stream given to the
 * constructor. The public write methods only fill in the properties of their object; Line supplies
 * the braces, the newline and the single write to the stream. One buffer and one JSON writer are
 * reused for every line, so calls must not overlap. The caller sets the order of the lines:
 * header, then frames and digests, then the end line.
 */
using System.Buffers;
using System.Text.Json;
using Sprout.Engine;
using Sprout.Engine.Storage;

namespace Sprout.Replay;

/// <summary>
/// Writes a recording as JSON lines, one object a line, in frame order:
/// <code>
/// {"recording":"sprout","version":1,"seed":7,"clockMs":1766534400000,"options":{...},"save":[{"key":"money","type":"string","value":"200"}]}
/// {"f":0,"digest":{"money":"200",...}}
/// {"f":1,"dt":0.016666668,"n":30}
/// {"f":31,"dt":0.016666668,"screen":[540,960],"input":[["down",0,-120.5],["up",0,-120.5],["keydown","Space"]]}
/// {"f":31,"digest":{"money":"260",...}}
/// {"end":true,"frames":600,"digest":{...}}
/// </code>
/// See the README's "Recording format" for every field.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    /// <summary>
    /// Owned from construction on: Dispose also closes the stream the caller passed in.
    /// </summary>
    private readonly Stream _stream;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _json;

    public RecordingWriter(Stream stream)
    {
        _stream = stream;
        _json = new Utf8JsonWriter(_buffer);
    }

    public void WriteHeader(int seed, long clockMs, RecordedOptions options, IReadOnlyList<SavedEntry> save) => Line(w =>
    {
        w.WriteString("recording", "sprout");
        w.WriteNumber("version", Recording.FormatVersion);
        w.WriteNumber("seed", seed);
        w.WriteNumber("clockMs", clockMs);
        w.WriteStartObject("options");
        w.WriteNumber("width", options.Width);
        w.WriteNumber("height", options.Height);
        w.WriteNumber("level", options.Level);
        WriteOptional(w, "autoplay", options.Autoplay);
        WriteOptional(w, "showcase", options.Showcase);
        w.WriteBoolean("demo", options.Demo);
        w.WriteNumber("field", options.Field);
        WriteOptional(w, "ads", options.Ads);
        w.WriteEndObject();
        w.WriteStartArray("save");
        foreach (var e in save)
        {
            w.WriteStartObject();
            w.WriteString("key", e.Key);
            w.WriteString("type", e.Type);
            w.WriteString("value", e.Value);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    /// <summary>
    /// One line stands for a run of Count frames with the same time step: f 1 with n 30 covers
    /// frames 1 to 30, so the next run starts at 31. A count of one, a missing screen size and
    /// empty input are left out.
    /// </summary>
    public void WriteFrames(RecordedFrames frames) => Line(w =>
    {
        w.WriteNumber("f", frames.First);
        w.WriteNumber("dt", frames.Seconds);
        if (frames.Count != 1) w.WriteNumber("n", frames.Count);
        if (frames.Screen is var (width, height))
        {
            w.WriteStartArray("screen");
            w.WriteNumberValue(width);
            w.WriteNumberValue(height);
            w.WriteEndArray();
        }
        // Leaves only the lambda; Line still closes the object and writes it.
        if (frames.Input.Count == 0) return;
        w.WriteStartArray("input");
        foreach (var s in frames.Input)
        {
            w.WriteStartArray();
            if (s.IsKey)
            {
                w.WriteStringValue(s.KeyDown ? "keydown" : "keyup");
                w.WriteStringValue(s.Key.ToString());
            }
            else
            {
                w.WriteStringValue(RecordingNames.Of(s.Kind));
                w.WriteNumberValue(s.X);
                w.WriteNumberValue(s.Y);
            }
            w.WriteEndArray();
        }
        w.WriteEndArray();
    });

    public void WriteDigest(int frame, GameDigest digest) => Line(w =>
    {
        w.WriteNumber("f", frame);
        WriteDigestObject(w, digest);
    });

    public void WriteEnd(int frames, GameDigest digest) => Line(w =>
    {
        w.WriteBoolean("end", true);
        w.WriteNumber("frames", frames);
        WriteDigestObject(w, digest);
    });

    /// <summary>
    /// Line has already handed over each finished line; this pushes on what the stream itself still
    /// buffers.
    /// </summary>
    public void Flush() => _stream.Flush();

    public void Dispose()
    {
        _json.Dispose();
        _stream.Dispose();
    }

    private static void WriteDigestObject(Utf8JsonWriter w, GameDigest digest)
    {
        w.WriteStartObject("digest");
        foreach (var (key, value) in digest.Values) w.WriteString(key, value);
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes an explicit null instead of dropping the property, so the options object has the same
    /// properties in each header.
    /// </summary>
    private static void WriteOptional(Utf8JsonWriter w, string name, string? value)
    {
        if (value == null) w.WriteNull(name);
        else w.WriteString(name, value);
    }

    /// <summary>
    /// The line is built in memory first, so a body that throws leaves nothing of it in the stream,
    /// and the two resets drop the partial text on the next call.
    /// </summary>
    private void Line(Action<Utf8JsonWriter> body)
    {
        _buffer.ResetWrittenCount();
        // A JSON writer accepts one top-level value; without the reset the second line would
        // throw.
        _json.Reset(_buffer);
        _json.WriteStartObject();
        body(_json);
        _json.WriteEndObject();
        // Moves the writer's pending bytes into the buffer; the newline bypasses the writer and
        // has to come after them.
        _json.Flush();
        _buffer.GetSpan(1)[0] = (byte)'\n';
        _buffer.Advance(1);
        _stream.Write(_buffer.WrittenSpan);
    }
}
