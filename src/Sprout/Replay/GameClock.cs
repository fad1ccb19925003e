using Sprout.Engine;
using Sprout.Game.Core;

namespace Sprout.Replay;

/// <summary>
/// The game's clock while a run is recorded or replayed: the recorded start time advanced by the frame times,
/// so timed things (offline income, gifts, refills) fall on the same frames in the window and in the replay.
/// </summary>
public static class GameClock
{
    public static long StartMs { get; private set; }

    public static long NowMs => StartMs + (long)Math.Floor(GameTime.unscaledTimeAsDouble * 1000.0);

    public static void Install(long startMs)
    {
        StartMs = startMs;
        MainData.UnixSecondsNow = static () => (int)Math.Clamp(NowMs / 1000, int.MinValue, int.MaxValue);
    }
}
