/*
 * Checks how a start and its window run pass between two threads. Serve keeps the calling thread
 * for the window and runs the start on another; Run, called inside the start, sends its function
 * back to the serving thread and waits for the result. What the start returns or throws comes out
 * of Serve, and what the window run returns or throws comes out of Run.
 */
using Raylib_cs;
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Desktop.Tests;

/// <summary>The window opening on the main thread while the start runs on a worker, and the window run coming back to it.</summary>
[Collection("World")]
public sealed class WindowThreadTests : IDisposable
{
    private static readonly DesktopHostOptions Early = new() { Width = 200, Height = 300, VSync = false, Msaa = false, Audio = false };

    public WindowThreadTests() => HeadlessHost.ResetWorld();

    public void Dispose() => HeadlessHost.ResetWorld();

    [DisplayFact]
    public void The_window_run_a_start_hands_over_runs_on_the_serving_thread_in_the_window_opened_early()
    {
        SceneManager.Register("Early", _ => new SceneObject("Something"));
        SceneManager.LoadSceneNow("Early");
        int serving = Environment.CurrentManagedThreadId;
        int startedOn = 0, ranOn = 0;
        bool windowWaiting = false;
        int framesRun = 0;

        int code = WindowThread.Serve(Early, () =>
        {
            startedOn = Environment.CurrentManagedThreadId;
            return WindowThread.Run(() =>
            {
                ranOn = Environment.CurrentManagedThreadId;
                // Read before the host runs, because the flag goes back to false once the host has
                // taken the early window over.
                windowWaiting = DesktopHost.HasEarlyWindow;
                var host = new DesktopHost(Early with { FixedStep = 1f / 60f, MaxFrames = 3 });
                host.Run();
                framesRun = host.FramesRun;
                // The 7 goes back through Run to the start, which returns it, and so out of Serve
                // as the exit code.
                return 7;
            });
        });

        Assert.Equal(7, code);
        Assert.NotEqual(serving, startedOn);
        Assert.Equal(serving, ranOn);
        Assert.True(windowWaiting, "no window was open before the host ran");
        Assert.False(DesktopHost.HasEarlyWindow, "the host opened a window of its own");
        Assert.Equal(3, framesRun);
    }

    [DisplayFact]
    public void A_start_that_asks_for_no_window_gets_its_exit_code_back_and_the_hidden_window_closes()
    {
        // This start never calls Run, so no host takes the hidden window over and Serve has to
        // close it before returning.
        Assert.Equal(2, WindowThread.Serve(Early, () => 2));
        Assert.False(DesktopHost.HasEarlyWindow);
        Assert.False(Raylib.IsWindowReady());
    }

    [DisplayFact]
    public void What_the_start_or_its_window_run_throws_is_thrown_where_it_is_awaited()
    {
        var failed = Assert.Throws<InvalidOperationException>(() => WindowThread.Serve(Early, () => throw new InvalidOperationException("bad start")));
        Assert.Equal("bad start", failed.Message);
        Assert.False(Raylib.IsWindowReady());

        int code = WindowThread.Serve(Early, () =>
        {
            // The exception crosses from the serving thread to the start, which can catch it
            // there; the 5 shows that it arrived and that Serve then ended normally. The type is
            // spelled out because a lambda that only throws gives none to infer.
            try { return WindowThread.Run<int>(() => throw new IOException("no room")); }
            catch (IOException e) when (e.Message == "no room") { return 5; }
        });
        Assert.Equal(5, code);
    }
}
