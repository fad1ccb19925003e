/*
 * Plays the tapping game with ClickerEmbryo and Embryo and checks the fill bar, the stage growth
 * and the camera's field of view. Make wires the two objects and runs one step; a test then calls
 * StartGame, waits out the short period in which taps are ignored, and taps through _world. Taps
 * raise the fill amount, and the embryo turns that progress into stages, height and TargetFOV,
 * which the main camera follows over time.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Levels;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels;

[Collection(GlobalStateCollection.Name)]
public class EmbryoClickerTests
{
    private readonly LevelWorld _world = new();
    private readonly SceneObject _image = new("EmbryoImage");
    private readonly SceneObject _canvas = SceneObject.CreateUI("EmbryoCanvas", null);

    /// <summary>
    /// Both objects stay inactive until their fields are set, so activation sees complete settings.
    /// There is one stage for each threshold, in the order given.
    /// </summary>
    private (ClickerEmbryo clicker, Embryo embryo) Make(float fill, params float[] thresholds)
    {
        var root = new SceneObject("Embryo");
        root.SetActive(false);
        var e = root.AddComponent<Embryo>();
        for (int i = 0; i < thresholds.Length; i++) e._embryoStages.Add(new EmbryoStage(EmbryoFixture.Model(root.Transform, "Stage" + i), thresholds[i]));
        e._embryoCanvas = (RectTransform)_canvas.Transform;
        e._startGameFOV = 40f;
        e._finalGameFOV = 20f;
        e._afterGameFOV = 60f;
        e._fovSpeed = 1f;
        root.SetActive(true);
        var clickerObject = new SceneObject("Clicker");
        clickerObject.SetActive(false);
        var c = clickerObject.AddComponent<ClickerEmbryo>();
        c._embryo = e;
        c._embryoImage = _image;
        c._clickFillAmount = fill;
        clickerObject.SetActive(true);
        _world.Host.Step(1);
        return (c, e);
    }

    [Fact]
    public void Ten_taps_between_two_frames_fill_ten_steps()
    {
        var (clicker, _) = Make(0.05f, 0f, 0.9f);
        clicker.StartGame();
        // Waiting 0.6 s passes the half second in which taps are ignored. Ten taps of 0.05 then
        // give 0.5, still below the last threshold of 0.9.
        _world.Seconds(0.6f);
        _world.TapsInOneFrame(10);
        Assert.Equal(0.5f, clicker.FillAmount, 5);
    }

    [Fact]
    public void Taps_in_the_first_half_second_are_not_counted()
    {
        var (clicker, embryo) = Make(0.1f, 0f, 1f);
        Assert.False(_image.ActiveSelf);
        clicker.StartGame();
        Assert.True(_image.ActiveSelf);
        Assert.Equal(40f, embryo.TargetFOV);
        _world.Tap(2);
        Assert.Equal(0f, clicker.FillAmount);
        _world.Seconds(0.3f);
        _world.Tap();
        Assert.Equal(0.1f, clicker.FillAmount, 5);
    }

    [Fact]
    public void The_last_stage_ends_the_game_with_the_bar_partly_filled_and_later_taps_only_fill_the_bar()
    {
        var (clicker, embryo) = Make(0.25f, 0f, 0.5f);
        clicker.StartGame();
        _world.Seconds(0.6f);
        // Two taps of 0.25 reach 0.5, the last threshold. The target view is then halfway from 40
        // to 20, which is 30.
        _world.Tap(2);
        Assert.True(embryo.GrowthEnded);
        Assert.Equal(30f, embryo.TargetFOV, 3);
        var height = embryo.Transform.Position.Y;
        _world.Tap();
        Assert.Equal(0.75f, clicker.FillAmount, 5);
        Assert.Equal(30f, embryo.TargetFOV, 3);
        Assert.Equal(height, embryo.Transform.Position.Y);
        _world.Seconds(2f);
        // Some time after the end the target moves on to the after-game value of 60 and the canvas
        // is hidden.
        Assert.Equal(60f, embryo.TargetFOV);
        Assert.False(_canvas.ActiveSelf);
    }

    [Fact]
    public void The_main_camera_eases_towards_the_target_and_no_camera_is_no_fault()
    {
        var (clicker, _) = Make(0.1f, 0f, 1f);
        clicker.StartGame();
        // The game runs for a second with no main camera in the world, which must not throw.
        _world.Seconds(1f);
        var cam = new SceneObject("Main") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        _world.Host.Step(1);
        // One step closes a tenth of the gap: from 60 towards 40 that is 2 degrees, giving 58.
        Assert.Equal(58f, cam.FieldOfView, 3);
        _world.Seconds(10f);
        Assert.Equal(40f, cam.FieldOfView, 0);
    }
}
