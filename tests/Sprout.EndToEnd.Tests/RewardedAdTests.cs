using Sprout.Engine;
using Sprout.Game.Content;
using Sprout.Game.Economy;
using static Sprout.EndToEnd.Tests.LevelPlayer;

namespace Sprout.EndToEnd.Tests;

/// <summary>The x3 reward of the first level with the test advertising network (without one: see the embryo level road).</summary>
[Collection("World")]
public sealed class RewardedAdTests : IDisposable
{
    /// <summary>
    /// A fresh save holds 200 and the level's twenty earning events pay 30 each; the x3 pays three times the reward
    /// the panel showed (600), although the level has moved on to the next one (660) while the advertisement plays.
    /// </summary>
    private const double Start = 200d + 20 * 30d, Tripled = 3 * 600d;

    private readonly TempDir _dir = new();
    private IDisposable? _ads;

    public void Dispose()
    {
        _ads?.Dispose();
        _dir.Dispose();
    }

    /// <summary>A fresh game played to the reward panel of its first level, the panel settled and both buttons offered.</summary>
    private static GameRun PlayToReward(string dir)
    {
        var run = new GameRun(dir);
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        TapToReward(run);
        var plain = run.UI.LevelRewardPanel.LevelRewardButton!;
        run.Host.RunUntil(() => plain.SceneObject.ActiveInHierarchy, FramesPerMinute, "plain reward button shown");
        run.Host.Step(15);
        Assert.Equal(Start, run.Data.Money);
        Assert.Equal("600", run.UI.LevelRewardPanel.LevelRewardMoneyText!.Content);
        return run;
    }

    private static TestAdOverlay Overlay() => ((TestAdNetwork)ShowAds.Network!).Overlay!;

    [Fact]
    public void With_the_test_network_x3_shows_the_ad_for_three_seconds_then_pays_three_rewards_once()
    {
        _ads = ShowAds.Install(TestAdOverlayBuilder.CreateNetwork());
        using var run = PlayToReward(_dir.Path);
        var x3 = run.UI.LevelRewardPanel.LevelRewardX3Button!;
        Assert.True(x3.IsInteractable());
        Assert.Equal(1f, x3.GetComponent<Sprout.Engine.UI.CanvasGroup>()!.Alpha);

        run.Press(x3);
        var overlay = Overlay();
        Assert.True(overlay.IsShowing && overlay.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, run.Data.CurrentLevel);
        Assert.Equal("3", overlay.CountdownText!.Content);
        run.Host.RunSeconds(1.5f);
        Assert.Equal("2", overlay.CountdownText.Content);
        Assert.Equal(Start, run.Data.Money);
        // A tap in the middle of the screen lands on the advertisement, not on the next level's tap to start.
        run.Tap(new System.Numerics.Vector2(270f, 480f));
        Assert.True(GameRun.IsShown(run.UI.TapToStartPanel.Current));

        run.Host.RunSeconds(2f);
        Assert.False(overlay.IsShowing);
        Assert.False(overlay.SceneObject.ActiveInHierarchy);
        Assert.Equal(Start + Tripled, run.Data.Money, 3);
        run.Host.RunSeconds(5f);
        Assert.Equal(Start + Tripled, run.Data.Money, 3);
    }

    [Fact]
    public void An_ad_closed_early_pays_nothing_and_the_game_goes_on()
    {
        _ads = ShowAds.Install(TestAdOverlayBuilder.CreateNetwork());
        using var run = PlayToReward(_dir.Path);
        run.Press(run.UI.LevelRewardPanel.LevelRewardX3Button);
        var overlay = Overlay();
        run.Host.RunSeconds(1f);
        run.Press(overlay.CloseButton);
        Assert.False(overlay.IsShowing);
        run.Host.RunSeconds(5f);
        Assert.Equal(Start, run.Data.Money);
        Assert.Equal(1, run.Data.CurrentLevel);
        Assert.True(GameRun.IsShown(run.UI.TapToStartPanel.Current));
        Assert.True(ShowAds.Instance!.IsRewardAdsReady(), "the next advertisement is ready again");
    }
}
