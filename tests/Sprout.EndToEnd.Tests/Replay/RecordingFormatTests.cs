/*
 * Sends one recording through the writer and back through the reader, and compares each part:
 * header, start save, frame runs, input, digests and end. The values are picked to break a
 * careless text format, and equality is exact throughout. The write order is header, digest of
 * frame 0, frames, later digest, end.
 */
using Sprout.Engine;
using Sprout.Engine.Storage;
using Sprout.Replay;

namespace Sprout.EndToEnd.Tests.Replay;

[Collection("World")]
public sealed class RecordingFormatTests
{
    [Fact]
    public void What_the_writer_writes_the_reader_reads_back_exactly()
    {
        var options = new RecordedOptions(720, 1280, 4, "hair:80", null, false, 0, "test");
        // The key needs escaping for its tab and quotes, and "-0" has to stay text, since a trip
        // through a number could lose the sign.
        var save = new[] { new SavedEntry("money", "string", "200"), new SavedEntry("tab\t\"key\"", "float", "-0") };
        // Numbers such as 3.0000000000000004 need 17 significant digits; rounded to fewer they
        // would come back as a neighbouring value.
        var input = new[]
        {
            RecordedSample.Pointer(PointerEventKind.Down, 0.1, -619.9999999999999),
            RecordedSample.Pointer(PointerEventKind.Move, 1e-7, 3.0000000000000004),
            RecordedSample.OfKey(Key.Escape, true),
            RecordedSample.Pointer(PointerEventKind.Up, -540, 960),
            RecordedSample.OfKey(Key.Alpha3, false),
        };
        var digest = new GameDigest(new KeyValuePair<string, string>[] { new("money", "260"), new("currentLevel", GameDigest.Absent) });
        using var stream = new MemoryStream();
        using (var writer = new RecordingWriter(new NonClosing(stream)))
        {
            writer.WriteHeader(-5, 1766534400123, options, save);
            writer.WriteDigest(0, digest);
            writer.WriteFrames(new RecordedFrames(1, 30, 1f / 60f, null, Array.Empty<RecordedSample>()));
            // The first run covers frames 1 to 30, so this one has to start at 1 + 30 = 31.
            writer.WriteFrames(new RecordedFrames(31, 1, 0.0123456789f, (720, 1280), input));
            writer.WriteDigest(31, digest);
            writer.WriteEnd(31, digest);
        }
        // The bytes are taken after the writer is disposed, so nothing it still held back can be
        // missing.
        var lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n');

        var r = RecordingReader.Parse(lines, "test");

        Assert.Equal((-5, 1766534400123L, options), (r.Seed, r.ClockMs, r.Options));
        Assert.Equal(save, r.Save);
        Assert.Equal(2, r.Frames.Count);
        Assert.Equal((1, 30, 1f / 60f), (r.Frames[0].First, r.Frames[0].Count, r.Frames[0].Seconds));
        Assert.Equal(0.0123456789f, r.Frames[1].Seconds);
        Assert.Equal((720, 1280), r.Frames[1].Screen);
        Assert.Equal(input, r.Frames[1].Input);
        Assert.Equal(new[] { 0, 31 }, r.Digests.Keys);
        // The end digest is compared by its text.
        Assert.Equal((31, digest.ToString()), (r.EndFrames!.Value, r.EndDigest!.ToString()));
    }

    /// <summary>
    /// Passes writes on but does not forward Dispose, so closing this wrapper leaves the inner
    /// stream to its owner.
    /// </summary>
    private sealed class NonClosing(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);
    }
}
