using Sprout.Autoplay;
using Sprout.Demo;
using Sprout.Desktop;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Platform;
using Sprout.Engine.Storage;

namespace Sprout;

/// <summary>Start-up shared by the window and headless runs: store, seed, scene, then the chosen host.</summary>
public static class Launcher
{
    public const int DefaultHeadlessFrames = 600;

    /// <param name="tool">A recorder or replay riding along, or null.</param>
    public static int Run(Options options, Replay.ILaunchTool? tool = null)
    {
        // The label faces are rasterised, the conversation files read and the pictures drawn on workers while the store opens.
        if (!options.Headless) DesktopWarmup.Start();
        if (options.Showcase == null && !options.Demo && options.Field == 0) Sprout.Game.Content.ContentWarmup.Start();
        if (options.Seed is int seed) Rng.Seed(seed);
        if (!TryStartCapture(options.AudioOut, out var capture)) return 2;
        using var soundCapture = capture;
        using var timeUrl = Sprout.Game.Economy.TimeManager.UseTimeUrl(options.TimeUrl);
        // Taken before anything slow (the save's retries, the scene build): a Ctrl+C or a termination request that
        // comes in meanwhile still quits through the quit step on the first frame.
        using var signals = QuitSignals.Install();

        var dir = DataFolder.Resolve(AppFolder.Names, options.DataDir);
        if (SaveStartup.Lock(dir) is not { } folderLock) return SaveStartup.InUseExitCode;
        using var heldFolder = folderLock;
        // Held by this run alone, so no other run writes the start's records meanwhile.
        if (!options.Headless) StartupProfile.Start(folderLock.Folder);
        SqliteKeyValueStore? store = null;
        IDisposable? storeInUse = null, adNetwork = null;
        void Prepare()
        {
            StoreWarmup.Wait();
            (store, storeInUse) = SaveStartup.Open(folderLock);
            tool?.Started();
            adNetwork = options.Ads == "test" ? Sprout.Game.Economy.ShowAds.Install(Sprout.Game.Content.TestAdOverlayBuilder.CreateNetwork()) : null;
            if (adNetwork != null) Log.Info("Rewarded advertisements come from the test network");
            StartTimeline.Mark("save open");
            BuildScene(options);
            StartTimeline.Mark("scene built");
        }
        try
        {
            int code;
            if (options.Headless) { Prepare(); code = RunHeadless(options, tool); }
            else if (tool != null) { Prepare(); code = RunWindow(options, tool, null); }
            // The save opens and the scene is built on a worker while this thread opens the window; the host waits
            // for both before it sets up anything the scene could see.
            else code = RunWindow(options, null, Task.Run(Prepare));
            return tool?.Finished(code) ?? code;
        }
        finally
        {
            // A run that ends within moments of its first frame still leaves the list it recorded.
            StartupProfile.FinishRecording();
            adNetwork?.Dispose();
            storeInUse?.Dispose();
            store?.Dispose();
        }
    }

    private static void BuildScene(Options options)
    {
        // The scene is built for the game's own screen; the host reports the size it has from its first frame on.
        Screen.SetSize(Sprout.Game.Core.PortraitScreen.Width, Sprout.Game.Core.PortraitScreen.Height);
        if (options.Showcase != null && Sprout.Game.Content.Showcases.ShowcaseCatalog.Find(options.Showcase) is { } showcase)
        {
            Sprout.Game.Content.Showcases.ShowcaseCatalog.Load(showcase);
        }
        else if (options.Demo || options.Field > 0)
        {
            DemoScene.Register(options.Field);
            SceneManager.LoadSceneNow(DemoScene.Name);
        }
        else
        {
            Sprout.Game.Content.MainScene.Load();
        }
        if (options.Autoplay != null || options.Level >= 0)
        {
            var player = new SceneObject("Autoplayer").AddComponent<Autoplayer>();
            player.Plan = options.Autoplay ?? player.Plan;
            player.StartLevel = options.Level;
        }
    }

