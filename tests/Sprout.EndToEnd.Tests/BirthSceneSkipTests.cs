using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Game.Core;
using Sprout.Game.Levels;
using static Sprout.EndToEnd.Tests.LevelPlayer;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The birth scene closing an embryo level plays whole the first time, whatever the player taps; once seen (kept in
/// the save), a tap skips any later one to its end, in this run and the next.
/// </summary>
[Collection("World")]
public sealed class BirthSceneSkipTests : IDisposable
{
    private const int FramesPerSecond = 30;
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Taps the embryo until its growth is over: the birth scene starts on the last counted tap.</summary>
    private static void TapUntilGrown(GameRun run)
    {
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        int taps = 0;
        var scene = Level.Instance!.GetComponent<BirthScene>()!;
        while (!scene.IsPlaying)
        {
            run.Tap(Middle);
            run.Host.Step();
            Assert.True(++taps < 400, "the embryo never finished growing");
            if (!scene.IsPlaying) run.Host.Step(3);
        }
    }

    /// <summary>Keeps tapping the middle every few frames; returns the seconds of play until the reward panel opened.</summary>
    private static float TapUntilReward(GameRun run, int every)
    {
        int frames = 0;
        float start = GameTime.Time;
        while (!GameRun.IsShown(run.UI.LevelRewardPanel.Current))
        {
            if (frames % every == 0) run.Tap(Middle);
            run.Host.Step();
            Assert.True(++frames < FramesPerMinute, "the reward panel never opened");
        }
        return GameTime.Time - start;
    }

    private static void TakeRewardAndGoTo(GameRun run, int level)
    {
        TakePlainReward(run);
        run.Host.Step(30);
        LevelManager.Instance!.CreateLevel(level, true);
        run.Host.Step(10);
    }

    [Fact]
    public void The_first_birth_scene_plays_whole_and_later_ones_end_at_a_tap_also_after_a_restart()
    {
        using (var run = new GameRun(_dir.Path))
        {
            Assert.False(BirthScene.Seen);
            TapUntilGrown(run);
            var first = Level.Instance!.GetComponent<BirthScene>()!;
            run.Host.Step(FramesPerSecond);
            Assert.True(first.IsPlaying);
            Assert.False(first._caption!.ActiveSelf, "no skip caption before a scene was seen");
            float seconds = TapUntilReward(run, every: 4) + 1f;
            // The way back (1 s pause, 2 s transition) and the finale (4 s): taps change nothing the first time.
            Assert.True(seconds >= 6.5f, $"the first scene lasted only {seconds} s");
            Assert.Equal(1, SaveStore.Current.GetInt(PersistentKeys.BirthSceneSeen, 0));

            // The clicker level's scene: a tap after the grace ends it at once.
            TakeRewardAndGoTo(run, 3);
            Assert.IsType<EmbryoLevel>(Level.Instance);
            TapUntilGrown(run);
            var caption = Level.Instance!.GetComponent<BirthScene>()!._caption!;
            run.Host.Step(FramesPerSecond / 2);
            Assert.False(GameRun.IsShown(run.UI.LevelRewardPanel.Current));
            Assert.True(caption.ActiveSelf, "the caption says a tap skips");
            Assert.True(TapUntilReward(run, every: 1000) <= 0.15f);
            run.Host.Step(2);
            Assert.False(caption.ActiveSelf);
            var embryo = Level.Instance!.GetComponentInChildren<Embryo>()!;
            Assert.Equal(embryo._afterGameFOV, Camera.Main!.FieldOfView, 3);
            Assert.False(embryo._embryoCanvas!.SceneObject.ActiveSelf);
        }

        using (var again = new GameRun(_dir.Path))
        {
            Assert.True(BirthScene.Seen);
            // The growth level's scene, skipped while the camera is still in the womb: back with the mother at once.
            LevelManager.Instance!.CreateLevel(7, true);
            again.Host.Step(10);
            var level = Assert.IsType<EmbryoLevelNew>(Level.Instance);
            var mainCamera = Camera.Main!;
            float fovBefore = mainCamera.FieldOfView;
            TapUntilGrown(again);
            again.Host.Step(FramesPerSecond / 2);
            Assert.True(TapUntilReward(again, every: 1000) <= 0.15f);
            Assert.True(mainCamera.Enabled);
            Assert.False(level._embryoTransition!._embryoCamera!.Enabled);
            Assert.Equal(fovBefore, mainCamera.FieldOfView, 3);
            Assert.True(level._woman!._newBorn!.ActiveSelf, "the newborn is shown");
            Assert.Equal(EmbryoTransition.TransitionStatus.None, level._embryoTransition.Status);

            // Nothing of the skipped scene comes later: the panel stays, and the level is still the one played.
            again.Host.Step(8 * FramesPerSecond);
            Assert.True(GameRun.IsShown(again.UI.LevelRewardPanel.Current));
            Assert.Equal(7, again.Data.CurrentLevel);
        }
    }
}
