using System.Diagnostics;
using Raylib_cs;
using Sprout.Desktop.Audio;
using Sprout.Desktop.Input;
using Sprout.Desktop.Input.X11;
using Sprout.Desktop.Rendering;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;

namespace Sprout.Desktop;

/// <summary>
/// Runs the engine in a Raylib window: samples input around every frame, ticks the frame loop, draws the cameras
/// and hooks, and closes cleanly on Esc, on the window's close button or on <see cref="World.Quit"/>.
/// Everything here runs on the thread that calls <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost
{
    private readonly DesktopHostOptions _options;
    private SceneRenderer? _renderer;
    private InputSampler? _input;
    private X11RawButtons? _rawButtons;
    private DeviceSound? _sound;
    private bool _quitRequested;
    private string? _pendingShot;

    public DesktopHost(DesktopHostOptions? options = null) { _options = options ?? new DesktopHostOptions(); }

    /// <summary>Frames run by the last <see cref="Run"/>.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Wall-clock frame times of the last <see cref="Run"/> (the first frame left out).</summary>
    public FrameTimes? LastFrameTimes { get; private set; }

    /// <summary>Opens the window, runs frames until quit, saves the store and closes. Returns the exit code.</summary>
    public int Run()
    {
        OpenWindow(_options);
        var services = new HostServices();
        _sound = _options.Audio ? DeviceSound.TryOpen() : null;
        services.Add(_sound);
        _renderer = new SceneRenderer();
        services.Add(Particles.ParticleDrawing.Install());
        services.Add(Rendering.DebugLineDrawing.Install());
        services.Add(Canvas.CanvasRenderer.Install(rt => RenderTargets.GetTexture(rt)));
        _rawButtons = X11RawButtons.TryOpen();
        _input = new InputSampler(new RaylibPointerSource(), new RaylibKeySource(), _rawButtons);
        services.Add(RenderTexture.InstallReadBack(RenderTargets.ReadBack));
        services.Add(ScreenCapture.Install(Screenshots.CaptureScreen));
        World.QuitRequested += OnQuitRequested;
        bool shotTaken = false;
        try
        {
            var clock = Stopwatch.StartNew();
            var times = new FrameTimes();
            var pacer = new FramePacer(_options.MaxFps);
            double frameStart = 0;
            double last = 0;
            FramesRun = 0;
            while (!_quitRequested)
            {
                _rawButtons?.Pump();
                Raylib.PollInputEvents();
                if (!SampleInput()) break;
                // Polled every frame: the resize flag of the window is lost when the resize lands in the frame's last poll.
                GameViewport.Follow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

                double now = clock.Elapsed.TotalSeconds;
                float dt = _options.FixedStep ?? (float)Math.Min(now - last, 0.25);
                last = now;
                bool lastFrame = _options.MaxFrames is int max && FramesRun + 1 >= max;
                if (lastFrame && _options.ScreenshotPath != null) { _pendingShot = _options.ScreenshotPath; shotTaken = true; }
                if (_options.Hooks is { } hooks) dt = hooks.BeforeFrame(dt);
                FrameLoop.Tick(dt, DrawFrame);
                _sound?.Pump();
                _options.Hooks?.AfterFrame();
                FramesRun++;
                double frameEnd = clock.Elapsed.TotalMilliseconds;
                if (FramesRun > 1) times.Add(frameEnd - frameStart);
                frameStart = frameEnd;
                LastFrameTimes = times;
                if (!SampleInput()) break;
                if (lastFrame) { World.Quit(); break; }
                pacer.EndFrame();
            }
            if (!shotTaken && _options.ScreenshotPath != null)
            {
                // Quit came from inside the game: draw the final state once more for the requested picture.
                _pendingShot = _options.ScreenshotPath;
                DrawFrame();
            }
            return 0;
        }
        finally
        {
            World.QuitRequested -= OnQuitRequested;
            SaveStore.Current.Save();
            services.Dispose();
            _sound = null;
            _renderer.Dispose();
            _rawButtons?.Dispose();
            _rawButtons = null;
            Raylib.CloseWindow();
            WindowLibraryScratch.Clear();
            Log.Info($"Window closed after {FramesRun} frames" + (LastFrameTimes is { Count: > 0 } t ? $" ({t})" : ""));
        }
    }

    /// <summary>Feeds the engine and handles the host's own keys; false once the player asked to close.</summary>
    private bool SampleInput()
    {
        _input!.Sample();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _pendingShot = Screenshots.TimestampedName();
        if (Raylib.WindowShouldClose() || _input.QuitKeyPressed)
        {
            World.Quit();
            return false;
        }
        return true;
    }

    private void OnQuitRequested() => _quitRequested = true;

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        GameViewport.BeginFrame();
        _renderer!.Render();
        DrawHooks.RunOverlay();
        ScreenCapture.Serve();
        if (_pendingShot != null)
        {
            Screenshots.Save(_pendingShot);
            _pendingShot = null;
        }
        _rawButtons?.Pump(); // ending the frame polls the window's events
        Raylib.EndDrawing();
    }

    /// <summary>Opens the portrait window (fonts and shaders may load after this).</summary>
    internal static void OpenWindow(DesktopHostOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        WindowLibraryScratch.OpenWindow(() => Raylib.InitWindow(options.Width, options.Height, options.Title));
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Could not open a window (is a display available?)");
        // Raylib keeps config flags across windows of one process: an earlier hidden window must not hide this one.
        if (Raylib.IsWindowState(ConfigFlags.HiddenWindow)) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        GameViewport.Follow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
