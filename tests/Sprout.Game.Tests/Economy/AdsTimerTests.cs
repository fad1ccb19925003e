/*
 * Checks when the interstitial timer raises its request and what picking an x3 reward leaves
 * behind. The timer tests load a scene with short delays, then step frames until the request flag
 * rises. The scenes work through static instances, so sharing one collection keeps these tests
 * from running in parallel with the others in it.
 */
using Sprout.Engine;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy;

[Collection(GlobalStateCollection.Name)]
public sealed class AdsTimerTests : CoreWorld
{
    private AdsTimer _timer = null!;

    private void LoadTimer() => Load(
        () => _timer = new SceneObject("Ads").AddManager<AdsTimer>(timer => timer.Wire(MainData.Instance)),
        d => { d.InterStartDelay = 3f; d.InterIntervalDelay = 6f; d.AfterRewardDelay = 1f; });

    /// <summary>Seconds (in frames of a tenth) until the next request, or -1 when none comes within 20 seconds.</summary>
    private float SecondsToRequest()
    {
        // 200 frames of a tenth make up the 20 seconds; a request on frame 31 returns 3.1.
        for (int i = 1; i <= 200; i++)
        {
            Host.Step();
            if (_timer.IsRequestedInterstitialAd) return i * Step;
        }
        return -1f;
    }

    [Fact]
    public void The_first_request_comes_after_the_start_delay_and_then_nothing_until_an_advertisement_was_shown()
    {
        LoadTimer();
        Assert.Equal(3.1f, SecondsToRequest(), 3);
        Assert.True(_timer.IsFirstAdRequested);
        Host.Step(200);
        Assert.Equal(0f, _timer.Timer);
        // A single line over more than 230 frames shows that the timer does not log again while it
        // waits for an advertisement to be shown.
        Assert.Single(LogLines.Lines, l => l.Message == "isRequestedInterstitialAd = False !!!!!!!!!!!!!!");
    }

    /// <summary>
    /// Both cases expect 3.1 s, so neither the 6 s interval nor the 1 s after a reward decides the
    /// second wait.
    /// </summary>
    [Theory]
    [InlineData(false, 3.1f)]
    [InlineData(true, 3.1f)]
    public void The_start_delay_wins_over_the_longer_interval_and_after_a_reward(bool afterReward, float seconds)
    {
        LoadTimer();
        SecondsToRequest();
        if (afterReward) _timer.RewardAdShowed(); else _timer.InterstitialAdShowed();
        Assert.Equal(seconds, SecondsToRequest(), 3);
        Assert.True(_timer.IsFirstAdRequested);
        Assert.Equal(afterReward, _timer.IsAfterReward);
    }

    [Fact]
    public void Picking_the_x3_reward_records_one_more_callback_and_pays_nothing()
    {
        ShowAds ads = null!;
        var data = Load(() => ads = new SceneObject("Ads").AddManager<ShowAds>());
        data.TryAddLevelReward(true);
        data.TryAddMinigameReward(true);
        Host.Step(3);
        // Two reward calls leave two handlers; a callback that replaced the earlier one would
        // leave one.
        Assert.Equal(2, ads.SuccessCallback!.GetInvocationList().Length);
        Assert.Null(ads.FailureCallback);
        Assert.False(ads.IsRewardAdsReady());
        Assert.False(ads.InterstitialAdsIsReady());
        Assert.Equal(200d, data.Money);
    }
}
