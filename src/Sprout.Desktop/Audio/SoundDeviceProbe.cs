namespace Sprout.Desktop.Audio;

/// <summary>
/// Looks for a sound device without opening one: opening the audio device on a Linux machine without any prints
/// a screenful of lines from the sound libraries, so the host asks first and opens it only where one is there.
/// </summary>
internal static class SoundDeviceProbe
{
    /// <summary>Whether a sound server or a playback device is there (always true off Linux, where opening is quiet).</summary>
    public static bool HasDevice(string? runtimeDir = null, string devices = "/dev/snd", string? pulseServer = null)
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(pulseServer ?? Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        runtimeDir ??= Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        try
        {
            // A playback device of the kernel's sound layer is named pcmC<card>D<device>p.
            return Directory.Exists(devices) && Directory.EnumerateFileSystemEntries(devices, "pcmC*p").Any();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
