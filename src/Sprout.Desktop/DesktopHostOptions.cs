namespace Sprout.Desktop;

/// <summary>How the desktop host opens its window and runs frames.</summary>
public sealed record DesktopHostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Sprout";
    /// <summary>Seconds per frame for a deterministic run; null uses the real frame time.</summary>
    public float? FixedStep { get; init; }
    /// <summary>Quit after this many frames; null runs until quit.</summary>
    public int? MaxFrames { get; init; }
    /// <summary>Saves the last frame as a PNG here before quitting.</summary>
    public string? ScreenshotPath { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Frame cap, slept out by <see cref="FramePacer"/> where vsync does not hold the loop; 0 runs uncapped.</summary>
    public int MaxFps { get; init; } = 60;
    /// <summary>
    /// 4x multisampling. Off unless SPROUT_MSAA=1: under software GL it doubles the frame time (measured at
    /// 540 x 960: 17.4 ms with it, 8.6 ms without, on the tap-to-start screen).
    /// </summary>
    public bool Msaa { get; init; } = Environment.GetEnvironmentVariable("SPROUT_MSAA") == "1";
    /// <summary>Writes every frame's time (swap to swap) to this CSV file; null writes none.</summary>
    public string? FrameLogPath { get; init; }
    /// <summary>
    /// Work started before the window (opening the save, building the scene) that the host waits for once its window
    /// is open, before it sets anything up the scene could see; null when everything is ready. Pointing the window
    /// library's own capture away (see <c>WindowLibraryScratch</c>) moves the process's working folder for the length
    /// of one query: that work uses full paths.
    /// </summary>
    public Task? Preparing { get; init; }
    /// <summary>A tool's hooks around every frame (recording, replay); null runs plain frames.</summary>
    public Sprout.Engine.Hosting.IFrameHooks? Hooks { get; init; }
    /// <summary>Open the sound device and play the mixed sound (and the haptic ticks) through it.</summary>
    public bool Audio { get; init; } = true;
}
