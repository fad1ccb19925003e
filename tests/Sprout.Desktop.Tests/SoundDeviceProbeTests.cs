/*
 * Runs SoundDeviceProbe on folders made up under a temporary root, so the answer depends on the
 * files a case lists and not on the machine's own devices. Empty files are enough, as the cases
 * differ only in paths and in the server string.
 */
using Sprout.Desktop.Audio;

namespace Sprout.Desktop.Tests;

/// <summary>Finding a sound device without opening one (opening none prints a screenful from the sound libraries).</summary>
public sealed class SoundDeviceProbeTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprout-probe-" + Guid.NewGuid().ToString("N"));

    public SoundDeviceProbeTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "snd/controlC0", "snd/pcmC0D0c" }, null, false)]   // a card that only records
    [InlineData(new[] { "snd/pcmC0D0p" }, null, true)]
    [InlineData(new[] { "snd/pcmC1D3p" }, null, true)]
    [InlineData(new[] { "run/pulse/native" }, null, true)]
    [InlineData(new[] { "run/pipewire-0" }, null, true)]
    [InlineData(new[] { "run/pulse/other" }, null, false)]
    [InlineData(new string[0], "tcp:sound-box", true)]
    public void A_device_is_there_when_a_sound_server_or_a_playback_device_is(string[] files, string? pulseServer, bool expected)
    {
        // On other systems the cases return here and count as passed, not as skipped.
        if (!OperatingSystem.IsLinux()) return;
        foreach (var file in files)
        {
            var path = Path.Combine(_root, file);
            // Folders come into being only with a file in them, so a case without files hands the
            // probe two paths that do not exist.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "");
        }
        Assert.Equal(expected, SoundDeviceProbe.HasDevice(Path.Combine(_root, "run"), Path.Combine(_root, "snd"), pulseServer ?? ""));
    }
}
