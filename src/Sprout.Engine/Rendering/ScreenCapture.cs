namespace Sprout.Engine.Rendering;

/// <summary>
/// Reads the rendered screen back into a texture. A request is served by the host once the current frame has been
/// drawn (before it is shown); without a renderer (headless) requests are never served.
/// </summary>
public static class ScreenCapture
{
    static ScreenCapture() => World.Resetting += Reset;

    private static readonly List<Action<Texture2D>> Pending = new();

    private static readonly Hosting.HostService<Func<Texture2D>> Capturer = new();

    /// <summary>Whether a host that can read the screen is running.</summary>
    public static bool IsAvailable => Capturer.IsInstalled;

    /// <summary>The host's screen reader, in use until the returned handle is disposed.</summary>
    public static IDisposable Install(Func<Texture2D> capture) => Capturer.Install(capture);

    /// <summary>Serves the waiting requests with the installed screen reader (nothing happens without one).</summary>
    public static void Serve()
    {
        if (Capturer.Current is { } capture) Serve(capture);
    }

    /// <summary>Asks for the screen of the frame being drawn; <paramref name="received"/> gets an RGB texture of the screen size.</summary>
    public static void Request(Action<Texture2D> received) => Pending.Add(received);

    public static int PendingCount => Pending.Count;

    /// <summary>Hands a captured screen to every waiting request (called by the host after drawing).</summary>
    public static void Serve(Func<Texture2D> capture)
    {
        if (Pending.Count == 0) return;
        var texture = capture();
        var waiting = Pending.ToArray();
        Pending.Clear();
        foreach (var received in waiting)
        {
            try { received(texture); }
            catch (Exception ex) { Logging.Log.Error($"Screen capture receiver threw: {ex}"); }
        }
    }

    internal static void Reset() { Pending.Clear(); }
}
