using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Core;
using Sprout.Game.Template;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The action arena for someone who has never played it: a player who only taps the nearest imp on screen once a
/// second, or who waits a while first, beats the first wave; and no imp ever comes right up to the camera.
/// </summary>
[Collection("World")]
public sealed class ArenaFirstWaveTests : IDisposable
{
    private const int FramesPerSecond = 30;
    /// <summary>Imps stop this far from the player at least: a step away, never filling the camera.</summary>
    private const float KeptAway = 2.9f;
    private static readonly Vector2 Middle = new(270f, 480f);
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static ArenaLevel Arena => (ArenaLevel)Level.Instance!;

    private static EnemyBase? NearestImp(FirstPersonPlayer player) => Arena.Enemies.Where(e => e.Stat.IsAlive)
        .OrderBy(e => Vector3.Distance(e.Transform.Position, player.Transform.Position)).FirstOrDefault();

    /// <summary>
    /// What a newcomer does once a second: taps the nearest imp where it stands on screen, or, when it is out of view,
    /// drags the view round to it.
    /// </summary>
    private static void TapOrTurnToNearestImp(GameRun run, FirstPersonPlayer player)
    {
        var imp = NearestImp(player);
        var camera = Camera.Main!;
        var body = (imp?.Transform.Position ?? player.Transform.Position) + new Vector3(0f, 0.7f, 0f);
        var p = camera.WorldToScreenPoint(body);
        bool inFront = Vector3.Dot(camera.Transform.Forward, body - camera.Transform.Position) > 0f;
        if (imp == null || inFront && p.X >= 0 && p.X < Screen.Width && p.Y >= 0 && p.Y < Screen.Height)
        {
            run.Tap(imp == null ? Middle : new Vector2(p.X, p.Y));
            return;
        }
        var to = imp.Transform.Position - player.Transform.Position;
        var forward = player.Transform.Forward;
        float turn = (MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z)) * 180f / MathF.PI;
        turn = (turn + 540f) % 360f - 180f;
        float pixels = turn / player.GetComponent<FirstPersonControls>()!.LookSpeed;
        Input.QueuePointer(PointerEventKind.Down, Middle);
        run.Host.Step();
        Input.QueuePointer(PointerEventKind.Move, Middle + new Vector2(pixels, 0f));
        Input.QueuePointer(PointerEventKind.Up, Middle + new Vector2(pixels, 0f));
        run.Host.Step();
    }

    /// <summary>
    /// Plays until the reward panel opens, the player falls or two minutes pass, walking ahead for the first seconds and
    /// tapping once a second after the idle ones; the least distance of an imp to the player.
    /// </summary>
    private static float Play(GameRun run, int idleSeconds, int walkSeconds)
    {
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        if (walkSeconds > 0) Input.QueueKeyDown(Key.W);
        var player = FirstPersonPlayer.Instance!;
        float closest = float.MaxValue;
        for (int frame = 0; frame < 120 * FramesPerSecond; frame++)
        {
            if (!player.Stat.IsAlive || GameRun.IsShown(run.UI.LevelRewardPanel.Current)) break;
            if (walkSeconds > 0 && frame == walkSeconds * FramesPerSecond) Input.QueueKeyUp(Key.W);
            bool tapping = frame >= idleSeconds * FramesPerSecond && frame % FramesPerSecond == 0;
            if (tapping)
            {
                TapOrTurnToNearestImp(run, player);
                frame++;
            }
            else run.Host.Step();
            foreach (var e in Arena.Enemies.Where(e => e.Stat.IsAlive))
            {
                var to = e.Transform.Position - player.Transform.Position;
                closest = MathF.Min(closest, new Vector2(to.X, to.Z).Length());
            }
        }
        return closest;
    }

    [Theory]
    [InlineData(0, 0)]  // taps from the start
    [InlineData(10, 0)] // watches for ten seconds first
    [InlineData(0, 1)]  // tries the walk key for a second, then taps
    [InlineData(0, 4)]  // walks in among the imps for four seconds, tapping
    public void A_player_tapping_the_nearest_imp_once_a_second_survives_and_wins_the_first_wave(int idleSeconds, int walkSeconds)
    {
        using var run = new GameRun(_dir.Path, "action");
        float closest = Play(run, idleSeconds, walkSeconds);
        var player = FirstPersonPlayer.Instance!;

        Assert.True(player.Stat.IsAlive, $"the player fell with {Arena.Enemies.Count(e => e.Stat.IsAlive)} imps standing");
        Assert.All(Arena.Enemies, e => Assert.False(e.Stat.IsAlive));
        Assert.True(GameRun.IsShown(run.UI.LevelRewardPanel.Current));
        Assert.Equal(MainData.GameState.LevelComplete, run.Data.CurrentGameState);
        Assert.True(closest >= KeptAway, $"an imp came within {closest:0.00} m of the player");
    }
}