    /// <summary>Opens the <c>--audio-out</c> file; a file that cannot be made is one line and no run.</summary>
    private static bool TryStartCapture(string? path, out Sprout.Engine.Audio.WavCapture? capture)
    {
        capture = null;
        if (path == null) return true;
        try
        {
            capture = Sprout.Engine.Audio.WavCapture.Start(path);
            Log.Info($"Sound is captured into {capture.Path}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--audio-out {path} cannot be written ({ex.Message})");
            return false;
        }
    }

    private static int RunHeadless(Options options, Replay.ILaunchTool? tool)
    {
        if (options.Screenshot != null) Log.Warning("Screenshots need a window: --screenshot is ignored with --headless");
        if (options.FrameLog != null) Log.Warning("The frame log times window frames: --frame-log is ignored with --headless");
        float step = options.FixedStep ?? 1f / 60f;
        var host = new HeadlessHost(step);
        int frames = options.Frames ?? DefaultHeadlessFrames;
        int run = 0;
        while (run < frames && !World.IsQuitting)
        {
            if (tool != null) host.FixedStep = tool.BeforeFrame(step);
            host.Step();
            tool?.AfterFrame();
            run++;
        }
        World.Quit();
        SaveStore.Current.Save();
        Log.Info($"Headless run finished after {run} frames");
        return 0;
    }

    private static int RunWindow(Options options, Replay.ILaunchTool? tool, Task? preparing)
    {
        ReportFirstFrame();
        // The first level's own code runs first in the second frame, as its objects start: compiled on a worker
        // while the window opens, ahead of the whole warm-up.
        _ = Task.Run(() => Sprout.Engine.Threading.CodeWarmup.PrepareTypes(FirstFrameTypes()));
        // On the thread that opened the window early, when one did (see Program); otherwise here.
        return WindowThread.Run(() => new DesktopHost(new DesktopHostOptions
        {
            Hooks = tool,
            Width = options.Width,
            Height = options.Height,
            FixedStep = options.FixedStep,
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            MaxFps = options.Fps,
            FrameLogPath = options.FrameLog,
            Preparing = preparing,
        }).Run());
    }

    /// <summary>The level kinds' code and the animation and timing code the start screen's first frames run.</summary>
    private static IEnumerable<Type> FirstFrameTypes() =>
        typeof(Sprout.Game.Levels.BirthScene).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(Sprout.Game.Levels.BirthScene).Namespace)
            .Concat(typeof(World).Assembly.GetTypes().Where(t => t.Namespace == typeof(Sprout.Engine.Animation.Animator).Namespace))
            .Append(typeof(Component));

    /// <summary>How long after the first frame the code warm-up begins: the frames right after it do first-time work of their own.</summary>
    private static readonly TimeSpan WarmupDelay = TimeSpan.FromMilliseconds(WarmupDelayMs);

    private const int WarmupDelayMs = 150;

    /// <summary>Logs how long after the process started the first frame was on screen (taken at its buffer swap).</summary>
    private static void ReportFirstFrame()
    {
        DesktopHost.FirstFrameShown += () =>
        {
            Log.Info($"First frame shown {ProcessAge.Now().TotalMilliseconds:F0} ms after start");
            _ = Task.Delay(StartupProfile.RecordAfterFirstFrame).ContinueWith(_ => StartupProfile.StopRecording(), TaskScheduler.Default);
            _ = Task.Delay(StartupProfile.WriteAfterFirstFrame).ContinueWith(_ => StartupProfile.FinishRecording(), TaskScheduler.Default);
            // While the start screen waits for a tap, the code of what comes later is compiled on a worker, so the
            // first visit of each level kind or panel does not stop its frame to compile.
            Sprout.Engine.Threading.CodeWarmup.Start(WarmupDelay, typeof(Sprout.Game.Content.MainScene).Assembly, typeof(World).Assembly, typeof(DesktopHost).Assembly);
        };
    }
}
