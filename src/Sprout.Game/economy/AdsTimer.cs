using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>
/// Paces interstitial requests: the first after the start delay, then one per interval, and after a rewarded
/// advertisement one after the after-reward delay. The delays come from <see cref="MainData"/>.
/// </summary>
public sealed class AdsTimer : ManagerSingleton<AdsTimer>
{
    public float timer;
    public float rewardAdsTimer;
    public bool isFirstAdRequsted;
    /// <summary>A request is pending; the timer stands still until an advertisement was shown.</summary>
    public bool isRequestedInterstitialAd;
    public bool isRequestedRewardAd;
    public bool isAfterReward;

    protected override void Initialize() { }

    public void RequestInterstitialAd()
    {
        LogFlag();
        isRequestedInterstitialAd = true;
        timer = 0f;
    }

    public void InterstitialAdShowed()
    {
        LogFlag();
        isRequestedInterstitialAd = false;
        timer = 0f;
    }

    public void RewardAdShowed()
    {
        LogFlag();
        isFirstAdRequsted = false;
        isRequestedInterstitialAd = false;
        isAfterReward = true;
        timer = 0f;
    }

    protected override void OnUpdate()
    {
        if (isRequestedInterstitialAd) return;
        var data = MainData.Instance;
        if (data == null) return;
        timer += GameTime.deltaTime;
        if (timer > data.interStartDelay)
        {
            RequestInterstitialAd();
            isFirstAdRequsted = true;
            timer = 0f;
        }
        else if (isAfterReward)
        {
            if (timer > data.afterRewardDelay && isFirstAdRequsted)
            {
                isAfterReward = false;
                RequestInterstitialAd();
                timer = 0f;
            }
        }
        else if (timer > data.interIntervalDelay && isFirstAdRequsted)
        {
            RequestInterstitialAd();
            timer = 0f;
        }
    }

    private void LogFlag() =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "isRequestedInterstitialAd = {0} !!!!!!!!!!!!!!", isRequestedInterstitialAd));
}
