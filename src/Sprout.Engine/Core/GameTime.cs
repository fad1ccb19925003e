using System.Diagnostics;

namespace Sprout.Engine;

/// <summary>Frame timing: scaled and unscaled delta and totals, time scale, frame number, a monotonic clock.</summary>
public static class GameTime
{
    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private static float _deltaTime;
    private static float _timeScale = 1f;

    internal static bool InPhysicsStep;

    /// <summary>Scaled seconds since the previous frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => InPhysicsStep ? FixedDeltaTime * _timeScale : _deltaTime;
    public static float UnscaledDeltaTime { get; private set; }
    public static float TimeScale { get => _timeScale; set => _timeScale = MathF.Max(0f, value); }
    public static double TimeAsDouble { get; private set; }
    public static double UnscaledTimeAsDouble { get; private set; }
    /// <summary>Scaled game seconds since start.</summary>
    public static float Time => (float)TimeAsDouble;
    public static float UnscaledTime => (float)UnscaledTimeAsDouble;
    /// <summary>Number of the current frame (1 in the first frame).</summary>
    public static int FrameCount { get; private set; }
    public static float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Cap on physics steps per frame, so a long frame cannot spiral.</summary>
    public static int MaxPhysicsStepsPerFrame { get; set; } = 8;
    /// <summary>Real seconds since the process started, from a monotonic clock.</summary>
    public static float RealtimeSinceStartup => (float)Clock.Elapsed.TotalSeconds;
    public static double RealtimeSinceStartupAsDouble => Clock.Elapsed.TotalSeconds;

    internal static void BeginFrame(float unscaledDt)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDt;
        _deltaTime = unscaledDt * _timeScale;
        TimeAsDouble += _deltaTime;
        UnscaledTimeAsDouble += unscaledDt;
    }

    internal static void Reset()
    {
        _deltaTime = 0; UnscaledDeltaTime = 0; _timeScale = 1f; TimeAsDouble = 0; UnscaledTimeAsDouble = 0;
        FrameCount = 0; FixedDeltaTime = 0.02f; InPhysicsStep = false;
    }
}
