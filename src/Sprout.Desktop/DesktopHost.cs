using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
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
using Sprout.Engine.Threading;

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

    /// <summary>Wall-clock frame times of the last <see cref="Run"/>, swap to swap (the first frame left out).</summary>
    public FrameTimes? LastFrameTimes { get; private set; }

    /// <summary>The calm rate: a calm screen (see <see cref="FramePace"/>) runs at this rate, or the cap when that is lower.</summary>
    public const int CalmFps = 30;

    /// <summary>Frames at the end of a run whose allocations the closing line reports.</summary>
    public const int SteadyFrames = 1000;

    private static readonly Type[] CanvasDrawing =
    {
        typeof(Canvas.ImageDrawer), typeof(Canvas.TextDrawer), typeof(Canvas.CanvasQuads), typeof(Canvas.CanvasRenderer),
        typeof(Canvas.MaskStencil), typeof(Rect), typeof(Engine.UI.Image), typeof(Engine.UI.Text), typeof(Engine.UI.TextSpan), typeof(Sprite),
    };

    /// <summary>Raised once, right after the first frame was handed to the screen (the first buffer swap).</summary>
    public static event Action? FirstFrameShown;

    // The loop's state between frames: the frame body runs in a method of its own, called once a frame.
    private Action _drawFrame = null!;
    private Stopwatch _clock = null!;
    private FramePacer _pacer = null!;
    private FrameTimes _times = null!;
    private FrameLog? _frameLog;
    private readonly long[] _frameBytes = new long[SteadyFrames];
    private long _allocated;
    private double _lastTick, _lastSwapMs, _swapMs;
    private bool _shotTaken;

    /// <summary>Opens the window, runs frames until quit, saves the store and closes. Returns the exit code.</summary>
    public int Run()
    {
        // The canvas's drawing code is first needed in the frame the start screen's widgets appear (the second):
        // compiled on a worker while the window opens, so that frame does not stop to compile it.
        _ = Task.Run(() => CodeWarmup.PrepareTypes(CanvasDrawing));
        OpenWindow(_options, followScreen: false);
        DisplayCheck.Release();
        // The label faces go up to the GPU while the scene may still be in the making (nothing of it is touched).
        Canvas.CanvasFonts.EnsureLoaded();
        StartTimeline.Mark("label faces up");
        // So are the renderer's shaders and the raw mouse buttons' connection: neither looks at the scene.
        _renderer = new SceneRenderer();
        _rawButtons = X11RawButtons.TryOpen();
        AwaitPreparing();
        StartTimeline.Mark("scene ready");
        GameViewport.Follow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var services = new HostServices();
        _sound = _options.Audio ? DeviceSound.TryOpen() : null;
        services.Add(_sound);
        services.Add(Particles.ParticleDrawing.Install());
        services.Add(Rendering.DebugLineDrawing.Install());
        services.Add(Canvas.CanvasRenderer.Install(rt => RenderTargets.GetTexture(rt)));
        _input = new InputSampler(new RaylibPointerSource(), new RaylibKeySource(), _rawButtons);
        services.Add(RenderTexture.InstallReadBack(RenderTargets.ReadBack));
        services.Add(ScreenCapture.Install(Screenshots.CaptureScreen));
        World.QuitRequested += OnQuitRequested;
        // Made once: a method group handed to Tick would be a new delegate every frame.
        _drawFrame = DrawFrame;
        _shotTaken = false;
        try
        {
            _frameLog = OpenFrameLog(_options.FrameLogPath);
            _clock = Stopwatch.StartNew();
            _times = new FrameTimes();
            LastFrameTimes = _times;
            _pacer = new FramePacer(_options.MaxFps);
            _lastTick = 0;
            _lastSwapMs = 0;
            _allocated = GC.GetAllocatedBytesForCurrentThread();
            FramesRun = 0;
            RunFrames();
            if (!_shotTaken && _options.ScreenshotPath != null)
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
            _frameLog?.Dispose();
            _frameLog = null;
            Log.Info($"Window closed after {FramesRun} frames" + (_times is { Count: > 0 } t ? $" ({t}; {SteadyAllocations()})" : ""));
        }
    }

    /// <summary>
    /// The window loop. Compiled fully optimised at once: a loop method the runtime starts unoptimised would be
    /// swapped for its optimised form while it runs (thousands of frames in), stalling that frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunFrames()
    {
        while (!_quitRequested && RunFrame()) { }
    }

    /// <summary>One frame: input, the frame loop with its drawing, the frame's time, then the wait for the next; false ends the run.</summary>
    private bool RunFrame()
    {
        _rawButtons?.Pump();
        Raylib.PollInputEvents();
        if (!SampleInput()) return false;
        // Polled every frame: the resize flag of the window is lost when the resize lands in the frame's last poll.
        GameViewport.Follow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        double now = _clock.Elapsed.TotalSeconds;
        float dt = _options.FixedStep ?? (float)Math.Min(now - _lastTick, 0.25);
        _lastTick = now;
        bool lastFrame = _options.MaxFrames is int max && FramesRun + 1 >= max;
        if (lastFrame && _options.ScreenshotPath != null) { _pendingShot = _options.ScreenshotPath; _shotTaken = true; }
        if (_options.Hooks is { } hooks) dt = hooks.BeforeFrame(dt);
        FrameLoop.Tick(dt, _drawFrame);
        _sound?.Pump();
        _options.Hooks?.AfterFrame();
        FramesRun++;
        double ms = _swapMs - _lastSwapMs;
        _lastSwapMs = _swapMs;
        _frameLog?.Add(FramesRun, ms);
        if (FramesRun > 1) _times.Add(FramesRun, ms);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _frameBytes[FramesRun % _frameBytes.Length] = allocated - _allocated;
        _allocated = allocated;
        if (!SampleInput()) return false;
        if (lastFrame) { World.Quit(); return false; }
        // The collection held back while the game started runs in a frame with time to spare.
        if (FramesRun > 1 && (FramePace.IsCalm || FramesRun >= StartupCollections.MostFrames)) StartupCollections.Release();
        _pacer.FramesPerSecond = FramePace.IsCalm && _options.MaxFps > 0 ? Math.Min(_options.MaxFps, CalmFps) : _options.MaxFps;
        _pacer.EndFrame();
        return true;
    }

    private static FrameLog? OpenFrameLog(string? path)
    {
        if (path == null) return null;
        try { return FrameLog.Create(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"--frame-log {path} cannot be written ({e.Message}); no frame log this run");
            return null;
        }
    }

    /// <summary>
    /// What the window thread allocated in the run's last frames: how many of them allocated at all, and the bytes.
    /// A steady frame allocates nothing; a label whose text changes (a countdown's second) lays out its new text.
    /// </summary>
    private string SteadyAllocations()
    {
        int frames = Math.Min(SteadyFrames, FramesRun - 1);
        if (frames < 1) return "no steady frames";
        long bytes = 0;
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            long b = _frameBytes[(FramesRun - i) % _frameBytes.Length];
            bytes += b;
            if (b > 0) allocating++;
        }
        return string.Format(CultureInfo.InvariantCulture, "{0} of the last {1} frames allocated, {2} B in all", allocating, frames, bytes);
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
        if (_clock == null) return;
        _swapMs = _clock.Elapsed.TotalMilliseconds;
        if (FramesRun == 0) StartTimeline.Mark("first frame");
        if (FramesRun == 0 && FirstFrameShown is { } shown)
        {
            FirstFrameShown = null;
            shown();
        }
    }

    /// <summary>Waits for the work started before the window; when it failed, the window is closed and its error thrown.</summary>
    private void AwaitPreparing()
    {
        if (_options.Preparing is not { } preparing) return;
        try { preparing.GetAwaiter().GetResult(); }
        catch
        {
            _renderer?.Dispose();
            _rawButtons?.Dispose();
            _rawButtons = null;
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>
    /// Opens the portrait window (fonts and shaders may load after this); with <paramref name="followScreen"/> the
    /// engine's screen takes the window's size at once, otherwise at the next <see cref="GameViewport.Follow"/>.
    /// </summary>
    internal static void OpenWindow(DesktopHostOptions options, bool followScreen = true)
    {
        try { OpenWindowNow(options, followScreen); }
        catch
        {
            // The work meanwhile may still use what the caller hands out after this throws: let it finish first.
            try { options.Preparing?.Wait(); }
            catch (AggregateException) { }
            throw;
        }
    }

    private static void OpenWindowNow(DesktopHostOptions options, bool followScreen)
    {
        if (!AdoptEarlyWindow(options))
        {
            if (!InitWindow(options, 0)) throw new InvalidOperationException("Could not open a window (is a display available?)");
            WindowLibraryScratch.PointCaptures();
        }
        // Raylib keeps config flags across windows of one process: an earlier hidden window must not hide this one.
        if (Raylib.IsWindowState(ConfigFlags.HiddenWindow)) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        if (followScreen) GameViewport.Follow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Opens the window library's window with the options' flags and <paramref name="extra"/>; false when none opened.</summary>
    private static bool InitWindow(DesktopHostOptions options, ConfigFlags extra)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowFlags(options) | extra);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        return Raylib.IsWindowReady();
    }

    private static ConfigFlags WindowFlags(DesktopHostOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        return flags;
    }

    // A window opened hidden ahead of its host (see WindowThread), with the options it was opened with; null when none waits.
    private static DesktopHostOptions? _earlyWindow;

    /// <summary>Whether a window opened early waits to be taken over.</summary>
    internal static bool HasEarlyWindow => _earlyWindow != null;

    /// <summary>
    /// Opens a hidden window for a host that is still being set up elsewhere; the next host on this thread with the
    /// same window flags takes it over instead of opening its own. False when no window could be opened.
    /// </summary>
    internal static bool OpenEarlyWindow(DesktopHostOptions options)
    {
        if (!InitWindow(options, ConfigFlags.HiddenWindow)) return false;
        _earlyWindow = options;
        return true;
    }

    /// <summary>Closes the early window when no host took it over.</summary>
    internal static void CloseEarlyWindow()
    {
        if (_earlyWindow == null) return;
        _earlyWindow = null;
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Takes over the early window for a host: its size and title become the host's, the library's own capture is
    /// pointed away from the working folder, and it shows. A window opened with other flags is closed instead.
    /// </summary>
    private static bool AdoptEarlyWindow(DesktopHostOptions options)
    {
        if (_earlyWindow is not { } early) return false;
        if (WindowFlags(early) != WindowFlags(options))
        {
            CloseEarlyWindow();
            return false;
        }
        _earlyWindow = null;
        if (Raylib.GetScreenWidth() != options.Width || Raylib.GetScreenHeight() != options.Height) Raylib.SetWindowSize(options.Width, options.Height);
        if (early.Title != options.Title) Raylib.SetWindowTitle(options.Title);
        WindowLibraryScratch.PointCaptures();
        return true;
    }
}
