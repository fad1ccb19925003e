/*
 * Plays one level to its reward, takes it and inspects what the following level inherits. Both
 * tests jump straight to a level by index, then use the scripted player to reach the reward panel.
 * They check in between as well as at the end, so that a state which was never changed, or which
 * only flickered, cannot pass for one that was properly handed over.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Core;
using Sprout.Game.Levels.Hair;
using static Sprout.EndToEnd.Tests.LevelPlayer;

namespace Sprout.EndToEnd.Tests;

/// <summary>What one level leaves behind for the next: the camera's framing and the buttons on screen.</summary>
[Collection("World")]
public sealed class LevelHandOverTests : IDisposable
{
    private const float MainCameraFieldOfView = 40f;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void After_the_clicker_level_the_next_level_is_framed_by_the_cameras_own_field_of_view()
    {
        using var run = new GameRun(_dir.Path);
        // Pins the starting value, so the later comparisons are against the view the scene's
        // camera really opens with.
        Assert.Equal(MainCameraFieldOfView, Camera.Main!.FieldOfView);
        LevelManager.Instance!.CreateLevel(3, true);
        run.Host.Step(5);
        Assert.IsType<Sprout.Game.Levels.EmbryoLevel>(Level.Instance);
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        TapToReward(run);
        run.Host.Step(30);
        // Without this check the test would prove nothing: a view that never widened would also
        // equal 40 afterwards.
        Assert.True(Camera.Main!.FieldOfView > 50f, "the clicker widens the view when it ends");

        TakePlainReward(run);
        run.Host.Step(60);
        Assert.Equal(4, run.Data.CurrentLevel);
        Assert.Equal(MainCameraFieldOfView, Camera.Main!.FieldOfView, 3);
        // The view is checked again in play, because starting the level is another moment at which
        // the framing could change.
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        run.Host.Step(60);
        Assert.Equal(MainCameraFieldOfView, Camera.Main!.FieldOfView, 3);
    }

    [Fact]
    public void The_pressed_hair_button_stays_hidden_through_a_sweep_on_the_reward_panel_and_the_next_tap_to_start()
    {
        using var run = new GameRun(_dir.Path);
        LevelManager.Instance!.CreateLevel(1, true);
        run.Host.Step(5);
        Assert.IsType<HairLevel>(Level.Instance);
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        CombToReward(run);
        var button = run.UI.HairGameButton!;

        // The player sweeps across the reward panel (and the head below it) before taking the reward.
        var from = new Vector2(100f, 300f);
        Input.QueuePointer(PointerEventKind.Down, from);
        // Sixty even moves, one per frame: frame 30 is at (270, 500) and frame 60 exactly at the
        // end point. Looking at the button after each one catches it even if it returns for a
        // single frame.
        for (int i = 1; i <= 60; i++)
        {
            Input.QueuePointer(PointerEventKind.Move, Vector2.Lerp(from, new Vector2(440f, 700f), i / 60f));
            run.Host.Step();
            Assert.False(button.SceneObject.ActiveInHierarchy, $"the hair button came back on frame {i} of the sweep");
        }
        // The finger has to be lifted before the reward is taken, since that press queues a down
        // and an up of its own.
        Input.QueuePointer(PointerEventKind.Up, new Vector2(440f, 700f));
        run.Host.Step();

        TakePlainReward(run);
        run.Host.Step(30);
        Assert.True(GameRun.IsShown(run.UI.TapToStartPanel.Current));
        Assert.False(button.SceneObject.ActiveInHierarchy, "no hair button over the next level's tap to start");
    }
}
