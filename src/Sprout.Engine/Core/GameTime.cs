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
    public static float deltaTime => InPhysicsStep ? fixedDeltaTime * _timeScale : _deltaTime;
    public static float unscaledDeltaTime { get; private set; }
    public static float timeScale { get => _timeScale; set => _timeScale = MathF.Max(0f, value); }
    public static double timeAsDouble { get; private set; }
    public static double unscaledTimeAsDouble { get; private set; }
    /// <summary>Scaled game seconds since start.</summary>
    public static float time => (float)timeAsDouble;
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    /// <summary>Number of the current frame (1 in the first frame).</summary>
    public static int frameCount { get; private set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Cap on physics steps per frame, so a long frame cannot spiral.</summary>
    public static int maxPhysicsStepsPerFrame { get; set; } = 8;
    /// <summary>Real seconds since the process started, from a monotonic clock.</summary>
    public static float realtimeSinceStartup => (float)Clock.Elapsed.TotalSeconds;
    public static double realtimeSinceStartupAsDouble => Clock.Elapsed.TotalSeconds;

    internal static void BeginFrame(float unscaledDt)
    {
        frameCount++;
        unscaledDeltaTime = unscaledDt;
        _deltaTime = unscaledDt * _timeScale;
        timeAsDouble += _deltaTime;
        unscaledTimeAsDouble += unscaledDt;
    }

    internal static void Reset()
    {
        _deltaTime = 0; unscaledDeltaTime = 0; _timeScale = 1f; timeAsDouble = 0; unscaledTimeAsDouble = 0;
        frameCount = 0; fixedDeltaTime = 0.02f; InPhysicsStep = false;
    }
}
