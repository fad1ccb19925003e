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

    public static int Run(Options options)
    {
        if (options.Seed is int seed) Rng.Seed(seed);
        LaunchOptions.TimeUrl = options.TimeUrl;
        // Taken before anything slow (the save's retries, the scene build): a Ctrl+C or a termination request that
        // comes in meanwhile still quits through the quit step on the first frame.
        using var signals = QuitSignals.Install();

        var dir = DataFolder.Resolve(options.DataDir);
        if (SaveStartup.Open(dir) is not var (folderLock, store, installedStore)) return SaveStartup.InUseExitCode;
        using var heldFolder = folderLock;
        using var openStore = store;
        using var storeInUse = installedStore;
        if (options.Ads == "test")
        {
            Sprout.Game.Economy.ShowAds.Network = Sprout.Game.Content.TestAdOverlayBuilder.CreateNetwork();
            Log.Info("Rewarded advertisements come from the test network");
        }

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
            player.plan = options.Autoplay ?? player.plan;
            player.level = options.Level;
        }

        return options.Headless ? RunHeadless(options) : RunWindow(options);
    }

    private static int RunHeadless(Options options)
    {
        if (options.Screenshot != null) Log.Warning("Screenshots need a window: --screenshot is ignored with --headless");
        var host = new HeadlessHost(options.FixedStep ?? 1f / 60f);
        int frames = options.Frames ?? DefaultHeadlessFrames;
        int run = 0;
        while (run < frames && !World.IsQuitting) { host.Step(); run++; }
        World.Quit();
        SaveStore.Current.Save();
        Log.Info($"Headless run finished after {run} frames");
        return 0;
    }

    private static int RunWindow(Options options) => new DesktopHost(new DesktopHostOptions
    {
        Width = options.Width,
        Height = options.Height,
        FixedStep = options.FixedStep,
        MaxFrames = options.Frames,
        ScreenshotPath = options.Screenshot,
        MaxFps = options.Fps,
    }).Run();
}
