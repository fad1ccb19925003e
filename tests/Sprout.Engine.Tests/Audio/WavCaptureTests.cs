/*
 * Records the mixed stream to a WAV file through WavCapture and reads it back with WavFile, to
 * check the samples, the cue list, the header and the error for a bad file. The capture hears the
 * shared SoundSystem while a HeadlessHost steps frames, so the world is reset around every test.
 * Files go into a temporary folder that belongs to the test.
 */
using Sprout.Engine.Audio;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Audio;

[Collection(GlobalStateCollection.Name)]
public sealed class WavCaptureTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public WavCaptureTests() => HeadlessHost.ResetWorld();

    public void Dispose()
    {
        HeadlessHost.ResetWorld();
        _dir.Dispose();
    }

    [Fact]
    public void A_capture_holds_the_stream_as_mixed_and_a_cue_for_every_sound_started()
    {
        var path = Path.Combine(_dir.Path, "a.wav");
        var host = new HeadlessHost(1f / 60f);
        var clip = Synthesizer.Render("beep", [new Tone { Frequency = 1000f, Decay = 0.05f }]);
        // The block ends before the file is read, because the capture must be disposed for its
        // files to be complete.
        using (var capture = WavCapture.Start(path))
        {
            // Six silent frames of 735 samples put the sound at sample 4410, which is 0.1 s and
            // gives the cue's 0.1000. With the 54 frames after it the file holds exactly one
            // second.
            host.Step(6);
            SoundSystem.Mixer.Play(clip);
            host.Step(54);
        }
        var samples = WavFile.ReadMono(path);
        Assert.Equal(44100, samples.Length);
        int start = 6 * 735;
        Assert.All(samples[..start], s => Assert.Equal(0f, s));
        // The file stores 16-bit samples, so values come back rounded. The tolerance of 1/16000 is
        // about two steps of that scale.
        for (int i = 0; i < clip.Samples.Length; i++) Assert.Equal(clip.Samples[i], samples[start + i], 1.0 / 16000);
        Assert.Equal(["0.1000\tbeep"], File.ReadAllLines(Path.ChangeExtension(path, ".cues")));
    }

    [Fact]
    public void The_header_names_the_format_and_the_lengths()
    {
        var header = WavCapture.Header(1000);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(header, 0, 4));
        // The RIFF size leaves out the first 8 of the header's 44 bytes, so 1000 bytes of data
        // give 1000 + 36.
        Assert.Equal(1036, BitConverter.ToInt32(header, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(header, 8, 8));
        // By the WAV layout, offset 22 holds the channel count, 24 the sample rate, 34 the bits
        // per sample and 40 the data length in bytes.
        Assert.Equal((short)1, BitConverter.ToInt16(header, 22));
        Assert.Equal(44100, BitConverter.ToInt32(header, 24));
        Assert.Equal((short)16, BitConverter.ToInt16(header, 34));
        Assert.Equal(1000, BitConverter.ToInt32(header, 40));
    }

    [Fact]
    public void A_file_that_is_no_capture_is_named_in_the_error()
    {
        var path = Path.Combine(_dir.Path, "not.wav");
        // These 19 bytes are fewer than a WAV header and do not start with RIFF.
        File.WriteAllText(path, "hello, this is text");
        var error = Assert.Throws<InvalidDataException>(() => WavFile.ReadMono(path));
        Assert.Contains(path, error.Message);
    }
}
