namespace Sprout.Engine.Hosting;

/// <summary>
/// Drives the frame loop without a window, with a fixed time step per frame. Tests and the headless executable use
/// it; nothing here touches a renderer.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(float fixedStep = 1f / 60f) { FixedStep = fixedStep; }

    public float FixedStep { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Step() => FrameLoop.Tick(FixedStep);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) FrameLoop.Tick(FixedStep);
    }

    /// <summary>Runs frames for (at least) the given seconds of unscaled time.</summary>
    public void RunSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FixedStep - 1e-4f)));

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/> so nothing can hang.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            FrameLoop.Tick(FixedStep);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition {(what ?? "")} not reached within {maxFrames} frames");
    }

    /// <summary>Queues a tap (down and up) at a screen position for the next frame.</summary>
    public static void QueueTap(System.Numerics.Vector2 screenPosition)
    {
        Input.QueuePointer(PointerEventKind.Down, screenPosition);
        Input.QueuePointer(PointerEventKind.Up, screenPosition);
    }

    /// <summary>Forgets everything: objects, scenes, routines, hooks, time and input.</summary>
    public static void ResetWorld()
    {
        World.Reset();
        FrameLoop.Reset();
    }
}
