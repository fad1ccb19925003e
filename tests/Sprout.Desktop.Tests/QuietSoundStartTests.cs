using System.Diagnostics;
using Sprout.Desktop.Audio;

namespace Sprout.Desktop.Tests;

/// <summary>A window started on a machine without a sound device says so in one line and plays on.</summary>
public sealed class QuietSoundStartTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprout-quiet-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// No device found at all, and a sound server named that is not there (the device is looked for, the opening
    /// fails inside the sound libraries): either way one line, none of theirs.
    /// </summary>
    [DisplayTheory]
    [InlineData(null, "Sound: no sound device; the game plays on silently")]
    [InlineData("unix:/nonexistent/sprout-sound-server", "Sound: the sound device did not open; the game plays on silently")]
    public void Without_a_sound_device_the_window_prints_one_line_about_it_and_nothing_from_the_sound_libraries(string? pulseServer, string line)
    {
        // A machine with sound opens its device; nothing to check there.
        if (SoundDeviceProbe.HasDevice(pulseServer: "")) return;
        var wav = Path.Combine(_data, "a.wav");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (pulseServer != null) info.Environment["PULSE_SERVER"] = pulseServer;
        else info.Environment.Remove("PULSE_SERVER");
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Sprout.dll"), "--data-dir", _data, "--frames", "30",
                     "--autoplay", "start", "--time-url", "http://127.0.0.1:1/", "--audio-out", wav })
            info.ArgumentList.Add(arg);
        using var game = Process.Start(info)!;
        var errors = game.StandardError.ReadToEndAsync();
        string output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000));
        string all = output + errors.Result;

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("ALSA", all);
        Assert.DoesNotContain("AUDIO:", all);
        Assert.Single(all.Split('\n'), line => line.StartsWith("Sound:", StringComparison.Ordinal));
        Assert.Contains(line, all);
        // The capture still hears the game: the start screen's music and the press on tap-to-start.
        Assert.Contains("ButtonClick", File.ReadAllText(Path.ChangeExtension(wav, ".cues")));
        Assert.Contains(Sprout.Engine.Audio.WavFile.ReadMono(wav), s => s != 0f);
    }
}
