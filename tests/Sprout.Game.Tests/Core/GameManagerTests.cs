/*
 * Runs the game flow over three plain levels and checks levels, money, saved settings and the
 * timing of restarts and deaths. Tests call the GameManager's click and event methods directly,
 * then step the host so that delayed work can happen. Saved values must be written before
 * LoadGame, because the scene reads them as it starts.
 */
using Sprout.Engine;
using Sprout.Engine.Platform;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

[Collection(GlobalStateCollection.Name)]
public sealed class GameManagerTests : CoreWorld
{
    /// <summary>An advertising network whose every rewarded advertisement is watched to the end, a frame later.</summary>
    private sealed class GenerousNetwork : IAdNetwork
    {
        /// <summary>
        /// A delay of zero still goes through a coroutine, so the reward arrives after this call
        /// has returned, as with a real advertisement.
        /// </summary>
        public void ShowRewarded(string placementName, Action onWatched, Action? onFailed) =>
            Sprout.Game.Framework.CoroutineActions.ExecuteAction(ShowAds.Instance, 0f, onWatched);
        public bool IsRewardedReady() => true;
        public void ShowInterstitial() { }
        public bool IsInterstitialReady() => true;
    }

    private GameManager _game = null!;

    private MainData LoadGame(Action<GameManager>? tune = null)
    {
        (var data, _game) = LoadGameFlow(tune);
        return data;
    }

    private IDisposable? _ads;

    protected override void CleanUp()
    {
        // Removes the installed network before the world is reset; it is null in tests that
        // installed none.
        _ads?.Dispose();
        base.CleanUp();
    }

    [Fact]
    public void The_scene_starts_on_the_saved_level_and_a_tap_starts_it_without_creating_another()
    {
        Store.Raw.SetInt(PersistentKeys.CurrentLevel, 2);
        var data = LoadGame();
        Host.Step();
        var level = Level.Instance!;
        Assert.Equal("L2(Clone)", level.Name);
        _game.OnClick_TapToStart();
        Host.Step();
        Assert.Same(level, Level.Instance);
        Assert.Single(World.FindAll<Level>());
        Assert.Equal(MainData.GameState.PlayingAnimation, data.CurrentGameState);
        Assert.True(data.IsPlaying);
    }

    [Fact]
    public void Taking_the_reward_pays_it_and_replaces_the_level_with_the_next()
    {
        var data = LoadGame();
        Host.Step();
        _game.OnClick_LevelTakeReward(false);
        Host.Step();
        // The player starts with 200 and the level pays 600.
        Assert.Equal(800d, data.Money);
        Assert.Equal(1, data.CurrentLevel);
        Assert.Equal("L1(Clone)", Level.Instance!.Name);
        Assert.Single(World.FindAll<Level>());
    }

    [Theory]
    [InlineData(false, 200d)]
    [InlineData(true, 200d + 3 * 600d)]
    public void The_x3_reward_pays_only_a_watched_advertisement_three_times_the_reward_of_the_level_won(bool watched, double money)
    {
        if (watched) _ads = ShowAds.Install(new GenerousNetwork());
        var data = LoadGame();
        Host.Step();
        _game.OnClick_LevelTakeReward(true);
        Host.Step();
        Assert.Equal(money, data.Money, 3);
        Assert.Equal(1, data.CurrentLevel);
        Assert.Equal("L1(Clone)", Level.Instance!.Name);
    }

    [Fact]
    public void Restart_presses_within_a_second_are_ignored()
    {
        LoadGame();
        Host.Step();
        int[] accepted = new int[4];
        // The second press comes 0.5 seconds after the accepted one and is ignored. The third
        // comes 1.1 seconds after it and counts, although only 0.6 after the ignored press, so
        // ignored presses do not restart the wait.
        float[] waits = [0f, 0.5f, 0.6f, 0.3f];
        for (int i = 0; i < waits.Length; i++)
        {
            Host.RunSeconds(waits[i] == 0f ? Step : waits[i]);
            _game.OnClick_Restart();
            accepted[i] = Count(MissionAnalytics.FailedKind);
        }
        Assert.Equal(new[] { 1, 1, 2, 2 }, accepted);
    }

    [Theory]
    [InlineData(true, 1.5f, 0.66f)]
    [InlineData(false, 1f, 1f)]
    public void The_big_switch_publishes_the_sizes_from_the_first_frame(bool isBig, float guy, float roller)
    {
        LoadGame(g => g.IsBig = isBig);
        Host.Step();
        Assert.Equal((guy, roller), (GameManager.GuySize, GameManager.RollerSize));
        _game.IsBig = false;
        Host.Step();
        Assert.Equal((1f, 1f), (GameManager.GuySize, GameManager.RollerSize));
    }

    [Fact]
    public void The_vibration_switch_is_saved_and_silences_the_pulses()
    {
        var data = LoadGame();
        Host.Step();
        _game.OnClick_ChangeVibrationState();
        Assert.False(data.IsVibration);
        // The fallback of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(0, Store.Raw.GetInt(PersistentKeys.IsVibration, -1));
        Assert.Single(Haptics.History);
        // Respawning adds no pulse now, so the history stays at one entry.
        _game.OnClick_Respawn();
        Assert.Single(Haptics.History);
    }

    [Fact]
    public void Each_death_loses_the_game_two_seconds_later()
    {
        var data = LoadGame();
        Host.Step();
        _game.OnEvent_PlayerDied();
        Host.RunSeconds(1f);
        _game.OnEvent_PlayerDied();
        // The first death is now 2.05 seconds old and has lost the game; the second is only 1.05
        // old and still waiting.
        Host.RunSeconds(1.05f);
        Assert.Equal(MainData.GameState.LevelFail, data.CurrentGameState);
        Assert.Null(Level.Instance);
        _game.OnClick_Restart();
        Assert.NotNull(Level.Instance);
        // The second death's two seconds run out at 3 seconds, and 3.15 have passed. Restarting
        // did not cancel it, so the new level is lost too.
        Host.RunSeconds(1.1f);
        Assert.Equal(MainData.GameState.LevelFail, data.CurrentGameState);
        Assert.Null(Level.Instance);
    }
}
