using Sprout;
using Sprout.Desktop;

StartTimeline.Mark("main");
// Before anything opens a window: keep the software GL driver's per-frame buffers in the heap (SPROUT_MALLOC=default
// leaves the C allocator as it is, for comparisons).
if (Environment.GetEnvironmentVariable("SPROUT_MALLOC") != "default") NativeAllocator.Tune();

// Where the command line asks for a window, the window opens on this thread while the command line is read and the
// game prepared on a worker; the window run comes back here.
if (WindowArgs.WindowSize(args) is { } window && DisplayCheck.Problem() == null)
{
    return WindowThread.Serve(new DesktopHostOptions { Width = window.Width, Height = window.Height }, () =>
    {
        // The scene built while the window opens is moved by the collector once, in a frame with time for it
        // (StartupCollections).
        StartupCollections.Hold();
        // While the window opens: the code the last start compiled is compiled ahead, SQLite is loaded and the
        // store's code compiled, and what the first frame needs is made, each on workers of its own (the label
        // faces, and the game's pictures, sounds and talks).
        StoreWarmup.Start();
        StartupProfile.CompileAhead(Sprout.Engine.Storage.DataFolder.Resolve(AppFolder.Names, WindowArgs.DataDir(args)));
        DesktopWarmup.Start();
        if (WindowArgs.PlaysGame(args)) Sprout.Game.Content.ContentWarmup.Start();
        return GameCommandLine.Run(args);
    });
}
// SQLite is loaded and the store's code compiled on a worker meanwhile: the options, the checks, the folder lock.
StoreWarmup.Start();
return GameCommandLine.Run(args);
