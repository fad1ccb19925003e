using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Core;
using Sprout.Game.Economy;

namespace Sprout.Replay;

/// <summary>
/// The game's clock while a run is recorded, replayed or simulated: a start time advanced by the frame times (and
/// by the time a simulation skips), so timed things (offline income, gifts, refills) fall on the same frames every
/// time the run is played.
/// </summary>
public static class GameClock
{
    private static long _baseMs;

    /// <summary>Unix milliseconds the clock started at.</summary>
    public static long StartMs { get; private set; }

    public static long NowMs => _baseMs + (long)Math.Floor(GameTime.UnscaledTimeAsDouble * 1000.0);

    public static DateTimeOffset Now => DateTimeOffset.FromUnixTimeMilliseconds(NowMs);

    /// <summary>
    /// Starts the clock at <paramref name="startMs"/> and makes it the game's clock; disposing the result puts the
    /// clocks from before back.
    /// </summary>
    public static IDisposable Install(long startMs)
    {
        StartMs = _baseMs = startMs;
        var installed = new HostServices();
        installed.Add(MainData.UseUnixClock(static () => (int)Math.Clamp(NowMs / 1000, int.MinValue, int.MaxValue)));
        // The time service and the device clock both read this clock; "local" midnight is midnight UTC.
        installed.Add(TimeManager.UseClock(static () => Now));
        installed.Add(TimeManager.UseLocalClock(static () => Now));
        return installed;
    }

    /// <summary>Moves the clock on by <paramref name="milliseconds"/> without running frames (time away from the game).</summary>
    public static void Skip(long milliseconds) => _baseMs += Math.Max(0, milliseconds);

    /// <summary>
    /// Keeps the time reached when the frame times start again from zero (a fresh world after a restart):
    /// call it right before resetting the world.
    /// </summary>
    public static void KeepThroughReset() => _baseMs = NowMs;
}
