namespace Sprout.Engine;

/// <summary>
/// One frame, in order: scene loads due, queued main-thread work, input (routed to the widgets and the world),
/// physics steps, starts, updates, routines waiting for time or the next frame, late updates, render, end-of-frame
/// routines, deferred destruction.
/// </summary>
public static class FrameLoop
{
    private static double _physicsAccumulator;

    /// <summary>Work to run at the frame boundary before input (completions posted from other threads).</summary>
    public static event Action? FrameStarting;
    /// <summary>Right after the input of the frame was folded in (the canvas event system hooks here).</summary>
    public static event Action? InputSampled;
    /// <summary>After the physics callbacks of each fixed step, with the step length (bodies integrate here).</summary>
    public static event Action<float>? PhysicsStepped;
    /// <summary>After the late updates and before rendering (layout, animation sampling, particle simulation).</summary>
    public static event Action? BeforeRender;

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> seconds; <paramref name="render"/> draws it.</summary>
    public static void Tick(float unscaledDeltaTime, Action? render = null)
    {
        GameTime.BeginFrame(unscaledDeltaTime);
        SceneManager.ProcessPending();
        Threading.MainThread.Pump();
        FrameStarting?.Invoke();

        Input.BeginFrame();
        FramePace.NoteInput(Input.FrameSamples.Count);
        InputSampled?.Invoke();
        UI.WorldPointerRouter.RouteUnclaimedFrame();

        _physicsAccumulator += GameTime.DeltaTime;
        float step = GameTime.FixedDeltaTime;
        int steps = 0;
        if (step > 0)
        {
            while (_physicsAccumulator >= step - 1e-7 && steps < GameTime.MaxPhysicsStepsPerFrame)
            {
                GameTime.InPhysicsStep = true;
                try
                {
                    World.Lifecycle.RunPhysicsSteps();
                    PhysicsStepped?.Invoke(step);
                }
                finally { GameTime.InPhysicsStep = false; }
                _physicsAccumulator -= step;
                steps++;
            }
            if (steps == GameTime.MaxPhysicsStepsPerFrame && _physicsAccumulator > step) _physicsAccumulator = 0;
        }

        World.Lifecycle.RunStarts();
        World.Lifecycle.RunUpdates();
        World.Routines.RunFramePhase();
        World.Lifecycle.RunLateUpdates();
        BeforeRender?.Invoke();
        render?.Invoke();
        World.Routines.RunEndOfFramePhase();
        World.Lifecycle.FlushDestroyed();
        Audio.SoundSystem.EndFrame(GameTime.DeltaTime);
        Storage.SaveStore.EndFrame();
    }

    /// <summary>Raised by <see cref="Reset"/> once the hooks are gone, so systems that hook in lazily know to subscribe again.</summary>
    internal static event Action? HooksReset;

    /// <summary>Forgets the hooks and the physics remainder (a fresh host or test).</summary>
    public static void Reset()
    {
        _physicsAccumulator = 0;
        FrameStarting = null;
        InputSampled = null;
        PhysicsStepped = null;
        BeforeRender = null;
        HooksReset?.Invoke();
    }
}
