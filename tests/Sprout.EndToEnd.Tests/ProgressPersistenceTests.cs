using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Storage;
using Sprout.Game.Content.Levels;
using Sprout.Game.Core;
using Sprout.Game.UI;

namespace Sprout.EndToEnd.Tests;

/// <summary>What the player leaves in the game survives closing it: money, settings, upgrades and the level.</summary>
[Collection("World")]
public sealed class ProgressPersistenceTests : IDisposable
{
    private const int FramesPerMinute = 60 * 30;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Opens the settings drop-down of the status bar (which a started level shows) and waits for it to unfold.</summary>
    private static VibrationButton OpenSettings(GameRun run)
    {
        var area = run.UI.PlayerStatusPanel.SettingsArea!;
        run.Host.RunUntil(() => area.ActiveInHierarchy, FramesPerMinute, "settings on the status bar");
        run.Host.Step(30); // the status bar fades in and takes taps once it is visible
        var settings = area.GetComponent<VibrationButton>()!;
        run.Press(settings.Button);
        run.Host.Step(15);
        Assert.True(settings.IsOpenedSettings);
        return settings;
    }

    /// <summary>Records upgrade levels the way a purchase does: into the progress and, through the cache, the save.</summary>
    private static void Upgrade(MainData data, int net, int speed, int earning)
    {
        data.NetUpgradeLevel = net;
        data.SpeedUpgradeLevel = speed;
        data.EarningUpgradeLevel = earning;
        CacheUtil.Set(PersistentKeys.NetUpgradeLevel, net);
        CacheUtil.Set(PersistentKeys.SpeedUpgradeLevel, speed);
        CacheUtil.Set(PersistentKeys.EarningUpgradeLevel, earning);
    }

    /// <summary>Taps the started embryo level through to its reward and takes the plain one.</summary>
    private static void WinEmbryoLevel(GameRun run)
    {
        LevelPlayer.TapToReward(run);
        LevelPlayer.TakePlainReward(run);
        run.Host.Step(30);
    }

    /// <summary>
    /// The embryo growth level opens the list, so it comes again each time the 31 levels have wrapped: a fresh save and
    /// one that stands on level 62 (two turns on, an even level as a resumed save always is) both start on it. Its reward is 600 growing by a tenth per level; with the earning
    /// upgrade at level 5 each of the level's twenty earning events pays 180 on top.
    /// </summary>
    [Theory]
    [InlineData(0, 800d + 20 * 180d)]
    [InlineData(62, 200d + 600d * 7.2 + 20 * 180d)]
    public void Closing_on_an_odd_level_keeps_money_vibration_and_upgrades_and_resumes_on_the_even_level_before(int start, double money)
    {
        if (start != 0)
            using (var save = SqliteKeyValueStore.Open(_dir.Path)) save.SetInt(PersistentKeys.CurrentLevel, start);

        using (var run = new GameRun(_dir.Path))
        {
            Assert.Equal(start, run.Data.CurrentLevel);
            Assert.Equal(EmbryoGrowthLevelBuilder.TemplateName + "(Clone)", Level.Instance!.Name);

            run.Press(run.UI.TapToStartPanel.TapToPlayButton);
            var settings = OpenSettings(run);
            run.Press(settings.ButtonOff);
            Assert.False(run.Data.IsVibration);
            run.Press(settings.Button);

            Upgrade(run.Data, net: 3, speed: 2, earning: 5);
            run.Host.Step(15);
            WinEmbryoLevel(run);
            Assert.Equal(start + 1, run.Data.CurrentLevel);
            Assert.Equal(money, run.Data.Money, 6);
        }

        using (var again = new GameRun(_dir.Path))
        {
            var data = again.Data;
            Assert.Equal(money, data.Money, 6);
            Assert.Equal(start, data.CurrentLevel);
            Assert.Equal(start, SaveStore.Current.GetInt(PersistentKeys.CurrentLevel, -1));
            Assert.Equal(EmbryoGrowthLevelBuilder.TemplateName + "(Clone)", Level.Instance!.Name);
            Assert.True(GameRun.IsShown(again.UI.TapToStartPanel.Current));

            Assert.False(data.IsVibration);
            again.Press(again.UI.TapToStartPanel.TapToPlayButton);
            var settings = OpenSettings(again);
            Assert.True(settings.ButtonOn!.SceneObject.ActiveSelf, "the drop-down offers to switch vibration back on");
            Assert.False(settings.ButtonOff!.SceneObject.ActiveSelf);

            Assert.Equal((3, 2, 5), (data.NetUpgradeLevel, data.SpeedUpgradeLevel, data.EarningUpgradeLevel));
            Assert.Equal(2f, data.NetEffect, 4);
            Assert.Equal(1.8f, data.MoveEffect, 4);
            Assert.Equal(180f, data.EarningEffect, 4);
        }
    }

    /// <summary>The reward panel's "LEVEL n" counts missions (two levels each); the count carries on after a restart.</summary>
    [Fact]
    public void The_mission_number_on_the_reward_panel_survives_a_restart()
    {
        using (var run = new GameRun(_dir.Path))
        {
            run.Press(run.UI.TapToStartPanel.TapToPlayButton);
            LevelPlayer.TapToReward(run);
            Assert.Equal("LEVEL 1", run.UI.LevelRewardPanel.LevelRewardTitleText!.Content);
            LevelPlayer.TakePlainReward(run);
            run.Host.Step(15);
            run.Press(run.UI.TapToStartPanel.TapToPlayButton);
            LevelPlayer.CombToReward(run);
            LevelPlayer.TakePlainReward(run);
            run.Host.Step(15);
            Assert.Equal((2, 2), (run.Data.CurrentLevel, run.Data.CurrentMission));
        }

        using (var again = new GameRun(_dir.Path))
        {
            Assert.Equal(2, again.Data.CurrentMission);
            Assert.Equal(2, SaveStore.Current.GetInt(PersistentKeys.CurrentMission, -1));
            again.UI.ShowLevelRewardPanel(0f);
            Assert.Equal("LEVEL 2", again.UI.LevelRewardPanel.LevelRewardTitleText!.Content);
        }
    }
}
