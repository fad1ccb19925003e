/*
 * Checks the tapping game built from ClickerEmbryoNew, EmbryoNew and EmbryoModel, both together
 * and one at a time. The bar tests use a clicker without an embryo and tap through _world, while
 * the growth tests skip the clicker and pass progress straight to OnProgressChanged. EmbryoFixture
 * builds the objects, and most tests run one host step before acting on them.
 */
using System.Numerics;
using Sprout.Game.Levels;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels;

[Collection(GlobalStateCollection.Name)]
public class EmbryoNewTests
{
    private readonly LevelWorld _world = new();

    /// <summary>
    /// Repeated float addition of 0.01 is still just under one after 100 taps, so the 101st
    /// completes the game. 0.25 is exact in binary and needs 4.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 101)]
    [InlineData(0.04f, 25)]
    [InlineData(0.25f, 4)]
    public void The_game_completes_on_the_tap_whose_clamped_sum_is_exactly_one(float fill, int expectedTaps)
    {
        var clicker = EmbryoFixture.Clicker(null, fill);
        int completions = 0, tapsAtCompletion = -1, taps = 0;
        clicker.GameCompleted += () => { completions++; tapsAtCompletion = taps; };
        _world.Host.Step(1);
        clicker.StartGame();
        // The counter goes up before the tap, so the handler records the number of the tap in
        // progress. Five extra taps show that completion is not raised twice.
        while (taps < expectedTaps + 5) { taps++; _world.Tap(); }
        Assert.Equal(1, completions);
        Assert.Equal(expectedTaps, tapsAtCompletion);
        Assert.Equal(1f, clicker.FillAmount);
        Assert.False(clicker.IsGameActive);
    }

    [Theory]
    [InlineData(10, 0.04f, 0.4f, false)]
    [InlineData(30, 0.04f, 1f, true)]   // the bar fills on the 25th tap of the burst; the rest are not counted
    public void Every_tap_of_a_burst_between_two_frames_counts(int taps, float fill, float expected, bool completed)
    {
        var clicker = EmbryoFixture.Clicker(null, fill);
        int completions = 0;
        clicker.GameCompleted += () => completions++;
        _world.Host.Step(1);
        clicker.StartGame();
        _world.TapsInOneFrame(taps);
        Assert.Equal(expected, clicker.FillAmount, 4);
        Assert.Equal(completed ? 1 : 0, completions);
    }

    [Fact]
    public void Taps_before_the_game_starts_change_neither_the_bar_nor_the_embryo()
    {
        var embryo = EmbryoFixture.Growing(0f, 0.5f);
        var clicker = EmbryoFixture.Clicker(embryo, 0.5f);
        // Three taps of 0.5 would fill the bar and end the growth if they counted before
        // StartGame.
        _world.Tap(3);
        Assert.Equal(0f, clicker.FillAmount);
        Assert.Equal(0, embryo.StageIndex);
        Assert.Equal(1f, embryo.Transform.Position.Y);
    }

    [Fact]
    public void A_tap_past_two_thresholds_advances_one_stage_and_the_next_follows_one_tap_later()
    {
        var embryo = EmbryoFixture.Growing(0f, 0.1f, 0.2f, 1f);
        _world.Host.Step(1);
        // Progress 0.3 is past both 0.1 and 0.2, yet one call moves on by a single stage. The same
        // value sent again brings the second.
        embryo.OnProgressChanged(0.3f);
        Assert.Equal(1, embryo.StageIndex);
        embryo.OnProgressChanged(0.3f);
        Assert.Equal(2, embryo.StageIndex);
        Assert.False(embryo.GrowthEnded);
    }

    [Fact]
    public void After_the_last_stage_the_embryo_keeps_its_scale_target_and_height()
    {
        var embryo = EmbryoFixture.Growing(0f, 0.5f);
        _world.Host.Step(1);
        // Progress 0.5 reaches the last threshold and fixes the height at 1 + (5 - 1) * 0.5 = 3.
        // The later call with 1 would otherwise raise it to 5.
        embryo.OnProgressChanged(0.5f);
        Assert.True(embryo.GrowthEnded);
        float height = embryo.Transform.Position.Y;
        Assert.Equal(3f, height, 4);
        embryo.OnProgressChanged(1f);
        Assert.Equal(height, embryo.Transform.Position.Y);
        // The scale eases towards its target, unlike the height, so it needs time to settle at 2.
        // A value near 3 would mean the target had still moved.
        _world.Seconds(10f);
        Assert.Equal(2f, embryo.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_stage_change_shrinks_the_old_model_and_grows_the_new_one_after_the_resize_time()
    {
        var embryo = EmbryoFixture.Growing(0f, 0.5f, 1f);
        _world.Host.Step(1);
        var first = embryo.Stages[0].EmbryoModel!;
        var second = embryo.Stages[1].EmbryoModel!;
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(second.SceneObject.ActiveSelf);
        embryo.OnProgressChanged(0.5f);
        Assert.Equal(EmbryoModel.ResizeStatus.ScaleDown, first.Status);
        // Each model takes 0.2 s to resize, and the new one grows only after the old one has
        // shrunk, so 0.5 s covers both.
        _world.Seconds(0.5f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(2f), second.Transform.LocalScale);
    }

    [Fact]
    public void A_shrink_during_a_grow_starts_from_the_default_scale()
    {
        var embryo = EmbryoFixture.Growing(0f);
        // This model is not in the embryo's stage list, so only the test drives it. Its resize
        // time of 1 s is long enough to interrupt.
        var model = EmbryoFixture.Model(embryo.Transform, "Extra", 1f);
        _world.Host.Step(1);
        model.ScaleUp();
        _world.Host.Step(3);
        Assert.True(model.Transform.LocalScale.X < 1f);
        model.ScaleDown();
        _world.Host.Step(1);
        // One step of shrinking takes a tenth off the default scale of 2, giving 1.8. Starting
        // from the half-grown scale, which was below 1, could not give that.
        Assert.Equal(2f * 0.9f, model.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(2, new[] { 0f, 1f })]
    [InlineData(3, new[] { 0f, 0.5f, 1f })]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    public void Linear_thresholds_run_from_zero_to_one(int count, float[] expected)
    {
        // The thresholds start at zero and are then spread evenly as i / (count - 1), so five
        // stages lie 0.25 apart.
        var embryo = EmbryoFixture.Growing(new float[count]);
        embryo.CalculateProgressLinearly();
        for (int i = 0; i < count; i++) Assert.Equal(expected[i], embryo.Stages[i].RequiredProgress, 5);
    }
}
